/*
 * Builds a board row either from a server reply's dictionary or from the local player's data.
 * Server members are looked up under the names SERVER_INFO gives for the fields, and one that is
 * missing or does not convert falls back to a default with a warning. The score is kept as text,
 * beside the number used for sorting.
 */
using System.Globalization;

namespace Quorvel.Game;

/// <summary>One player's row on a league or all-time board.</summary>
public class LEADERBOARD_DATA : BASE_WINS_DATA
{
    public string user_id = "";
    public string player_name = "";
    public string placing = "";
    public string fb_id = "";
    public string score = "";
    public int tier;

    public LEADERBOARD_DATA(Dictionary<string, object?>? player)
    {
        // The field's own name picks the server member: user_id reads "ID", placing reads "RANK"
        // and tier reads "TIER". Renaming a field therefore changes what is read unless DB_NAMES
        // follows.
        user_id = read(player, nameof(user_id), "");
        player_name = read(player, nameof(player_name), "");
        placing = read(player, nameof(placing), "");
        fb_id = read(player, nameof(fb_id), "");
        score = read(player, nameof(score), "");
        tier = read(player, nameof(tier), 0);
        // The invariant culture keeps "1234.5" the same number on every device; text that is no
        // number sorts as 0.
        set_data_value(FIELD.WIN_VALUE, float.TryParse(score, CultureInfo.InvariantCulture, out float value) ? value : 0);
    }

    /// <summary>A row made on this device. The caller sets the value that it is sorted by.</summary>
    public LEADERBOARD_DATA(PLAYER_INFO new_player_info, string new_placing, string new_score)
    {
        // Must run first, because it fills the score and sort value from the league winnings,
        // which the lines below replace.
        set_player_info_data(new_player_info);
        placing = new_placing;
        score = new_score;
        set_data_value(FIELD.WIN_VALUE, 0);
    }

    /// <summary>
    /// Leaves the placing as it was, so a caller that changes the score must update the rank
    /// itself.
    /// </summary>
    public void set_player_info_data(PLAYER_INFO new_player_info)
    {
        user_id = new_player_info.user_id ?? "";
        player_name = new_player_info.name;
        fb_id = new_player_info.fb_id;
        score = JSON.to_text(new_player_info.league_winnings);
        tier = new_player_info.tier;
        set_data_value(FIELD.WIN_VALUE, new_player_info.league_winnings);
    }

    public string get_user_id() => user_id;

    public string get_player_name() => player_name;

    public string get_placing() => placing;

    public string get_fb_id() => fb_id;

    public string get_score() => score;

    public int get_tier() => tier;

    private static T read<T>(Dictionary<string, object?>? player, string field_name, T unset)
    {
        if (player == null)
        {
            GLOBAL.DEBUG_WARN($"LEADERBOARD_DATA: no row to read {field_name} from");
            return unset;
        }

        string db_name = SERVER_INFO.get_db_name(field_name);
        object? value = player.GetValueOrDefault(db_name);
        if (JSON.try_convert(value, typeof(T), out object? converted))
        {
            return (T)converted!;
        }

        GLOBAL.DEBUG_WARN($"LEADERBOARD_DATA:Unable to parse \"{value}\" to {field_name}. db_name={db_name}");
        return unset;
    }
}
