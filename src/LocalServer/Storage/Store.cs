using Brimvale.LocalServer.Rules;
using Microsoft.Data.Sqlite;

namespace Brimvale.LocalServer.Storage;

/// <summary>The server's state. Everything but <see cref="Transact"/> may be used only inside a transaction.</summary>
internal sealed partial class Store(Database database, GameRules rules, ServerOptions options) : IDisposable
{
    private readonly Lock turn = new();
    private readonly Random random = options.Seed is { } seed ? new Random(seed) : new Random();

    // Each run of the server has a forward clock of its own, started with it.
    private readonly Guid run = Guid.NewGuid();
    private readonly long runStarted = options.Clock.GetTimestamp();

    public GameRules Rules => rules;

    /// <summary>Read once for each transaction, so that one operation sees one day.</summary>
    public DateTimeOffset Now { get; private set; }

    /// <summary>Read with <see cref="Now"/>.</summary>
    public Moment Moment { get; private set; }

    /// <summary>Runs the work alone and saves the players that it changed. If it throws, nothing of it is kept.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (turn)
        {
            Now = options.Clock.GetUtcNow();
            Moment = new Moment(Now, run, options.Clock.GetElapsedTime(runStarted));
            loaded.Clear();
            using var transaction = database.Begin();
            var result = work();
            SaveChangedPlayers();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>
    /// The time from a moment to now: on the forward clock when this run saw it, so that setting the computer's clock back
    /// changes nothing, and on the wall clock when an earlier run did.
    /// </summary>
    public TimeSpan Since(Moment then) => then.Run == run ? Moment.SinceRunStart - then.SinceRunStart : Now - then.Wall;

    public void Dispose()
    {
        lock (turn)
            database.Dispose();
    }

    private static DateTimeOffset ReadTime(SqliteDataReader row, int column) =>
        DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(column));
}
