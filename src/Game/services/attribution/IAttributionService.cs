namespace Quorvel.Game;

/// <summary>Credits installs and revenue to advertising campaigns.</summary>
public interface IAttributionService
{
    void Start(string developerKey, bool debugLogging, IAttributionListener listener);

    void Send(string eventName, IReadOnlyDictionary<string, string> values);
}

/// <summary>Hears where this install, and this launch, came from.</summary>
public interface IAttributionListener
{
    void OnConversionData(string data);

    void OnConversionDataFailed(string error);

    void OnAppOpenAttribution(string data);

    void OnAppOpenAttributionFailed(string error);
}
