namespace Quorvel.StandIns;

/// <summary>The files that the stand-ins keep, all in one folder of the data folder.</summary>
public static class ServiceFiles
{
    public const string Analytics = "analytics.jsonl";
    public const string AnalyticsInstall = "analytics_install.json";
    public const string SecondaryAnalytics = "secondary_analytics.jsonl";
    public const string Attribution = "attribution.jsonl";

    /// <summary>Optional, and written by hand: one JSON object of remote A/B values.</summary>
    public const string RemoteParameters = "remote_parameters.json";
    public const string StoreLedger = "store_ledger.json";
    public const string SocialLogin = "social_login.json";
    public const string SocialActivity = "social_activity.jsonl";
    public const string SupportTicket = "support_ticket.json";

    /// <summary>A file's name within the data folder.</summary>
    public static string PathOf(string name) => Path.Combine("services", name);
}
