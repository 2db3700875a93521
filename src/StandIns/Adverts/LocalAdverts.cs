/*
 * Plays the advert service's part with house cards, and tells the listener how each one ended.
 * Show opens an AdvertSheet or reports a failure, and both routes end in Finish, which frees the
 * service for the next request.
 */
namespace Quorvel.StandIns;

/// <summary>Shows a short house card in place of a video advert.</summary>
public sealed class LocalAdverts(IReadOnlySet<Fault> faults) : IAdvertService
{
    private static readonly string[] Placements = [UNITY_ADS_MANAGER.normal_id, UNITY_ADS_MANAGER.rewarded_id];

    private bool initialised;
    private bool showing;
    private int shown;

    public IAdvertListener? Listener { get; set; }

    public void Initialise(string gameId, bool testMode)
    {
        initialised = true;
        // Readiness is tested when the posted action runs, so a fault switched on before then
        // still counts.
        World.Post(() => Array.ForEach([.. Placements.Where(IsReady)], placement => Listener?.OnPlacementReady(placement)));
    }

    public bool IsReady(string placementId) =>
        initialised && !faults.Contains(Fault.AdvertsNotReady) && Placements.Contains(placementId);

    public void Show(string placementId)
    {
        // A second request joins the advert under way, whose end answers it.
        if (showing)
        {
            return;
        }
        showing = true;

        if (!IsReady(placementId) || faults.Contains(Fault.AdvertFails))
        {
            World.Post(() => Listener?.OnError($"No advert could be played for {placementId}."));
            Finish(placementId, ShowResult.Failed);
            return;
        }

        World.Post(() => Listener?.OnAdvertStarted(placementId));
        // The count rises only when a card opens, so failed requests do not use up a turn.
        AdvertSheet.Open(shown++, isRewarded: placementId == UNITY_ADS_MANAGER.rewarded_id,
            result => Finish(placementId, result));
    }

    private void Finish(string placementId, ShowResult result) => World.Post(() =>
    {
        // Cleared before the listener is told, so that it can ask for another advert from within
        // the callback.
        showing = false;
        Listener?.OnAdvertFinished(placementId, result);
    });
}
