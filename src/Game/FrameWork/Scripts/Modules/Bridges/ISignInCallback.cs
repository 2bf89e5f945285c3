namespace Brimvale.Services;

public interface ISignInCallback
{
    /// <param name="token">The code that the game server trades for a session. It must never be logged.</param>
    void onSuccess(string token);

    void onError(string error);
}
