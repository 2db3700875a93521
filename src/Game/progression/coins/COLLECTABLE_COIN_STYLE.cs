/*
 * Defines the column layout of the coin table, the rarities and the shared texts of flip coins.
 * The enum values are used as array indexes, so their order is part of the data format, and the
 * closing INVALID member doubles as the count. get_rarity_from_string turns a table cell into a
 * rarity.
 */
namespace Quorvel.Game;

/// <summary>The layout of the coin table, the flip-coin rarities and the names that the coin screens share.</summary>
public static class COLLECTABLE_COIN_STYLE
{
    /// <summary>
    /// Each value is a cell's position in a row. STARS1 to STARS9 must stay adjacent, because a
    /// category index is added to STARS1.
    /// </summary>
    public enum COLUMN
    {
        ID,
        TITLE,
        STARS1,
        STARS2,
        STARS3,
        STARS4,
        STARS5,
        STARS6,
        STARS7,
        STARS8,
        STARS9,
        BLURB,
        STAGE,
        RARITY,
        PREFAB,
        INVALID,
    }

    /// <summary>
    /// In the same order as the rows of COLLECTABLE_RARITY_DATA, which are fetched by this value.
    /// </summary>
    public enum RARITY
    {
        COMMON,
        UNCOMMON,
        RARE,
        EPIC,
        LEGENDARY,
        INVALID,
    }

    public const string COINS_PATH = "coins/";
    public const string COINS_DATABASE_DEFAULT_FILE_NAME = "collectable_coins";
    public const char COINS_DELIMITER_CHAR = ',';
    public const char COLLECTED_SEPARATOR_CHAR = '/';
    public const string COLLECTED_SEPARATOR_FORMAT = "{0}/{1}";
    public const int NUM_COINS_PER_STAGE = 5;
    /// <summary>
    /// 15 while INVALID comes last; a new column has to go before it.
    /// </summary>
    public const int NUM_COLUMNS_PER_ENTRY = (int)COLUMN.INVALID;
    public const int NUM_RARITIES = (int)RARITY.INVALID;

    public const string COIN_COLLECTION_COLLECTED_ANIM = "Collected";
    public const string COIN_COLLECTION_MISSING_ANIM = "Missing";
    public const string COIN_COLLECTION_NEW_ANIM = "New";
    public const string COIN_COLLECTION_PROGRESS_ANIM = "Progress";
    public const string COIN_COLLECTION_READY_TO_UPGRADE_ANIM = "Ready";
    public const string COIN_COLLECTION_UPGRADE_MAXED_TEXT = "MAXED OUT";

    public const string FLIP_COIN_IS_NEW_STRING = "Y";
    public const int NUM_COLUMNS_PER_FLIP_COIN = 7;

    public const string PURCHASABLE_COIN_ID = "";

    /// <summary>The presenter's coin, on sale to a player who has no coin for the question.</summary>
    public static readonly COLLECTABLE_COIN_DATA PURCHASABLE_COIN = new(
        PURCHASABLE_COIN_ID, "Brannoc Quillet", new_stars: 25, new_max_stars: 25, new_num_flips: 3,
        RARITY.LEGENDARY, new_prefab: "Brannoc", new_used: false);

    public static RARITY get_rarity_from_string(string rarity_string)
    {
        // Stops before INVALID, so even that name is reported as not found and becomes COMMON.
        for (var rarity = RARITY.COMMON; rarity < RARITY.INVALID; rarity++)
        {
            if (rarity.ToString().Equals(rarity_string, StringComparison.OrdinalIgnoreCase))
            {
                return rarity;
            }
        }

        GLOBAL.ASSERT_MESSAGE($"RARITY could not be found for {rarity_string}");
        return RARITY.COMMON;
    }
}
