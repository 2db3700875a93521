namespace Quorvel.Game;

/// <summary>The opponents that the server offered for a match.</summary>
public class PLAYERS_INFO(List<Dictionary<string, object?>> data)
{
    private readonly List<PLAYER_INFO> player_info = data.ConvertAll(player => new PLAYER_INFO(player));

    public int get_num_players() => player_info.Count;

    public PLAYER_INFO get_player(int index) => player_info[index];
}
