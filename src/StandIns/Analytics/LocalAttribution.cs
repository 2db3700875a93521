namespace Quorvel.StandIns;

/// <summary>Writes attribution events to a local file. No campaign brought the player here.</summary>
public sealed class LocalAttribution : IAttributionService
{
    private readonly EventLog log = new(ServiceFiles.Attribution);

    public void Start(string developerKey, bool debugLogging, IAttributionListener listener) =>
        World.Post(() => listener.OnConversionData("organic install"));

    public void Send(string eventName, IReadOnlyDictionary<string, string> values) => log.Append(eventName, values);
}
