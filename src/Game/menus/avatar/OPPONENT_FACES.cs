namespace Quorvel.Game;

/// <summary>
/// The studio's contestant portraits, which stand in for the picture of anyone who has none of their own. A face follows
/// from the name alone, so that a name wears the same face in matchmaking, on the podiums, on the results and on every
/// board, after every restart. A first name that is known to be a woman's or a man's gets a portrait of a woman or of a
/// man; any other name may get any portrait.
/// </summary>
public static class OPPONENT_FACES
{
    /// <summary>Portraits "0" to "16" of the matchmaking atlas: the even ones are women, the odd ones men.</summary>
    public const int NUM_FACES = MATCHMAKING_PICS_CONTROLLER.NUM_PROFILE_PICS_IN_RESOURCES;

    public enum GENDER { UNKNOWN, WOMAN, MAN }

    private static readonly HashSet<string> WOMENS_NAMES = new(StringComparer.OrdinalIgnoreCase)
    {
        "Aisha", "Amara", "Anika", "Bea", "Carmen", "Clara", "Dot", "Elif", "Farah", "Freya", "Gita", "Hana", "Ines", "Ivy",
        "Joan", "Leila", "Mabel", "Mei", "Nadia", "Niamh", "Noor", "Olga", "Paloma", "Priya", "Rosa", "Sian", "Sofia",
        "Thandi", "Una", "Vera", "Yara",
    };

    private static readonly HashSet<string> MENS_NAMES = new(StringComparer.OrdinalIgnoreCase)
    {
        "Alfie", "Bruno", "Callum", "Chidi", "Dev", "Emeka", "Enzo", "Fergus", "Gus", "Hugo", "Idris", "Jamal", "Kenji",
        "Lars", "Luca", "Mateo", "Omar", "Otis", "Rafa", "Rhys", "Sanjay", "Stan", "Tariq", "Theo", "Wilf", "Zane",
    };

    public static GENDER get_gender_of_face(int face) => face % 2 == 0 ? GENDER.WOMAN : GENDER.MAN;

    /// <summary>By the first word of the name.</summary>
    public static GENDER get_gender_of_name(string name)
    {
        string first = name.Trim().Split(' ', 2)[0];
        return WOMENS_NAMES.Contains(first) ? GENDER.WOMAN : MENS_NAMES.Contains(first) ? GENDER.MAN : GENDER.UNKNOWN;
    }

    public static int get_face_index_for_name(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name.Trim().ToUpperInvariant())
        {
            hash = (hash ^ c) * 16777619;
        }

        return get_gender_of_name(name) switch
        {
            GENDER.WOMAN => (int)(hash % ((NUM_FACES + 1) / 2)) * 2,
            GENDER.MAN => (int)(hash % (NUM_FACES / 2)) * 2 + 1,
            _ => (int)(hash % NUM_FACES),
        };
    }

    public static Sprite get_face_for_name(string name) => UTILITIES.get().to_string(get_face_index_for_name(name));

    /// <summary>A computer contestant's picture: that of the player whom it stands for, or else its name's portrait.</summary>
    public static Sprite get_picture_of(CONTESTANT contestant) =>
        contestant.get_cpu_player() is { fb_id: not (null or "") } && GAMEPLAY_DATA.get().get_cpu_player_fb_image() is { } picture
            ? picture
            : get_face_for_name(contestant.get_name());
}
