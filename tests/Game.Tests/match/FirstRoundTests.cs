/*
 * Plays the first round through its real screens and checks turns, clocks, lane effects, power
 * coins and layout. EnterMatchAt starts a match at a chosen contestant, number of coins used and
 * cash per seat, while EnterMatch starts from the opening. RiggedLanes fixes where coins land, and
 * the tests wait for texts or states before they read the results. The small properties at the top
 * look up the live scene at each use, so they need a match in progress.
 */
using static Quorvel.Game.GAMEPLAY_DATA;
using static Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game.Tests;

public class FirstRoundTests
{
    private const int Human = 0;
    private const int Computer = 1;
    /// <summary>
    /// Passed as the number of coins already used, it leaves one more to play, and the count stands
    /// at 7 when the round ends.
    /// </summary>
    private const int LastCoin = 6;

    private static BASE_ROUND_MANAGER Round => Scenes.FindComponent<GAMEPLAY_SCENE>()!.get_current_round_manager()!;

    private static QUORVEL_COUNTDOWN_TIMER Clock => Round.widgets.first_round_countdown_timer;

    private static bool AnswersAreOpen =>
        Round.widgets.qa_controller_portrait.current_state == IN_GAME_QA_CONTROLLER.STATE.WAITING_FOR_ANSWER_SELECTED;

    /// <summary>
    /// Builds a new array in seat order at each read, human first in a single-player match, so
    /// waits that use it see the current totals.
    /// </summary>
    private static int[] Cash => [.. get().get_contestants().Select(contestant => contestant.get_total_cash())];

    [Fact]
    public void ARerolledCoinLeavesItsBucketAtOnce() => Isolated.Play(player =>
    {
        player.EnsureProfile().set_num_consumable_coins(CONSUMABLE_COIN_STYLE.TYPE.SILVER_REROLL, 1);
        using var lanes = new RiggedLanes { Afterwards = CASH_1000 };
        player.EnterMatch();
        player.PlayMatchUntil("You go");
        // No lanes are queued, so Afterwards decides each landing and can be switched between
        // rolls: cash for the opening, then the bankrupt lane that brings up the reroll offer.
        lanes.Afterwards = BANKRUPT;
        player.PlayMatchUntil("UNLUCKY");
        // The landed coin is kept in a variable because the machine's current coin may be another
        // one once the reroll starts.
        var landed = Scenes.FindComponent<MACHINE>()!.get_current_coin()!;
        Assert.True(landed.Node.ActiveInTree);

        lanes.Afterwards = CASH_1000;
        player.ClickWhenReady("USE");
        player.Until(() => get().get_current_coin_type() == MACHINE.COIN_TYPE.REROLL);
        Assert.False(landed.Node.ActiveInTree);
    });

    [Fact]
    public void TheClockBringsItsMusicAndEndsTheTurnOnceEvenWithTheCoinListOpen() => Isolated.Play(player =>
    {
        // The only coin is cooling down, so the list offers one for sale, and closing it asks for the clock again.
        player.EnsureProfile().add_collectable_coin("4");
        player.EnsureProfile().use_coin("4");
        using var lanes = new RiggedLanes(CASH_1000);
        // Counting the time-outs, rather than noting that one happened, catches a clock that is
        // started again when the list closes and ends the turn twice.
        var timeOuts = 0;
        COUNTDOWN_TIMER.countdown_timer_finished_delegate += _ => timeOuts++;
        player.EnterMatchAt(Human, coinsUsed: 0, 500, 500);

        player.PlayMatchUntil(() => AnswersAreOpen);
        Assert.Equal(SOUND_STYLE.MUSIC_ID.SINGLE_PLAYER_COUNTDOWN, SOUND_MANAGER.get().current_intro_music_playing);
        player.ClickWhenReady("CoinHelp");
        player.Until("It's your opponent's turn.", 45);

        Assert.Equal(1, timeOuts);
        // The coin landed on CASH_1000, but no right answer followed, so neither total moves.
        Assert.Equal([500, 500], Cash);
    });

    [Fact]
    public void TheQuestionAfterARefusedRerollHasNoClock() => Isolated.Play(player =>
    {
        player.EnsureProfile().add_collectable_coin("4");
        using var lanes = new RiggedLanes(CASH_1000, CASH_1000);
        // Five coins are used, so this roll is followed by one more question, the one that must
        // come without a clock.
        player.EnterMatchAt(Human, LastCoin - 1, 500, 90_000);

        player.PlayMatchUntil("REROLL?");
        Assert.InRange(Clock.get_num_seconds_left(), 1, 30);
        player.PlayMatchUntil(() => AnswersAreOpen);
        // The clock showed at most 30 seconds at the offer, so one still running would have closed
        // the answers within these 35.
        player.Wait(35);

        Assert.True(AnswersAreOpen);
        Assert.False(Clock.is_countdown_active());
    });

    [Theory]
    [InlineData("UsePowerCoin", 2)]
    [InlineData("Close", 1)]
    public void TheComputersEmptyStealUsesOneCoinWhetherOrNotItIsRerolled(string choice, int rolls) => Isolated.Play(player =>
    {
        player.EnsureProfile().set_num_consumable_coins(CONSUMABLE_COIN_STYLE.TYPE.SILVER_REROLL, 1);
        using var lanes = new RiggedLanes(STEAL, HALF);
        // The human has 0 and the computer 800, so the steal takes nothing. If the reroll then
        // halves the 800, the computer still leads.
        player.EnterMatchAt(Computer, LastCoin, 0, 800);

        player.PlayMatchUntil("FORCE REROLL?");
        player.ClickWhenReady(choice);
        player.Until(SINGLE_PLAYER_FIRST_ROUND_MANAGER.ROUND_FINISHED_LOST_INFO_STRING, 60);

        Assert.Equal(LastCoin + 1, Round.get_num_questions_asked());
        // A forced reroll uses both queued lanes and leaves 2 - 2 = 0, while closing the offer
        // leaves HALF unplayed, 2 - 1 = 1.
        Assert.Equal(2 - rolls, lanes.Left);
        player.PlayMatchUntil(() => get().get_last_game_winner() != null);
        Assert.True(get().get_last_game_winner()!.is_cpu_player());
        // The computer's win ends the match in the first round, with no final round entered.
        Assert.Equal(GAMEPLAY_SCENE.STATE.FIRST_ROUND, GAMEPLAY_SCENE.current_state);
        Assert.Equal(37.5f, Guest.User.get_single_player_difficulty());
    });

    // The road that docs/architecture.md describes: the lane's cash waits for the right answer and the podium's close-up.
    [Fact]
    public void ACashLanePaysOnlyOnceTheRightAnswerHasBroughtUpThePodium() => Isolated.Play(player =>
    {
        using var lanes = new RiggedLanes(CASH_1000);
        player.EnterMatchAt(Human, coinsUsed: 0, 0, 0);
        List<string> stops = [];
        // Each stop records the cash at that instant, so a payment made too early would show 1000
        // in one of the first two entries.
        BUCKET.coin_collided_with_bucket_delegate += _ => stops.Add($"bucket {Cash[Human]}");
        IN_GAME_QA_CONTROLLER.finished_delegate += right => stops.Add($"answered {(right ? "right" : "wrong")} {Cash[Human]}");
        CURRENT_PODIUM_VIEW_CONTROLLER.appear_finish_delegate += () => stops.Add($"podium {Cash[Human]}");

        player.PlayMatchUntil(() => Cash[Human] != 0);

        Assert.Equal(["bucket 0", "answered right 0", "podium 1000"], stops);
    });

    /// <summary>
    /// The lane's effect is applied twice: 10,000 halves to 5,000 and then to 2,500, while a double
    /// steal takes 2 x 4,000 and gives 18,000.
    /// </summary>
    [Theory]
    [InlineData(HALF, 2_500, 4_000)]
    [InlineData(STEAL, 18_000, 0)]
    public void TheDoubleCoinDoublesWhatTheLaneDoes(MACHINE_BOARD.VALUE lane, int mine, int theirs) => Isolated.Play(player =>
    {
        player.EnsureProfile().set_num_consumable_coins(CONSUMABLE_COIN_STYLE.TYPE.SILVER_DOUBLE, 1);
        // The double coin is rolled into ROLL_AGAIN first, so the doubling has to last until the
        // lane that counts, and the two rolls must count as one question.
        using var lanes = new RiggedLanes(ROLL_AGAIN, lane);
        player.EnterMatchAt(Human, coinsUsed: 0, 10_000, 4_000);

        player.ClickWhenReady("PowerDouble");
        // Waiting for the first change of cash stops the match before later turns can alter the
        // totals.
        player.PlayMatchUntil(() => Cash[Human] != 10_000);

        Assert.Equal([mine, theirs], Cash);
        Assert.Equal(1, Round.get_num_questions_asked());
        Assert.Equal(0, Guest.User.get_num_consumable_coins(CONSUMABLE_COIN_STYLE.TYPE.SILVER_DOUBLE));
    });

    [Fact]
    public void EachContestantIsAtTheirOwnPodiumFromTheOpeningShot() => Isolated.Play(player =>
    {
        player.EnterMatch(MODE.MULTIPLAYER_3_PLAYERS);
        player.Wait(0.5f);

        var podiums = Scenes.FindComponent<MACHINE_GAMEPLAY_SCREEN>()!.all_podiums_view_controller.podiums;
        // FindIndex gives the first active face on each podium, or -1 if none shows, so podium 0
        // must show face 0, and so on.
        Assert.Equal(
            [0, 1, 2],
            podiums.Select(podium => Array.FindIndex(podium.avatar!.podium_sprite_renderers, face => face.Node.Active)));
    });

    [Fact]
    public void ATieAfterTheLastCoinIsPlayedOff() => Isolated.Play(player =>
    {
        using var lanes = new RiggedLanes(CASH_1000, CASH_1000);
        // The last coin adds 1,000 to 500 and makes it 1,500 each. The second queued lane then
        // settles the play-off at 2,500.
        player.EnterMatchAt(Human, LastCoin, 500, 1_500);

        player.PlayMatchUntil("PASS");
        Assert.Equal([1_500, 1_500], Cash);
        player.PlayMatchUntil(() => GAMEPLAY_SCENE.current_state == GAMEPLAY_SCENE.STATE.FINAL_ROUND);

        Assert.Equal([2_500, 1_500], Cash);
        Assert.Equal(Human, get().get_current_contestant_index());
    });

    [Fact]
    public void ThePassedTurnTakesTheQuestionCountAwayWithThePanel() => Isolated.Play(player =>
    {
        using var lanes = new RiggedLanes { Afterwards = CASH_1000 };
        player.EnterMatch(MODE.MULTIPLAYER_2_PLAYERS);
        player.PlayMatchUntil("PASS");
        // The node is held from before the pass, so the later check looks at the same indicator
        // whatever the round does with its panel.
        var count = Round.widgets.questions_indicator.Node;
        Assert.True(count.ActiveInTree);

        player.ClickWhenReady("PASS");
        player.Until("it's your turn");

        Assert.False(count.ActiveInTree);
        Assert.Equal(1, get().get_current_contestant_index());
    });

    [Fact]
    public void PauseStopsTheShowAndQuittingLeavesNoWinner() => Isolated.Play(player =>
    {
        player.EnterMatch(MODE.MULTIPLAYER_2_PLAYERS);
        player.PlayMatchUntil("goes first");
        player.Click("Pause");
        // The announcement would give way to the next step if time ran on, so still seeing it
        // after ten seconds shows that the show stands still.
        player.Wait(10);
        Assert.True(player.Sees("goes first"));
        player.Click("RESUME");

        player.Until("TAP TO LAUNCH");
        player.Click("Pause");
        player.ClickWhenReady("QUIT");
        player.Until(() => !get().is_in_game());

        Assert.Null(get().get_last_game_winner());
        // Quitting from the pause must set time running again, or whatever scene follows would
        // stand still.
        Assert.Equal(1, Time.Scale);
    });

    /// <summary>
    /// The gold counter comes in over the scores while a power coin is on sale, and they get their room back after.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "Close")]
    [InlineData(540, 960, "UsePowerCoin")]
    [InlineData(1280, 720, "Close")]
    public void ThePlatesGiveTheGoldRoomWhileAPowerCoinIsOnSale(int width, int height, string choice) => Isolated.Play(player =>
    {
        var user = player.EnsureProfile();
        user.set_gold_bars(100);
        // With no rocket in stock, the button opens the offer to buy one instead of using it.
        user.set_num_consumable_coins(CONSUMABLE_COIN_STYLE.TYPE.SILVER_ROCKET, 0);
        player.EnterMatchAt(Human, coinsUsed: 0, 500, 500);
        var scores = (Box)Round.widgets.player_avatar.Node.Parent!;
        var rows = scores.Node.Child("Indicators")!;

        player.Until("TAP TO LAUNCH");
        player.ClickWhenReady("PowerRocket");
        player.Until("BUY ONE?");
        player.Wait(1);
        // The plates move up only when the screen is taller than wide, as at 540 x 960. At 1280 x
        // 720 they must not, though the indicator rows fade out both ways.
        Assert.Equal(width < height, scores.Shift.Y < 0);
        Assert.Equal(0, rows.Opacity);

        // Turned while the offer is open, the plates go where that way up wants them.
        player.Resize(height, width);
        player.Wait(0.1f);
        Assert.Equal(height < width, scores.Shift.Y < 0);
        player.Resize(width, height);
        player.Wait(0.1f);
        Assert.Equal(width < height, scores.Shift.Y < 0);

        player.Click(choice);
        player.Wait(3);
        // Buying and closing must both undo the shift and the fade, and only buying may change the
        // gold.
        Assert.Equal(Vector2.Zero, scores.Shift);
        Assert.Equal(1, rows.Opacity);
        Assert.Equal(choice == "Close" ? 100 : 100 - USE_CONSUMABLE_POPUP.get_cost(CONSUMABLE_COIN_STYLE.TYPE.SILVER_ROCKET),
            user.get_gold_bars());
    }, new PlayOptions { Size = (width, height) });
}
