namespace Quorvel.Game;

/// <summary>The tips shown under the loading bar.</summary>
public static class TIPS_DATA
{
    public const string TIPS_DATA_JSON_FILE = "stats/tips_data";
    public const int NUM_IDS = 6;

    private static INFOS infos { get => State.infos; set => State.infos = value; }

    public enum ID
    {
        TIP1,
        TIP2,
        TIP3,
        TIP4,
        TIP5,
        TIP6,
        INVALID,
    }

    /// <summary>One tip, with the name of its picture.</summary>
    public class INFO
    {
        public string body = "";
        public string icon = "";
    }

    /// <summary>The rows, under the names "tip1" to "tip6".</summary>
    public class INFOS : Dictionary<string, INFO>;

    public static void init()
    {
        infos = JSON_TABLE.load<INFOS>(TIPS_DATA_JSON_FILE);
        GLOBAL.ASSERT(Enum.GetValues<ID>().Take(NUM_IDS).All(id => infos.ContainsKey(row_name(id))));
    }

    public static INFO get_info(ID id)
    {
        if (id is < ID.TIP1 or >= ID.INVALID)
        {
            GLOBAL.ASSERT_MESSAGE($"TIPS_DATA ERROR id matching enum not found for id={id}");
            id = ID.TIP1;
        }

        return infos.GetValueOrDefault(row_name(id)) ?? new INFO();
    }

    private static string row_name(ID id) => $"tip{(int)id + 1}";

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public INFOS infos = [];
    }
}
