/*
 * Drives whole matches into the final round and checks what its roll pays and records. Each test
 * goes through ReachBankRoll, which plays up to the coin toss and then forces the state that sends
 * the scene to FINAL_ROUND. RiggedLanes decides where the coins land, so it is created before the
 * match is entered. The outcome is read afterwards from the guest's profile or from the
 * leaderboards.
 */
using static Quorvel.Game.GAMEPLAY_DATA;
using static Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game.Tests;

public class BankRollTests
{
    private const int Pot = 12_000;

    private static GAMEPLAY_SCENE Scene => Scenes.FindComponent<GAMEPLAY_SCENE>()!;

    [Theory]
    [InlineData(WIN, true, 2 * Pot)]
    [InlineData(WIN, false, 2 * Pot)]
    [InlineData(LOSE, false, 0)]
    public void ADoubleCoinPaysTwiceThePotOnceOrNothing(MACHINE_BOARD.VALUE lane, bool speech, int prize) =>
        Isolated.Play(player =>
    {
        // The PowerDouble button clicked below spends this coin, which turns a 12,000 pot into a
        // 24,000 prize on WIN.
        player.EnsureProfile().set_num_consumable_coins(CONSUMABLE_COIN_STYLE.TYPE.GOLD_DOUBLE, 1);
        QUORVEL_SAVE_MANAGER.get_app_data().set_speech_enabled(speech);
        using var lanes = new RiggedLanes(lane);
        ReachBankRoll(player, MODE.SINGLE_PLAYER);

        player.PlayMatchUntil("TAP TO LAUNCH");
        Assert.Equal(FINAL_ROUND_MANAGER.NUM_QUESTIONS, Scene.get_current_round_manager()!.get_num_questions_asked());
        player.ClickWhenReady("PowerDouble");
        // A winner is recorded for a lost roll too, so this one wait ends both the WIN and the
        // LOSE cases.
        player.PlayMatchUntil(() => get().get_last_game_winner() != null, MatchStyle.Expert with { Fidgets = 3 });

        Assert.Equal(prize, Guest.User.last_game_winnings);
        Assert.Equal(lane == WIN ? (1, 0) : (0, 1), (Guest.User.get_bank_rolls_won(), Guest.User.get_bank_rolls_lost()));
    });

    [Fact]
    public void AMinuteOfSilenceLosesEverySlotAndNoRerollIsOffered() => Isolated.Play(player =>
    {
        ReachBankRoll(player, MODE.SINGLE_PLAYER);
        // Nothing is answered here, so the questions run out by themselves and leave LOSE on the
        // lanes.
        player.Until("TAP TO LAUNCH", 90);
        Assert.True(Scene.machine_gameplay_screen.are_all_lanes_lose());

        player.Wait(1);
        player.Tap(Screen.Size / 2);
        player.Until("Better luck next time!", 60);
    });

    [Fact]
    public void APassAndPlayWinnerRollsAgainFromAnEndLaneAndEntersTheBoardsOnce() => Isolated.Play(player =>
    {
        // The first lane only grants another roll and the second pays the undoubled pot, so each
        // board holds 12,000.
        using var lanes = new RiggedLanes(ROLL_AGAIN, WIN);
        ReachBankRoll(player, MODE.MULTIPLAYER_3_PLAYERS);
        player.PlayMatchUntil(() => get().get_last_game_winner() != null);

        var boards = QUORVEL_SAVE_MANAGER.get_stats_data_manager();
        // Assert.Single fails on a second entry as well as on none, which is what proves the score
        // is entered once.
        Assert.Equal(Pot, Assert.Single(boards.get_multiplayer_leaderboard_data_list()).get_score());
        Assert.Equal(Pot, Assert.Single(boards.get_multiplayer_total_leaderboard_data_list()).get_score());
        Assert.Equal(1, Guest.User.get_total_multiplayer_played());
    });

    /// <summary>Ends the first round at its coin toss, with the first contestant ahead.</summary>
    internal static void ReachBankRoll(Player player, MODE mode)
    {
        player.EnterMatch(mode);
        // The index stays negative until the toss has picked someone, and only then can the first
        // contestant be put in front.
        player.PlayMatchUntil(() => get().get_current_contestant_index() >= 0);
        get().set_current_contestant_index(0);
        get().get_current_contestant().set_total_cash(Pot);
        // Raising the count to the round's full number makes the round end without its questions
        // being played.
        Scene.get_current_round_manager()!.set_num_questions_asked(REMAINING_QUESTIONS_INDICATOR.NUM_QUESTIONS);
        player.Until(() => GAMEPLAY_SCENE.current_state == GAMEPLAY_SCENE.STATE.FINAL_ROUND);
    }
}
