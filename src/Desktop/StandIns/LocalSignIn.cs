using System.Security.Cryptography;
using Brimvale.Services;

namespace Brimvale.Desktop.StandIns;

/// <summary>Asks the player for nothing, and yields a code that only the local server accepts.</summary>
internal sealed class LocalSignIn : ISignIn
{
    private const int CodeLength = 32;

    public void Start(string webClientId, ISignInCallback callback) =>
        callback.onSuccess("local-" + RandomNumberGenerator.GetHexString(CodeLength, lowercase: true));
}
