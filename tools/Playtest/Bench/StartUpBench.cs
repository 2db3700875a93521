using System.Diagnostics;

namespace Quorvel.Playtest;

/// <summary>How long a new player waits, and what the start screen costs to show.</summary>
internal static class StartUpBench
{
    public const string Name = "start-up";

    /// <summary>From the start of this process until START can be pressed, with every frame drawn and none hurried.</summary>
    public static bool Measure(PlayOptions options)
    {
        using var player = new Player(options);
        (player.World.Host.Display as OffscreenDisplay)?.DrawsEveryFrame = true;
        var frame = Stopwatch.StartNew();
        player.FrameEnded += () =>
        {
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, Player.FrameSeconds - frame.Elapsed.TotalSeconds)));
            frame.Restart();
        };
        player.Until(() => player.CanClick("START"));

        var figures = new Figures(Name);
        figures.AtMost(
            "start screen takes input after", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds, 2, "s");
        return figures.AllMet;
    }

    [Bench("start")]
    private static void StartScreen(Player player)
    {
        player.Until("START");
        player.Wait(1);
    }
}
