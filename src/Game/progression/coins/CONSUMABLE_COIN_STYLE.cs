/*
 * Defines the power coins with their names and descriptions. Names and blurbs are arrays indexed
 * by TYPE, built once for silver and once for gold from the same four kinds, so the enum, KINDS
 * and the blurbs must keep one common order.
 */
namespace Quorvel.Game;

/// <summary>The power coins: four kinds, each silver for the first round and gold for the Bank Roll.</summary>
public static class CONSUMABLE_COIN_STYLE
{
    /// <summary>
    /// Silver comes first, and each gold type lies four after its silver one. get_type_for_rarity
    /// relies on this to tell the pair apart, and get_rarity matches the part after the underscore.
    /// </summary>
    public enum TYPE
    {
        SILVER_DICE,
        SILVER_DOUBLE,
        SILVER_ROCKET,
        SILVER_REROLL,
        GOLD_DICE,
        GOLD_DOUBLE,
        GOLD_ROCKET,
        GOLD_REROLL,
        INVALID,
    }

    public enum RARITY
    {
        COMMON,
        UNCOMMON,
        RARE,
        EPIC,
        INVALID,
    }

    public const int NUM_TYPES = (int)TYPE.INVALID;
    public const int NUM_RARITIES = (int)RARITY.INVALID;
    public const string SILVER_PREFIX = "Silver ";
    public const string GOLD_PREFIX = "Gold ";
    public const string COIN_SUFFIX = " Coin";
    public const string DOUBLE_DISPLAY_SUFFIX = "×";
    public const string CONSUMABLE_BUTTON_APPEAR_ANIM = "Appear";
    public const string CONSUMABLE_BUTTON_ON_ANIM = "On";
    public const string CONSUMABLE_BUTTON_OFF_ANIM = "Off";

    /// <summary>
    /// Must stay above CONSUMABLE_COIN_NAMES: static fields are initialised in textual order, and
    /// make_names reads this array.
    /// </summary>
    private static readonly string[] KINDS = ["Dice", "Double", "Rocket", "Reroll"];

    /// <summary>By <see cref="TYPE"/>, as is <see cref="CONSUMABLE_COIN_BLURB"/>.</summary>
    public static readonly string[] CONSUMABLE_COIN_NAMES = make_names(SILVER_PREFIX, GOLD_PREFIX);

    /// <summary>
    /// GOLD_DOUBLE is 5, which lands on the second Bank Roll text.
    /// </summary>
    public static readonly string[] CONSUMABLE_COIN_BLURB = [.. make_blurbs("First Round"), .. make_blurbs("Bank Roll")];

    public static bool is_gold_coin(TYPE type) => type is >= TYPE.GOLD_DICE and <= TYPE.GOLD_REROLL;

    /// <summary>The names of all eight types, in type order.</summary>
    public static string[] make_names(string silver_prefix, string gold_prefix) =>
        [.. from prefix in new[] { silver_prefix, gold_prefix } from kind in KINDS select prefix + kind + COIN_SUFFIX];

    /// <summary>
    /// The four texts follow the order of KINDS.
    /// </summary>
    private static string[] make_blurbs(string round) =>
    [
        $"Feeling Lucky? Randomises the lanes until you launch your coin in the {round}. Found in all Piggy Banks.",
        $"Doubles the value of your coin's lane in the {round}. Found in all Piggy Banks.",
        $"Speeds up your coin in the {round}, so it travels straighter. Found in all Piggy Banks.",
        $"Bad roll? Use to roll again in the {round}. Found in all Piggy Banks.",
    ];
}
