using System.Security.Cryptography;
using System.Text;
using Brimvale.LocalServer.Accounts;
using Brimvale.LocalServer.Storage;

namespace Brimvale.LocalServer.Hosting;

/// <summary>
/// Runs once, on made-up input, what the first login runs for the first time: the JSON reader and writer for its records,
/// the reading of a device key, a stored player's JSON, and a look-up in the database. The player's first request then no longer pays for
/// readying them. Nothing is stored and nothing is answered.
/// </summary>
internal static class Warming
{
    // No device has an empty id: the server refuses one at every login.
    private const string NoDevice = "";

    public static void Run(Store store)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var publicKey = Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());
        var login = WireJson.Read<PreLoginReqDto>(Encoding.UTF8.GetBytes(
            $$"""{"android_id":"","code":"","deviceInfo":{"androidId":""},"publicKey":"{{publicKey}}","version":""}"""));
        Gatekeeper.IsDeviceKey(login.PublicKey ?? "");
        byte[] signed = [0];
        var signature = key.SignData(signed, HashAlgorithmName.SHA256, DSASignatureFormat.Rfc3279DerSequence);
        key.VerifyData(signed, signature, HashAlgorithmName.SHA256, DSASignatureFormat.Rfc3279DerSequence);
        WireJson.Write(WireJson.Read<PreLoginResDto>("""{"code":0}"""u8.ToArray()));
        Store.ReadyPlayerJson();
        store.Transact(() => store.FindByDevice(NoDevice));
    }
}
