/*
 * Supplies the fixed content of the scripted start and the record kept while its piggy bank is
 * filled. The two lookups by piggy-bank type, for consumable and for collectable coins, share
 * for_first_piggy. The record is a counter, two flags and a list of awarded coin ids, all held per
 * world. The list only grows until tut25_clear_already_awarded_list empties it, so clear it before
 * counting for another bank.
 */
using static Quorvel.Game.CONSUMABLE_COIN_STYLE.TYPE;

namespace Quorvel.Game;

// The fixed questions, coins and piggy-bank contents of a new player's scripted first steps.
public static partial class TUTORIAL_DATA
{
    public const string VERY_FIRST_QUESTION_ID = "Q000";
    public const string FIRST_FLIP_COIN_QUESTION_ID = "Q220";
    public const string FIRST_FLIP_COIN_ID = "4";
    public const string EXTRA_COIN_ID1 = "1";
    public const string EXTRA_COIN_ID2 = "2";
    /// <summary>
    /// The same id as EXTRA_COIN_ID1, so the silver and gold collectable lists contain this coin
    /// and the bronze list does not.
    /// </summary>
    public const string FIRST_UPGRADE_FLIP_COIN_ID = "1";
    public const COLLECTABLE_COIN_STYLE.RARITY FIRST_UPGRADE_FLIP_COIN_RARITY = COLLECTABLE_COIN_STYLE.RARITY.COMMON;

    // By power-coin type: two of each silver coin and one of each gold coin.
    private static readonly int[] starting_consumable_coin_counts_array = [2, 2, 2, 2, 1, 1, 1, 1];

    // The piggy bank that leads up to the first coin upgrade keeps these between the draws of its contents.
    public static int tut25_upgrade_coin_id_count
    {
        get => State.tut25_upgrade_coin_id_count;
        set => State.tut25_upgrade_coin_id_count = value;
    }
    public static bool tut25_already_awarded_upgrade_coin
    {
        get => State.tut25_already_awarded_upgrade_coin;
        set => State.tut25_already_awarded_upgrade_coin = value;
    }
    public static bool tut25_already_awarded_upgrade_rarity
    {
        get => State.tut25_already_awarded_upgrade_rarity;
        set => State.tut25_already_awarded_upgrade_rarity = value;
    }
    private static List<string> already_awarded_this_piggy_coin_ids => State.already_awarded_this_piggy_coin_ids;

    // Each of these is a new array every time, since callers keep and change what they are given.
    public static CONSUMABLE_COIN_STYLE.TYPE[] BRONZE_CONSUMABLES => [SILVER_ROCKET, SILVER_DOUBLE];
    public static CONSUMABLE_COIN_STYLE.TYPE[] SILVER_CONSUMABLES => [SILVER_DICE, SILVER_DOUBLE, SILVER_ROCKET];
    public static CONSUMABLE_COIN_STYLE.TYPE[] GOLD_CONSUMABLES => [SILVER_DOUBLE, SILVER_DICE, SILVER_REROLL, SILVER_ROCKET];
    /// <summary>
    /// Each list extends the one before it: bronze gives "4", silver "4" and "1", gold "4", "1" and
    /// "2".
    /// </summary>
    public static string[] BRONZE_COLLECTABLES => [FIRST_FLIP_COIN_ID];
    public static string[] SILVER_COLLECTABLES => [FIRST_FLIP_COIN_ID, EXTRA_COIN_ID1];
    public static string[] GOLD_COLLECTABLES => [FIRST_FLIP_COIN_ID, EXTRA_COIN_ID1, EXTRA_COIN_ID2];

    /// <summary>
    /// The spread makes a copy, because the source array is static and shared by every world: a
    /// caller that spends coins from its result must not lower the next player's start.
    /// </summary>
    public static int[] get_starting_consumable_coin_counts_array() => [.. starting_consumable_coin_counts_array];

    /// <summary>
    /// All three arrays are built before one is chosen, and the caller owns the one it receives.
    /// </summary>
    public static CONSUMABLE_COIN_STYLE.TYPE[] get_consumable_coins(PIGGY_BANK.TYPE type) =>
        for_first_piggy(type, BRONZE_CONSUMABLES, SILVER_CONSUMABLES, GOLD_CONSUMABLES);

    public static string[] get_collectable_coins(PIGGY_BANK.TYPE type) =>
        for_first_piggy(type, BRONZE_COLLECTABLES, SILVER_COLLECTABLES, GOLD_COLLECTABLES);

    public static void tut25_clear_already_awarded_list() => already_awarded_this_piggy_coin_ids.Clear();

    public static void tut25_add_to_already_awarded_list(string coin_id) => already_awarded_this_piggy_coin_ids.Add(coin_id);

    /// <summary>
    /// Duplicates count, since each award adds its own entry: after adding "1", "4" and "1", asking
    /// for "1" gives 2 and asking for "2" gives 0.
    /// </summary>
    public static int tut25_get_num_already_awarded(string coin_id) =>
        already_awarded_this_piggy_coin_ids.Count(id => id == coin_id);

    /// <summary>
    /// An unexpected type logs a warning and gets the bronze content, so callers need no failure
    /// path.
    /// </summary>
    private static T for_first_piggy<T>(PIGGY_BANK.TYPE type, T bronze, T silver, T gold)
    {
        switch (type)
        {
            case PIGGY_BANK.TYPE.GOLD:
                return gold;
            case PIGGY_BANK.TYPE.SILVER:
                return silver;
            case PIGGY_BANK.TYPE.BRONZE:
                return bronze;
            default:
                GLOBAL.DEBUG_WARN($"First piggy to smash not expected to be {type}. Using Bronze instead");
                return bronze;
        }
    }
}
