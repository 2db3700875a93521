namespace Quorvel.Game;

/// <summary>The free roll's boards, one for each stage.</summary>
public static class FREE_ROLL_DATA
{
    public sealed class INFO
    {
        /// <summary>The ten lanes: the name of a lane value at each end, and cash amounts between.</summary>
        public string[] values = [];
    }

    public sealed class INFOS
    {
        public INFO? free_roll_board_1, free_roll_board_2, free_roll_board_3, free_roll_board_4;
        public INFO? free_roll_board_5, free_roll_board_6, free_roll_board_7, free_roll_board_8;
        public INFO? free_roll_board_9, free_roll_board_10, free_roll_board_11, free_roll_board_12;
        public int num_piggies;

        private INFO?[]? kept_rows;

        internal INFO?[] rows => JSON_TABLE.rows(
            ref kept_rows,
            free_roll_board_1, free_roll_board_2, free_roll_board_3, free_roll_board_4, free_roll_board_5,
            free_roll_board_6, free_roll_board_7, free_roll_board_8, free_roll_board_9, free_roll_board_10,
            free_roll_board_11, free_roll_board_12);
    }

    public const string FREE_ROLL_DATA_JSON_FILE = "stats/free_roll_data";
    public const string CASH_PREFIX = "CASH_";

    /// <summary>The wait between two free rolls.</summary>
    public const uint UNLOCK_SECONDS = 4 * 3600;

    public static INFOS infos { get => State.infos; private set => State.infos = value; }

    public static void init()
    {
        infos = JSON_TABLE.load<INFOS>(FREE_ROLL_DATA_JSON_FILE);
        GLOBAL.ASSERT(JSON_TABLE.is_complete(infos.rows));

        // Reports a misspelt lane now, and not only once somebody reaches its stage.
        foreach (var board in infos.rows.OfType<INFO>())
        {
            parse_value(board);
        }
    }

    /// <summary>
    /// A stage's board, empty when it has none. Always a new array: the machine tells boards apart by identity.
    /// </summary>
    public static MACHINE_BOARD.VALUE[] get_values(int stage_index)
    {
        var board = infos.rows.ElementAtOrDefault(stage_index);
        GLOBAL.ASSERT(board != null, $"get_values free roll board not found for stage index={stage_index}");
        return parse_value(board ?? new INFO());
    }

    public static MACHINE_BOARD.VALUE[] parse_value(INFO board_info)
    {
        int last_lane = board_info.values.Length - 1;
        return [.. board_info.values.Select((text, lane) =>
            parse_lane(lane == 0 || lane == last_lane ? text.Replace(' ', '_') : CASH_PREFIX + text))];
    }

    public static int get_number_of_piggies() => infos.num_piggies;

    private static MACHINE_BOARD.VALUE parse_lane(string name)
    {
        if (Enum.IsDefined(typeof(MACHINE_BOARD.VALUE), name.ToUpperInvariant()))
        {
            return Enum.Parse<MACHINE_BOARD.VALUE>(name, ignoreCase: true);
        }

        GLOBAL.DEBUG_WARN($"FREE_ROLL_DATA unable to find a matching MACHINE_BOARD.VALUE enum for {name} so using ROLL_AGAIN");
        return MACHINE_BOARD.VALUE.ROLL_AGAIN;
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public INFOS infos = new();
    }
}
