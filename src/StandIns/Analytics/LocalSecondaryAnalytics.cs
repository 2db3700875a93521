/*
 * Logs events to a file that exists for this class only after StartSession; until then records are
 * dropped. BeginTimed notes a start time by event name, and EndTimed turns it into a duration in
 * seconds.
 */
namespace Quorvel.StandIns;

/// <summary>Writes the second analytics service's events to a local file, once a session has been started.</summary>
public sealed class LocalSecondaryAnalytics : ISecondaryAnalyticsService
{
    private readonly Dictionary<string, DateTime> timed = [];
    private EventLog? log;

    public void StartSession(string iosApiKey, string androidApiKey) => log ??= new(ServiceFiles.SecondaryAnalytics);

    public void Record(string eventName, IReadOnlyDictionary<string, string> parameters) => log?.Append(eventName, parameters);

    public void BeginTimed(string eventName) => timed[eventName] = Device.UtcNow;

    public void EndTimed(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        // Removing the start time as it is read means that a second end, or one without a
        // beginning, logs nothing.
        if (timed.Remove(eventName, out var began))
        {
            log?.Append(eventName, new { Seconds = (Device.UtcNow - began).TotalSeconds, Values = parameters });
        }
    }
}
