using System.Collections.Concurrent;

namespace Quorvel.Server.Tests;

public sealed class DatabaseTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorvel-database-").FullName;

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
        started.Wait();
        var writes = Enumerable.Range(0, 12).Select(n => database.TransactAsync(() =>
        {
            database.Execute("INSERT INTO kept VALUES ($1)", n);
            database.AfterCommit(() => committed.Enqueue(n));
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
        Assert.Equal(expected, committed.Order());
    }
}
