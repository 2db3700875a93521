/*
 * Holds one game of the feed; the JSON is matched by exact field name, so a renamed field stays
 * empty.
 */
namespace Quorvel.Game;

/// <summary>One of the maker's other games.</summary>
public class MORE_GAMES_INFO
{
    public string name = "";
    public string version = "";
    public string region = "";
    public string channel = "";
    public string image = "";
    public string image_lo = "";
    public string google = "";

    public string get_link() => google;
}
