using System.Diagnostics;

namespace Quorvel.Playtest;

/// <summary>Measures frames, one scene and one process at a time. Run it on a quiet machine.</summary>
internal static class BenchVerb
{
    private static readonly List<(BenchAttribute Mark, Action<Player> Call)> Benches = Marked.Methods<BenchAttribute, Action<Player>>();

    [Verb("bench [SCENE...]", "measure frame times, allocation, memory and headless speed")]
    private static bool Run(PlayOptions options, string[] arguments)
    {
        var missed = 0;
        foreach (var name in arguments.Length > 0 ? arguments : Benches.Select(bench => bench.Mark.Name).Concat([StartUpBench.Name, SceneChangeBench.Name]))
        {
            var (passed, output) = ChildProcess.RunVerb(options, "bench-one", name);
            Console.Write(output);
            missed += passed ? 0 : 1;
        }
        Console.WriteLine(missed == 0 ? "every mark met" : $"{missed} scenes missed a mark");
        return missed == 0;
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
        if (bench is null)
        {
            throw new PlaytestFailure($"the scenes are: {string.Join(", ", Benches.Select(known => known.Mark.Name))}");
        }
        using var player = new Player(options with { Scene = bench.Scene ?? options.Scene, Development = bench.Development, Window = false });
        player.Frames(2);
        reach(player);
        var figures = new Figures(bench.Name);
        var frames = (int)(bench.Seconds / Player.FrameSeconds);
        MeasureDrawn(player, frames, bench, figures);
        var clock = Stopwatch.StartNew();
        player.Frames(frames);
        figures.AtLeast("headless speed", bench.Seconds / clock.Elapsed.TotalSeconds, 50, "times");
        figures.AtMost("resident memory", Environment.WorkingSet / 1e6, 400, "MB");
        return figures.AllMet;
    }

    private static void MeasureDrawn(Player player, int frames, BenchAttribute bench, Figures figures)
    {
        const int WarmUpFrames = 30;
        var display = (OffscreenDisplay)player.World.Host.Display;
        display.DrawsEveryFrame = true;
        player.Frames(WarmUpFrames);
        var (own, whole, allocated) = (new double[frames], new double[frames], new double[frames]);
        for (var i = 0; i < frames; i++)
        {
            var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            player.Frames();
            whole[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            own[i] = whole[i] - display.DrawTime.TotalMilliseconds;
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        display.DrawsEveryFrame = false;
        figures.AtMost("own work, 99th percentile", Figures.Percentile(own, 0.99), 4, "ms");
        figures.AtMost("whole frame, median", Figures.Percentile(whole, 0.5), 16.7, "ms");
        figures.AtMost("allocated in a steady frame", Figures.Percentile(allocated, 0.5), bench.BytesPerFrame, "bytes");
    }
}
