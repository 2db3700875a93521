using System.Diagnostics;
using System.Globalization;

namespace Quorvel.Playtest;

/// <summary>How long a new player waits, and what the start screen costs to show.</summary>
internal static class StartUpBench
{
    public const string Name = "start-up";

    private const string Answer = "start screen takes input after";
    private const double MostOverFloor = 2;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// From the start of this process until START can be pressed, in frames run as the game's own loop runs them: the
    /// window keeps to the frame rate that the game asks for, and each frame steps the time that has passed.
    /// </summary>
    public static bool Measure(PlayOptions options)
    {
        using var player = new Player(options);
        (player.World.Host.Display as OffscreenDisplay)?.DrawsEveryFrame = true;
        var waited = Stopwatch.StartNew();
        for (var last = Stopwatch.GetTimestamp(); !player.CanClick("START");)
        {
            if (waited.Elapsed > Patience)
            {
                throw new PlaytestFailure($"START could not be clicked after {Patience.TotalSeconds} s.");
            }
            var now = Stopwatch.GetTimestamp();
            player.Frame((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
        }

        // START counts once it is on the screen too, which a software renderer's frame is only when the next is drawn.
        (player.World.Host.Display as GameWindow)?.ShowDrawn();
        var figures = new Figures(Name);
        figures.AtMost(Answer, (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds, 2, "s");
        return figures.AllMet;
    }

    /// <summary>Starts the game in its window in turns with the floor's bare window, and sets the medians side by side.</summary>
    public static bool BesideFloor(PlayOptions options, int pairs)
    {
        var size = options.Size ?? (540, 960);
        var (game, floor) = (new double[pairs], new double[pairs]);
        for (var pair = 0; pair < pairs; pair++)
        {
            var (_, output) = ChildProcess.RunVerb(options, "bench-one", Name);
            var line = output.Split('\n').FirstOrDefault(line => line.Contains(Answer))
                ?? throw new PlaytestFailure($"The game did not start: {output}");
            game[pair] = double.Parse(line[(line.IndexOf(Answer, StringComparison.Ordinal) + Answer.Length)..].Trim()
                .Split(' ')[0], CultureInfo.InvariantCulture);
            floor[pair] = Floor.FirstFrame(size);
        }

        var figures = new Figures($"{Name} {size.Item1}x{size.Item2}");
        figures.Beside("START takes a click / first frame", Figures.Percentile(game, 0.5), Figures.Percentile(floor, 0.5),
            MostOverFloor, "s");
        return figures.AllMet;
    }

    [Bench("start")]
    private static void StartScreen(Player player)
    {
        player.Until("START");
        player.Wait(1);
    }
}
