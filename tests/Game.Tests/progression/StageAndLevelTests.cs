/*
 * Presses through the stage menu and the level-up reward as a player would, then checks cash, gold
 * and state. Isolated.Play hands each test the player it steers. The user's level, cash or
 * multiplier is set first, because the expected results are measured from that start.
 */
using Quorvel.StandIns;
using static Quorvel.Game.MENUS_SCENE;
using static Quorvel.Game.STAGE_DATA;
using static Quorvel.Game.Tests.Guest;

namespace Quorvel.Game.Tests;

public sealed class StageAndLevelTests
{
    [Fact]
    public void A_new_stage_unlocks_after_its_level_and_takes_exactly_its_fee() => Isolated.Play(player =>
    {
        // One level short, so the single LevelUp below reaches the level that Germany needs.
        player.EnterMenus(user => user.get_player_info()!.level = get_min_level_for_stage(STAGE_ID.GERMANY) - 1);
        player.LevelUp();
        player.UntilResultsArePaid();
        player.Click("HOME");
        player.UntilIdleIn(STATE.STAGE_SELECTION);
        player.Until("Play2");
        Assert.False(any_stage_just_unlocked());

        // Dragging left from 80% to 30% of the width brings up the stage after Germany, which is
        // still locked.
        player.Drag(Screen.Size * new Vector2(0.8f, 0.7f), Screen.Size * new Vector2(0.3f, 0.7f), frames: 30);
        player.Wait(1);
        Assert.True(player.Sees($"LEVEL {get_min_level_for_stage(STAGE_ID.INDIA)}"));
        Assert.False(player.CanClick("PLAY"));
        player.Click("PreviousStage");
        player.Wait(1);

        var fee = get_cash_and_xp_earned_for_stage(STAGE_ID.GERMANY);
        // Leaves exactly the fee, so ending at 0 also shows that the second press of Play2 took
        // nothing more.
        User.subtract_cash(User.get_cash() - fee);
        player.Click("Play2");
        player.TryClick("Play2");
        player.Until(() => current_state == STATE.MATCHMAKING_SCREEN);
        Assert.Equal((0, STAGE_ID.GERMANY), (User.get_cash(), User.get_last_stage_played()));
    });

    [Fact]
    public void A_player_who_is_short_is_asked_for_the_whole_fee() => Isolated.Play(player =>
    {
        player.EnterMenus();
        var fee = get_cash_and_xp_earned_for_stage(STAGE_ID.UK);
        // Holding the fee less 1, the player must be asked for the whole fee, not for the missing
        // 1.
        User.subtract_cash(User.get_cash() - fee + 1);
        var asked = new List<long>();
        STAGE_SELECTION.not_enough_cash_delegate += asked.Add;

        player.Click("PLAY");
        player.ClickWhenReady("Play1");
        player.Wait(1);

        Assert.Equal([fee], asked);
        Assert.Equal((fee - 1, STATE.STAGE_SELECTION), (User.get_cash(), current_state));
    });

    [Theory]
    [InlineData("watched", 30, 2f)]
    [InlineData("declined", 10, 4f)]
    [InlineData("skipped", 10, 4f)]
    [InlineData("not offered", 10, 3.5f)]
    public void A_level_up_pays_once_however_it_is_left(string advert, int gold, float multiplier) => Isolated.Play(player =>
    {
        // 3.5 is offered as ×3, so watching pays 3 × 10 = 30. The multiplier then drops to 2,
        // rises to 4 when refused or skipped, and stays when not offered.
        player.EnterMenus(user => user.set_reward_video_for_level_up_multiplier(3.5f));
        var before = User.get_gold_bars();
        if (advert == "not offered")
        {
            LocalServices.Current!.Faults.Add(Fault.AdvertsNotReady);
        }
        player.LevelUp();
        if (advert is "watched" or "skipped")
        {
            player.Click("×3 Gold");
            player.Until("SKIP");
        }
        if (advert == "skipped")
        {
            player.Click("SKIP");
        }

        player.UntilResultsArePaid();

        Assert.Equal((before + gold, multiplier), (OnDisk!.player_info!.gold_bars, User.reward_video_for_level_up_multiplier));
    });
}
