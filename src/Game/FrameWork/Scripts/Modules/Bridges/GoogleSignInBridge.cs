namespace Brimvale.Services;

/// <summary>The bridge to Google sign-in.</summary>
public static class GoogleSignInBridge
{
    /// <summary>Yields the sign-in code, or an empty one and the error. It never fails.</summary>
    public static async Task<(string Code, Exception? Error)> Login(string webClientId)
    {
        try
        {
            var callback = new Callback();
            (Phone.Current.SignIn ?? throw new PlatformNotSupportedException()).Start(webClientId, callback);
            return (await callback.Task, null);
        }
        catch (Exception error)
        {
            return ("", error);
        }
    }

    private sealed class Callback : TaskCompletionSource<string>, ISignInCallback
    {
        public void onSuccess(string token) => TrySetResult(token);

        public void onError(string error)
        {
            Log.Error("Login failed: " + error);
            TrySetException(new InvalidOperationException(error));
        }
    }
}
