using System.Formats.Asn1;
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Brimvale.LocalServer.Hosting;
using Brimvale.LocalServer.Storage;

namespace Brimvale.LocalServer.Accounts;

/// <summary>Checks the caller of a secured operation: the bearer token and, on a POST, the device's signature.</summary>
internal static class Gatekeeper
{
    private const string BearerPrefix = "Bearer ";
    private const long SignatureWindowMs = 5 * 60 * 1000;

    /// <summary>Gives the id of the player who sent the request, or refuses it.</summary>
    public static long Admit(Store store, Request request, bool allowUnsigned)
    {
        var authorization = request.Header("Authorization") ?? "";
        var isBearer = authorization.StartsWith(BearerPrefix, StringComparison.Ordinal);
        var player = (isBearer ? store.FindByToken(authorization[BearerPrefix.Length..]) : null)
            ?? throw Refusal.Unauthorized("Server_SignedOut");

        var proof = request.Header("x-req");
        if (request.Method == "POST" && !(allowUnsigned && proof is null) && !AcceptProof(store, player, request, proof ?? ""))
            throw Refusal.Unauthorized("Server_Unverified");

        return player.IsGuest ? throw new Refusal(HttpStatusCode.Forbidden, "Server_SignInFirst") : player.Id;
    }

    public static bool IsDeviceKey(string publicKey)
    {
        using var key = ImportKey(publicKey);
        return key is not null;
    }

    /// <summary>The proof is "time.device.signature"; only the device id may hold further points.</summary>
    private static bool AcceptProof(Store store, Player player, Request request, string proof)
    {
        if (proof.Split('.') is not [var timeText, .. var deviceParts, var signatureText]
            || string.Join('.', deviceParts) != player.DeviceId
            || !long.TryParse(timeText, NumberStyles.None, CultureInfo.InvariantCulture, out var time)
            || Math.Abs(time - store.Now.ToUnixTimeMilliseconds()) > SignatureWindowMs
            || FromBase64(signatureText) is not { } signature)
        {
            return false;
        }

        using var key = ImportKey(player.PublicKey ?? "");
        byte[] signed = [.. Encoding.UTF8.GetBytes(player.DeviceId + request.Target + timeText), .. request.Body];
        return key is not null
            && key.VerifyData(signed, signature, HashAlgorithmName.SHA256, DSASignatureFormat.Rfc3279DerSequence)
            && store.TryUseSignature(NonceOf(signature), expires: time + SignatureWindowMs);
    }

    /// <summary>
    /// Anyone can turn a signature (r, s) into the equally valid (r, -s), so a replay is known by r alone.
    /// The signer draws a new r each time, which keeps two honest requests of the same millisecond apart.
    /// </summary>
    private static byte[] NonceOf(byte[] signature) =>
        new AsnReader(signature, AsnEncodingRules.DER).ReadSequence().ReadIntegerBytes().ToArray();

    private static ECDsa? ImportKey(string publicKey)
    {
        var key = ECDsa.Create();
        try
        {
            key.ImportSubjectPublicKeyInfo(FromBase64(publicKey), out _);
            if (key.ExportParameters(false).Curve.Oid?.Value == ECCurve.NamedCurves.nistP256.Oid.Value)
                return key;
        }
        catch (Exception error) when (error is CryptographicException or PlatformNotSupportedException)
        {
            // Not a key at all: refused like one of another curve.
        }

        key.Dispose();
        return null;
    }

    private static byte[]? FromBase64(string text)
    {
        var bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text, bytes, out var length) ? bytes[..length] : null;
    }
}
