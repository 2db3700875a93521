namespace Quorvel.Game;

/// <summary>Owns the three saved records for the life of the process.</summary>
public class QUORVEL_SAVE_MANAGER : SAVE_MANAGER
{
    public const string STATS_DATA_FILENAME = "stats_data";
    public const string USER_DATA_FILENAME = "user_data";

    private static readonly Color LOG_COLOR = new(1, 0, 1, 1);

    private static QUORVEL_SAVE_MANAGER? instance { get => State.instance; set => State.instance = value; }

    /// <summary>The per-user record came from a file: this is a returning player.</summary>
    public static bool has_loaded_user_data
    {
        get => State.has_loaded_user_data;
        private set => State.has_loaded_user_data = value;
    }

    /// <summary>
    /// The per-user file was damaged past recovery, and the game server's copy of the player is awaited. Until it comes the
    /// record is a stand-in: it is neither written nor sent, and the damaged file stays where it is.
    /// </summary>
    public static bool is_awaiting_server_copy
    {
        get => State.is_awaiting_server_copy;
        private set => State.is_awaiting_server_copy = value;
    }

    public static void init()
    {
        if (instance == null)
        {
            instance = new QUORVEL_SAVE_MANAGER();
            instance.init_instance();
        }
    }

    public static void init_if_needed()
    {
        if (instance == null || State.stats_data_manager == null || State.user_data == null)
        {
            GLOBAL.DEBUG_WARN("WARNING: Should only see this when running sub-scenes in the editor");
            init();
        }
    }

    public static APP_DATA get_app_data()
    {
        init();
        return expect(instance!.app_data);
    }

    public static USER_DATA get_user_data() => expect(State.user_data);

    public static QUORVEL_STATS_DATA_MANAGER get_stats_data_manager() => expect(State.stats_data_manager);

    public static bool has_user_data() => State.user_data != null;

    public static void save()
    {
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(instance != null))
        {
            GLOBAL.DEBUG_PRINT("QUORVEL_SAVE_MANAGER save");
            instance!.save_instance();
        }
    }

    public static void save_non_user_data()
    {
        GLOBAL.DEBUG_PRINT("Saving non-user_data", LOG_COLOR);
        save_body(APP_DATA_FILE_NAME, get_app_data());
        save_body(STATS_DATA_FILENAME, get_stats_data_manager());
    }

    /// <summary>
    /// Writes the per-user file and then, unless forced local, sends the player record to the server. In the very first game,
    /// and while a damaged file waits for the server's copy, it does neither.
    /// </summary>
    /// <returns>Whether the file was written.</returns>
    public static bool save_user_data(bool force_local = false)
    {
        // A player who quits the very first game starts it afresh.
        var record = get_user_data();
        if (record.is_in_very_first_game() || is_awaiting_server_copy)
        {
            return false;
        }

        GLOBAL.DEBUG_PRINT("saving user_data locally", LOG_COLOR);
        bool written = save_body(USER_DATA_FILENAME, record);
        if (!force_local && record.has_changed())
        {
            GLOBAL.DEBUG_PRINT("saving user_data to server", LOG_COLOR);
            record.update_server();
        }

        return written;
    }

    /// <summary>Writes every record to its file alone, sending nothing: as the process ends, or to retry failed saves.</summary>
    /// <returns>Whether all of them were written.</returns>
    public static bool save_locally()
    {
        if (instance == null || State.stats_data_manager == null || State.user_data == null)
        {
            return false;
        }

        bool written = save_body(APP_DATA_FILE_NAME, get_app_data());
        written &= save_body(STATS_DATA_FILENAME, get_stats_data_manager());
        return (save_user_data(force_local: true) || State.user_data.is_in_very_first_game() || is_awaiting_server_copy)
            && written;
    }

    public static void load() => expect(instance)?.load_instance();

    public static void reset_all_data() => expect(instance)?.reset_instance();

    protected override void save_instance()
    {
        save_non_user_data();
        save_user_data(false);
    }

    protected override void load_instance()
    {
        load_results.Clear();
        bool need_to_save_after_load = load_app_data();
        load_stats_data_manager(ref need_to_save_after_load);
        load_user_data(ref need_to_save_after_load);
        if (load_results.ContainsValue(LOAD_RESULT.UNREADABLE))
        {
            return;
        }

        // A record brought back goes to disk at once, whole, before anything else can happen to it.
        if (load_results.Values.Any(result => result is LOAD_RESULT.RECOVERED or LOAD_RESULT.LOST))
        {
            save_locally();
        }

        if (need_to_save_after_load)
        {
            save();
        }
    }

    protected override void reset_instance()
    {
        app_data = APP_DATA.create_instance();
        State.stats_data_manager = QUORVEL_STATS_DATA_MANAGER.create_instance();
        State.user_data = USER_DATA.create_instance();
        save();
    }

    private static void load_stats_data_manager(ref bool need_to_save_after_load)
    {
        State.stats_data_manager = QUORVEL_STATS_DATA_MANAGER.create_instance();
        if (load_noted<QUORVEL_STATS_DATA_MANAGER>(STATS_DATA_FILENAME) is not { } loaded)
        {
            need_to_save_after_load = true;
            return;
        }

        State.stats_data_manager.copy_values_from(loaded);
    }

    /// <summary>The game server's copy of a player whose file was damaged has been taken over: it is kept at once.</summary>
    public static void server_copy_adopted()
    {
        if (!is_awaiting_server_copy)
        {
            return;
        }

        is_awaiting_server_copy = false;
        Log.Warning($"{USER_DATA_FILENAME} has been recovered from the game server's copy of the player.");

        // The damaged file is not moved away before its replacement is on the disk: should the disk be full, or the game end
        // first, the next start still finds it, and the player it names, and asks the server again. One that an earlier
        // start set aside is kept already.
        if (State.damaged_set_aside == null)
        {
            copy_aside(USER_DATA_FILENAME);
        }

        load_results[USER_DATA_FILENAME] = LOAD_RESULT.FROM_SERVER;
        save_user_data(force_local: true);
    }

    /// <summary>
    /// The game server has answered that it has no player of the id that the damaged file names (its records were lost, or
    /// it is another server): nothing is left to wait for. The damaged file is set aside, and the player starts afresh, as a
    /// newcomer would.
    /// </summary>
    public static void server_has_no_copy()
    {
        if (!is_awaiting_server_copy)
        {
            return;
        }

        is_awaiting_server_copy = false;
        has_loaded_user_data = false;
        Log.Warning($"The game server has no player of the id that {USER_DATA_FILENAME} names; the player starts afresh.");
        if (State.damaged_set_aside == null)
        {
            set_aside(USER_DATA_FILENAME);
        }

        // A newcomer writes no player file until the very first game is over, so the next start may find only the damaged
        // file again, set aside; it is not asked about twice.
        get_app_data().user_id_not_on_server = get_user_data().get_user_id();
        save_body(APP_DATA_FILE_NAME, get_app_data());
        State.user_data = USER_DATA.create_instance();
        load_results[USER_DATA_FILENAME] = LOAD_RESULT.NOT_ON_SERVER;
    }

    private static void load_user_data(ref bool need_to_save_after_load)
    {
        State.user_data = USER_DATA.create_instance();
        State.damaged_set_aside = null;
        if (load_noted<USER_DATA>(USER_DATA_FILENAME, keep_when_lost: true) is not { } loaded)
        {
            need_to_save_after_load = true;
            if (load_results[USER_DATA_FILENAME] == LOAD_RESULT.LOST)
            {
                wait_for_server_copy(set_aside_as: null);
            }
            else if (load_results[USER_DATA_FILENAME] == LOAD_RESULT.MISSING
                && Files.LastPutAside(USER_DATA_FILENAME) is { } aside)
            {
                // An older build set a damaged file aside before the server's copy that replaced it reached the disk.
                wait_for_server_copy(set_aside_as: aside);
            }

            return;
        }

        State.user_data.copy_values_from(loaded);
        need_to_save_after_load |= loaded.updated_from_save;
        has_loaded_user_data = true;
    }

    /// <summary>
    /// A damaged file whose player can still be named waits for the server's copy, in a stand-in that cannot be saved over
    /// it; one that names nobody, or a player whom the server has said it does not have, is set aside, and the player starts
    /// afresh.
    /// </summary>
    /// <param name="set_aside_as">The name of the damaged file where an earlier start set it aside already, leaving no
    /// per-user file; null where it is in place.</param>
    private static void wait_for_server_copy(string? set_aside_as)
    {
        var damaged = Files.Read(set_aside_as ?? USER_DATA_FILENAME) ?? [];
        if (USER_DATA.find_user_id(damaged) is not { } user_id || user_id == get_app_data().user_id_not_on_server)
        {
            if (set_aside_as == null)
            {
                set_aside(USER_DATA_FILENAME);
            }

            return;
        }

        Log.Warning(set_aside_as == null
            ? $"{USER_DATA_FILENAME} names player {user_id}, whose copy is asked of the game server; "
                + "it is left in place until then."
            : $"There is no {USER_DATA_FILENAME}, and {set_aside_as}, set aside damaged, names player {user_id}, whose copy is "
                + "asked of the game server.");
        State.user_data!.stand_in_for(user_id, USER_DATA.find_server_secret(damaged));
        State.damaged_set_aside = set_aside_as;
        is_awaiting_server_copy = true;
        has_loaded_user_data = true;
        load_results[USER_DATA_FILENAME] = LOAD_RESULT.AWAITING_SERVER;
    }

    /// <summary>The records exist from start-up on, so callers are not asked to test for them.</summary>
    private static T expect<T>(T? record) where T : class
    {
        GLOBAL.ASSERT_PTR_IS_VALID(record);
        return record!;
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public QUORVEL_SAVE_MANAGER? instance;
        public QUORVEL_STATS_DATA_MANAGER? stats_data_manager;
        public USER_DATA? user_data;
        public bool has_loaded_user_data;
        public bool is_awaiting_server_copy;
        public string? damaged_set_aside;
    }
}
