namespace Brimvale.Services;

/// <summary>
/// What the game asks of the device beyond the engine. The program and the tests each bring their own. Every service
/// is called on the scene's thread and must report on it.
/// </summary>
public sealed record Phone
{
    private static Phone? current;

    public static Phone Current => current ?? throw new InvalidOperationException("No game is running.");

    public required IBrowser Browser { get; init; }

    public required IDeviceFacts Device { get; init; }

    public required IKeyStore KeyStore { get; init; }

    /// <summary>None on a platform without Google sign-in.</summary>
    public required ISignIn? SignIn { get; init; }

    public required IAdvertSdk Adverts { get; init; }

    /// <summary>None on a platform without native adverts.</summary>
    public required INativeAdverts? NativeAdverts { get; init; }

    public required ISocialSdk Social { get; init; }

    public required IStoreReview Review { get; init; }

    public required ICrashReporting CrashReporting { get; init; }

    /// <summary>Carries the server's requests and picture downloads; none for the real network.</summary>
    public HttpMessageHandler? Network { get; init; }

    internal static void Install(Phone? phone) => current = phone;
}
