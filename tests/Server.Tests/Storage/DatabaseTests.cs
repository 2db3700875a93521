/*
 * Runs Database against real SQLite files to check how writes are batched and undone, how an older
 * layout is converted on opening, how values are bound and read, and how the write-ahead log is
 * kept short. Writes go through Transact or TransactAsync and reads through Read, with Execute,
 * Query, Number and Text called inside them. Each test has a folder of its own, as xUnit makes a
 * new instance of the class for each.
 */
using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Quorvel.Server.Tests;

public sealed class DatabaseTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorvel-database-").FullName;

    /// <summary>
    /// The databases are declared with using inside the tests, so they are closed before their
    /// folder is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_write_that_fails_in_a_batch_undoes_itself_alone_and_nothing_is_answered_before_the_commit()
    {
        using var database = new Database(folder);
        database.Transact(() => database.Execute("CREATE TABLE kept (n INTEGER)"));
        var committed = new ConcurrentQueue<int>();
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();

        // The first write holds the writer, so that the others wait for it and are then committed in one batch.
        var first = Task.Run(() => database.TransactAsync(() =>
        {
            started.Set();
            release.Wait();
            return -1;
        }));
        // Without this wait some of the twelve writes could reach the writer before the one that
        // is meant to hold it.
        started.Wait();
        // ToList queues the twelve writes now and once; left lazy, the query would start them anew
        // at each enumeration.
        var writes = Enumerable.Range(0, 12).Select(n => database.TransactAsync(() =>
        {
            database.Execute("INSERT INTO kept VALUES ($1)", n);
            database.AfterCommit(() => committed.Enqueue(n));
            // The refusal comes after the insert and the callback are in place, so both have to be
            // undone. It strikes n = 0, 3, 6 and 9, which leaves eight rows.
            return n % 3 == 0 ? throw new RefusedException($"{n} refused") : n;
        })).ToList();
        Assert.All(writes, write => Assert.False(write.IsCompleted));
        release.Set();

        await first;
        foreach (var (write, n) in writes.Select((write, n) => (write, n)))
        {
            if (n % 3 == 0)
            {
                Assert.Equal($"{n} refused", (await Assert.ThrowsAsync<RefusedException>(() => write)).Message);
            }
            else
            {
                Assert.Equal(n, await write);
            }
        }

        int[] expected = [1, 2, 4, 5, 7, 8, 10, 11];
        Assert.Equal(expected, database.Read(() => database.Query("SELECT n FROM kept ORDER BY n", row => row.GetInt32(0))));
        // Sorted first, because the test makes no claim about the order in which the callbacks
        // run. The refused numbers must be missing here as well as in the table.
        Assert.Equal(expected, committed.Order());
    }

    [Fact]
    public void Seats_kept_in_a_table_of_their_own_move_onto_their_players_rows_in_the_stored_week_on_opening()
    {
        // The block closes this connection before Database opens the same file, and without
        // pooling the file handle goes with it.
        using (var old = new SqliteConnection($"Data Source={Path.Combine(folder, Database.FileName)};Pooling=False"))
        {
            old.Open();
            using var command = old.CreateCommand();
            // The old seats name no week, so the 2900 expected below can come only from the week
            // table. The third player has no seat, and must get nulls and not zeros.
            command.CommandText = """
                CREATE TABLE week (id INTEGER NOT NULL, start INTEGER NOT NULL, deadline INTEGER NOT NULL);
                INSERT INTO week VALUES (2900, 100, 200);
                CREATE TABLE players (
                    id INTEGER PRIMARY KEY, stamp INTEGER NOT NULL DEFAULT 0, listed INTEGER NOT NULL DEFAULT 0,
                    gift INTEGER NOT NULL DEFAULT 0, free_roll_at INTEGER NOT NULL DEFAULT 0,
                    name TEXT, social_id TEXT, level INTEGER, tier INTEGER, all_score INTEGER, record TEXT);
                CREATE TABLE seats (
                    player INTEGER PRIMARY KEY,
                    tier INTEGER NOT NULL, league INTEGER NOT NULL, score INTEGER NOT NULL, played INTEGER NOT NULL);
                INSERT INTO players (id, listed, name, social_id)
                    VALUES (10000001, 1, 'Ada', 'fb-ada'), (10000002, 1, NULL, NULL), (10000003, 1, 'Unseated', '');
                INSERT INTO seats VALUES (10000001, 2, 4, 40, 1), (10000002, 3, 0, 10, 0);
                """;
            command.ExecuteNonQuery();
        }

        using var database = new Database(folder);
        Assert.Equal(
            [(2900L, 2, 4L, 40L, true), (2900L, 3, 0L, 10L, false), (null, null, null, null, null)],
            database.Read(() => database.Query(
                "SELECT seat_week, seat_tier, seat_league, seat_score, seat_played FROM players ORDER BY id",
                row => (row.IsDBNull(0) ? (long?)null : row.GetInt64(0), row.IsDBNull(1) ? (int?)null : row.GetInt32(1),
                    row.IsDBNull(2) ? (long?)null : row.GetInt64(2), row.IsDBNull(3) ? (long?)null : row.GetInt64(3),
                    row.IsDBNull(4) ? (bool?)null : row.GetBoolean(4)))));
        // Looks the name up in the schema, so 0 means that the old table is gone and not just
        // emptied.
        Assert.Equal(0, database.Read(() => database.Number("SELECT count(*) FROM sqlite_schema WHERE name = 'seats'")));
    }

    [Fact]
    public void Values_go_to_the_places_named_after_them_and_come_back_as_stored()
    {
        using var database = new Database(folder);
        // A zero byte, and 254 and 255, which never occur in UTF-8, would not survive being
        // handled as text.
        byte[] hash = [0, 1, 254, 255];
        // The places are deliberately out of order: $3 puts long.MaxValue in n, $1 the text in t,
        // $2 the bytes in b and $4 the null in z. The text holds two statements, and the result of
        // 1 is the one row inserted.
        Assert.Equal(1, database.Transact(() => database.Execute(
            "CREATE TABLE kept (n INTEGER, t TEXT, b BLOB, z TEXT); INSERT INTO kept VALUES ($3, $1, $2, $4)",
            "Zoë ‫", hash, long.MaxValue, null!)));

        var row = database.Read(() => database.Query("SELECT n, t, b, z FROM kept",
            row => (row.GetInt64(0), row.GetString(1), (byte[])row.GetValue(2), row.IsDBNull(3), row.IsDBNull(0)))).Single();
        Assert.Equal((long.MaxValue, "Zoë ‫", true, false), (row.Item1, row.Item2, row.Item4, row.Item5));
        // Compared apart from the tuple, whose equality would compare the arrays by reference and
        // not by content.
        Assert.Equal(hash, row.Item3);
        // Number gives null for a text value, for a stored NULL and for a query without rows, so a
        // caller cannot tell these apart.
        Assert.Equal(
            [long.MaxValue, null, null, null],
            database.Read(() => (long?[])[database.Number("SELECT n FROM kept"), database.Number("SELECT t FROM kept"),
                database.Number("SELECT z FROM kept"), database.Number("SELECT n FROM kept WHERE n < 0")]));
        Assert.Equal("Zoë ‫", database.Read(() => database.Text("SELECT t FROM kept")));
        Assert.Null(database.Read(() => database.Text("SELECT n FROM kept")));
    }

    [Fact]
    public void A_statement_that_fails_fails_alone_and_runs_again()
    {
        using var database = new Database(folder);
        database.Transact(() => database.Execute("CREATE TABLE kept (n INTEGER PRIMARY KEY)"));
        // One text serves every insert below, so a prepared statement kept for it would be used
        // again after each failure.
        const string Insert = "INSERT INTO kept VALUES ($1)";
        database.Transact(() => database.Execute(Insert, 1));

        var failure = Assert.Throws<SqliteException>(() => database.Transact(() => database.Execute(Insert, 1)));
        // 19 is SQLite's code for a broken constraint, here the second row with key 1.
        Assert.Equal(19, failure.SqliteErrorCode);
        // A missing value must be refused and not bound as NULL, for which SQLite would pick a key
        // itself and add a row.
        Assert.Throws<InvalidOperationException>(() => database.Transact(() => database.Execute(Insert)));
        Assert.Equal(1, database.Transact(() => database.Execute(Insert, 2)));
        Assert.Equal([1, 2], database.Read(() => database.Query("SELECT n FROM kept ORDER BY n", row => row.GetInt32(0))));
    }

    [Fact]
    public async Task A_log_under_writes_that_never_pause_starts_again_from_its_beginning()
    {
        // The short interval and the low frame limit let many checkpoints and restarts fall within
        // a brief test.
        using var database = new Database(folder, checkpoints: TimeSpan.FromMilliseconds(50), restartFrames: 64);
        database.Transact(() => database.Execute("CREATE TABLE kept (n INTEGER PRIMARY KEY, text TEXT)"));
        // Two such rows do not fit in a page of 4096 bytes, so each row written changes a page of
        // its own.
        var text = new string('x', 3000);
        var written = 0L;

        // Each write takes a page of the log at least, and several wait together for the writer; no faster than the file
        // takes them in, as a log that a checkpoint cannot catch up with is never restarted. A count of writes rather
        // than a time, so that a slow machine's fewer writes do not make the log's bound tighter than its checkpoints.
        var writers = Enumerable.Range(0, 4).Select(lane => Task.Run(async () =>
        {
            for (var n = 0; n < 500; n++)
            {
                // Each lane goes five times over its own hundred keys: lane 2 at n = 305 writes
                // key 205. The table stays at 400 rows while the log takes in 2000 writes.
                var key = lane * 100 + n % 100;
                await database.TransactAsync(() => database.Execute("REPLACE INTO kept VALUES ($1, $2)", key, text));
                Interlocked.Increment(ref written);
                await Task.Delay(1);
            }
        }));
        await Task.WhenAll(writers).WaitAsync(TimeSpan.FromMinutes(1));

        // Measured while the database is open, since SQLite removes the log when the last
        // connection closes.
        var log = new FileInfo(Path.Combine(folder, Database.FileName + "-wal")).Length;
        // A log never restarted would hold at least a page for each write, 2000 * 4096 = 8,192,000
        // bytes; the bound is a third of that, 2,730,666.
        Assert.True(log < written * 4096 / 3, $"The log holds {log:N0} bytes after {written:N0} writes.");
        Assert.Equal(400, database.Read(() => database.Number("SELECT count(*) FROM kept")));
    }
}
