using Microsoft.Data.Sqlite;

namespace Brimvale.LocalServer.Storage;

/// <summary>The SQLite file and its tables. Values reach a statement only as parameters, numbered ?1, ?2 and so on.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // Amounts are decimal text, so that they stay exact. Times are Unix milliseconds.
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY, device_id TEXT NOT NULL UNIQUE, invite_code TEXT NOT NULL UNIQUE,
            inviter_id INTEGER, state TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS players_by_inviter ON players (inviter_id);
        CREATE TABLE IF NOT EXISTS tokens (id INTEGER PRIMARY KEY, hash BLOB NOT NULL UNIQUE, player_id INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS used_signatures (nonce BLOB PRIMARY KEY, expires INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS used_signatures_by_expiry ON used_signatures (expires);
        CREATE TABLE IF NOT EXISTS ledger (
            id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL, currency INTEGER NOT NULL,
            amount TEXT NOT NULL, reason INTEGER NOT NULL, time INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS ledger_by_purse ON ledger (player_id, currency);
        CREATE TABLE IF NOT EXISTS orders (
            id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL, kind INTEGER NOT NULL,
            amount TEXT NOT NULL, provider TEXT NOT NULL, recipient TEXT NOT NULL, time INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS orders_by_player ON orders (player_id);
        CREATE TABLE IF NOT EXISTS server_time (id INTEGER PRIMARY KEY CHECK (id = 0), time INTEGER NOT NULL);
        """;

    private readonly SqliteConnection connection;

    private Database(string source)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        try
        {
            connection.Open();
            Check(source);
            Execute(Schema);
        }
        catch (SqliteException damage) when (damage.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            connection.Dispose();
            throw new DamagedDatabaseException(source, damage);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Opens the file in the folder, or a database in memory when there is no folder.</summary>
    public static Database Open(string? directory)
    {
        if (directory is null)
            return new Database(":memory:");

        var path = Path.GetFullPath(Path.Combine(directory, FileName));
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(directory);
        }
        else if (File.Exists(path))
        {
            File.SetUnixFileMode(path, OwnerOnly);
        }
        else
        {
            // Made here, since SQLite would let everyone read it. Its journal takes the same mode.
            Directory.CreateDirectory(directory, OwnerOnly | UnixFileMode.UserExecute);
            using var created = File.Open(path, new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.Write,
                Share = FileShare.ReadWrite,
                UnixCreateMode = OwnerOnly,
            });
        }

        return new Database(path);
    }

    /// <summary>Takes the write lock at once, so a second process on the same file waits its turn.</summary>
    public SqliteTransaction Begin() => connection.BeginTransaction(deferred: false);

    /// <summary>Gives the number of rows changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object?> values)
    {
        using var command = Prepare(sql, values);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(Func<SqliteDataReader, T> read, string sql, params ReadOnlySpan<object?> values)
    {
        using var command = Prepare(sql, values);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public long Number(string sql, params ReadOnlySpan<object?> values) => Query(row => row.GetInt64(0), sql, values)[0];

    public void Dispose() => connection.Dispose();

    /// <summary>
    /// Reads every page before anything is written, so that damage is found at start-up and not by a request. An index
    /// that has drifted from its table is not looked for, since that would take much longer.
    /// </summary>
    private void Check(string source)
    {
        var findings = Query(row => row.GetString(0), "PRAGMA quick_check");
        if (findings is not ["ok"])
            throw new DamagedDatabaseException(source, new InvalidDataException(string.Join(Environment.NewLine, findings)));
    }

    private SqliteCommand Prepare(string sql, ReadOnlySpan<object?> values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"?{i + 1}", values[i] ?? DBNull.Value);
        return command;
    }
}
