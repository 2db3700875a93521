namespace Quorvel.Game;

/// <summary>The one-time tutorials: their texts, and the rules of when one may show.</summary>
public static partial class TUTORIAL_DATA
{
    public const string TUTORIAL_DATA_JSON_FILE = "stats/tutorial_data";
    public const int NUM_IDS = 44;
    public const string REPLACE_WITH_VALUE_SYMBOL = "#";

    private static INFOS infos { get => State.infos; set => State.infos = value; }

    public enum ID
    {
        TUT1,
        TUT2,
        TUT3,
        TUT4,
        TUT5,
        TUT6,
        TUT7,
        TUT8,
        TUT9,
        TUT10,
        TUT11,
        TUT12,
        TUT13,
        TUT14,
        TUT15,
        TUT16,
        TUT17,
        TUT18,
        TUT19,
        TUT20,
        TUT21,
        TUT22,
        TUT23,
        TUT24,
        TUT25,
        TUT26,
        TUT27,
        TUT28,
        TUT29,
        TUT30,
        TUT31,
        TUT32,
        TUT33,
        TUT34,
        TUT35,
        TUT36,
        TUT37,
        TUT38,
        TUT39,
        TUT40,
        TUT41,
        TUT42,
        TUT43,
        TUT44,
        INVALID,
    }

    /// <summary>One tutorial.</summary>
    public class INFO
    {
        public string popup_type = "";
        public string title = "";
        public string body = "";

        /// <summary>The name of the layout that shows it.</summary>
        public string prefab_name = "";

        /// <summary>When not empty, showing the tutorial does not mark it as seen: whoever asked for it does that.</summary>
        public string delay_when_closing = "";
    }

    /// <summary>The rows, under the names "tut1" to "tut44".</summary>
    public class INFOS : Dictionary<string, INFO>;

    private static IEnumerable<ID> all_ids => Enum.GetValues<ID>().Take(NUM_IDS);

    public static void init()
    {
        infos = JSON_TABLE.load<INFOS>(TUTORIAL_DATA_JSON_FILE);
        GLOBAL.ASSERT(all_ids.All(id => infos.ContainsKey(row_name(id))));
        GLOBAL.DEBUG_PRINT($"Loaded tutorial_data infos.tut44.prefab_name={get_info(ID.TUT44).prefab_name}");
    }

    public static INFO get_info(ID id)
    {
        if (id is < ID.TUT1 or >= ID.INVALID)
        {
            GLOBAL.ASSERT_MESSAGE($"TUTORIAL_DATA ERROR id matching enum not found for id={id}");
            id = ID.TUT1;
        }

        return infos.GetValueOrDefault(row_name(id)) ?? new INFO();
    }

    public static ID[] get_ids(string prefab_name) => [.. all_ids.Where(id => get_info(id).prefab_name == prefab_name)];

    public static bool can_show_tutorial(ID id) =>
        GAMEPLAY_DATA.get().is_single_player_mode()
        && !QUORVEL_SAVE_MANAGER.get_user_data().get_tutorial_shown(id)
        && QUORVEL_DELTADNA_MANAGER.engage_allows_tutorial(id);

    public static bool can_show_gameplay_tutorial(ID id) =>
        can_show_tutorial(id) && !GAMEPLAY_DATA.get().get_current_contestant().is_cpu_player();

    public static void have_shown_tutorial(ID id)
    {
        QUORVEL_SAVE_MANAGER.get_user_data().set_tutorial_shown(id);
        if (id == ID.TUT19)
        {
            GLOBAL.DEBUG_PRINT("have_shown_tutorial has set TUT19 as seen - hopefully not in error!");
        }
    }

    /// <summary>For a player who arrives with a history: also ends the scripted first game.</summary>
    public static void set_all_tutorials_shown_except(params IEnumerable<ID> ids)
    {
        foreach (ID id in all_ids.Except(ids))
        {
            have_shown_tutorial(id);
        }

        QUORVEL_SAVE_MANAGER.get_user_data().very_first_game_finished();
    }

    private static string row_name(ID id) => $"tut{(int)id + 1}";

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public INFOS infos = [];
        public int tut25_upgrade_coin_id_count;
        public bool tut25_already_awarded_upgrade_coin;
        public bool tut25_already_awarded_upgrade_rarity;
        public readonly List<string> already_awarded_this_piggy_coin_ids = [];
    }
}
