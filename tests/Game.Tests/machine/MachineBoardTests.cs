/*
 * Checks what the board's values are worth, where they are laid out and how they are spelled. The
 * first test asks the static lookups directly, after setting the contestants' cash by hand. The
 * others take the board from a MachineRig in an empty world, change it through its own methods and
 * read the outcome from the lanes' values or labels. Lane order matters throughout: Values returns
 * the buckets by index, and the final round treats the two outer lanes differently from the eight
 * between them.
 */
using static Quorvel.Game.MACHINE_BOARD;
using static Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game.Tests;

public sealed class MachineBoardTests
{
    private static readonly PlayOptions Empty = new() { Scene = null };

    [Fact]
    public void LanesAreWorthWhatTheirNamesAndTheContestantsCashSay() => Isolated.WithManagers(_ =>
    {
        LocalProfile.Create();
        var match = GAMEPLAY_DATA.get();
        match.set_current_contestant_index(0);
        // With nobody holding any cash there is nothing to steal, so STEAL must give INVALID_LONG
        // and not 0.
        Array.ForEach(match.get_contestants(), contestant => contestant.set_total_cash(0));
        Assert.Same(SINGLE_PLAYER_BOARD_4A, get_values(6));
        Assert.Equal(GLOBAL.INVALID_LONG, get_cash_for_value(STEAL));

        // An odd sum shows the rounding: half of 2501 is 1250.5, and HALF costs 1250. STEAL is
        // worth the other contestant's 900, and the multipliers are taken from the stage's fee,
        // not from anyone's cash.
        match.get_contestants()[0].set_total_cash(2501);
        match.get_contestants()[1].set_total_cash(900);
        long fee = STAGE_DATA.get_cash_needed_to_play_current_stage();
        (VALUE, long)[] worth =
        [
            (CASH_7500, 7500), (CASH_6000000, 6_000_000), (CASH_MINUS_2500, -2500), (HALF, -1250), (BANKRUPT, -2501), (WIN, 2501),
            (STEAL, 900), (MULT_0_2, fee / 5), (MULT_1_5, fee * 3 / 2), (MULT_MINUS_1_0, -fee), (GOLD_50, GLOBAL.INVALID_LONG),
        ];
        Assert.Equal(worth, worth.Select(lane => (lane.Item1, get_cash_for_value(lane.Item1))));
        // A gold lane has no cash worth, so its 50 comes from a lookup of its own.
        Assert.Equal(50, get_gold_for_value(GOLD_50));
        Assert.Same(SINGLE_PLAYER_BOARD_4, get_values(GLOBAL.INVALID_INT));
    });

    [Fact]
    public void ThePiggyNeverTakesTheBestLaneAndTheComputerFindsIt() => Isolated.Play(player =>
    {
        var board = new MachineRig(player).View.machine_board;
        // With all cash at zero the first test gets board 4A for 6. Here contestant 1 holds 1, and
        // the layouts expected below come from SINGLE_PLAYER_BOARD_4.
        GAMEPLAY_DATA.get().get_contestants()[1].set_total_cash(1);
        var layouts = new HashSet<string>();
        // Both orders of the board must turn up within the twenty rounds. If they are equally
        // likely, one stays away about once in 500,000 runs.
        for (var i = 0; i < 20; i++)
        {
            board.invalidate_current_board();
            board.update_machine_board(6);
            layouts.Add(string.Join(' ', Values(board)));
            Assert.Equal(MULT_5_0, Values(board)[board.get_best_lane_index()]);
        }

        // The piggy takes the place of MULT_2_0 and leaves MULT_5_0, the best lane, alone.
        var expected = SINGLE_PLAYER_BOARD_4.Select(value => value == MULT_2_0 ? PIGGY : value).ToArray();
        Assert.Equal(new HashSet<string> { string.Join(' ', expected), string.Join(' ', expected.Reverse()) }, layouts);
    }, Empty);

    [Fact]
    public void LateBankRollAnswersGoRoundTheSlotsNotYetWon() => Isolated.Play(player =>
    {
        var board = new MachineRig(player).View.machine_board;
        GAMEPLAY_DATA.get().set_in_final_round();
        board.init_for_final_round();
        // The first eight answers fill lanes 1 to 8 in order, which leaves LOSE in lanes 2 and 5.
        // The ninth, a LOSE, goes back to lane 2, and the tenth, a WIN, turns lane 5. The outer
        // lanes stay LOSE.
        VALUE[] answers = [WIN, LOSE, WIN, WIN, LOSE, WIN, WIN, WIN, LOSE, WIN];
        foreach (var (index, answer) in answers.Index())
        {
            board.set_final_round_value(answer, index + 1);
        }

        Assert.Equal([LOSE, WIN, LOSE, WIN, WIN, WIN, WIN, WIN, WIN, LOSE], Values(board));

        // The eleventh answer wins lane 2, the last one open. The twelfth finds no lane left to
        // change, so all eight wins stand.
        board.set_final_round_value(WIN, 11);
        board.set_final_round_value(LOSE, 12);
        Assert.Equal(8, Values(board).Count(value => value == WIN));

        // Even a perfect board must be able to lose to a shuffle.
        board.shuffle_machine_board();
        // The range covers lanes 1 to 8, since the outer two are LOSE already and would prove
        // nothing.
        player.Until(() => Values(board)[1..9].Contains(LOSE));
    }, Empty);

    [Fact]
    public void EachItemSpellsAValueInItsOwnWay() => Isolated.Play(player =>
    {
        var board = new MachineRig(player, stage: null).View.machine_board;
        var symbol = QUORVEL_UTILITIES.get().get_currency_symbol();
        (VALUE, string Slot, string Bucket, string Relay)[] texts =
        [
            (CASH_25000, "#\n25\n0\n0\n0", "#25K", "#25,000"),
            (CASH_150000, "#\n1\n5\n0\nK", "#150K", "#150,000"),
            (CASH_MINUS_2500, "<size=40%>MINUS</size>\n#\n2\n5\n0\n0", "<size=60%>MINUS</size>\n#2500", "#150,000"),
            (PIGGY, "P\nI\nG\nG\nY\n<size=95%>UP!</size><voffset=100>\n", "PIGGY\nUP!", "PIGGY UP!"),
            (ROLL_AGAIN, "R\nO\nL\nL\nA\nG\nA\nI\nN", "ROLL\nAGAIN", "PIGGY UP!"),
        ];
        // The rows depend on their order: the relay ignores CASH_MINUS_2500 and ROLL_AGAIN, so it
        // still shows the text of the row before.
        foreach (var (value, slot, bucket, relay) in texts)
        {
            board.force_set_value(1, value);
            board.relay.coin_reached_bucket(board.buckets[1]);
            MACHINE_BOARD_ITEM[] items = [board.spinner_slots[1], board.buckets[1], board.relay];
            // The player's currency symbol is swapped for #, so the expected texts hold for any
            // currency.
            Assert.Equal([slot, bucket, relay], items.Select(item => item.labels[0].Text.Replace(symbol, "#")));
        }
    }, Empty);

    /// <summary>
    /// A lane's foot is a tenth of the board wide: its two-word values are narrowed to keep their size, and no value reaches
    /// past its lane into the next one.
    /// </summary>
    [Fact]
    public void AFootsWordsStandTallInsideTheirLane() => Isolated.Play(player =>
    {
        var board = new MachineRig(player, stage: null).View.machine_board;
        (VALUE Value, float LeastShare)[] feet =
            [(ROLL_AGAIN, 0.95f), (PIGGY, 0.95f), (STEAL, 0.95f), (CASH_12500, 0.95f), (BANKRUPT, 0), (CASH_MINUS_5000, 0)];
        foreach (var (value, leastShare) in feet)
        {
            board.force_set_value(1, value);
            player.Frames(2);
            var label = board.buckets[1].labels[0];
            var ink = label.TextRect;
            // The ink's lower corners are measured in the world, so any squeeze applied to the
            // label's node is counted.
            var across = Vector3.Distance(
                label.Node.PointToWorld(new(ink.Min, 0)), label.Node.PointToWorld(new(ink.Max.X, ink.Min.Y, 0)));
            Assert.True(across <= MachineLayout.LaneWidth,
                $"{value} is {across:0.000} wide on a lane of {MachineLayout.LaneWidth}");
            // A least share of 0 lets a value shrink freely, so BANKRUPT and CASH_MINUS_5000 are
            // held only to the lane's width.
            Assert.True(
                label.RenderedFontSize >= leastShare * label.FontSize,
                $"{value} shrank to {label.RenderedFontSize / label.FontSize:0.00} of its size");
        }
    }, Empty);

    private static VALUE[] Values(MACHINE_BOARD board) => [.. board.buckets.Select(bucket => bucket.get_current_value())];
}
