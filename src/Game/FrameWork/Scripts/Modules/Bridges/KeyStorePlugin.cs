namespace Brimvale.Services;

/// <summary>The bridge to the device's key store; a key is named by its alias. A failure is logged and yields nothing.</summary>
public static class KeyStorePlugin
{
    public static string GetPublicKey(string key) => Call(store => store.GetPublicKey(key), fallback: "");

    public static string SignString(string key, string data) => Call(store => store.SignString(key, data), fallback: "");

    public static bool KeyExists(string key) => Call(store => store.KeyExists(key), fallback: false);

    public static byte[]? SignBytes(string key, byte[] data) => Call<byte[]?>(store => store.SignBytes(key, data), fallback: null);

    private static T Call<T>(Func<IKeyStore, T> call, T fallback)
    {
        try
        {
            return call(Phone.Current.KeyStore);
        }
        catch (Exception failure)
        {
            Log.Error("Failed to call Java plugin: " + failure);
            return fallback;
        }
    }
}
