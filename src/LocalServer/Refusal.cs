using System.Net;

namespace Brimvale.LocalServer;

/// <summary>
/// Ends an operation and undoes it. The message is a term of the game's texts, which the game shows in the player's language.
/// </summary>
internal sealed class Refusal(HttpStatusCode status, string message) : Exception(message)
{
    public HttpStatusCode Status => status;

    public static Refusal Malformed() => Invalid("Server_Malformed");

    public static Refusal Invalid(string message) => new(HttpStatusCode.BadRequest, message);

    public static Refusal Unauthorized(string message) => new(HttpStatusCode.Unauthorized, message);

    /// <summary>The request is well formed, but the player's state does not allow it.</summary>
    public static Refusal NotNow(string message) => new(HttpStatusCode.Conflict, message);
}
