/*
 * Shoots three reward screens, each from a state prepared beforehand: the first two tours change
 * the profile in the callback given to EnterMenus, and the last enters a league and ends its week.
 * They then click through the rewards, with short settles for passing effects and longer ones for
 * screens at rest.
 */
namespace Quorvel.Playtest;

/// <summary>The daily reward, the achievements and the end of a league's week.</summary>
internal static class RewardTours
{
    [Tour("daily-reward")]
    private static void DailyReward(Player player)
    {
        // The index counts from 0, so 1 goes with the Day2 button clicked below.
        player.EnterMenus(user => user.get_player_info()!.daily_reward = new DAILY_REWARD
        {
            unlock_epoch = 2,
            current_day_index = 1
        });
        player.Shot("ready");
        player.Click("Day2");
        player.Shot("power-coin", settle: 3);
        player.Click("CONTINUE");
        player.Shot("collected", settle: 1);
    }

    [Tour("achievements")]
    private static void Achievements(Player player)
    {
        player.EnterMenus(user =>
        {
            user.set_daily_challenges_new_progress(DAILY_CHALLENGES_DATA.ID.DC1, 1);
            user.set_daily_challenges_new_progress(DAILY_CHALLENGES_DATA.ID.DC2, 5);
            user.set_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH1, 3);
            user.increment_achievements_level(ACHIEVEMENTS_DATA.ID.ACH3);
            user.set_achievements_time_seconds(ACHIEVEMENTS_DATA.ID.ACH3, 0);
        });
        player.Click("Achievements");
        player.Until("COLLECT");
        player.Shot("list");
        // Shot early to catch the payment under way; the extra second passes before the list is
        // scrolled.
        player.Click("COLLECT");
        player.Shot("paying", settle: 0.3f);
        player.Wait(1);
        player.Wheel(-60);
        player.Shot("completed", settle: 2);
    }

    [Tour("league-result")]
    private static void LeagueResult(Player player)
    {
        // The winnings must be in place before the week ends, since its result is what the
        // promotion shot shows.
        player.EnterLeague(tier: 3, winnings: 50_000_000);
        player.EndLeagueWeek();
        player.Until(() => player.CanClick("CONTINUE"));
        player.Shot("promotion");
        player.Click("CONTINUE");
        player.Smash();
        player.Until("Close");
        player.Shot("overview", settle: 1.5f);
    }
}
