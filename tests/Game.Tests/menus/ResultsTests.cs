/*
 * Returns a player from finished matches and checks the results screen: what is paid and saved,
 * what playing again costs, and when full piggy slots are explained. ReturnFromMatch opens the
 * results with a chosen outcome, and UntilResultsArePaid has to pass before cash, experience or
 * buttons are judged. Tests about playing again empty the player's cash first, so that the fee
 * cannot be met.
 */
using static Quorvel.Game.Tests.Guest;

namespace Quorvel.Game.Tests;

public sealed class ResultsTests
{
    private const int Pot = 4000;

    /// <summary>
    /// One stage value serves twice: as the experience a match gives and as the cash a replay
    /// costs.
    /// </summary>
    private static int Fee => STAGE_DATA.get_cash_and_xp_earned_for_stage(STAGE_DATA.FIRST_STAGE_ID);

    /// <summary>
    /// A win pays the pot and gives a piggy bank, even with a pot of 0; a loss gives neither,
    /// though the pot was 4000.
    /// </summary>
    [Theory]
    [InlineData(true, Pot, Pot, 1)]
    [InlineData(true, 0, 0, 1)]
    [InlineData(false, Pot, 0, 0)]
    public void What_a_match_earned_is_paid_and_saved(bool won, int pot, int cash, int piggyBanks) => Isolated.Play(player =>
    {
        player.EnterMenus();
        var cashBefore = User.get_cash();
        player.ReturnFromMatch(won, pot);
        player.UntilResultsArePaid();
        player.FinishRequests();

        var saved = OnDisk!;
        Assert.Equal(cashBefore + cash, saved.player_info!.cash);
        // The experience is the same for a win and a loss.
        Assert.Equal(Fee, saved.player_info.xp);
        Assert.Equal(piggyBanks, saved.piggy_banks.Length);
        Assert.Equal((1, won ? 1 : 0), (saved.total_games_played, saved.total_games_won));
    });

    [Fact]
    public void A_refused_replay_keeps_the_match_and_reopening_pays_nothing_twice() => Isolated.Play(player =>
    {
        player.EnterMenus();
        var results = player.ReturnFromMatch(won: true, Pot);
        player.UntilResultsArePaid();
        // With no cash left the fee cannot be paid, so the replay pressed next is refused.
        User.subtract_cash(User.get_cash());
        results.press(results.play_again_button);
        Assert.True(results.is_in_progress());
        Assert.NotNull(GAMEPLAY_DATA.get().get_last_game_winner());

        // As on the return from a smash.
        Scenes.FindComponent<MENUS_SCENE>()!.move_to_next_state(MENUS_SCENE.STATE.RESULTS_MENU);
        // SHOW_BUTTONS may still be the state from the first visit, so waiting for it alone could
        // end at once. Seeing APPEAR first proves that the screen has started over.
        player.Until(() => results.results_state == RESULTS_MENU.RESULTS_STATE.APPEAR);
        player.Until(() => results.results_state == RESULTS_MENU.RESULTS_STATE.SHOW_BUTTONS);
        // The cash stays at 0 and the experience at one fee: showing the results again repeats no
        // payment.
        Assert.Equal((0, Fee, 1), (User.get_cash(), User.get_xp(), User.get_total_games_played()));
        Assert.Single(User.get_piggy_banks());
    });

    [Fact]
    public void A_player_short_of_the_fee_can_buy_cash_on_the_results_and_play_again() => Isolated.Play(player =>
    {
        player.EnterMenus(user => user.set_gold_bars(5000));
        User.subtract_cash(User.get_cash());
        var results = player.ReturnFromMatch(won: false);
        player.UntilResultsArePaid();
        foreach (var plus in (string[])["MoreGold", "MoreCash"])
        {
            player.ClickWhenReady(plus);
            player.Wait(1);
            player.ClickWhenReady("Close");
            player.Until(() => !QUORVEL_POPUP.any_active_popup());
        }

        // The fee cannot be paid yet, so this click leads to an offer of cash, and only the second
        // click starts the match.
        player.Click(results.play_again_button);
        player.Wait(1);
        player.ClickWhenReady("Option1");
        player.ClickWhenReady("Buy");
        player.Until(() => !QUORVEL_POPUP.any_active_popup());
        var cash = User.get_cash();
        player.Click(results.play_again_button);
        player.PlayMatch(MatchStyle.Hopeless);
        player.UntilResultsArePaid();
        // The hopeless match wins nothing, so the fee is the only change to the cash since the
        // purchase.
        Assert.Equal((cash - Fee, 2), (User.get_cash(), User.get_total_games_played()));
    });

    [Fact]
    public void Full_slots_are_not_explained_until_the_statistics_are_closed() => Isolated.Play(player =>
    {
        player.EnterMenus();
        player.FillPiggySlots();
        User.tutorial_shown_array[(int)TUTORIAL_DATA.ID.TUT32] = false;
        var results = player.ReturnFromMatch(won: true, Pot, rival: User.get_player_info());
        // Tried until the button can be reached, which opens the rival's statistics while the
        // results are still running.
        player.Until(() => player.TryClick(results.opponent_avatar_button));
        // Long enough for the explanation to appear if the open statistics did not hold it back.
        player.Wait(10);
        Assert.False(TUTORIAL_MANAGER.any_active_popup());

        player.Click("Close");
        player.Until(TUTORIAL_MANAGER.any_active_popup);
    });

    [Fact]
    public void Full_slots_are_explained_and_a_smash_makes_room_before_the_rating_is_asked() => Isolated.Play(player =>
    {
        player.EnterMenus();
        player.FillPiggySlots();
        User.tutorial_shown_array[(int)TUTORIAL_DATA.ID.TUT32] = false;
        User.total_games_played = 4;
        player.ReturnFromMatch(won: true, Pot);
        player.Until(TUTORIAL_MANAGER.any_active_popup);
        player.Wait(1);
        player.Click("PiggySlot1");
        player.UntilIdleIn(MENUS_SCENE.STATE.PIGGY_SMASH);
        // No rating question may cover the smash; it has to wait until the player is back.
        Assert.False(QUORVEL_POPUP.any_active_popup());

        player.Smash();
        player.Until("Having Fun?");
        // The smash has freed a slot, and the fourth place, index 3, now holds the silver piggy
        // bank.
        Assert.Equal(PIGGY_BANK.TYPE.SILVER, User.get_piggy_banks()[3].get_type());
        Assert.True(User.get_tutorial_shown(TUTORIAL_DATA.ID.TUT32));
    });
}
