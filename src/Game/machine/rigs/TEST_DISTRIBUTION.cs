namespace Quorvel.Game;

/// <summary>Logs where each fifty coins land: one series, and a further one for each aim angle.</summary>
public class TEST_DISTRIBUTION() : LANE_TALLY(NUM_COINS_TO_ROLL)
{
    public const int NUM_COINS_TO_ROLL = 50;

    private static readonly Color CYAN = new(0, 1, 1);

    public bool use_aim_angles;
    public float[] aim_angles = [];
    public int aim_index;

    protected override void log_coin() => GLOBAL.DEBUG_PRINT($"coin_count={coin_count}");

    protected override void series_finished()
    {
        GLOBAL.DEBUG_PRINT($"Results:{(use_aim_angles ? $" aim_index={aim_index}" : "")}\n{lane_lines}", CYAN);
        if (use_aim_angles && aim_index < aim_angles.Length)
        {
            aim_index++;
            start_series();
        }
        else
        {
            Enabled = false;
        }
    }
}
