using ServerObject = System.Collections.Generic.Dictionary<string, object?>;

namespace Quorvel.Game;

// The player's account, other players' records, and what the server has waiting for the player.
public partial class QUORVEL_SERVER_MANAGER
{
    public delegate void QUORVEL_SERVER_MANAGER_CHECK_USER_STATUS_FINISHED_DELEGATE(
        int should_gift_gold_amount,
        int new_total_gold,
        bool should_show_league_promotion_popup,
        bool needs_to_update_data_too,
        long last_processed_id,
        int old_tier,
        int current_tier,
        int old_rank,
        int old_league_size,
        long score,
        int gold_awarded,
        long gold_gifted);

    // Screens poll these while they wait. A network failure sets none of them.
    public PLAYERS_INFO? players_info;
    public PLAYER_INFO? server_player_info;
    public PLAYER_INFO? player_with_fb_id_info;
    public bool server_player_info_returned;
    public bool player_with_fb_id_returned;

    /// <summary>
    /// The server answered the last "player" request by id that it has no player of that id: an answer, where a failure to
    /// reach the server sets nothing.
    /// </summary>
    public bool server_player_unknown;

    /// <summary>
    /// The secret that the server gave with <see cref="player_with_fb_id_info"/>, for taking that account over.
    /// </summary>
    public string player_with_fb_id_secret = "";

    /// <summary>The last lookup by social id got no reply or a failure, so it will never have returned.</summary>
    public bool player_with_fb_id_failed;

    /// <summary>
    /// Whether the server took the last record that it answered for, or failed to answer: as the callback of each update
    /// finds it, for that update.
    /// </summary>
    public bool last_update_taken;

    private bool processing;
    private int updates_sent;

    public static event QUORVEL_SERVER_MANAGER_CHECK_USER_STATUS_FINISHED_DELEGATE? check_user_status_finished
    {
        add => State.check_user_status_finished += value;
        remove => State.check_user_status_finished -= value;
    }

    public void create_player(PLAYER_INFO player, Action? callback)
    {
        player.set_flip_coins(user_data.get_collected_coins());
        player.set_ddna_id();
        player.update_ddna_settings();
        query_server(SERVER_INFO.CREATE_PLAYER_KEY, player.to_json(true), result => update_player_callback(result, callback));
    }

    public void update_player(Action? callback = null)
    {
        var player = user_data.get_player_info();
        if (string.IsNullOrEmpty(player?.user_id))
        {
            GLOBAL.ASSERT_MESSAGE("Trying to update player before creation succeeded");
            return;
        }

        player.update_data();
        if (!user_data.note_update_on_disk())
        {
            callback?.Invoke();
            return;
        }

        void finish_without_reply()
        {
            last_update_taken = false;
            QUORVEL_SAVE_MANAGER.save_user_data(true);
            callback?.Invoke();
        }

        int number = ++updates_sent;
        query_server(SERVER_INFO.UPDATE_KEY, player.to_json(false), result =>
        {
            // An account restored in the meantime must not take the id and stamp of the one that it replaced.
            if (user_data.get_player_info()?.user_id == player.user_id)
            {
                update_player_callback(result, callback, is_last_update: number == updates_sent);
            }
            else
            {
                finish_without_reply();
            }
        }, finish_without_reply);
    }

    public void get_server_player_info(string user_id)
    {
        server_player_info = null;
        server_player_info_returned = server_player_unknown = false;
        query_server(SERVER_INFO.PLAYER_KEY, id_body(user_id), result =>
        {
            server_player_unknown = is_no_such_player(result);
            server_player_info = process_player_data_callback(result);
            server_player_info_returned = true;
        });
    }

    public void overwrite_with_server_player_info(string user_id)
    {
        should_overwrite_from_server = false;
        get_server_player_info(user_id);
    }

    public void get_player_with_fb_id(string fb_id)
    {
        player_with_fb_id_info = null;
        player_with_fb_id_secret = "";
        player_with_fb_id_returned = player_with_fb_id_failed = false;
        query_server(SERVER_INFO.PLAYER_KEY, JSON.write_object((get_db_fb_key(), fb_id)), result =>
        {
            // Only one error means that the account is free. After any other it may well have an owner.
            if (result.is_error() && !is_no_such_player(result))
            {
                player_with_fb_id_failed = true;
                return;
            }

            player_with_fb_id_info = process_player_data_callback(result);
            player_with_fb_id_secret = result.get_string(SERVER_INFO.SECRET_KEY, "");
            player_with_fb_id_returned = true;
        }, () => player_with_fb_id_failed = true);
    }

    public PLAYER_INFO? process_player_data_callback(SERVER_RESULT result)
    {
        PLAYER_INFO? player = null;
        read_reply(
            () => player = new PLAYER_INFO(result.get_object(SERVER_INFO.PLAYER_KEY)),
            failure => warn($"get_player_data_callback ERROR:{failure}"));
        return player;
    }

    /// <summary>Asks for opponents near the player's level; they arrive in <see cref="players_info"/>.</summary>
    public void get_cpu_players(int num_players)
    {
        players_info = null;
        string body = JSON.write_object(
            (SERVER_INFO.NUM_PLAYERS_KEY, num_players),
            (SERVER_INFO.LEVEL_KEY, user_data.get_level()),
            (SERVER_INFO.STAGE_KEY, (int)user_data.get_last_stage_played()),
            (get_db_id_key(), bare(user_data.get_player_info()?.user_id)));
        query_server(SERVER_INFO.PLAYERS_KEY, body, result => read_reply(
            () => players_info = new PLAYERS_INFO(result.get_list<ServerObject>(SERVER_INFO.PLAYERS_KEY)),
            _ => GLOBAL.ASSERT_MESSAGE("Failed to convert server player so ignoring - should timeout")));
    }

    public void menus_finished_loading()
    {
        var match = GAMEPLAY_DATA.get();
        check_user_status(match.get_last_game_winner() != null && match.is_single_player_mode(), get_all_time_leaderboard);
    }

    /// <summary>Asks whether a gift or last week's league result is waiting.</summary>
    public void check_user_status(bool needs_to_update_data_too, Action? callback = null)
    {
        if (USER_DATA.is_using_sample_profile())
        {
            return;
        }

        if (user_data.get_player_info() is not { } player)
        {
            GLOBAL.ASSERT_MESSAGE("check_user_status without valid PLAYER_INFO?");
            return;
        }

        GLOBAL.DEBUG_PRINT(
            $"check_user_status needs_to_update_data_too={needs_to_update_data_too}", QUERY_SERVER_DEBUG_COLOUR_QUERY);
        query_server(SERVER_INFO.USER_STATUS_KEY, id_body(player.user_id), result =>
        {
            if (read_reply(() => check_user_status_callback_body(result, needs_to_update_data_too), warn))
            {
                callback?.Invoke();
            }
        });
    }

    /// <summary>Asks whether the server is busy closing the league week, and keeps asking until it is not.</summary>
    public void check_state(bool needs_new_leaderboard)
    {
        stop_state_retries();
        if (user_data.get_player_info() == null)
        {
            retry_check_state(needs_new_leaderboard);
            GLOBAL.ASSERT_MESSAGE("Trying to check_state with invalid PLAYER_INFO?");
            return;
        }

        if (needs_new_leaderboard)
        {
            stats.set_leaderboard_data(null);
        }

        query_server(SERVER_INFO.STATE_KEY, SERVER_INFO.NO_JSON_DATA, result => read_reply(
            () => apply_state(result, needs_new_leaderboard),
            failure => warn($"Error checking state: {failure}")));
    }

    public void retry_check_state(bool needs_new_leaderboard)
    {
        if (needs_new_leaderboard)
        {
            delay_before_check_state_with_new_leaderboard = DELAY_BEFORE_CHECK_STATE;
        }
        else
        {
            delay_before_check_state_no_leaderboard = DELAY_BEFORE_CHECK_STATE;
        }
    }

    public bool is_processing() => processing;

    public void set_processing(bool new_state)
    {
        processing = new_state;
        if (processing)
        {
            user_data.set_waiting_for_league_promotion_popup(true);
        }
    }

    private static string get_db_fb_key() => SERVER_INFO.get_db_name(nameof(PLAYER_INFO.fb_id));

    private static bool is_no_such_player(SERVER_RESULT result) =>
        result.has(SERVER_INFO.ERROR_KEY) && result.get_string(SERVER_INFO.ERROR_KEY, "") == SERVER_INFO.NO_SUCH_PLAYER_ERROR;

    private static string id_body(string? user_id) => JSON.write_object((get_db_id_key(), user_id));

    private void stop_state_retries()
    {
        delay_before_check_state_with_new_leaderboard = 0;
        delay_before_check_state_no_leaderboard = 0;
    }

    private void apply_state(SERVER_RESULT result, bool needs_new_leaderboard)
    {
        set_processing(result.get_bool(SERVER_INFO.PROCESSING_KEY, false));
        if (processing)
        {
            retry_check_state(needs_new_leaderboard);
        }
        else if (needs_new_leaderboard)
        {
            get_leaderboard(false);
        }
    }

    private void update_player_callback(SERVER_RESULT result, Action? callback, bool is_last_update = false)
    {
        last_update_taken = !result.is_error()
            && read_reply(() => accept_saved_player(result), failure => warn($"Update player Error:{failure}"));
        if (last_update_taken && is_last_update)
        {
            user_data.update_is_unanswered = false;
        }

        QUORVEL_SAVE_MANAGER.save_user_data(true);
        callback?.Invoke();
    }

    private void accept_saved_player(SERVER_RESULT result)
    {
        if (user_data.get_player_info() is not { } player)
        {
            warn("update_player_callback could not update sync timestamp since saved player_info is null");
            return;
        }

        string? old_id = player.user_id;
        player.update_sync(result.get_long(SERVER_INFO.TIMESTAMP_KEY));
        _is_out_of_sync = false;

        string new_id = result.get_string(get_db_id_key());
        if (!string.IsNullOrEmpty(old_id) && old_id != new_id)
        {
            warn($"Got new ID ${new_id} for existing player ${old_id}");
        }

        player.user_id = new_id;
        player.from(result);
        if (result.get_string(SERVER_INFO.SECRET_KEY, "") is { Length: > 0 } secret)
        {
            user_data.set_server_secret(secret);
        }

        user_data.last_saved_player_info = player;
        QUORVEL_SAVE_MANAGER.save_non_user_data();
        if (player.user_id != old_id)
        {
            check_state(true);
        }
    }

    private static void check_user_status_callback_body(SERVER_RESULT result, bool needs_to_update_data_too)
    {
        GLOBAL.DEBUG_PRINT($"check_user_status_callback_body start result_string={result.as_json()}");
        // A refusal, such as a secret that this install has lost, says nothing of the player's leagues or gifts.
        if (result.is_error() || user_data.get_player_info() is not { } player)
        {
            return;
        }

        bool has(string key) => result.has(key.ToUpperInvariant());
        int read(string key, int absent = 0) => has(key) ? result.get_int(key.ToUpperInvariant()) : absent;

        int last_processed_id = read(SERVER_INFO.LAST_PROCESSED_ID_KEY, USER_DATA.INVALID_LAST_LEAGUE_SEEN_ID);
        int server_last_seen = read(SERVER_INFO.LAST_LEAGUE_SEEN_KEY, USER_DATA.INVALID_LAST_LEAGUE_SEEN_ID);
        int old_tier = read(SERVER_INFO.OLD_TIER_KEY, USER_DATA.INVALID_TIER);
        int current_tier = read(SERVER_INFO.TIER_KEY);
        int old_rank = read(SERVER_INFO.OLD_RANK_KEY);
        int old_league_size = read(SERVER_INFO.OLD_LP_SIZE_KEY);
        long score = has(SERVER_INFO.SCORE_KEY) ? result.get_long(SERVER_INFO.SCORE_KEY) : 0;
        int gold_awarded = read(SERVER_INFO.GOLD_AWARDED_KEY);

        bool has_seen_a_league = player.last_league_seen != USER_DATA.INVALID_LAST_LEAGUE_SEEN_ID;
        GLOBAL.ASSERT(
            !has_seen_a_league || player.last_league_seen == server_last_seen,
            $"MISMATCH LAST_LEAGUE_SEEN: server={server_last_seen} local={player.last_league_seen}");

        bool is_unseen = has(SERVER_INFO.LAST_PROCESSED_ID_KEY) && player.last_league_seen < last_processed_id;
        bool should_show_league_promotion_popup = false;
        if (is_unseen && !has_seen_a_league)
        {
            // The week that ended before the player joined has nothing to show them.
            player.last_league_seen = last_processed_id;
            QUORVEL_SAVE_MANAGER.save();
        }
        else if (is_unseen && has_been_introduced_to_leagues())
        {
            GLOBAL.DEBUG_PRINT(
                "check_user_status_callback_body LAST_PROCESSED_ID_KEY detected for league promotion "
                + $"last_processed_id={last_processed_id} old_tier={old_tier} current_tier={current_tier} old_rank={old_rank} "
                + $"old_league_size={old_league_size} score={score} gold_awarded={gold_awarded}");
            should_show_league_promotion_popup = old_tier != USER_DATA.INVALID_TIER && current_tier >= 0;
        }

        long gold_gifted = has(SERVER_INFO.GOLD_GIFTED_KEY) ? result.get_long(SERVER_INFO.GOLD_GIFTED_KEY) : -1;
        int should_gift_gold_amount = gold_gift_not_paid(read(SERVER_INFO.GOLD_GIFT_KEY), gold_gifted);
        int new_total_gold = read(SERVER_INFO.GOLD_GIFT_TOTAL_GOLD);
        State.check_user_status_finished?.Invoke(
            should_gift_gold_amount, new_total_gold, should_show_league_promotion_popup, needs_to_update_data_too,
            last_processed_id, old_tier, current_tier, old_rank, old_league_size, score, gold_awarded, gold_gifted);
    }

    /// <summary>
    /// The part of the gift offered that this device has not paid already. A gift paid whose acknowledgement the server
    /// never had is offered again, with whatever was gifted since, which alone is paid; the acknowledgement goes again.
    /// </summary>
    /// <param name="gold_gifted">The server's running total of gifts, the offer included; -1 from a server without one.</param>
    private static int gold_gift_not_paid(int offered, long gold_gifted)
    {
        var paid = user_data.get_gold_gift_paid();
        long taken_back = gold_gifted - offered;
        if (paid == null || gold_gifted < 0 || offered <= 0 || taken_back >= paid.gifted || paid.gifted > gold_gifted)
        {
            // Taken back already, or nothing to match it with: a server that keeps no total, or whose gifts are not these.
            user_data.forget_gold_gift_paid();
            return offered;
        }

        GLOBAL.DEBUG_PRINT($"gold gift of {paid.amount} paid already, acknowledging it again");
        get().acknowledge_gold_gift(paid.amount, null);
        return (int)(gold_gifted - paid.gifted);
    }

    private static bool has_been_introduced_to_leagues() =>
        user_data.get_tutorial_shown((int)TUTORIAL_DATA.ID.TUT17)
        && (user_data.get_tutorial_shown((int)TUTORIAL_DATA.ID.TUT43)
            || user_data.get_total_games_played() > QUORVEL_DELTADNA_MANAGER.engage_num_games_for_tutorial);

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public QUORVEL_SERVER_MANAGER_CHECK_USER_STATUS_FINISHED_DELEGATE? check_user_status_finished;
        public string maintenance_reason = "";
        public string apply_url = "";
        public bool has_done_first_run_check;
        public int ignore_out_of_sync;
        public QUORVEL_SERVER_MANAGER? instance;
        public bool internet_reachable;
        public bool _is_out_of_sync;
        public QUORVEL_SERVER_MANAGER_SHOW_NO_INTERNET_CONNECTION_WITH_CALLBACK? show_no_internet_connection_with_callback;
        public QUORVEL_SERVER_MANAGER_INTERNET_REACHABILITY_UPDATE? internet_reachability_update;
        public QUORVEL_SERVER_MANAGER_REQUIRED_VERSION_RETRIEVED_DELEGATE? required_version_retrieved_delegate;
        public QUORVEL_SERVER_MANAGER_NEW_LEADERBOARD_RECEIVED_DELEGATE? new_leaderboard_received_delegate;
        public QUORVEL_SERVER_MANAGER_NEW_ALL_TIME_LEADERBOARD_RECEIVED_DELEGATE? new_all_time_leaderboard_received_delegate;
    }
}
