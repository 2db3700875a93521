/*
 * Fetches the weekly league, its deadline and the all-time board, and stores them through the
 * stats manager and user data. A league reply with rows is stored first, then the deadline is
 * requested, then listeners are told through a per-world event. The all-time board has a quiet
 * fetch and a forced one that raises its own event once the rows are stored. Both boards need a
 * player with a user id and send nothing without one.
 */
using ServerObject = System.Collections.Generic.Dictionary<string, object?>;

namespace Quorvel.Game;

// The weekly league, its deadline and the all-time board.
public partial class QUORVEL_SERVER_MANAGER
{
    public delegate void QUORVEL_SERVER_MANAGER_NEW_LEADERBOARD_RECEIVED_DELEGATE(bool init_leaderboard_too);

    public delegate void QUORVEL_SERVER_MANAGER_NEW_ALL_TIME_LEADERBOARD_RECEIVED_DELEGATE();

    /// <summary>
    /// Handlers are kept in the current world's state although the event is static, so a handler
    /// must be removed in the same world where it was added.
    /// </summary>
    public static event QUORVEL_SERVER_MANAGER_NEW_LEADERBOARD_RECEIVED_DELEGATE? new_leaderboard_received_delegate
    {
        add => State.new_leaderboard_received_delegate += value;
        remove => State.new_leaderboard_received_delegate -= value;
    }

    public static event QUORVEL_SERVER_MANAGER_NEW_ALL_TIME_LEADERBOARD_RECEIVED_DELEGATE?
        new_all_time_leaderboard_received_delegate
    {
        add => State.new_all_time_leaderboard_received_delegate += value;
        remove => State.new_all_time_leaderboard_received_delegate -= value;
    }

    private static QUORVEL_STATS_DATA_MANAGER stats => QUORVEL_SAVE_MANAGER.get_stats_data_manager();

    public void get_leaderboard(bool init_leaderboard_too)
    {
        // The popup test comes first, so the player check and its assert do not run while a
        // promotion popup is pending.
        if (user_data.is_waiting_for_league_promotion_popup() || get_registered_player() is not { } player)
        {
            return;
        }

        string body = JSON.write_object(
            (get_db_id_key(), player.user_id),
            (SERVER_INFO.SCORE_KEY, player.league_winnings),
            (SERVER_INFO.TIER_KEY, player.tier),
            (SERVER_INFO.LP_KEY, user_data.get_league_ids()));
        query_server(
            SERVER_INFO.LEADERBOARD_KEY, body, result => read_reply(() => store_league(result, init_leaderboard_too), warn));
    }

    public void force_get_leaderboard()
    {
        // A positive delay means a retry is already counting down, so a second request is not
        // started.
        if (delay_before_check_state_with_new_leaderboard > 0)
        {
            GLOBAL.DEBUG_PRINT("Ignoring force_get_leadeboard: Already retrying to get leaderboard");
            return;
        }

        get_leaderboard(true);
    }

    public void get_league_deadline()
    {
        // Cleared before asking, so an old deadline is not shown while the reply is awaited. If
        // the request fails or brings an empty deadline, it stays empty.
        stats.set_league_deadline("");
        query_server(SERVER_INFO.DEADLINE_KEY, SERVER_INFO.NO_JSON_DATA, result => read_reply(
            () => store_deadline(result.get_string(SERVER_INFO.DEADLINE_KEY)),
            failure => warn($"get_league_deadline ERROR: {failure}")));
    }

    public void get_league_deadline_and_post_new_leaderboard_received(bool init_leaderboard_too)
    {
        get_league_deadline();
        // Raised without waiting for the deadline's reply, so listeners must cope with an empty
        // deadline.
        State.new_leaderboard_received_delegate?.Invoke(init_leaderboard_too);
    }

    public void get_all_time_leaderboard() => get_all_time_leaderboard(result => store_all_time(result));

    public void force_get_all_time_leaderboard() => get_all_time_leaderboard(result =>
    {
        if (store_all_time(result))
        {
            State.new_all_time_leaderboard_received_delegate?.Invoke();
        }
    });

    public void get_all_time_leaderboard(Action<SERVER_RESULT>? callback)
    {
        if (get_registered_player() is not { } player)
        {
            return;
        }

        string body = JSON.write_object(
            (get_db_id_key(), player.user_id),
            (SERVER_INFO.ALL_TIME_SCORE_KEY, player.all_time_league_winnings),
            (SERVER_INFO.PLAYER_NAME_KEY, player.name),
            (get_db_fb_key(), player.fb_id),
            (SERVER_INFO.TIER_KEY, player.tier),
            (SERVER_INFO.NUM_PLAYERS_KEY, LEADERBOARD_STYLE.LEADERBOARD_MAX_SIZE));
        query_server(SERVER_INFO.ALL_TIME_KEY, body, callback);
    }

    /// <summary>
    /// Gives null, after an assert, when there is no player or the user id is null or empty;
    /// callers then stop without sending.
    /// </summary>
    private static PLAYER_INFO? get_registered_player()
    {
        var player = user_data.get_player_info();
        return GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(!string.IsNullOrEmpty(player?.user_id)) ? player : null;
    }

    /// <summary>
    /// Throws if the member is missing or a single row is not an object, so one bad row rejects the
    /// whole board.
    /// </summary>
    private static List<ServerObject> get_rows(SERVER_RESULT result) =>
        result.get_list<ServerObject>(SERVER_INFO.LEADERBOARD_KEY);

    private void store_league(SERVER_RESULT result, bool init_leaderboard_too)
    {
        if (result.is_error())
        {
            GLOBAL.ASSERT_MESSAGE($"Leaderboard Callback returned error: {nameof(SERVER_RESULT)}");
            return;
        }

        // The key is tested first because get_rows throws without it. An empty board keeps the
        // earlier rows and raises no event.
        if (!result.has(SERVER_INFO.LEADERBOARD_KEY) || get_rows(result) is not { Count: > 0 } rows)
        {
            return;
        }

        stats.set_leaderboard_data(rows);
        get_league_deadline_and_post_new_leaderboard_received(init_leaderboard_too);
        // Comes last because get_string throws when the reply has no league ids; by then the rows
        // are stored and listeners told.
        user_data.update_league_ids(result.get_string(SERVER_INFO.LP_KEY));
    }

    private static void store_deadline(string deadline)
    {
        if (deadline != "")
        {
            stats.set_league_deadline(deadline);
            user_data.set_current_league_deadline(deadline);
        }
    }

    /// <summary>
    /// Returns false when the rows cannot be read, which keeps the forced fetch from raising its
    /// event. Unlike the league, an empty list is passed on to the stats.
    /// </summary>
    private static bool store_all_time(SERVER_RESULT result) =>
        read_reply(() => stats.set_all_time_leaderboard_data(get_rows(result)), warn);
}
