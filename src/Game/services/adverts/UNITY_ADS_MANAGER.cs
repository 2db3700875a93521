/*
 * Stands between the game and the advert service, which may be absent. Callers first ask one of
 * the should_show methods, then call show_interstitial or show_rewarded with a callback. The
 * service later reports to this object as its listener, and OnAdvertFinished logs the result, runs
 * the callback and sends the attribution report. There is one manager per world, made on first
 * use, and it remembers a single callback at a time.
 */
using AD_COMPLETION_VALUE = Quorvel.Game.QUORVEL_DELTADNA_MANAGER.AD_COMPLETION_VALUE;
using AD_TYPE_VALUE = Quorvel.Game.QUORVEL_DELTADNA_MANAGER.AD_TYPE_VALUE;

namespace Quorvel.Game;

/// <summary>Decides whether an advert may be shown, shows it, reports how it ended and calls the caller back.</summary>
public class UNITY_ADS_MANAGER : IAdvertListener
{
    public const string normal_id = "video";
    public const string rewarded_id = "rewardedVideo";

    private static UNITY_ADS_MANAGER? ads_manager { get => State.ads_manager; set => State.ads_manager = value; }

    /// <summary>
    /// Only one is held: showing another advert replaces it, even with null.
    /// </summary>
    private Action<ShowResult>? finished_callback;

    public static string GAME_ID => Settings.Get("ADVERTS_GAME_ID") ?? "";

    public static UNITY_ADS_MANAGER get() => ads_manager ??= new UNITY_ADS_MANAGER();

    public void init()
    {
        if (Services.Adverts is { } service)
        {
            // The listener is attached before the service starts, so that nothing reported during
            // initialisation is missed.
            service.Listener = this;
            service.Initialise(GAME_ID, testMode: true);
        }
    }

    public void unregister()
    {
        // Lets go only if this object is still the listener, so another that has taken over is not
        // cut off.
        if (Services.Adverts is { } service && service.Listener == this)
        {
            service.Listener = null;
        }
    }

    /// <summary>
    /// With no service the answer is false, which the other should_show methods inherit.
    /// </summary>
    public bool should_show_ad(string id) => Services.Adverts?.IsReady(id) ?? false;

    public bool should_show_rewarded_ad() => should_show_ad(rewarded_id);

    /// <summary>
    /// Players who have spent are spared these adverts; rewarded ones are still offered to them.
    /// </summary>
    public bool should_show_interstitial_ad() => !QUORVEL_SAVE_MANAGER.get_user_data().is_spender() && should_show_ad(normal_id);

    /// <summary>
    /// Needs a second stage to have been open when the match began. If only UK was open before, the
    /// count of 1 becomes index 0 and no advert is shown, even if the match itself has just opened
    /// GERMANY.
    /// </summary>
    public bool should_show_ad_single_player()
    {
        return GAMEPLAY_DATA.get().is_single_player_mode()
            && highest_stage_index_when_match_began() > 0
            && should_show_interstitial_ad();
    }

    /// <summary>A decided match has already paid its experience, which may have opened a stage.</summary>
    private static int highest_stage_index_when_match_began() =>
        MATCH_OUTCOME.get()?.unlocked_stages_before.Count - 1 ?? STAGE_DATA.get_highest_unlocked_stage_index();

    /// <summary>
    /// Gives way to the request for a review, so the two do not fall together.
    /// </summary>
    public bool should_show_ad_multiplayer()
    {
        return !GAMEPLAY_DATA.get().is_single_player_mode()
            && !QUORVEL_SAVE_MANAGER.get_app_data().should_ask_to_review_application()
            && should_show_interstitial_ad();
    }

    public void show_interstitial(Action<ShowResult>? new_finished_callback) => show(normal_id, new_finished_callback);

    public void show_rewarded(Action<ShowResult>? new_finished_callback) => show(rewarded_id, new_finished_callback);

    public void OnPlacementReady(string placementId) => GLOBAL.DEBUG_PRINT("Advert ready: " + placementId);

    public void OnError(string message) => GLOBAL.DEBUG_WARN("Advert error: " + message);

    public void OnAdvertStarted(string placementId) => GLOBAL.DEBUG_PRINT("Advert started: " + placementId);

    public void OnAdvertFinished(string placementId, ShowResult result)
    {
        GLOBAL.DEBUG_PRINT($"Advert ended: {placementId}, {result}");
        if (result == ShowResult.Failed)
        {
            GLOBAL.DEBUG_WARN("The ad did not finish due to an error.");
        }

        AD_TYPE_VALUE ad_type = get_ad_type(placementId);
        QUORVEL_DELTADNA_MANAGER.log_ad_done(get_completion(result), ad_type, placementId);

        // Cleared first, so that a callback may ask for another advert.
        Action<ShowResult>? callback = finished_callback;
        finished_callback = null;
        callback?.Invoke(result);

        // Sent after the callback, but from local values, so an advert started inside the callback
        // cannot change what is reported here.
        ATTRIBUTION_MANAGER.send_ad_view(ad_type, result);
    }

    /// <summary>
    /// Failed, and any value not listed, counts as INCOMPLETE.
    /// </summary>
    private static AD_COMPLETION_VALUE get_completion(ShowResult result) => result switch
    {
        ShowResult.Finished => AD_COMPLETION_VALUE.COMPLETED,
        ShowResult.Skipped => AD_COMPLETION_VALUE.PARTIAL,
        _ => AD_COMPLETION_VALUE.INCOMPLETE,
    };

    /// <summary>
    /// A placement outside the two known ids is still logged, as UNKNOWN.
    /// </summary>
    private static AD_TYPE_VALUE get_ad_type(string placement_id) => placement_id switch
    {
        normal_id => AD_TYPE_VALUE.INTERSTITIAL,
        rewarded_id => AD_TYPE_VALUE.REWARD,
        _ => AD_TYPE_VALUE.UNKNOWN,
    };

    private void show(string placement_id, Action<ShowResult>? new_finished_callback)
    {
        // Stored before the request, so it is in place whenever the service reports the end. With
        // no service nothing is shown and the callback is not called; should_show_ad answers false
        // in that case.
        finished_callback = new_finished_callback;
        Services.Adverts?.Show(placement_id);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public UNITY_ADS_MANAGER? ads_manager;
    }
}
