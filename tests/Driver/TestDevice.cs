/*
 * Gives the game its device facts and key store under one id. The key pair is made with the object
 * and serves every alias, so handing the same TestDevice to a later launch keeps the player's id,
 * key and files.
 */
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Brimvale.Driver;

/// <summary>What outlives a launch: the device's id and facts, its signing key and its folder.</summary>
public sealed class TestDevice(string id, GameOptions options) : IDeviceFacts, IKeyStore, IDisposable
{
    private readonly ECDsa key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    /// <summary>
    /// Null when the options name a folder, which Dispose then leaves in place.
    /// </summary>
    private readonly DirectoryInfo? ownFolder = options.DataDirectory is null ? Directory.CreateTempSubdirectory("plinthar-") : null;

    public DeviceInfo Facts { get; } =
        new() { AndroidId = id, _Client = "test", SystemLanguage = options.Language, SystemRegion = options.Region };

    public bool KeyStoreFails { get; set; }

    public string DataDirectory => options.DataDirectory ?? ownFolder!.FullName;

    /// <summary>
    /// The key store methods all go through here, so KeyStoreFails makes even KeyExists throw
    /// rather than answer false.
    /// </summary>
    private ECDsa Key => KeyStoreFails ? throw new CryptographicException("The key store is locked.") : key;

    public string GetLocalInfo() => JsonConvert.SerializeObject(Facts);

    public string GetAndroidId() => id;

    public string GetLanguage() => Facts.SystemLanguage ?? "";

    public bool KeyExists(string alias) => Key.KeySize > 0;

    public string GetPublicKey(string alias) => Convert.ToBase64String(Key.ExportSubjectPublicKeyInfo());

    public string SignString(string alias, string data) => Convert.ToBase64String(SignBytes(alias, Encoding.UTF8.GetBytes(data)));

    public byte[] SignBytes(string alias, byte[] data) =>
        Key.SignData(data, HashAlgorithmName.SHA256, DSASignatureFormat.Rfc3279DerSequence);

    public void Dispose()
    {
        // Uses the field, since the property would throw while KeyStoreFails is set.
        key.Dispose();
        ownFolder?.Delete(recursive: true);
    }
}
