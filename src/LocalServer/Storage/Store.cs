using Brimvale.LocalServer.Rules;
using Microsoft.Data.Sqlite;

namespace Brimvale.LocalServer.Storage;

/// <summary>The server's state. Everything but <see cref="Transact"/> may be used only inside a transaction.</summary>
internal sealed partial class Store(Database database, GameRules rules, ServerOptions options) : IDisposable
{
    private readonly Lock turn = new();
    private readonly Random random = options.Seed is { } seed ? new Random(seed) : new Random();

    public GameRules Rules => rules;

    /// <summary>
    /// The wall clock, read once for each transaction, so that one operation sees one day. It gives the date, the times of
    /// the ledger and the check of a signature's time, which the phone's clock shares.
    /// </summary>
    public DateTimeOffset Now { get; private set; }

    /// <summary>Runs the work alone and saves the players that it changed. If it throws, nothing of it is kept.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (turn)
        {
            Now = options.Clock.GetUtcNow();
            loaded.Clear();
            using var transaction = database.Begin();
            Time = clock.Read(Now, KeptTime());
            var result = work();

            // Only a player's state holds the server's time, so it need be kept only with one.
            if (SaveChangedPlayers())
                KeepTime();
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (turn)
            database.Dispose();
    }

    private static DateTimeOffset ReadTime(SqliteDataReader row, int column) =>
        DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(column));
}
