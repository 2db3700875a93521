/*
 * Turns a tier number or a rank into text for the league board and decides which ranks win a
 * prize. The three tier arrays run in parallel, with one entry for each tier from 0 to 13, so a
 * tier added to one must be added to all three at the same index.
 */
namespace Quorvel.Game;

/// <summary>The league tiers' names, the texts of the league board, and who gets a prize.</summary>
public static class LEADERBOARD_STYLE
{
    public const int LEADERBOARD_MAX_SIZE = 100;
    public const int LEADERBOARD_MIN_SIZE = 1;
    public const int TOP_PERCENT_PLAYERS_TO_GET_PRIZE = 10;
    /// <summary>
    /// Gives at most two decimals and no trailing zeros: 12.50 becomes 12.5, and 12 has no point.
    /// </summary>
    public const string SCORE_FORMAT = "0.##";
    public const string PROMOTION_MESSAGE = "Top {0} promote and get  <size=150%><sprite=1></size>  {1}";
    public const string DEMOTION_MESSAGE = "Bottom {0} demote and get  <size=150%><sprite=1></size>  {1}";
    public const string MIDDLE_MESSAGE = "Get {0}  <size=150%><sprite=1></size>";
    public const string GEM_ON_ANIM = "Glint";
    public const string GEM_OFF_ANIM = "NoGlint";
    public const string L1 = "Level1";
    public const string L2 = "Level2";
    public const string L3 = "Level3";

    public static readonly string[] tier_strings =
    [
        "NOVICE",
        "SAPPHIRE I", "SAPPHIRE II", "SAPPHIRE III",
        "EMERALD I", "EMERALD II", "EMERALD III",
        "RUBY I", "RUBY II", "RUBY III",
        "DIAMOND I", "DIAMOND II", "DIAMOND III",
        "LEGENDARY",
    ];

    public static readonly string[] tier_anim_base_layer_strings =
    [
        "Novice",
        "Sapphire", "Sapphire", "Sapphire",
        "Emerald", "Emerald", "Emerald",
        "Ruby", "Ruby", "Ruby",
        "Diamond", "Diamond", "Diamond",
        "Legendary",
    ];

    public static readonly string[] tier_anim_level_strings = [L2, L1, L2, L3, L1, L2, L3, L1, L2, L3, L1, L2, L3, L2];

    /// <summary>
    /// A tier past the last name quietly gives an empty text, while a negative one also trips the
    /// assert.
    /// </summary>
    public static string get_league_string(int tier_index) =>
        GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(tier_index >= 0) && tier_index < tier_strings.Length
            ? tier_strings[tier_index]
            : "";

    /// <summary>
    /// Integer division rounds the limit down: 25 players give 2, and fewer than 10 give 0.
    /// </summary>
    public static bool is_top_player(int rank, int num_league_players) =>
        rank == 0 || rank <= num_league_players * TOP_PERCENT_PLAYERS_TO_GET_PRIZE / 100;

    /// <summary>
    /// The guarded arm has to come first: 11, 12 and 13 end in 1, 2 and 3 but take "th", while 21
    /// goes on to the digit arms and takes "st".
    /// </summary>
    public static string get_number_suffix_for_rank(int rank) => (rank % 10) switch
    {
        _ when rank is (>= 11 and <= 13) or > LEADERBOARD_MAX_SIZE => "th",
        1 => "st",
        2 => "nd",
        3 => "rd",
        _ => "th",
    };
}
