using System.Security.Cryptography;
using System.Text;
using Brimvale.LocalServer.Accounts;

namespace Brimvale.LocalServer.Storage;

internal sealed partial class Store
{
    private const int TokenLength = 64;

    // More than one, so that opening the game again does not sign out a window that is still open.
    private const int TokensPerPlayer = 4;

    // A signature that has expired is refused for its time alone, so its nonce need not go at once.
    private const long SweepIntervalMs = 60 * 1000;

    private long lastSweep;

    /// <summary>Gives a new token, of which only the hash is kept.</summary>
    public string IssueToken(Player player)
    {
        var token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        database.Execute("INSERT INTO tokens (hash, player_id) VALUES (?1, ?2)", HashOf(token), player.Id);
        RevokeTokens(player, keepNewest: TokensPerPlayer);
        return token;
    }

    public void RevokeTokens(Player player, int keepNewest = 0) => database.Execute(
        "DELETE FROM tokens WHERE id IN (SELECT id FROM tokens WHERE player_id = ?1 ORDER BY id DESC LIMIT -1 OFFSET ?2)",
        player.Id, keepNewest);

    public Player? FindByToken(string token) =>
        Load("SELECT id, state FROM players WHERE id = (SELECT player_id FROM tokens WHERE hash = ?1)", HashOf(token))
            .FirstOrDefault();

    /// <summary>
    /// False when the signature was used before. It is remembered at least until it expires, in Unix milliseconds; the
    /// expired ones are swept out about once a minute.
    /// </summary>
    public bool TryUseSignature(byte[] nonce, long expires)
    {
        var now = Now.ToUnixTimeMilliseconds();
        if (now - lastSweep >= SweepIntervalMs || now < lastSweep)
        {
            database.Execute("DELETE FROM used_signatures WHERE expires < ?1", now);
            lastSweep = now;
        }

        return database.Execute("INSERT OR IGNORE INTO used_signatures (nonce, expires) VALUES (?1, ?2)", nonce, expires) == 1;
    }

    private static byte[] HashOf(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
