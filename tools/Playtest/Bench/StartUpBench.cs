using System.Diagnostics;
using System.Globalization;
using Quorvel.StartWatch;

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

    /// <summary>
    /// Starts the game's own executable as a player starts it, in its window, in turns with the floor's bare window, and
    /// sets the medians side by side.
    /// </summary>
    public static bool BesideFloor(PlayOptions options, int pairs)
    {
        var size = options.Size ?? (540, 960);
        var (game, floor) = (new double[pairs], new double[pairs]);
        for (var pair = 0; pair < pairs; pair++)
        {
            game[pair] = GameExecutableStart(options, size);
            floor[pair] = Floor.FirstFrame(size);
        }

        var figures = new Figures($"{Name} {size.Item1}x{size.Item2}");
        figures.Beside("START takes a click / first frame", Figures.Percentile(game, 0.5), Figures.Percentile(floor, 0.5),
            MostOverFloor, "s");
        return figures.AllMet;
    }

    /// <summary>
    /// Seconds from the start of the game's own process until START can be pressed and is on the screen: a new player's
    /// launch, in a fresh data folder, with the runtime settings and the list of methods to compile ahead that the game
    /// keeps beside itself. The process holds nothing of this tool but the small hook that watches for START and then
    /// closes the game.
    /// </summary>
    private static double GameExecutableStart(PlayOptions options, (int Width, int Height) size)
    {
        using var folder = new TemporaryFolder();
        string[] server = options.Server is { } address ? ["--server", address] : [];
        var (_, output) = ChildProcess.Run(GameExecutable.Program,
            ["--data", folder.Path, "--size", $"{size.Width}x{size.Height}", .. server], Patience,
            ("DOTNET_STARTUP_HOOKS", Path.Combine(AppContext.BaseDirectory, "Quorvel.StartWatch.dll")));
        var line = output.Split('\n').FirstOrDefault(line => line.StartsWith(StartClock.Answer, StringComparison.Ordinal))
            ?? throw new PlaytestFailure($"The game did not start: {output}");
        return double.Parse(line[StartClock.Answer.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
    }

    [Bench("start")]
    private static void StartScreen(Player player)
    {
        player.Until("START");
        player.Wait(1);
    }
}
