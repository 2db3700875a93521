namespace Quorvel.Game;

/// <summary>What surrounds a league board, or stands in for a missing one. It asks for the board while it waits.</summary>
public class LEAGUE_STATUS : Component
{
    public required Node processing_message_go;
    public required Node league_box_go;
    public required Node key_go;
    public Node? busy_icon;

    private readonly LEADERBOARD_RETRY retry = new();

    protected override void OnActivate() => retry.reset();

    protected override void OnFrame()
    {
        if (retry.is_due(busy_icon))
        {
            QUORVEL_SERVER_MANAGER.get().force_get_leaderboard();
        }
    }

    public void show(bool has_leaderboard, bool should_show_league_processing)
    {
        bool is_closing_week = !has_leaderboard && should_show_league_processing;
        processing_message_go.Active = is_closing_week;
        league_box_go.Active = !is_closing_week;
        busy_icon.OrNull()?.Active = !has_leaderboard && !is_closing_week;
        key_go.Active = has_leaderboard;
    }
}
