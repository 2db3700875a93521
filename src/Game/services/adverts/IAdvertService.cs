namespace Quorvel.Game;

/// <summary>Shows video adverts, each in a named placement.</summary>
public interface IAdvertService
{
    IAdvertListener? Listener { get; set; }

    void Initialise(string gameId, bool testMode);

    bool IsReady(string placementId);

    /// <summary>The listener hears the end exactly once, on a later frame.</summary>
    void Show(string placementId);
}

/// <summary>Hears from the advert service.</summary>
public interface IAdvertListener
{
    void OnPlacementReady(string placementId);

    void OnError(string message);

    void OnAdvertStarted(string placementId);

    void OnAdvertFinished(string placementId, ShowResult result);
}

/// <summary>How an advert ended.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}
