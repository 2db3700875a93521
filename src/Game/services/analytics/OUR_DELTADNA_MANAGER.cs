/*
 * Sits between the game's facade and the analytics service. Both init overloads set the common
 * options through init_common and then start the service, with either its default configuration or
 * one made from the given keys and addresses. Events given as a name and a bag of values are
 * turned into an AnalyticsEvent by build before they are recorded. Without a service in
 * Services.Analytics the calls that need it do nothing, and get_ddna_id returns an empty string.
 */
namespace Quorvel.Game;

/// <summary>Our wrapper over the analytics service: starts it and turns bags of values into events.</summary>
public static class OUR_DELTADNA_MANAGER
{
    public const string USER_LEVEL = "userLevel";
    public const string USER_SCORE = "userScore";
    public const string USER_XP = "userXP";
    public const string TRANSACTION_TYPE_PURCHASE = "PURCHASE";
    public const string CURRENCY_TYPE_GRIND = "GRIND";
    public const string CURRENCY_TYPE_PREMIUM = "PREMIUM";
    public const string PARAMETERS = "parameters";

    public static void init_common()
    {
        string version = UTILITIES.get().get_application_version();
        GLOBAL.DEBUG_PRINT("Starting analytics");
        GLOBAL.DEBUG_PRINT("Analytics client version: " + version);

        // The options are filled in before either init overload calls Start, because they are what
        // the service is to start with.
        if (Services.Analytics is { } service)
        {
            service.Options.LogWarningsOnly = true;
            service.Options.ClientVersion = version;
        }
    }

    public static void init()
    {
        init_common();
        Services.Analytics?.Start(null);
    }

    public static void init(
        string environment_key_dev, string environment_key_live, string collect_url, string engage_url, bool use_dev_key)
    {
        init_common();
        Services.Analytics?.Start(new AnalyticsConfiguration(
            environment_key_dev, environment_key_live, use_dev_key, collect_url, engage_url, ReportVersion: true));
    }

    public static void clear_persistent_data()
    {
        // The order matters: the service is stopped before its stored data is cleared, then
        // started again. The restart uses the parameterless init, so it runs on the service's
        // default configuration.
        Services.Analytics?.Stop();
        Services.Analytics?.ClearPersistentData();
        init();
    }

    /// <summary>The game parameters in the raw JSON of an engagement reply, or null when it has none.</summary>
    public static Dictionary<string, object?>? parse_engagement_parameters(string? engagement_json)
    {
        // The cast gives null when the entry is absent or is not a JSON object, just as for a
        // reply that cannot be parsed.
        return JSON.parse_object(engagement_json)?.GetValueOrDefault(PARAMETERS) as Dictionary<string, object?>;
    }

    public static void log_event(string event_name, GENERIC_DICTIONARY? parameters) => log_event(build(event_name, parameters));

    public static void log_event(AnalyticsEvent service_event) => Services.Analytics?.Record(service_event);

    public static void log_event_run(string event_name, GENERIC_DICTIONARY? parameters)
    {
        // One event object is both recorded and used to trigger actions, so the two see identical
        // parameters.
        AnalyticsEvent service_event = build(event_name, parameters);
        log_event(service_event);
        Services.Analytics?.RunActions(service_event);
    }

    public static void set_iap_currency_code(string currency_code) => State.iap_currency_code = currency_code;

    public static string get_iap_currency_code() => State.iap_currency_code;

    /// <summary>Sends nothing: the currency flow is only tallied, in <see cref="VIRTUAL_CURRENCY_FLOW_DATA"/>.</summary>
    public static void log_virtual_currency_flow()
    {
    }

    public static string get_ddna_id() => Services.Analytics?.UserId ?? "";

    private static AnalyticsEvent build(string event_name, GENERIC_DICTIONARY? parameters)
    {
        var service_event = new AnalyticsEvent(event_name);
        if (parameters != null)
        {
            foreach (var (name, value) in parameters.get_dictionary())
            {
                // Parameters go in following the dictionary's enumeration; null values are passed
                // on as well.
                service_event.With(name, value);
            }
        }

        return service_event;
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        /// <summary>
        /// Reported as the currency until set_iap_currency_code is called in this world.
        /// </summary>
        public string iap_currency_code = "USD";
    }
}
