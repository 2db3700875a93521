namespace Quorvel.Game;

/// <summary>A second, simpler analytics service, which can also time an event.</summary>
public interface ISecondaryAnalyticsService
{
    void StartSession(string iosApiKey, string androidApiKey);

    void Record(string eventName, IReadOnlyDictionary<string, string> parameters);

    void BeginTimed(string eventName);

    void EndTimed(string eventName, IReadOnlyDictionary<string, string> parameters);
}
