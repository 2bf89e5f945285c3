using System.Security.Cryptography;
using System.Text;
using Brimvale.Desktop.Hosting;
using Brimvale.Services;

namespace Brimvale.Desktop.StandIns;

/// <summary>ECDSA P-256 keys in the data folder. Public keys are SubjectPublicKeyInfo and signatures DER, both in Base64.</summary>
internal sealed class FileKeyStore(DataFolder folder) : IKeyStore
{
    private readonly Dictionary<string, ECDsa> keys = [];

    /// <summary>
    /// The first use of ECDSA loads and sets up the system's crypto library, which costs more than a frame. Done with a
    /// throwaway key on another thread at start-up, it is over before the login reads the device's key and signs.
    /// </summary>
    public static void ReadyCrypto()
    {
        using var key = ECDsa.Create();
        key.ImportFromPem(NewKey());
        key.SignData([0], HashAlgorithmName.SHA256, DSASignatureFormat.Rfc3279DerSequence);
        _ = key.ExportSubjectPublicKeyInfo();
    }

    public bool KeyExists(string alias) => File.Exists(folder.PathOf(FileNameOf(alias)));

    public string GetPublicKey(string alias) => Convert.ToBase64String(KeyOf(alias).ExportSubjectPublicKeyInfo());

    public string SignString(string alias, string data) => Convert.ToBase64String(SignBytes(alias, Encoding.UTF8.GetBytes(data)));

    public byte[] SignBytes(string alias, byte[] data) =>
        KeyOf(alias).SignData(data, HashAlgorithmName.SHA256, DSASignatureFormat.Rfc3279DerSequence);

    // Escaped, so that no alias can name a path.
    private static string FileNameOf(string alias) => $"key-{Uri.EscapeDataString(alias)}.pem";

    private static string NewKey()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        return key.ExportPkcs8PrivateKeyPem();
    }

    private ECDsa KeyOf(string alias)
    {
        if (!keys.TryGetValue(alias, out var key))
        {
            key = ECDsa.Create();
            key.ImportFromPem(folder.ReadOrCreate(FileNameOf(alias), NewKey));
            keys[alias] = key;
        }

        return key;
    }
}
