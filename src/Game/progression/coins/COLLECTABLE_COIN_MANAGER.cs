/*
 * Loads the coin table and answers questions about coins by id, rarity and stage. Call init first:
 * until then the table counts as empty and every id as unknown. Cells stay text and are
 * interpreted on each lookup; ids must match exactly, while rarity and stage names ignore case.
 * The choice for a piggy bank narrows the rows by rarity and stage, then by what the player owns
 * and by the upgrade tutorial. A row's position also indexes the player's saved starting stars.
 */
using System.Text.RegularExpressions;
using static Quorvel.Game.COLLECTABLE_COIN_STYLE;

namespace Quorvel.Game;

/// <summary>The table of all flip coins, one row of texts a coin, and the choice of a coin for a piggy bank.</summary>
public sealed class COLLECTABLE_COIN_MANAGER
{
    private static readonly Regex FIELD_REGEX = DELIMITED_TEXT.make_field_regex(COINS_DELIMITER_CHAR);
    /// <summary>
    /// Kept in the current world's state, so a new world gets a new manager, whose table has to be
    /// loaded by init again.
    /// </summary>
    private static COLLECTABLE_COIN_MANAGER? instance { get => State.instance; set => State.instance = value; }

    private string[][]? coin_array_default;

    public static COLLECTABLE_COIN_MANAGER get() => instance ??= new COLLECTABLE_COIN_MANAGER();

    /// <summary>Reads the table, once for the whole run.</summary>
    public void init() => coin_array_default ??= parse_coins_database(COINS_DATABASE_DEFAULT_FILE_NAME);

    public void init_for_menus() => init();

    public static string[] split_coin_line(string coin_line)
    {
        string[] fields = DELIMITED_TEXT.split_to_fields(coin_line, FIELD_REGEX);
        string[] row = DELIMITED_TEXT.fit_to_row(fields, NUM_COLUMNS_PER_ENTRY);
        // A wrong number of fields is reported only for a row with a title; the fitted row is
        // returned in either case.
        if (fields.Length != row.Length && row[(int)COLUMN.TITLE] != "")
        {
            GLOBAL.ASSERT_MESSAGE($"Coin has invalid num columns: \n{coin_line}");
        }

        return row;
    }

    public string[][] get_current_coin_array() => coin_array_default ?? [];

    public int get_num_coins() => get_current_coin_array().Length;

    /// <summary>
    /// Hands out the table's own row, not a copy, so writing to it would change the coin for
    /// everyone.
    /// </summary>
    public string[]? get_coin_entry_from_id(string id)
    {
        int index = find_row(id);
        if (index < 0)
        {
            GLOBAL.DEBUG_WARN($"ERROR:ID NOT FOUND get_coin_entry_from_id for id={id}");
            return null;
        }

        return get_current_coin_array()[index];
    }

    public int get_coin_index_from_id(string id)
    {
        int index = find_row(id);
        if (index < 0)
        {
            GLOBAL.ASSERT_MESSAGE($"ERROR:ID NOT FOUND get_coin_index_from_id for id={id}");
            // Callers test for a negative value, not for -1.
            return int.MinValue;
        }

        return index;
    }

    /// <summary>One cell of a coin's row; empty for an unknown coin.</summary>
    public string get_cell(string id, COLUMN column) => get_coin_entry_from_id(id)?[(int)column] ?? "";

    /// <summary>
    /// An unknown id yields an empty cell, which get_rarity_from_string reports and turns into
    /// COMMON. is_legendary compares the cell directly and simply answers false.
    /// </summary>
    public RARITY get_rarity(string id) => get_rarity_from_string(get_cell(id, COLUMN.RARITY));

    /// <summary>The stage that a coin belongs to; INVALID_STAGE_ID for a legendary one.</summary>
    public STAGE_DATA.STAGE_ID get_stage(string id) =>
        Enum.TryParse(get_cell(id, COLUMN.STAGE), ignoreCase: true, out STAGE_DATA.STAGE_ID stage_id)
            ? stage_id
            : STAGE_DATA.STAGE_ID.INVALID_STAGE_ID;

    public bool is_legendary(string coin_id) => cell_names(get_cell(coin_id, COLUMN.RARITY), RARITY.LEGENDARY);

    public int get_maximum_stars_for_category(string id, string category)
    {
        int category_index = QUESTIONS_STYLE.get_category_index_from_string(category);
        // The star columns follow category order: index 0 reads STARS1 and index 8 reads STARS9.
        // An unknown category or a cell that is no number counts as 0 stars.
        return category_index >= 0 && int.TryParse(get_cell(id, COLUMN.STARS1 + category_index), out int stars) ? stars : 0;
    }

    /// <summary>The stars that this player's first copy of the coin has in a category.</summary>
    public int get_starting_stars_for_category(string id, string category)
    {
        int coin_index = get_coin_index_from_id(id);
        if (coin_index < 0)
        {
            GLOBAL.ASSERT_MESSAGE($"ERROR get_starting_stars_for_category coin_index not found for id={id}");
            return int.MinValue;
        }

        // The coin may be newer than the player's saved table, which this extends.
        var user_data = QUORVEL_SAVE_MANAGER.get_user_data();
        user_data.init_collectable_coin_starting_stars_array();
        int[] stars = user_data.get_collectable_coin_starting_stars_array()![coin_index];
        // An unknown category has a negative index, for which ElementAtOrDefault gives 0.
        return stars.ElementAtOrDefault(QUESTIONS_STYLE.get_category_index_from_string(category));
    }

    public int get_total_coins_by_rarity(RARITY rarity) =>
        get_current_coin_array().Count(row => cell_names(row[(int)COLUMN.RARITY], rarity));

    public int get_number_of_coins_owned_for_rarity(
        IEnumerable<PLAYER_COLLECTABLE_COIN_INFO>? collected_coins_array, RARITY rarity) =>
        collected_coins_array?.Count(coin => cell_names(get_cell(coin.coin_id, COLUMN.RARITY), rarity)) ?? 0;

    /// <summary>
    /// A coin for a piggy bank, or the empty text when none qualifies. Legendary coins are found on every stage.
    /// </summary>
    public string get_random_coin_id_for_stage(STAGE_DATA.STAGE_ID stage_id, RARITY rarity, bool allow_maxed_out_coins)
    {
        // True while the upgrade tutorial is still due and the player already has a coin; the
        // choice then leads towards the tutorial's coin.
        bool steer_to_first_upgrade = TUTORIAL_DATA.can_show_tutorial(TUTORIAL_DATA.ID.TUT25)
            && QUORVEL_SAVE_MANAGER.get_user_data().any_coin_collected();
        if (steer_to_first_upgrade && rarity == TUTORIAL_DATA.FIRST_UPGRADE_FLIP_COIN_RARITY
            && !TUTORIAL_DATA.tut25_already_awarded_upgrade_coin)
        {
            // Set before returning, so the fixed coin is handed out by this branch just once;
            // later requests go through the candidates.
            TUTORIAL_DATA.tut25_already_awarded_upgrade_coin = true;
            return award(TUTORIAL_DATA.FIRST_UPGRADE_FLIP_COIN_ID);
        }

        var rarity_info = COLLECTABLE_RARITY_DATA.get_info(rarity);
        var candidates = get_coin_ids(stage_id, rarity)
            .Where(id => allow_maxed_out_coins || has_use_for_duplicates(id, rarity_info))
            .Where(id => !steer_to_first_upgrade || stays_behind_tutorial_coin(id, rarity_info))
            .ToList();
        if (candidates.Count > 0)
        {
            return award(ARRAY.get_random_item(candidates));
        }

        // While steering, an empty list falls back to the tutorial coin whatever stage and rarity
        // were asked for, so the empty text is returned only outside the tutorial.
        if (steer_to_first_upgrade)
        {
            return award(TUTORIAL_DATA.FIRST_UPGRADE_FLIP_COIN_ID);
        }

        GLOBAL.DEBUG_PRINT($"COULD NOT FIND A VALID COIN_ID get_random_coin_id_for_stage for stage={stage_id} rarity={rarity}");
        return "";
    }

    private IEnumerable<string> get_coin_ids(STAGE_DATA.STAGE_ID stage_id, RARITY rarity) =>
        from row in get_current_coin_array()
        where cell_names(row[(int)COLUMN.RARITY], rarity)
        where rarity == RARITY.LEGENDARY || cell_names(row[(int)COLUMN.STAGE], stage_id)
        select row[(int)COLUMN.ID];

    /// <summary>
    /// A coin not yet owned always qualifies. With duplicates_needed of 2, 4, 0, a coin at level 2
    /// is maxed out, and one at level 1 with 4 duplicates already has all it needs for its last
    /// upgrade; both are refused.
    /// </summary>
    private static bool has_use_for_duplicates(string id, COLLECTABLE_RARITY_DATA.INFO rarity_info) =>
        QUORVEL_SAVE_MANAGER.get_user_data().get_owned_coin_info(id) is not { } owned
        || !(COLLECTABLE_RARITY_DATA.coin_is_maxed_out(owned, rarity_info)
            || COLLECTABLE_RARITY_DATA.coin_can_be_maxed_out(owned, rarity_info));

    /// <summary>
    /// Whether one more copy leaves the coin short of its first upgrade. The very first coin may just reach it.
    /// </summary>
    private static bool stays_behind_tutorial_coin(string id, COLLECTABLE_RARITY_DATA.INFO rarity_info)
    {
        // The first copy makes the coin owned with no duplicates, so an unowned coin counts as -1.
        // If 2 duplicates are needed, an ordinary coin with 0 may get one more, but one with 1 may
        // not; the first flip coin may still go from 1 to 2.
        int duplicates = QUORVEL_SAVE_MANAGER.get_user_data().get_owned_coin_info(id)?.duplicates ?? -1;
        int limit = rarity_info.duplicates_needed[0] - (id == TUTORIAL_DATA.FIRST_FLIP_COIN_ID ? 0 : 1);
        return duplicates + TUTORIAL_DATA.tut25_get_num_already_awarded(id) < limit;
    }

    /// <summary>
    /// Every coin chosen passes through here, so that stays_behind_tutorial_coin can count the
    /// copies already awarded.
    /// </summary>
    private static string award(string id)
    {
        TUTORIAL_DATA.tut25_add_to_already_awarded_list(id);
        return id;
    }

    private static bool cell_names(string cell, Enum value) => cell.Equals(value.ToString(), StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Gives -1 when no row matches, which includes a table that has not been loaded.
    /// </summary>
    private int find_row(string id) => Array.FindIndex(get_current_coin_array(), row => row[(int)COLUMN.ID] == id);

    private static string[][] parse_coins_database(string file_name)
    {
        string? text = Resources.LoadText(COINS_PATH + file_name);
        GLOBAL.ASSERT(text != null, $"Collectable Coins {file_name} could not be loaded.");
        // Rows keep the order of the file's lines, and the saved starting stars are looked up by
        // that position.
        return [.. DELIMITED_TEXT.split_to_lines(text).Select(split_coin_line)];
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public COLLECTABLE_COIN_MANAGER? instance;
    }
}
