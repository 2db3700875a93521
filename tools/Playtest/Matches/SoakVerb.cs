using System.Diagnostics;

namespace Quorvel.Playtest;

/// <summary>Plays one long evening by the pointer, from the start screen on, with the menus between the matches.</summary>
internal static class SoakVerb
{
    /// <summary>By this match every cache has filled, so whatever grows afterwards is a leak.</summary>
    private const int SettledAfter = 20;

    /// <summary>How often, in frames, to note the screen that the game is on.</summary>
    private const int ScreenGlance = 15;

    [Verb("soak N", "N matches in one sitting, across the modes, stages and settings; none may hang, miscount or leak")]
    private static bool Run(PlayOptions options, string[] arguments)
    {
        var count = PlayOptions.Count(arguments, "matches");
        var watch = Stopwatch.StartNew();
        var draw = new Random(options.Seed);
        var seen = new Dictionary<string, int>();
        using var player = new Player(options);
        Census? settled = null;
        var (screens, newScreens) = (new SortedSet<string>(), new List<string>());
        player.FrameEnded += () =>
        {
            if (Time.Frame % ScreenGlance == 0)
            {
                newScreens.AddRange(WayHome.Whereabouts().Where(screens.Add));
            }
        };
        for (var match = 1; match <= count; match++)
        {
            var plan = new SoakPlan(match, draw);
            List<string> kinds;
            try
            {
                kinds = [.. plan.Play(player)];
            }
            catch (PlaytestFailure failure)
            {
                throw new PlaytestFailure(
                    $"{failure.Message}\nMatch {match}: {plan}\nReplay it with: ./playtest soak {match} --seed {options.Seed}");
            }
            kinds.ForEach(kind => seen[kind] = seen.GetValueOrDefault(kind) + 1);

            // A long sitting says as it goes what it has met, so that a run cut short still tells.
            Console.WriteLine($"Match {match} over at {player.Played:h\\:mm\\:ss} of game time: {plan}");
            Console.WriteLine($"  with: {string.Join(", ", kinds.Order())}");
            Console.WriteLine($"  new screens: {string.Join(", ", newScreens)}");
            newScreens.Clear();
            if (match % SettledAfter == 0 && match < count)
            {
                var census = TakeCensus(player, match);
                settled ??= census;
            }
        }
        var hasLeaked = TakeCensus(player, count) is var last && settled is not null && last.HasLeakedSince(settled);
        Console.WriteLine($"Matches with: {SeededRuns.Tally(seen)}");
        Console.WriteLine($"Screens met: {string.Join(", ", screens)}");
        Console.WriteLine($"{count} matches in {watch.Elapsed.TotalSeconds:0} s"
            + (hasLeaked ? $"; LEAKING since match {SettledAfter} (seed {options.Seed})" : ""));
        return !hasLeaked;
    }

    /// <summary>Always in freshly loaded menus, since screens fill their lists only once they have been visited.</summary>
    private static Census TakeCensus(Player player, int match)
    {
        MENUS_SCENE.load_scene(only_loading_matchmaking: false, reset_sound_infos: true);
        player.Frames(2);
        player.GoHome();
        player.FinishRequests();
        player.Link.Forget();
        var census = Census.Take();
        Console.WriteLine($"After match {match}: {census}");
        return census;
    }
}
