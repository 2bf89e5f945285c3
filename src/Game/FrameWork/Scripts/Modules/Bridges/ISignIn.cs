namespace Brimvale.Services;

public interface ISignIn
{
    /// <summary>Starts a Google sign-in, which ends in exactly one call of <paramref name="callback"/>.</summary>
    void Start(string webClientId, ISignInCallback callback);
}
