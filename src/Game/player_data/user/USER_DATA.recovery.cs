using System.Text.RegularExpressions;

namespace Quorvel.Game;

// What is left of a damaged per-user file: enough to ask the game server for the player's own copy.
public partial class USER_DATA
{
    /// <summary>The saved player record begins with its id, so even a file cut short usually still names its player.</summary>
    private static readonly Regex SAVED_USER_ID = new("\"user_id\":\"([0-9A-Za-z_-]{1,64})\"", RegexOptions.CultureInvariant);

    /// <summary>Without it the server would give only what others see of the player, and take none of their saves.</summary>
    private static readonly Regex SAVED_SERVER_SECRET =
        new("\"server_secret\":\"([0-9A-Za-z_-]{1,128})\"", RegexOptions.CultureInvariant);

    public static string? find_user_id(byte[] damaged) => find(SAVED_USER_ID, damaged);

    /// <summary>The secret that lets this device act for the player named, where the damage has left it.</summary>
    public static string? find_server_secret(byte[] damaged) => find(SAVED_SERVER_SECRET, damaged);

    /// <summary>
    /// Becomes a returning player of that id who is older than any copy on the server, so that the start-up takes the server's
    /// copy over; it has seen the tutorials, since it has played.
    /// </summary>
    public void stand_in_for(string user_id, string? secret)
    {
        player_info = new PLAYER_INFO { user_id = user_id, sync = 0 };
        server_secret = secret ?? "";
        very_first_game_finished();
        Array.Fill(tutorial_shown_array, true);
    }

    private static string? find(Regex saved, byte[] damaged) =>
        saved.Match(System.Text.Encoding.UTF8.GetString(damaged)) is { Success: true } found ? found.Groups[1].Value : null;
}
