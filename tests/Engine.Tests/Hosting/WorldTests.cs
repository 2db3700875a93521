/*
 * Checks which world World.Current gives on a thread. A world belongs to the thread that started
 * it and flows into the tasks and threads started from there; a thread with no such inheritance
 * gets the world started last.
 */
namespace Quorvel.Engine.Tests;

public sealed class WorldTests : EngineTest
{
    [Fact]
    public void Worlds_side_by_side_are_each_current_on_their_own_thread_and_in_the_work_it_starts()
    {
        const int Count = 2;
        var started = new World[Count];
        var seen = new World?[Count][];
        var knowsItsOwn = new bool[Count];
        using var bothStarted = new Barrier(Count);
        // ToList creates the threads once. Left lazy, the query would make new, unstarted threads
        // for the Join.
        var threads = Enumerable.Range(0, Count).Select(i => new Thread(() =>
        {
            started[i] = StartWorld();
            // Both worlds must exist before either thread looks, or the other entry could still be
            // null.
            bothStarted.SignalAndWait();
            knowsItsOwn[i] = started[i].IsCurrent && !started[1 - i].IsCurrent;
            World? posted = null;
            var onTask = Task.Run(() => World.Current).Result;
            Task.Run(() => World.Post(() => posted = World.Current)).Wait();
            var onThread = new World?[1];
            var inner = new Thread(() => onThread[0] = World.Current);
            inner.Start();
            inner.Join();
            // Posted work runs in the step, so posted is filled in only here, before it is
            // collected.
            started[i].Step(FrameSeconds);
            seen[i] = [World.Current, onTask, onThread[0], posted];
        })).ToList();

        // Started as the game's main threads are, with nothing of the test's own world flowing into them.
        threads.ForEach(thread => thread.UnsafeStart());
        threads.ForEach(thread => thread.Join());

        for (var i = 0; i < Count; i++)
        {
            Assert.All(seen[i], world => Assert.Same(started[i], world));
            Assert.True(knowsItsOwn[i]);
        }
        Assert.NotSame(started[0], started[1]);
    }

    [Fact]
    public void A_thread_that_no_world_started_reaches_the_last_one_started()
    {
        StartWorld();
        var last = StartWorld();
        World? reached = null;
        var thread = new Thread(() => reached = World.Current);
        // An ordinary Start would carry this test's world along and hide the fallback.
        thread.UnsafeStart();
        thread.Join();
        Assert.Same(last, reached);
    }
}
