using Lane = Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Playtest;

/// <summary>
/// Keeps its own account of a match from the lanes hit and the answers given, and holds the game to it: at each landing,
/// and at the end.
/// </summary>
public sealed class CashLedger : IDisposable
{
    private readonly Player player;
    private long[]? cash;
    private Roll? open;

    // The cash as the match ended: a move that spans the end may come back after the menus have cleared the seats.
    private long[]? final;

    public CashLedger(Player player)
    {
        this.player = player;
        BUCKET.coin_collided_with_bucket_delegate += Landed;
        IN_GAME_QA_CONTROLLER.answer_revealed += Answered;
        MACHINE_CAMERA_MANAGER.new_camera_delegate += CameraChanged;
        player.FrameEnded += Watch;
    }

    /// <summary>The kinds of lane and coin that the match has seen.</summary>
    public SortedSet<string> Seen { get; } = [];

    private static GAMEPLAY_DATA Match => GAMEPLAY_DATA.get();

    private long[] Actual => final ?? [.. Match.get_contestants().Select(contestant => (long)contestant.get_total_cash())];

    /// <summary>Settles the last roll, and logs an error if anyone's cash is not what it should be.</summary>
    public void Audit()
    {
        Settle();
        if (cash is not null && !cash.SequenceEqual(Actual))
        {
            Log.Error($"After {open} the cash is {string.Join(", ", Actual)} and should be {string.Join(", ", cash)}.");
        }
        open = null;
    }

    public void Dispose()
    {
        BUCKET.coin_collided_with_bucket_delegate -= Landed;
        IN_GAME_QA_CONTROLLER.answer_revealed -= Answered;
        MACHINE_CAMERA_MANAGER.new_camera_delegate -= CameraChanged;
        player.FrameEnded -= Watch;
    }

    private void Watch()
    {
        if (final == null && cash != null && !MatchPlayer.IsOn)
        {
            final = Actual;
        }
    }

    private void Landed(BUCKET bucket)
    {
        var (lane, coin) = (bucket.get_current_value(), Match.get_current_coin_type());
        cash ??= Actual;
        Audit();
        var value = MACHINE_BOARD.get_cash_for_value(lane);
        open = new Roll(Match.get_current_contestant_index(), lane, coin == MACHINE.COIN_TYPE.DOUBLE ? 2 : 1, value);
        Seen.Add(!$"{lane}".Any(char.IsDigit) ? $"{lane}".ToLowerInvariant() : value < 0 ? "minus" : "cash");
        Seen.Add($"{coin} coin".ToLowerInvariant());
    }

    /// <summary>A reroll coin going into the launcher means that the last roll was bought off.</summary>
    private void CameraChanged(MACHINE_CAMERA_MANAGER.CAMERA_STATE camera)
    {
        if (camera == MACHINE_CAMERA_MANAGER.CAMERA_STATE.COIN_LOAD && Match.get_current_coin_type() == MACHINE.COIN_TYPE.REROLL)
        {
            open = null;
        }
    }

    private void Answered(bool isRight)
    {
        if (Match.is_in_first_round())
        {
            open?.IsRight = isRight;
        }
    }

    private void Settle()
    {
        if (cash is null || open is not var (seat, lane, factor, value))
        {
            return;
        }
        if (lane == Lane.STEAL && open.IsRight)
        {
            var victim = Enumerable.Range(0, cash.Length).Where(other => other != seat).MaxBy(other => cash[other]);
            (cash[seat], cash[victim]) = (cash[seat] + cash[victim] * factor, 0);
            return;
        }
        cash[seat] = Math.Max(0, lane switch
        {
            Lane.STEAL or Lane.PIGGY or Lane.ROLL_AGAIN => cash[seat],
            Lane.BANKRUPT or Lane.LOSE => 0,
            Lane.WIN => cash[seat] * factor,
            Lane.HALF => cash[seat] - cash[seat] / 2 * (factor + 1) / 2,
            _ => cash[seat] + (value < 0 || open.IsRight ? value * factor : 0),
        });
    }

    private sealed record Roll(int Seat, Lane Lane, int Factor, long Value)
    {
        public bool IsRight { get; set; }
    }
}
