namespace Quorvel.Game;

/// <summary>The board of the league tab.</summary>
public class MY_LEAGUE_LEADERBOARD : BASE_MY_LEAGUE_LEADERBOARD
{
    public void init()
    {
        parts.deadline_go.Active = false;
        init_body();
    }

    /// <summary>An emptied board counts as missing, so that it is asked for again if nothing rebuilds it.</summary>
    public override void empty_list()
    {
        pooled_list.empty_list();
        user_entry = null;
        hide_leaderboard();
    }
}
