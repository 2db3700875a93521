/*
 * Runs the bench scenes and reports whether their marks were met. The bench verb loops over names
 * and window sizes and starts a child process with the bench-one verb for each pair, except that
 * start-up in a window is measured from here. In the child, Measure hands the two built-in benches
 * to their own classes; for a marked scene it builds a player, plays up to the moment, and samples
 * frames either offscreen or in the window. A Figures object collects the verdicts, which return
 * through the child's result to the count of misses.
 */
using System.Diagnostics;

namespace Quorvel.Playtest;

/// <summary>
/// Measures frames, one scene and one process at a time. In the real window every figure is set beside the floor's, taken
/// just after it in the same run, so that a busy machine slows both.
/// </summary>
internal static class BenchVerb
{
    /// <summary>The sizes that a real window is measured at, unless one is given.</summary>
    private static readonly (int, int)[] WindowSizes = [(540, 960), (1080, 1920)];

    /// <summary>
    /// Pairs each mark with its method as a delegate, so the mark's name finds the code that plays
    /// up to the moment.
    /// </summary>
    private static readonly List<(BenchAttribute Mark, Action<Player> Call)> Benches = Marked.Methods<BenchAttribute,
        Action<Player>>();

    /// <summary>How many pairs of game and floor each figure is the median of.</summary>
    private const int Pairs = 3;

    private const double MostFrameOverFloor = 1.25;
    private const double MostMemoryOverFloor = 1.4;

    [Verb("bench [SCENE...]", "measure frame times, allocation, memory and headless speed; with --window, beside a floor")]
    private static bool Run(PlayOptions options, string[] arguments)
    {
        // Counts runs, not names: a scene that misses at both window sizes adds 2.
        var missed = 0;
        var sizes = options.Window && options.Size is null ? WindowSizes : [options.Size ?? (540, 960)];
        foreach (var name in arguments.Length > 0 ? arguments
            : Benches.Select(bench => bench.Mark.Name).Concat([StartUpBench.Name, SceneChangeBench.Name]))
        {
            // A scene change is timed with nothing drawn, so a second size would only repeat it.
            foreach (var size in name == SceneChangeBench.Name ? sizes[..1] : sizes)
            {
                // Start-up in a window launches the game's executable and the floor by itself, so
                // it needs no bench-one child.
                var passed = name == StartUpBench.Name && options.Window
                    ? StartUpBench.BesideFloor(options with { Size = size }, Pairs)
                    : RunChild(options with { Size = size }, name);
                missed += passed ? 0 : 1;
            }
        }
        Console.WriteLine(missed == 0 ? "every mark met" : $"{missed} scenes missed a mark");
        return missed == 0;
    }

    private static bool RunChild(PlayOptions options, string name)
    {
        var (passed, output) = ChildProcess.RunVerb(options, "bench-one", name);
        Console.Write(output);
        return passed;
    }

    [Verb("bench-one SCENE")]
    private static bool Measure(PlayOptions options, string[] arguments)
    {
        if (arguments[0] == StartUpBench.Name)
        {
            return StartUpBench.Measure(options);
        }
        if (arguments[0] == SceneChangeBench.Name)
        {
            return SceneChangeBench.Measure(options);
        }
        var (bench, reach) = Benches.Find(known => known.Mark.Name == arguments[0]);
        // Find gives a default tuple when no name matches, so a null mark means an unknown scene.
        if (bench is null)
        {
            throw new PlaytestFailure($"the scenes are: {string.Join(", ", Benches.Select(known => known.Mark.Name))}");
        }
        // The mark's own scene wins over the one in the options, and its Development flag replaces
        // theirs.
        using var player =
            Unpaced(new Player(options with { Scene = bench.Scene ?? options.Scene, Development = bench.Development }));
        player.Frames(2);
        reach(player);
        var size = options.Size ?? (540, 960);
        var figures = new Figures($"{bench.Name} {size.Item1}x{size.Item2}");
        // Seconds are game time, turned into a count of fixed steps, so a slow machine runs as
        // many frames as a fast one.
        var frames = (int)(bench.Seconds / Player.FrameSeconds);
        if (player.World.Host.Display is GameWindow window)
        {
            MeasureInWindow(player, window, frames, bench, figures);
        }
        else
        {
            MeasureDrawn(player, frames, bench, figures);
            figures.AtMost("resident memory", Environment.WorkingSet / 1e6, 400, "MB");
        }
        return figures.AllMet;
    }

    private static void MeasureDrawn(Player player, int frames, BenchAttribute bench, Figures figures)
    {
        const int WarmUpFrames = 30;
        var display = (OffscreenDisplay)player.World.Host.Display;
        display.DrawsEveryFrame = true;
        player.Frames(WarmUpFrames);
        var (own, whole, allocated) = Sample(player, frames, () => display.DrawTime);
        // Drawing must be off before the clock below starts, or the headless speed would include
        // it.
        display.DrawsEveryFrame = false;
        figures.AtMost("own work, 99th percentile", Figures.Percentile(own, 0.99), 2, "ms");
        figures.AtMost("whole frame, median", Figures.Percentile(whole, 0.5), 16.7, "ms");
        figures.AtMost("allocated a frame, on average", allocated.Average(), bench.BytesPerFrame, "bytes");
        var clock = Stopwatch.StartNew();
        player.Frames(frames);
        // Game seconds over real seconds: 5 seconds played in 0.1 gives 50, which just meets the
        // mark.
        figures.AtLeast("headless speed", bench.Seconds / clock.Elapsed.TotalSeconds, 50, "times");
    }

    /// <summary>The scene's frames, flat out, in turns with the floor's drawing of as many quads and calls.</summary>
    private static void MeasureInWindow(Player player, GameWindow window, int frames, BenchAttribute bench, Figures figures)
    {
        const int WarmUpFrames = 30;
        player.Frames(WarmUpFrames);
        // Composed once, after the warm-up, so the floor repeats the same quads and calls in each
        // pair.
        var scene = FloorScene.Of(player.World.Compose()) with { Smoothed = window.SmoothedShare };
        var size = ((int)window.Size.X, (int)window.Size.Y);
        // With 300 frames a turn is 100; below 90 it stays at 30, so short scenes still give a
        // usable median.
        var turn = Math.Max(30, frames / Pairs);
        var (own, allocated, games, floors) = (new List<double>(), new List<double>(), new double[Pairs], new double[Pairs]);
        var (gameMemory, floorMemory) = (new double[Pairs], new double[Pairs]);
        for (var pair = 0; pair < Pairs; pair++)
        {
            var (ownTurn, whole, allocatedTurn) = Sample(player, turn, () => window.DrawTime);
            (games[pair], gameMemory[pair]) = (Figures.Percentile(whole, 0.5), Environment.WorkingSet / 1e6);
            // Own times and allocations are pooled over the turns, while whole frames and memory
            // keep one figure a turn.
            own.AddRange(ownTurn);
            allocated.AddRange(allocatedTurn);
            var (floorFrames, resident) = Floor.Frames(size, scene, turn);
            (floors[pair], floorMemory[pair]) = (Figures.Percentile(floorFrames, 0.5), resident);
        }
        var meshes = scene.HasMeshes ? ", with meshes" : "";
        Console.WriteLine($"{figures.Title,-20} draws {scene.Quads} quads in {scene.Calls} calls{meshes}, "
            + $"mostly from a {scene.Picture.Width}x{scene.Picture.Height} texture of {scene.Pictures.Length}");
        // The median of the turns' medians, so one disturbed turn out of three does not decide the
        // ratio.
        figures.Beside("whole frame, median", Figures.Percentile(games, 0.5), Figures.Percentile(floors, 0.5), MostFrameOverFloor,
            "ms");
        figures.Beside("resident memory", Figures.Percentile(gameMemory, 0.5), Figures.Percentile(floorMemory, 0.5),
            MostMemoryOverFloor, "MB");
        // Own work and allocation have no counterpart in the floor, so they keep fixed marks.
        figures.AtMost("own work, 99th percentile", Figures.Percentile(own, 0.99), 2, "ms");
        figures.AtMost("allocated a frame, on average", allocated.Average(), bench.BytesPerFrame, "bytes");
    }

    /// <summary>Lets a real window's frames run flat out: the game's clock steps a fixed time a frame regardless.</summary>
    public static Player Unpaced(Player player)
    {
        (player.World.Host.Display as GameWindow)?.Paced = false;
        return player;
    }

    /// <summary>
    /// Runs frames one by one; own time is the whole frame less the draw time, read right after the
    /// frame it belongs to.
    /// </summary>
    private static (double[] Own, double[] Whole, double[] Allocated) Sample(Player player, int frames, Func<TimeSpan> drawTime)
    {
        // Allocated before the loop, so that these arrays do not count towards the frames' bytes.
        var (own, whole, allocated) = (new double[frames], new double[frames], new double[frames]);
        for (var i = 0; i < frames; i++)
        {
            // Counts this thread's allocations only; what other threads allocate goes unseen.
            var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            player.Frames();
            whole[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            own[i] = whole[i] - drawTime().TotalMilliseconds;
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        return (own, whole, allocated);
    }
}
