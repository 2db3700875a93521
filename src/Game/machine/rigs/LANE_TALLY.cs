/*
 * Counts the bucket that each coin of a series reaches. Activation subscribes to the bucket event
 * and starts a series; each event then sets current_slot, calls the subclass's log_coin and raises
 * that lane's total. Once coin_count equals series_length, the subclass's series_finished takes
 * over.
 */
namespace Quorvel.Game;

/// <summary>What the distribution rigs share: counting the lanes that a series of coins lands in.</summary>
public abstract class LANE_TALLY(int series_length) : Component
{
    public const string DEFAULT_ANIM_NAME = "Win";
    public const string RESET_ANIM_NAME = "Lose";

    public required MACHINE_BOARD machine_board;

    private Animator? animator;

    public int coin_count { get; private set; }

    public int[] slot_totals { get; private set; } = [];

    protected int current_slot { get; private set; }

    protected string lane_lines => string.Concat(slot_totals.Select((total, lane) => $"{lane},{total}\n"));

    protected override void OnActivate()
    {
        Listen(typeof(BUCKET), nameof(BUCKET.coin_collided_with_bucket_delegate), coin_reached_bucket);
        start_series();
    }

    public void set_machine_board(MACHINE_BOARD new_machine_board) => machine_board = new_machine_board;

    public void reset_anim() => animator.OrNull()?.Play(RESET_ANIM_NAME);

    public void coin_reached_bucket(BUCKET sender)
    {
        current_slot = Array.IndexOf(machine_board.buckets, sender);
        // Runs before the count rises, so a series' first coin is logged with coin_count 0. A
        // bucket that the board does not list is logged with current_slot -1, but not counted.
        log_coin();
        if (current_slot < 0)
        {
            return;
        }

        slot_totals[current_slot]++;
        // One index serves both arrays, so buckets and spinner_slots must keep the same lane
        // order.
        animator = machine_board.spinner_slots[current_slot].animator;
        animator.Restart(DEFAULT_ANIM_NAME);
        if (++coin_count == series_length)
        {
            series_finished();
        }
    }

    /// <summary>
    /// Sizes the totals from the board, so machine_board must be set before activation.
    /// </summary>
    protected void start_series() => (slot_totals, coin_count) = (new int[machine_board.buckets.Length], 0);

    protected abstract void log_coin();

    /// <summary>Reports the totals, then starts another series or switches the rig off.</summary>
    protected abstract void series_finished();
}
