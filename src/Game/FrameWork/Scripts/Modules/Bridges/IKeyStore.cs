namespace Brimvale.Services;

/// <summary>Keeps one signing key for each alias, made on first use. Texts come in the forms that the server accepts.</summary>
public interface IKeyStore
{
    bool KeyExists(string alias);

    string GetPublicKey(string alias);

    string SignString(string alias, string data);

    byte[] SignBytes(string alias, byte[] data);
}
