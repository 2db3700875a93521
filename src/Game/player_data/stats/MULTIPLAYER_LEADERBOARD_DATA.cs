namespace Quorvel.Game;

/// <summary>A row of a pass-and-play board: one match's winnings, or a player's running total.</summary>
public class MULTIPLAYER_LEADERBOARD_DATA : BASE_WINS_DATA
{
    public string player_name;
    public long score;

    public MULTIPLAYER_LEADERBOARD_DATA(string new_player_name, long new_score)
    {
        player_name = new_player_name;
        score = new_score;
        set_data_value(FIELD.WIN_VALUE, new_score);
    }

    public void copy_from_multiplayer_data(MULTIPLAYER_LEADERBOARD_DATA other)
    {
        player_name = other.player_name;
        score = other.score;
    }

    public string get_player_name() => player_name;

    public long get_score() => score;
}
