using System.Diagnostics;

namespace Quorvel.Playtest;

/// <summary>
/// Kills the game over and over on one data folder while it saves and buys, and has each new life check what it found.
/// Then it spoils the files one at a time, and fills the disk.
/// </summary>
internal static class CrashVerb
{
    private const int KillsPerFolder = 25;
    private const int KillsPerSpoiling = 4;

    [Verb("crash N", "kill the game N times among saves and purchases, spoil its files and fill its disk; nothing may be lost")]
    private static bool Run(PlayOptions options, string[] arguments)
    {
        var kills = PlayOptions.Count(arguments, "kills");
        var watch = Stopwatch.StartNew();
        var outcomes = SeededRuns.Share(options, kills, KillsPerFolder, (seed, share) =>
        {
            try
            {
                return (true, Torment(options with { Seed = seed }, share));
            }
            catch (PlaytestFailure failure)
            {
                return (false, failure.Message);
            }
        });
        var failures = SeededRuns.Report(outcomes, "crash");
        Console.WriteLine($"{kills} kills in {watch.Elapsed.TotalSeconds:0} s, {failures} of {outcomes.Count} folders failed");
        return failures == 0;
    }

    private static string Torment(PlayOptions options, int kills)
    {
        using var folder = new TemporaryFolder();
        options = options with { Data = folder.Path };
        var draw = new Random(options.Seed);
        var seen = new List<string>();
        Live(options, "the first life", CrashLife.Begin);
        var saves = new SaveCount(0, 0);
        for (var kill = 0; kill < kills; kill++)
        {
            saves = Kill(options, draw, saves, seen);
        }
        Live(options, "the life after the last kill", CrashLife.Check, $"{saves}");

        foreach (var spoiling in Spoiling.Draw(folder.Path, draw).Take(1 + kills / KillsPerSpoiling))
        {
            using var copy = TemporaryFolder.CopyOf(folder.Path);
            spoiling.Apply(copy.Path, draw);
            Live(options with { Data = copy.Path }, $"{spoiling}", CrashLife.Survive, $"{saves}", spoiling.File);
            seen.Add($"{spoiling.Kind} file".ToLowerInvariant());
        }

        if (FullDisk.CanBeMade)
        {
            using (new FullDisk(folder.Path))
            {
                Live(options, "a full disk", CrashLife.Starve, $"{saves}");
            }
            Live(options, "the life after a full disk", CrashLife.Check, $"{saves}");
            seen.Add("full disk");
        }
        return SeededRuns.Seen(seen);
    }

    private static void Live(PlayOptions options, string what, params string[] words)
    {
        if (ChildProcess.RunVerb(options, words) is (false, var output))
        {
            throw new PlaytestFailure($"In {what}: {output}");
        }
    }

    /// <summary>The seed picks the step to die in. The very instant within that step is the operating system's.</summary>
    private static SaveCount Kill(PlayOptions options, Random draw, SaveCount saves, List<string> seen)
    {
        var steps = draw.Next(6) == 0 ? 0 : draw.Next(2, 40);
        var delay = TimeSpan.FromMilliseconds(draw.NextDouble() * (steps == 0 ? 1500 : 6));
        using var game = ChildProcess.StartVerb(options with { Seed = draw.Next() }, CrashLife.Work, $"{saves}");
        var errors = game.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (lines.Count < steps && game.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
        }
        if (lines.Count < steps || game.WaitForExit(delay))
        {
            throw new PlaytestFailure($"After a kill at \"{seen.LastOrDefault()}\": {errors.Result}");
        }
        game.Kill();
        game.WaitForExit();
        lines.AddRange(game.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        seen.Add($"killed {lines.LastOrDefault()?.Split(':')[0] ?? "starting"}");
        return lines.Aggregate(saves, (count, line) => count.After(line));
    }
}
