/*
 * Carries one seat's name, colour, cash, level and xp, and optionally a CPU_PLAYER that makes the
 * seat a computer's. GAMEPLAY_DATA creates the seats and changes cash and xp directly through the
 * public fields, applying the limits on cash itself; set_total_cash stores whatever it is given.
 */
namespace Quorvel.Game;

/// <summary>One contestant of the current match, human or computer.</summary>
public class CONTESTANT
{
    public enum IMAGE_COLOUR
    {
        BLUE,
        RED,
        GREEN,
    }

    public string name;
    public int total_cash;
    public IMAGE_COLOUR image_colour;
    public int level = 1;
    public long xp;

    /// <summary>
    /// Null marks a human. Once set_cpu_player has run, nothing here turns the contestant back.
    /// </summary>
    private CPU_PLAYER? cpu_player;

    /// <summary>A blank contestant who belongs to no match.</summary>
    public CONTESTANT()
        : this("", GLOBAL.INVALID_INDEX)
    {
    }

    public CONTESTANT(string new_name, int contestant_index)
    {
        name = new_name;
        // Seat 0 is BLUE, 1 RED and 2 GREEN, so the enum's order matters. The cast is unchecked,
        // which lets a blank contestant pass INVALID_INDEX.
        image_colour = (IMAGE_COLOUR)contestant_index;
    }

    public string get_name() => name;

    /// <summary>What the studio's displays call them: a player who plays alone is "YOU".</summary>
    public string get_shown_name() => GAMEPLAY_DATA.get().is_single_player_mode() && !is_cpu_player() ? "YOU" : name;

    public void set_name(string new_name) => name = new_name;

    public int get_total_cash() => total_cash;

    public void set_total_cash(int new_total) => total_cash = new_total;

    public IMAGE_COLOUR get_colour() => image_colour;

    public void set_colour(IMAGE_COLOUR new_colour) => image_colour = new_colour;

    public int get_level() => level;

    public void set_level(int new_level) => level = new_level;

    public long get_xp() => xp;

    public void set_xp(long new_xp) => xp = new_xp;

    public void set_cpu_player(float skill, string fb_id) => cpu_player = new CPU_PLAYER(skill, fb_id);

    public CPU_PLAYER? get_cpu_player() => cpu_player;

    public bool is_cpu_player() => cpu_player != null;
}
