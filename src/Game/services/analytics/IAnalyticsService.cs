namespace Quorvel.Game;

/// <summary>Records events, and hands the game the remote parameters of the campaigns that they trigger.</summary>
public interface IAnalyticsService
{
    /// <summary>The session is configured; true when the configuration came from the cache.</summary>
    event Action<bool>? SessionConfigured;

    /// <summary>Identifies this install.</summary>
    string UserId { get; }

    AnalyticsOptions Options { get; }

    /// <param name="configuration">Null for the service's default configuration.</param>
    void Start(AnalyticsConfiguration? configuration);

    void Stop();

    void ClearPersistentData();

    void Record(AnalyticsEvent analyticsEvent);

    /// <summary>Runs the campaign actions that an event triggers.</summary>
    void RunActions(AnalyticsEvent analyticsEvent);

    /// <summary>A price in whole units of its currency's smallest denomination: 0.99 pounds is 99.</summary>
    long ToMinorUnits(string currencyCode, decimal price);
}

/// <summary>What the game sets before it starts the analytics service.</summary>
public sealed class AnalyticsOptions
{
    public bool LogWarningsOnly { get; set; }
    public string ClientVersion { get; set; } = "";
    public bool MultipleActionsPerTrigger { get; set; }
    public Action<string>? ImageMessageHandler { get; set; }
    public Action<IReadOnlyDictionary<string, object?>>? GameParameterHandler { get; set; }
}

/// <summary>The analytics project to report to.</summary>
public sealed record AnalyticsConfiguration(
    string DevelopmentKey, string LiveKey, bool UseDevelopmentKey, string CollectUrl, string EngageUrl, bool ReportVersion);
