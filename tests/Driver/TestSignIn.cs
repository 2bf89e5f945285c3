/*
 * Answers a sign-in at once, inside the call to Start, with Code or, while Error is set, with that
 * error.
 */
namespace Brimvale.Driver;

public sealed class TestSignIn : ISignIn
{
    public string Code { get; set; } = "local-c0ffee";

    /// <summary>Given, every sign-in fails with it.</summary>
    public string? Error { get; set; }

    public void Start(string webClientId, ISignInCallback callback)
    {
        if (Error is null)
            callback.onSuccess(Code);
        else
            callback.onError(Error);
    }
}
