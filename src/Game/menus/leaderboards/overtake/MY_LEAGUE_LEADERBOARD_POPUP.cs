namespace Quorvel.Game;

/// <summary>The recycling league board as a popup would show it: no prizes, and an overtake staged in it.</summary>
public class MY_LEAGUE_LEADERBOARD_POPUP : BASE_MY_LEAGUE_LEADERBOARD
{
    public required OVERTAKE_STAGE overtake;

    public override bool should_check_deadline_already_passed() => false;

    public void init(int old_rank_index)
    {
        overtake.clear();
        init_body();
        if (user_entry != null && pooled_list.get_entry_at_index(old_rank_index) is { } old_row)
        {
            overtake.stage(user_entry.Box, old_row.Box);
            parts.user_entry_top.placing_label.Text = LEADERBOARD_LIST_ENTRY.get_placing(old_rank_index);
        }
    }

    protected override void init_entry(LIST_ENTRY list_entry, LEADERBOARD_DATA data, Box rect_transform, int data_index) =>
        init_entry_body(list_entry, data, rect_transform, data_index, null);
}
