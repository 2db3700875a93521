namespace Quorvel.Game;

/// <summary>Fills the friends list below it with the all-time board.</summary>
public class POOLED_LIST_TEST : Component
{
    protected override void OnFirstFrame() => GetBelow<FRIENDS_POOLED_LIST>()!.init(
        QUORVEL_SAVE_MANAGER.get_stats_data_manager()
            .get_all_time_leaderboard_data_list(), FRIENDS_POOLED_LIST.DEFAULT_VISIBLE_ENTRIES);
}
