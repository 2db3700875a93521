using System.Diagnostics;

namespace Quorvel.Desktop;

internal static class Program
{
#if DEVELOPMENT
    private const bool IsDevelopmentBuild = true;
#else
    private const bool IsDevelopmentBuild = false;
#endif

    private static int Main(string[] arguments)
    {
        Launch.CompileAheadFromLastLaunch("Quorvel");
        try
        {
            var options = GameOptions.Parse(arguments, IsDevelopmentBuild);
            if (options.WantsHelp)
            {
                Console.WriteLine(GameOptions.Usage(IsDevelopmentBuild));
            }
            else if (Play(options) is { } reason)
            {
                Console.Error.WriteLine($"Quorvel: {reason}");
                return 1;
            }
            return 0;
        }
        catch (Exception exception) when (exception is LaunchException or DisplayException)
        {
            Console.Error.WriteLine($"Quorvel: {exception.Message}");
            return 1;
        }
    }

    /// <returns>Why the game stopped on its own, if it did.</returns>
    private static string? Play(GameOptions options)
    {
        using var launch = new Launch(options, TimeProvider.System, Random.Shared.Next());
        using var log = new LogFile(options.DataFolder);
        using var window = Launch.OpenWindow(options.Size);
        var world = launch.Start(window);
        using var sound = SoundDevice.TryOpen(Mixer.Current);
        using var signals = new QuitSignals(world);
        for (var last = Stopwatch.GetTimestamp(); !world.QuitRequested;)
        {
            var now = Stopwatch.GetTimestamp();
            world.Step((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
        }
        launch.KeepProgress();
        launch.FinishRequests();
        return world.StopReason;
    }
}
