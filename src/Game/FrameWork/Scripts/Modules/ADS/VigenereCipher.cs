namespace Brimvale.Services;

/// <summary>Decodes a text whose letters, digits and underscores were shifted by those of a key.</summary>
public static class VigenereCipher
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789_";

    public static string Decrypt(string ciphertext, string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        var decoded = 0;
        return string.Concat(ciphertext.Select(character => Alphabet.IndexOf(character) is >= 0 and var position
            ? Alphabet[(position - Alphabet.IndexOf(key[decoded++ % key.Length]) + Alphabet.Length) % Alphabet.Length]
            : character));
    }
}
