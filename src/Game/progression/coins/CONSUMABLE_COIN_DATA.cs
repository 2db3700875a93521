using static Quorvel.Game.CONSUMABLE_COIN_STYLE;

namespace Quorvel.Game;

/// <summary>Which kind of power coin has which rarity, and how often it comes in gold.</summary>
public static class CONSUMABLE_COIN_DATA
{
    public sealed class INFO
    {
        public string coin_name = "";

        /// <summary>In percent.</summary>
        public float chance_of_gold;
    }

    public sealed class INFOS
    {
        public INFO? Common, Uncommon, Rare, Epic;

        private INFO?[]? kept_rows;

        internal INFO?[] rows => JSON_TABLE.rows(ref kept_rows, Common, Uncommon, Rare, Epic);
    }

    public const string CONSUMABLE_COIN_DATA_JSON_FILE = "stats/consumable_coin_data";

    public static INFOS infos { get => State.infos; private set => State.infos = value; }

    public static void init()
    {
        infos = JSON_TABLE.load<INFOS>(CONSUMABLE_COIN_DATA_JSON_FILE);
        GLOBAL.ASSERT(JSON_TABLE.is_complete(infos.rows));
    }

    public static INFO get_info_for_rarity(RARITY rarity) => JSON_TABLE.get_row(infos.rows, (int)rarity);

    public static RARITY get_rarity(TYPE type)
    {
        string kind = type.ToString().Split('_')[^1];
        int index = Array.FindIndex(infos.rows, info => kind.Equals(info?.coin_name, StringComparison.OrdinalIgnoreCase));
        GLOBAL.ASSERT(index >= 0);
        return index >= 0 ? (RARITY)index : RARITY.EPIC;
    }

    /// <summary>The rarity's kind of coin, in silver or, by chance, in gold.</summary>
    public static TYPE get_type_for_rarity(RARITY rarity)
    {
        TYPE[] types = Array.FindAll(Enum.GetValues<TYPE>()[..NUM_TYPES], type => get_rarity(type) == rarity);
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(types.Length == 2))
        {
            var (silver, gold) = (types[0], types[1]);
            return Dice.Range(0f, 1f) < get_info_for_rarity(rarity).chance_of_gold / 100 ? gold : silver;
        }

        GLOBAL.ASSERT_MESSAGE($"Zero or more than two consumable coin types for rarity: {rarity}");
        return TYPE.SILVER_DICE;
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public INFOS infos = new();
    }
}
