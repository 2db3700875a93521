namespace Quorvel.Game;

/// <summary>The pass-and-play tab with each player's winnings added up. It is no screen, and its view always scrolls.</summary>
public class MULTIPLAYER_TOTAL_LEADERBOARD_LIST : BASE_MULTIPLAYER_LEADERBOARD_LIST
{
    protected override List<MULTIPLAYER_LEADERBOARD_DATA> board => stats.get_multiplayer_total_leaderboard_data_list();

    protected override int current_entry_rank
    {
        get => GAMEPLAY_DATA.get().get_multiplayer_total_leaderboard_current_entry_rank();
        set => GAMEPLAY_DATA.get().set_multiplayer_total_leaderboard_current_entry_rank(value);
    }

    protected override void OnCreate()
    {
    }

    protected override void OnActivate()
    {
    }

    protected override void OnFrame()
    {
    }

    protected override void OnDeactivate()
    {
    }

    protected override void delete_from_board(int entry_index) => stats.delete_entry_for_total_multiplayer_index(entry_index);
}
