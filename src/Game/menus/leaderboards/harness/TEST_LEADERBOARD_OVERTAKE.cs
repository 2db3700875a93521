namespace Quorvel.Game;

/// <summary>A popup of made-up rows in which an overtake is staged, with no server and no saved data.</summary>
public class TEST_LEADERBOARD_OVERTAKE : QUORVEL_POPUP
{
    public required Box contents;
    public required TEST_LEADERBOARD_ENTRY user_top_entry;
    public required OVERTAKE_STAGE stage;

    public List<TEST_LEADERBOARD_ENTRY> entries => contents.GetAllBelow<TEST_LEADERBOARD_ENTRY>();

    public void set_labels()
    {
        foreach (var (index, entry) in entries.Index())
        {
            entry.label.Text = $"{index + 1} Guest {Dice.Range(10, 99)}";
        }
    }

    public void init(int from_index, int to_index)
    {
        show();
        stage.stage(entries[to_index].Box, entries[from_index].Box);
        user_top_entry.label.Text = $"{from_index + 1}";
        GLOBAL.DEBUG_PRINT($"TEST_LEADERBOARD_OVERTAKE from {from_index} to {to_index}");
    }
}
