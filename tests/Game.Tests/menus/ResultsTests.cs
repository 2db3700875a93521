using static Quorvel.Game.Tests.Guest;

namespace Quorvel.Game.Tests;

public sealed class ResultsTests
{
    private const int Pot = 4000;

    private static int Fee => STAGE_DATA.get_cash_and_xp_earned_for_stage(STAGE_DATA.FIRST_STAGE_ID);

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
        User.subtract_cash(User.get_cash());
        results.press(results.play_again_button);
        Assert.True(results.is_in_progress());
        Assert.NotNull(GAMEPLAY_DATA.get().get_last_game_winner());

        // As on the return from a smash.
        Scenes.FindComponent<MENUS_SCENE>()!.move_to_next_state(MENUS_SCENE.STATE.RESULTS_MENU);
        player.Until(() => results.results_state == RESULTS_MENU.RESULTS_STATE.APPEAR);
        player.Until(() => results.results_state == RESULTS_MENU.RESULTS_STATE.SHOW_BUTTONS);
        Assert.Equal((0, Fee, 1), (User.get_cash(), User.get_xp(), User.get_total_games_played()));
        Assert.Single(User.get_piggy_banks());
    });
}
