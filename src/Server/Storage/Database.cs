using System.Collections.Concurrent;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using static SQLitePCL.raw;

namespace Quorvel.Server;

/// <summary>
/// The SQLite file. All work happens inside <see cref="Transact{T}"/>, one at a time, or <see cref="Read{T}"/>, side by side;
/// values go in as $1, $2 and so on.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";


    /// <summary>How many passes a checkpoint may make to catch up with the writes made while it copies.</summary>
    private const int CheckpointPasses = 8;

    private const int RestartRemainder = 256;

    /// <summary>How long a restart waits for the reads that began before it, beyond which it is left for another time.</summary>
    private const int RestartWaitMilliseconds = 25;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS notices (name TEXT PRIMARY KEY, value TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS week (id INTEGER NOT NULL, start INTEGER NOT NULL, deadline INTEGER NOT NULL);

        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY,
            stamp INTEGER NOT NULL DEFAULT 0,
            listed INTEGER NOT NULL DEFAULT 0,
            gift INTEGER NOT NULL DEFAULT 0,
            gifted INTEGER NOT NULL DEFAULT 0,
            free_roll_at INTEGER NOT NULL DEFAULT 0,
            name TEXT, social_id TEXT, level INTEGER, tier INTEGER, all_score INTEGER, record TEXT,
            seat_week INTEGER, seat_tier INTEGER, seat_league INTEGER, seat_score INTEGER, seat_played INTEGER);
        DROP INDEX IF EXISTS players_by_all_score;
        DROP INDEX IF EXISTS players_on_all_time_board;
        CREATE INDEX IF NOT EXISTS players_by_level ON players (level, id) WHERE listed;
        CREATE INDEX IF NOT EXISTS players_by_social_id ON players (social_id) WHERE social_id <> '';

        CREATE TABLE IF NOT EXISTS secrets (player INTEGER NOT NULL, hash BLOB NOT NULL, made INTEGER NOT NULL,
            PRIMARY KEY (player, hash));
        CREATE TABLE IF NOT EXISTS offered_secrets (player INTEGER NOT NULL, hash BLOB NOT NULL, made INTEGER NOT NULL,
            PRIMARY KEY (player, hash));

        CREATE TABLE IF NOT EXISTS results (
            player INTEGER PRIMARY KEY,
            week INTEGER NOT NULL, old_tier INTEGER NOT NULL, new_tier INTEGER NOT NULL,
            old_rank INTEGER NOT NULL, league_size INTEGER NOT NULL, score INTEGER NOT NULL, gold INTEGER NOT NULL);
        """;

    /// <summary>A league's seats, made once the rows hold them.</summary>
    private const string Seating = """
        CREATE INDEX IF NOT EXISTS players_at_table ON players (seat_week, seat_tier, seat_league) WHERE seat_week IS NOT NULL
        """;

    private readonly Lock gate = new();
    private readonly Link writer;
    private readonly string source;
    private readonly ConcurrentBag<Link> readers = [];
    private readonly Lock finishing = new();
    private readonly Lock checkpointGate = new();
    private readonly Lock queueGate = new();
    private List<Job> queued = [];
    private bool isLeading;
    private readonly Link? checkpointer;
    private readonly Timer? checkpoints;
    private volatile bool closed;
    private volatile bool restartDue;
    private readonly int restartFrames;

    /// <summary>The link that the work on this thread goes through, while it is inside a transaction.</summary>
    [ThreadStatic]
    private static Link? current;

    static Database()
    {
        // SQLite counts every allocation under one lock for the whole process by default, which requests running side by
        // side then queue for. Nothing here reads those counts. Only possible before the library's first use, so a refusal,
        // when the process has used it already, leaves the counts on.
        SQLitePCL.Batteries_V2.Init();
        _ = sqlite3_config(SQLITE_CONFIG_MEMSTATUS, 0);
    }

    /// <param name="folder">Where the file is.</param>
    /// <param name="checkpoints">How often the log is copied into the file; every second unless given.</param>
    /// <param name="restartFrames">
    /// A log of this many pages or more is restarted, once no more than a few are left to copy.
    /// </param>
    public Database(string folder, TimeSpan? checkpoints = null, int restartFrames = 16_384)
    {
        this.restartFrames = restartFrames;
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        source = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            Mode = SqliteOpenMode.ReadOnly
        }.ToString();
        var writable = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
        writer = new Link(writable);
        try
        {
            // A commit is in the log before it is acknowledged, so it outlives the process; only checkpoints wait for the disk,
            // and they are made aside, so that no write waits for them.
            writer.Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0");
            Transact(() =>
            {
                Execute(Schema);

                // A seat is kept on its player's row, so that an update writes one row. Seats kept in a table of their
                // own, which held only the stored week's, move onto the rows.
                if (Number("SELECT count(*) FROM pragma_table_info('players') WHERE name = 'seat_week'") == 0)
                {
                    Execute(string.Concat(((string[])["week", "tier", "league", "score", "played"]).Select(
                        column => $"ALTER TABLE players ADD COLUMN seat_{column} INTEGER;")));
                }

                // The running total of gifts came after the gift that waits, which it then starts from.
                if (Number("SELECT count(*) FROM pragma_table_info('players') WHERE name = 'gifted'") == 0)
                {
                    Execute("""
                        ALTER TABLE players ADD COLUMN gifted INTEGER NOT NULL DEFAULT 0;
                        UPDATE players SET gifted = gift WHERE gift > 0;
                        """);
                }

                if (Number("SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'seats'") == 1)
                {
                    Execute("""
                        UPDATE players SET seat_week = (SELECT id FROM week), seat_tier = seats.tier,
                            seat_league = seats.league, seat_score = seats.score, seat_played = seats.played
                        FROM seats WHERE seats.player = players.id;
                        DROP TABLE seats;
                        """);
                }

                Execute(Seating);
                return 0;
            });
            checkpointer = new Link(writable, mapped: false);
            var interval = checkpoints ?? TimeSpan.FromSeconds(1);
            this.checkpoints = new Timer(_ => Checkpoint(), null, interval, interval);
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
            if (database.Read(() => database.Text("PRAGMA quick_check")) == "ok")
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
    public T Transact<T>(Func<T> work) => TransactAsync(work).GetAwaiter().GetResult();

    /// <inheritdoc cref="Transact{T}"/>
    /// <remarks>
    /// Writes that arrive together are committed together, in the order in which they came, each inside a savepoint of
    /// its own: one that fails is undone alone, and the others do not wait for a commit apiece. A write waits for its turn
    /// without holding a thread.
    /// </remarks>
    public async Task<T> TransactAsync<T>(Func<T> work)
    {
        var job = new Job(() => work());
        bool leads;
        lock (queueGate)
        {
            queued.Add(job);
            (leads, isLeading) = (!isLeading, true);
        }

        if (leads)
        {
            CommitWaiting();
        }

        return (T)(await job.Done.Task.ConfigureAwait(false))!;
    }

    /// <summary>
    /// Runs work that only reads, beside any other, on a snapshot that the writes made meanwhile do not change.
    /// </summary>
    public T Read<T>(Func<T> work)
    {
        if (!readers.TryTake(out var reader))
        {
            reader = new Link(source, mapped: false);
        }

        try
        {
            return reader.Within(work, write: false);
        }
        finally
        {
            readers.Add(reader);
        }
    }

    /// <summary>
    /// Tells one write transaction from the next: the same for the writes of one batch, and new when a batch is run again.
    /// Negative outside a write.
    /// </summary>
    public long WriteTurn => current == writer ? writer.Turns : -1;

    /// <summary>Returns the number of rows changed, or -1 where the SQL only reads.</summary>
    public int Execute(string sql, params ReadOnlySpan<object> values) => Current.Execute(sql, values);

    public List<T> Query<T>(string sql, Func<Row, T> read, params ReadOnlySpan<object> values)
    {
        var rows = new List<T>();
        Current.Query(sql, values, row => rows.Add(read(row)));
        return rows;
    }

    /// <summary>The first column of the first row; null when there is none.</summary>
    public long? Number(string sql, params ReadOnlySpan<object> values) => Current.First(sql, values) as long?;

    /// <inheritdoc cref="Number"/>
    public string? Text(string sql, params ReadOnlySpan<object> values) => Current.First(sql, values) as string;

    public void Dispose()
    {
        // A checkpoint under way stops after its pass, and a tick already under way when the timer stops still comes to
        // the checkpoint, and must find the database closed.
        closed = true;
        lock (checkpointGate)
        {
            checkpoints?.Dispose();
            checkpointer?.Dispose();
        }

        // The writer goes last: only it may fold the log into the file and remove it.
        lock (gate)
        {
            while (readers.TryTake(out var reader))
            {
                reader.Dispose();
            }

            writer.Dispose();
        }
    }

    /// <summary>
    /// Commits the writes that wait, its own caller's first among them, and leaves those that come meanwhile to a thread of
    /// their own, so that no caller is kept for the writes of others.
    /// </summary>
    private void CommitWaiting()
    {
        List<Job> batch;
        lock (queueGate)
        {
            (batch, queued) = (queued, []);
        }

        // What follows a commit, and the replies, are left until the next batch has begun, and kept in the order of the
        // commits by a gate that each batch enters before it leaves the writer.
        Action finish;
        lock (gate)
        {
            finish = writer.Commit(batch);
            finishing.Enter();
        }

        try
        {
            bool more;
            lock (queueGate)
            {
                more = isLeading = queued.Count > 0;
            }

            if (more)
            {
                ThreadPool.UnsafeQueueUserWorkItem(_ => CommitWaiting(), null);
            }

            finish();
        }
        finally
        {
            finishing.Exit();
        }

        // Taken as the writer's next turn, once the replies are on their way: a batch that has the writer waits to leave
        // it until this one has finished.
        if (restartDue)
        {
            RestartLog();
        }
    }

    /// <summary>
    /// Copies the log's latest changes into the file, beside the writes, without waiting for any of them: again and again
    /// while each pass leaves much that came meanwhile. A long log that is left nearly copied is then restarted by the
    /// writer, between its batches.
    /// </summary>
    private void Checkpoint()
    {
        // A tick that comes while a checkpoint is still under way leaves the log to it.
        if (!checkpointGate.TryEnter())
        {
            return;
        }

        try
        {
            // A pass that found little to copy was quick, and so left little that came meanwhile.
            int? copiedBefore = null;
            for (var pass = 0; pass < CheckpointPasses && !closed && checkpointer != null; pass++)
            {
                var (frames, copied) = checkpointer.Checkpoint(SQLITE_CHECKPOINT_PASSIVE);
                if (frames - copiedBefore <= RestartRemainder)
                {
                    restartDue = frames >= restartFrames;
                    return;
                }

                copiedBefore = copied;
            }
        }
        finally
        {
            checkpointGate.Exit();
        }
    }

    /// <summary>
    /// Copies the rest of the log into the file and has the next commit write from its beginning again, so that a log under
    /// writes that never pause neither grows without end nor is only ever written at its end, where each page that it
    /// takes makes the file longer. The writes wait meanwhile, as the last pages are copied and the file is synced; the
    /// readers do not, and those that began before wait for nothing.
    /// </summary>
    private void RestartLog()
    {
        lock (gate)
        {
            if (restartDue && !closed)
            {
                restartDue = false;
                _ = writer.Checkpoint(SQLITE_CHECKPOINT_RESTART, RestartWaitMilliseconds);
            }
        }
    }

    /// <summary>Runs the action once the write transaction under way has been committed, and never if it is not.</summary>
    public void AfterCommit(Action action) =>
        (current == writer ? current
            : throw new InvalidOperationException("Only a write can have work after it.")).Later.Add(action);

    /// <summary>
    /// Runs the action as soon as the write transaction under way has been committed, before the next begins, and never if
    /// it is not. For what the next writes must find changed; it must be quick, and must not fail.
    /// </summary>
    public void OnCommit(Action action) =>
        (current == writer ? current
            : throw new InvalidOperationException("Only a write can have work on its commit.")).Committed.Add(action);

    private static Link Current =>
        current ?? throw new InvalidOperationException("The database is used outside a transaction.");

    /// <summary>A write waiting for its turn, and then what came of it.</summary>
    private sealed class Job(Func<object?> work)
    {
        public Func<object?> Work { get; } = work;

        public object? Result { get; set; }

        public Exception? Failure { get; set; }

        /// <summary>Completed once the batch is committed, or has failed.</summary>
        public TaskCompletionSource<object?> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>One connection to the file, with the statements that it has prepared.</summary>
    private sealed class Link : IDisposable
    {
        private const int CacheKilobytes = 32 * 1024;
        private const long MappedBytes = 1L << 30;
        private const int BusyMilliseconds = 30_000;

        private readonly SqliteConnection connection;
        private readonly sqlite3 handle;
        private readonly Dictionary<string, Statement?> prepared = [];

        /// <param name="mapped">
        /// Whether the file is read through a map of it. Only the writer's is: a connection that finds the file changed by
        /// another at the start of a transaction drops its whole map, which with writes going on is at nearly every read,
        /// and each such drop stalls every thread of the process.
        /// </param>
        public Link(string source, bool mapped = true)
        {
            connection = new SqliteConnection(source);
            connection.Open();
            handle = connection.Handle!;

            // Statements are stepped straight through the library, which then waits for a lock held by another process
            // itself, for as long as a command would have waited.
            _ = sqlite3_busy_timeout(handle, BusyMilliseconds);

            // Enough of a large file in memory that a request seldom waits for the disk.
            Run($"PRAGMA cache_size = -{CacheKilobytes}; PRAGMA mmap_size = {(mapped ? MappedBytes : 0)}");
        }

        public List<Action> Later { get; } = [];

        public List<Action> Committed { get; } = [];

        /// <summary>How many batches of writes this link has begun.</summary>
        public long Turns { get; private set; }

        public T Within<T>(Func<T> work, bool write)
        {
            var outer = current;
            current = this;
            var committed = false;
            try
            {
                Begin(write);
                var result = work();
                End(commit: true);
                committed = true;
                foreach (var action in Later)
                {
                    action();
                }

                return result;
            }
            finally
            {
                if (!committed)
                {
                    End(commit: false);
                }

                current = outer;
                Later.Clear();
            }
        }

        /// <summary>
        /// Runs the jobs in one transaction, and returns what marks each done with its result or failure, once the work to
        /// follow the commit has run.
        /// </summary>
        /// <remarks>
        /// Nearly every batch succeeds whole, and so takes no savepoints. One in which a job fails is undone and run again
        /// with a savepoint for each job, so that only the jobs that fail are lost. Nothing is replied before either ends.
        /// </remarks>
        public Action Commit(List<Job> jobs)
        {
            var outer = current;
            Action[] later = [];
            try
            {
                if (!Run(jobs, apart: false))
                {
                    Run(jobs, apart: true);
                }

                later = [.. Later];
            }
            catch (Exception failure)
            {
                // Nothing of the batch was kept.
                foreach (var job in jobs.Where(job => job.Failure is null))
                {
                    (job.Result, job.Failure) = (null, failure);
                }
            }
            finally
            {
                current = outer;
                Later.Clear();
                Committed.Clear();
            }

            return () =>
            {
                try
                {
                    foreach (var action in later)
                    {
                        action();
                    }
                }
                catch (Exception failure)
                {
                    foreach (var job in jobs.Where(job => job.Failure is null))
                    {
                        (job.Result, job.Failure) = (null, failure);
                    }
                }
                finally
                {
                    foreach (var job in jobs)
                    {
                        if (job.Failure is { } failure)
                        {
                            job.Done.SetException(failure);
                        }
                        else
                        {
                            job.Done.SetResult(job.Result);
                        }
                    }
                }
            };
        }

        /// <summary>
        /// Runs and commits the jobs. Apart, each in a savepoint, of which one that fails is undone alone; otherwise a job
        /// that fails undoes the whole batch, and false is returned.
        /// </summary>
        /// <remarks>The savepoints' statements are prepared once, like every other.</remarks>
        private bool Run(List<Job> jobs, bool apart)
        {
            current = this;
            Begin(write: true);
            try
            {
                Turns++;
                foreach (var job in jobs)
                {
                    var (laterBefore, committedBefore) = (Later.Count, Committed.Count);
                    if (apart)
                    {
                        Execute("SAVEPOINT job", []);
                    }

                    try
                    {
                        job.Result = job.Work();
                        if (apart)
                        {
                            Execute("RELEASE job", []);
                        }
                    }
                    catch (Exception failure) when (apart)
                    {
                        Execute("ROLLBACK TO job", []);
                        Execute("RELEASE job", []);
                        Later.RemoveRange(laterBefore, Later.Count - laterBefore);
                        Committed.RemoveRange(committedBefore, Committed.Count - committedBefore);
                        job.Failure = failure;
                    }
                    catch (Exception)
                    {
                        End(commit: false);
                        Later.Clear();
                        Committed.Clear();
                        return false;
                    }
                }

                End(commit: true);
            }
            catch
            {
                // Whatever failed, nothing of the batch is kept.
                End(commit: false);
                throw;
            }

            foreach (var action in Committed)
            {
                action();
            }

            Committed.Clear();
            return true;
        }

        /// <summary>Begins a transaction with statements prepared once, like every other.</summary>
        private void Begin(bool write) => _ = Execute(write ? "BEGIN IMMEDIATE" : "BEGIN", []);

        /// <summary>Commits, or undoes whatever SQLite has not undone already.</summary>
        private void End(bool commit)
        {
            if (commit)
            {
                Execute("COMMIT", []);
            }
            else if (sqlite3_get_autocommit(handle) == 0)
            {
                Execute("ROLLBACK", []);
            }
        }

        /// <summary>Runs every statement of the SQL to its end; the rows that they changed, or -1 if none writes.</summary>
        public int Execute(string sql, ReadOnlySpan<object> values)
        {
            var changed = -1;
            var each = Prepared(sql, out var several);
            while (each != null)
            {
                using (several != null ? each : null)
                {
                    using var run = each.Start(values);
                    while (run.Step())
                    {
                    }

                    if (!each.OnlyReads)
                    {
                        changed = Math.Max(changed, 0) + sqlite3_changes(handle);
                    }
                }

                each = several?.Next();
            }

            return changed;
        }

        /// <summary>Hands each row of the SQL's statements to the action, as it is stepped onto.</summary>
        public void Query(string sql, ReadOnlySpan<object> values, Action<Row> read)
        {
            var each = Prepared(sql, out var several);
            while (each != null)
            {
                using (several != null ? each : null)
                {
                    using var run = each.Start(values);
                    while (run.Step())
                    {
                        read(run.Row);
                    }
                }

                each = several?.Next();
            }
        }

        /// <summary>The first column of the first row, as stored; null when there is none.</summary>
        public object? First(string sql, ReadOnlySpan<object> values)
        {
            var each = Prepared(sql, out var several);
            while (each != null)
            {
                using (several != null ? each : null)
                {
                    using var run = each.Start(values);
                    if (run.Step())
                    {
                        return run.Row.IsDBNull(0) ? null : run.Row.GetValue(0);
                    }
                }

                each = several?.Next();
            }

            return null;
        }

        /// <summary>
        /// Copies what it may of the log into the file; the pages in the log, and how many of them are in the file now,
        /// which are none when the checkpoint failed.
        /// </summary>
        public (int Frames, int Copied) Checkpoint(int mode, int waitMilliseconds = BusyMilliseconds)
        {
            _ = sqlite3_busy_timeout(handle, waitMilliseconds);
            try
            {
                var result = sqlite3_wal_checkpoint_v2(handle, "main", mode, out var frames, out var copied);
                return result == SQLITE_OK || result == SQLITE_BUSY ? (frames, copied) : (frames, 0);
            }
            finally
            {
                _ = sqlite3_busy_timeout(handle, BusyMilliseconds);
            }
        }

        /// <summary>Runs SQL that is run once, such as pragmas, without keeping its statements.</summary>
        public void Run(string sql)
        {
            var several = new Several(handle, sql);
            for (var each = several.Next(); each != null; each = several.Next())
            {
                using (each)
                {
                    using var run = each.Start([]);
                    while (run.Step())
                    {
                    }
                }
            }
        }

        /// <summary>
        /// The statement of SQL that holds one, prepared the first time that this link meets it and kept. SQL that holds
        /// several is prepared a statement at a time, each once those before it have run, as they may change what it reads;
        /// the first is returned, with what prepares the rest, and none of them is kept.
        /// </summary>
        private Statement? Prepared(string sql, out Several? several)
        {
            several = null;
            if (prepared.TryGetValue(sql, out var statement))
            {
                return statement;
            }

            var reading = new Several(handle, sql);
            statement = reading.Next();
            if (reading.Done)
            {
                return prepared[sql] = statement;
            }

            several = reading;
            return statement;
        }

        /// <summary>The statements of some SQL, prepared one after another.</summary>
        private sealed class Several(sqlite3 handle, string sql)
        {
            private readonly byte[] text = Encoding.UTF8.GetBytes(sql);
            private int offset;

            /// <summary>Whether nothing but blanks follows the statements prepared so far.</summary>
            public bool Done => text.AsSpan(offset).Trim(" \t\r\n;"u8).IsEmpty;

            public Statement? Next() => offset < text.Length ? Statement.Prepare(handle, text, ref offset) : null;
        }

        public void Dispose()
        {
            foreach (var statement in prepared.Values)
            {
                statement?.Dispose();
            }

            connection.Dispose();
        }
    }
}
