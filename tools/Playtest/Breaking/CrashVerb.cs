using System.Diagnostics;
using System.Text.Json;
using Quorvel.StandIns;

namespace Quorvel.Playtest;

/// <summary>
/// Kills the game over and over on one data folder while it saves and buys, and has each new life check what it found.
/// Then it spoils the files one at a time, and fills the disk.
/// </summary>
internal static class CrashVerb
{
    private const int KillsPerFolder = 25;
    private const int KillsPerSpoiling = 4;
    private const int KillsPerResults = 5;

    /// <summary>The results of a match take some seconds, a level-up more; a kill falls within the first of them.</summary>
    private const int ResultsSeconds = 9;

    /// <summary>How long a death during start-up may come after the start, in milliseconds.</summary>
    private const double StartUpHeadless = 1500;
    private const double StartUpInGame = 4000;

    /// <summary>
    /// When, after the press, a death during a purchase may come, in milliseconds. The sheet takes about 0.3 s.
    /// </summary>
    private const double PurchaseEarliest = 200;
    private const double PurchaseSpread = 250;

    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(90);

    [Verb("crash N",
        "kill the game's executable N times among saves and purchases (on Xvfb if there is no display), "
        + "spoil its files and fill its disk; nothing may be lost")]
    private static bool Run(PlayOptions options, string[] arguments)
    {
        var kills = PlayOptions.Count(arguments, "kills");
        var watch = Stopwatch.StartNew();
        using var game = GameExecutable.Find();
        Console.WriteLine(game is null
            ? "There is no display and no Xvfb, so the kills fall on this tool's own copies of the game."
            : $"The kills fall on the game's executable, in windows on {game.Display}.");
        var outcomes = SeededRuns.Share(options, kills, KillsPerFolder, (seed, share) =>
        {
            try
            {
                return (true, Torment(options with { Seed = seed }, share, game));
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

    private static string Torment(PlayOptions options, int kills, GameExecutable? game)
    {
        using var folder = new TemporaryFolder();
        options = options with { Data = folder.Path };
        var draw = new Random(options.Seed);
        var seen = new List<string>();

        // The game's own lives run on the system's clock, so the tool's lives keep to it too.
        if (game is not null)
        {
            RunClockFromNow(folder.Path);
        }
        Live(options, "the first life", CrashLife.Begin);
        var saves = new SaveCount(0, 0);
        for (var kill = 0; kill < kills; kill++)
        {
            saves = game is not null
                ? Kill(draw, saves, seen, StartUpInGame,
                    (count, seed) => game.Start(folder.Path, CrashDrill.Words(false, count, seed)))
                : Kill(draw, saves, seen, StartUpHeadless,
                    (count, seed) => ChildProcess.StartVerb(options with { Seed = seed }, CrashLife.Work, $"{count}"));
            if (LeftToConfirm(folder.Path))
            {
                seen.Add("a charge left to confirm");
            }
        }
        if (game is not null)
        {
            LiveInGame(game, folder.Path, "the game's life after the last kill", saves);
            RunClockFromNow(folder.Path);
        }
        Live(options, "the life after the last kill", CrashLife.Check, $"{saves}");

        for (var kill = 0; kill < 1 + (kills / KillsPerResults); kill++)
        {
            var allowed = KillOnResults(options, draw, saves, seen);
            Live(options, "the life after a kill on the results", [CrashLife.CheckMatch, $"{saves}", .. allowed]);
        }

        // The server has the player too: with the earlier copy gone as well, the record comes back from there.
        using (var copy = TemporaryFolder.CopyOf(folder.Path))
        {
            var spoiling = new Spoiling(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME, Spoiling.Damage.Truncated);
            spoiling.Apply(copy.Path, draw);
            File.WriteAllBytes(Path.Combine(copy.Path, Files.PreviousOf(spoiling.File)), []);
            Live(options with { Data = copy.Path }, "a truncated user_data and an emptied earlier copy", CrashLife.Survive,
                $"{saves}", spoiling.File);
            seen.Add("user_data and its earlier copy spoilt");
        }

        // And with no room on the disk for the server's copy: the life after must still find the same player.
        if (FullDisk.CanBeMade)
        {
            using var copy = TemporaryFolder.CopyOf(folder.Path);
            var spoiling = new Spoiling(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME, Spoiling.Damage.Truncated);
            spoiling.Apply(copy.Path, draw);
            File.WriteAllBytes(Path.Combine(copy.Path, Files.PreviousOf(spoiling.File)), []);
            using (new FullDisk(copy.Path))
            {
                Live(options with { Data = copy.Path }, "both copies of user_data spoilt on a full disk", CrashLife.Survive,
                    $"{saves}", spoiling.File);
            }
            Live(options with { Data = copy.Path }, "the life after both copies were spoilt on a full disk", CrashLife.Survive,
                $"{saves}", spoiling.File);
            seen.Add("user_data and its earlier copy spoilt on a full disk");
        }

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

    /// <summary>Starts the game's executable, which checks what it finds and quits.</summary>
    private static void LiveInGame(GameExecutable executable, string folder, string what, SaveCount saves)
    {
        using var game = executable.Start(folder, CrashDrill.Words(true, saves, 0));
        var (output, errors) = (game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
        if (!game.WaitForExit(HangLimit))
        {
            game.Kill(entireProcessTree: true);
            throw new PlaytestFailure(
                $"In {what}: still running after {HangLimit.TotalSeconds} s.\n{output.Result}{errors.Result}");
        }
        if (game.ExitCode != 0)
        {
            throw new PlaytestFailure($"In {what}: {output.Result}{errors.Result}");
        }
    }

    /// <summary>The seed picks the step to die in. The very instant within that step is the operating system's.</summary>
    private static SaveCount Kill(Random draw, SaveCount saves, List<string> seen, double startUp,
        Func<SaveCount, int, Process> start)
    {
        var steps = draw.Next(6) == 0 ? 0 : draw.Next(2, 40);

        // The few milliseconds after a random step seldom fall within a purchase, which is charged and granted as the
        // store's sheet finishes hiding. So one kill in three waits for a press on the sheet, and dies around that end.
        var inPurchase = steps > 0 && draw.Next(3) == 0;
        var delay = TimeSpan.FromMilliseconds(steps == 0 ? draw.NextDouble() * startUp
            : inPurchase ? PurchaseEarliest + (draw.NextDouble() * PurchaseSpread) : draw.NextDouble() * 6);
        using var game = start(saves, draw.Next());
        var hung = false;
        using var watchdog = new Timer(_ =>
        {
            hung = true;
            Stop(game);
        }, null, HangLimit, Timeout.InfiniteTimeSpan);
        var errors = game.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while ((lines.Count < steps || (inPurchase && lines[^1] != CrashLife.Buying))
            && game.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
        }
        if (hung || lines.Count < steps || game.WaitForExit(delay))
        {
            var what = hung ? $"hung for {HangLimit.TotalSeconds} s" : "ended by itself";
            throw new PlaytestFailure($"After a kill at \"{seen.LastOrDefault()}\", the next life {what}: "
                + $"{string.Join('\n', lines.TakeLast(3))}\n{errors.Result}");
        }
        game.Kill();
        game.WaitForExit();
        lines.AddRange(game.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        seen.Add($"killed {lines.LastOrDefault()?.Split(':')[0] ?? "starting"}");
        return lines.Aggregate(saves, (count, line) => count.After(line));
    }

    /// <summary>
    /// Kills a life on the results of a match that it decided, at one of their seconds, or before the match is decided.
    /// Gives what the next life may find: the figures before the match, after it, or, once it was decided, only after.
    /// </summary>
    private static string[] KillOnResults(PlayOptions options, Random draw, SaveCount saves, List<string> seen)
    {
        var seconds = draw.Next(-1, ResultsSeconds);
        using var game = ChildProcess.StartVerb(options with { Seed = draw.Next() }, CrashLife.Results, $"{saves}");
        var errors = game.StandardError.ReadToEndAsync();
        var (before, expected, after) = ((string?)null, "", (string?)null);
        using (var watchdog = new Timer(_ => Stop(game), null, HangLimit, Timeout.InfiniteTimeSpan))
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                var words = line.Split(':');
                (before, expected) = words[0] == CrashLife.Deciding ? (words[1], words[2]) : (before, expected);
                after = words[0] == CrashLife.Decided ? words[1] : after;
                if ((seconds < 0 && before != null) || (words[0] == CrashLife.OnResults && int.Parse(words[1]) >= seconds))
                {
                    break;
                }
            }
        }
        if (before is null || game.HasExited)
        {
            throw new PlaytestFailure($"A life on the results ended before it was killed:\n{errors.Result}");
        }
        game.Kill();
        game.WaitForExit();
        if (after is not null && after != expected)
        {
            throw new PlaytestFailure($"A match that began at {before} was decided at {after}, not {expected}.");
        }
        seen.Add(seconds < 0 ? "killed deciding a match" : "killed on the results");
        return seconds < 0 ? [before, expected] : [expected];
    }

    private static void Stop(Process game)
    {
        try
        {
            game.Kill();
        }
        catch (Exception exception) when (exception is InvalidOperationException or ObjectDisposedException)
        {
            // It has ended already.
        }
    }

    /// <summary>
    /// Whether the store has taken money for a pack that the game has not yet confirmed: the next life owes it.
    /// </summary>
    private static bool LeftToConfirm(string folder)
    {
        var ledger = Path.Combine(folder, ServiceFiles.PathOf(ServiceFiles.StoreLedger));
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(ledger));
            return json.RootElement.GetProperty("unconfirmed").GetArrayLength() > 0;
        }
        catch (Exception exception) when (exception is IOException or JsonException or KeyNotFoundException)
        {
            throw new PlaytestFailure($"After a kill, the store's ledger cannot be read: {exception.Message}");
        }
    }

    /// <summary>Sets the clock that the tool's lives read from the data folder.</summary>
    private static void RunClockFromNow(string folder) => File.WriteAllText(
        Path.Combine(folder, Player.ClockFile),
        DateTimeOffset.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
}
