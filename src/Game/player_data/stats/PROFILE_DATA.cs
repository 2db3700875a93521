/*
 * Pairs a player's name and two flags with the inherited data array, and lets one profile take
 * over another's values.
 */
namespace Quorvel.Game;

/// <summary>A pass-and-play player's name, with the one before it so that a change can be undone.</summary>
public class PROFILE_DATA : BASE_STATS_DATA
{
    public const string DEFAULT_PLAYER_NAME = "Player";

    private string player_name;
    private string old_player_name;
    private bool modified;
    private bool ever_selectable;

    public PROFILE_DATA(string new_name) => player_name = old_player_name = new_name;

    public string get_player_name() => player_name;

    public void set_player_name(string new_name) => (old_player_name, player_name) = (player_name, new_name);

    /// <summary>
    /// Goes through set_player_name, so the two names trade places: after A is renamed to B, one
    /// call gives A back and a second gives B again.
    /// </summary>
    public void restore_old_player_name() => set_player_name(old_player_name);

    public void set_modified() => modified = true;

    public void clear_modified() => modified = false;

    public bool has_been_modified() => modified;

    public void set_ever_selectable(bool selectable = true) => ever_selectable = selectable;

    public bool was_ever_selectable() => ever_selectable;

    public void copy_values_from(PROFILE_DATA other)
    {
        player_name = other.player_name;
        ever_selectable = other.ever_selectable;
        copy_data_from(other);
    }

    /// <summary>
    /// The other's values replace the front and any longer tail of this array stays: with 3 slots
    /// here and 1 there, slots 1 and 2 keep their values.
    /// </summary>
    protected void copy_data_from(PROFILE_DATA other) => data = [.. other.data, .. data.Skip(other.data.Length)];
}
