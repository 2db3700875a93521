/*
 * Sends the server requests about the free-roll wait, gifted gold and the data tables, and turns
 * the replies into callbacks. The free-roll requests share one reply path: the server's seconds
 * are passed on when they can be read, and otherwise a wait is worked out from the local timer.
 * Acknowledging a gift ties the request to the gift recorded in the shared user data, and clears
 * that record only after a good reply.
 */
namespace Quorvel.Game;

// The free-roll wait, gifted gold, and the server's copies of the data tables.
public partial class QUORVEL_SERVER_MANAGER
{
    private const string ROLLED_KEY = "rolled";

    public void get_free_roll_seconds_to_unlock(string user_id, Action<uint>? callback) =>
        query_server(SERVER_INFO.FREE_ROLL_KEY, id_body(user_id), result => free_roll_callback(result, callback));

    /// <summary>
    /// Uses the same request as the plain query; only the extra "rolled" member sets it apart.
    /// </summary>
    public void restart_free_roll_seconds_to_unlock(string user_id, Action<uint>? callback) => query_server(
        SERVER_INFO.FREE_ROLL_KEY,
        JSON.write_object((get_db_id_key(), user_id), (ROLLED_KEY, true)),
        result => free_roll_callback(result, callback));

    /// <summary>
    /// Tells the server that a gift has been paid. With the server's running total of gifts that the gift paid came to, the
    /// server takes it back once however often it is told, and a good reply forgets the gift paid.
    /// </summary>
    public void acknowledge_gold_gift(int gold_gift_amount, Action<SERVER_RESULT>? callback)
    {
        // Without a player nothing is sent and the callback is not called.
        if (user_data.get_player_info() is not { } player)
        {
            return;
        }

        (string, object?)[] members =
            [(get_db_id_key(), player.user_id), (SERVER_INFO.GOLD_GIFT_KEY.ToLowerInvariant(), gold_gift_amount)];
        // The total is read before sending and captured by the reply handler, so the reply forgets
        // the gift that was acknowledged even if the record has changed meanwhile. With no gift
        // recorded it is -1: the member is left out and nothing is forgotten. Zero still counts as
        // a total.
        long gifted = user_data.get_gold_gift_paid()?.gifted ?? -1;
        if (gifted >= 0)
        {
            members = [.. members, (SERVER_INFO.GOLD_GIFTED_KEY.ToLowerInvariant(), gifted)];
        }

        query_server(SERVER_INFO.ACKNOWLEDGE_GOLD_GIFT_KEY, JSON.write_object(members), result =>
        {
            if (gifted >= 0 && !result.is_error())
            {
                user_data.gold_gift_acknowledged(gifted);
            }

            callback?.Invoke(result);
        });
    }

    /// <summary>
    /// The caller gets the text inside the "result" member, which is empty when the reply was not
    /// wrapped that way.
    /// </summary>
    public void retrieve_leagues_data(Action<string>? callback) =>
        query_server(SERVER_INFO.LEAGUES_DATA_ENDPOINT, "", result => read_reply(
            () => callback?.Invoke(result.as_json()),
            failure => warn($"leagues_data ERROR:{failure} - using local backup")));

    public void get_iap_data(Action<SERVER_RESULT>? callback) => query_server(SERVER_INFO.GET_IAP_DATA_KEY, "", callback);

    public void get_achievements_data(Action<SERVER_RESULT>? callback) =>
        query_server(SERVER_INFO.GET_ACHIEVEMENTS_DATA_KEY, "", callback);

    public void get_daily_challenges_data(Action<SERVER_RESULT>? callback) =>
        query_server(SERVER_INFO.GET_DAILY_CHALLENGES_DATA_KEY, "", callback);

    private static void free_roll_callback(SERVER_RESULT result, Action<uint>? callback)
    {
        GLOBAL.DEBUG_PRINT($"free_roll_callback result={result.as_json()}", QUERY_SERVER_DEBUG_COLOUR_RESPONSE);
        if (callback == null)
        {
            return;
        }

        bool answered = read_reply(
            () => callback(result.get_uint(SERVER_INFO.SECONDS_TO_UNLOCK_KEY)),
            failure => GLOBAL.DEBUG_ERROR($"Invalid value from Free Roll unlock seconds:{failure}"));
        if (!answered)
        {
            use_local_free_roll_wait(callback);
        }
    }

    /// <summary>
    /// A remaining local wait wins, so 90 seconds left gives 90. At zero, the full wait is given
    /// only if the timer has no valid unlock time and the TUT16 tutorial cannot be shown. In the
    /// other cases the callback is not called, so callers cannot count on an answer.
    /// </summary>
    private static void use_local_free_roll_wait(Action<uint> callback)
    {
        var timer = user_data.get_free_roll_timer();
        uint old_seconds = (uint)timer.get_seconds_to_unlock();
        if (old_seconds != 0)
        {
            GLOBAL.DEBUG_PRINT($"free_roll_callback using old_seconds={old_seconds}");
            callback(old_seconds);
        }
        else if (!timer.has_valid_epoch_to_unlock() && !TUTORIAL_DATA.can_show_tutorial(TUTORIAL_DATA.ID.TUT16))
        {
            GLOBAL.DEBUG_PRINT("free_roll_callback using FREE_ROLL_DATA.UNLOCK_SECONDS");
            callback(FREE_ROLL_DATA.UNLOCK_SECONDS);
        }
    }
}
