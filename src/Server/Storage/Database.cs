using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Quorvel.Server;

/// <summary>The SQLite file. All work happens inside <see cref="Transact{T}"/>; values go in as $1, $2 and so on.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS notices (name TEXT PRIMARY KEY, value TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS week (id INTEGER NOT NULL, start INTEGER NOT NULL, deadline INTEGER NOT NULL);

        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY,
            stamp INTEGER NOT NULL DEFAULT 0,
            listed INTEGER NOT NULL DEFAULT 0,
            gift INTEGER NOT NULL DEFAULT 0,
            free_roll_at INTEGER NOT NULL DEFAULT 0,
            name TEXT, social_id TEXT, level INTEGER, tier INTEGER, all_score INTEGER, record TEXT);
        CREATE INDEX IF NOT EXISTS players_by_all_score ON players (all_score, id) WHERE listed;
        CREATE INDEX IF NOT EXISTS players_by_level ON players (level, id) WHERE listed;
        CREATE INDEX IF NOT EXISTS players_by_social_id ON players (social_id) WHERE social_id <> '';

        CREATE TABLE IF NOT EXISTS secrets (player INTEGER NOT NULL, hash BLOB NOT NULL, made INTEGER NOT NULL,
            PRIMARY KEY (player, hash));

        CREATE TABLE IF NOT EXISTS seats (
            player INTEGER PRIMARY KEY,
            tier INTEGER NOT NULL, league INTEGER NOT NULL, score INTEGER NOT NULL, played INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS seats_by_league ON seats (tier, league);

        CREATE TABLE IF NOT EXISTS results (
            player INTEGER PRIMARY KEY,
            week INTEGER NOT NULL, old_tier INTEGER NOT NULL, new_tier INTEGER NOT NULL,
            old_rank INTEGER NOT NULL, league_size INTEGER NOT NULL, score INTEGER NOT NULL, gold INTEGER NOT NULL);
        """;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> prepared = [];
    private SqliteTransaction? open;

    public Database(string folder)
    {
        Directory.CreateDirectory(folder);
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName), Pooling = false };
        connection = new SqliteConnection(source.ToString());
        try
        {
            connection.Open();

            // A commit is in the log before it is acknowledged, so it outlives the process; only checkpoints wait for the disk.
            Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            Transact(() => Execute(Schema));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public static void SetAsideIfDamaged(string folder)
    {
        try
        {
            using var database = new Database(folder);
            if (database.Text("PRAGMA quick_check") == "ok")
            {
                return;
            }
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB)
        {
            // Too damaged even to be checked.
        }

        var path = Path.Combine(folder, FileName);
        File.Move(path, Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.broken{n}").First(free => !File.Exists(free)));
    }

    /// <summary>Runs the work alone, also against other processes, and keeps either all of its changes or none.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            open = transaction;
            try
            {
                var result = work();
                transaction.Commit();
                return result;
            }
            finally
            {
                open = null;
            }
        }
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object> values) => Prepare(sql, values).ExecuteNonQuery();

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> values)
    {
        using var reader = Prepare(sql, values).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    /// <summary>The first column of the first row; null when there is none.</summary>
    public long? Number(string sql, params ReadOnlySpan<object> values) => Prepare(sql, values).ExecuteScalar() as long?;

    /// <inheritdoc cref="Number"/>
    public string? Text(string sql, params ReadOnlySpan<object> values) => Prepare(sql, values).ExecuteScalar() as string;

    public void Dispose()
    {
        lock (gate)
        {
            connection.Dispose();
        }
    }

    private SqliteCommand Prepare(string sql, ReadOnlySpan<object> values)
    {
        if (!prepared.TryGetValue(sql, out var command))
        {
            prepared[sql] = command = new SqliteCommand(sql, connection);
        }

        command.Transaction = open;
        command.Parameters.Clear();
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        }

        return command;
    }
}
