/*
 * Plays a MiddlingPlayer through simulated days, prints a row for each and judges the progress
 * against set bounds. The managers must be loaded before LocalProfile.Create, and time passes only
 * by moving the clocks after each visit. The verb succeeds only if all four figures are met.
 */
namespace Quorvel.Playtest;

/// <summary>Tries the shipped tables on a month of ordinary play.</summary>
internal static class EconomyVerb
{
    private const int Days = 30;

    /// <summary>Ten matches a day, over a morning, a midday and an evening visit.</summary>
    private static readonly (int Matches, int HoursToNext)[] Visits = [(3, 5), (3, 6), (4, 13)];

    [Verb("economy", "play 30 days of a middling player on the real tables, and print the progress")]
    private static bool Run(PlayOptions options, string[] arguments)
    {
        using var game = new Player(options with { Scene = null, Window = false });
        MANAGERS_LOADER.load_after_launch();
        MANAGERS_LOADER.load_for_menus();
        var user = LocalProfile.Create();
        var player = new MiddlingPlayer(user);
        List<(int Stage, int Upgrades)> days = [];
        Console.WriteLine("day  level  stage                   cash   gold  coins  upgrades  power coins");
        while (days.Count < Days)
        {
            // The hours of the visits must add up to 24 (5 + 6 + 13) for one row to stand for one
            // day.
            foreach (var (matches, hoursToNext) in Visits)
            {
                player.Visit(matches);
                LocalProfile.PassTime(game, TimeSpan.FromHours(hoursToNext));
            }
            game.FailOnProblems();
            var stage = STAGE_DATA.get_highest_unlocked_stage_index();
            // The stage index counts from zero, hence the 1 added; the upgrades are a running
            // total, not the day's own.
            days.Add((stage + 1, player.Upgrades));
            Console.WriteLine(
                $"{days.Count,3}  {user.get_level(),5}  {stage + 1,2} {(STAGE_DATA.STAGE_ID)stage,-13} {user.get_cash(),11:N0} "
                + $"{user.get_gold_bars(),6}  {user.get_collected_coins().Length,5}  {player.Upgrades,8}  "
                + $"{user.get_total_consumable_coins(),11}");
        }

        var figures = new Figures("economy");
        figures.AtLeast("stages open after a day", days[0].Stage, 2, "");
        figures.AtLeast("stages open after the month", days[^1].Stage, 6, "");
        figures.AtLeast("upgrades after two days", days[1].Upgrades, 1, "");
        // No slack here: a single broke visit among the 90 fails the verb.
        figures.AtMost("visits broke after the free roll", player.VisitsLeftBroke, 0, "");
        return figures.AllMet;
    }
}
