/*
 * Tallies one series of ten landings through LANE_TALLY, logging the slot of each coin as it
 * arrives, then prints the lane totals and disables itself instead of starting another.
 */
namespace Quorvel.Game;

/// <summary>Logs where ten coins land, for a quick look.</summary>
public class TEST_DISTRIBUTION_OLD_DEMO() : LANE_TALLY(NUM_COINS_TO_ROLL)
{
    public const int NUM_COINS_TO_ROLL = 10;

    protected override void log_coin()
    {
        GLOBAL.DEBUG_PRINT("TEST_DISTRIBUTION coin_reached_bucket");
        GLOBAL.DEBUG_PRINT($"TEST_DISTRIBUTION coin_reached_bucket current_slot={current_slot}");
    }

    protected override void series_finished()
    {
        GLOBAL.DEBUG_PRINT($"Results:\n{lane_lines}");
        Enabled = false;
    }
}
