/*
 * Records analytics events in a local log while a session is running, and hands the game remote
 * values read from a local JSON file. Start opens the session, logs its first event, then posts
 * the configured signal ahead of the remote values. The user's id lives in memory and in an
 * install file, and ClearPersistentData drops both.
 */
namespace Quorvel.StandIns;

/// <summary>Writes analytics events to a local file, and reads the remote A/B values from another.</summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    private static readonly string[] CurrenciesWithoutMinorUnits = ["CLP", "ISK", "JPY", "KRW", "VND"];

    private readonly EventLog log = new(ServiceFiles.Analytics);
    private readonly StateFile<Install> install = new(ServiceFiles.AnalyticsInstall);
    private string? userId;
    private bool running;

    public event Action<bool>? SessionConfigured;

    public AnalyticsOptions Options { get; } = new();

    /// <summary>
    /// Looks in memory first, then in the install file, and creates an id only when both are empty.
    /// </summary>
    public string UserId => userId ??= install.Read().UserId ?? CreateUserId();

    public void Start(AnalyticsConfiguration? configuration)
    {
        // Must come before the Record call below, which drops events while this is false. A null
        // configuration counts as development.
        running = true;
        var environment = configuration is { UseDevelopmentKey: false } ? "live" : "development";
        Record(new AnalyticsEvent("session_started")
            .With("user_id", UserId)
            .With("version", Options.ClientVersion)
            .With("environment", environment));
        World.Post(() => SessionConfigured?.Invoke(false));
        World.Post(DeliverRemoteParameters);
    }

    public void Stop() => running = false;

    public void ClearPersistentData()
    {
        install.Delete();
        userId = null;
    }

    public void Record(AnalyticsEvent analyticsEvent)
    {
        if (running)
        {
            log.Append(analyticsEvent.Name, analyticsEvent.Parameters);
        }
    }

    public void RunActions(AnalyticsEvent analyticsEvent) => World.Post(DeliverRemoteParameters);

    /// <summary>
    /// Gives 499 for 4.99 USD but 500 for 500 JPY. Codes must be in capitals to match the list, and
    /// an exact half rounds to the even number.
    /// </summary>
    public long ToMinorUnits(string currencyCode, decimal price) =>
        (long)Math.Round(CurrenciesWithoutMinorUnits.Contains(currencyCode) ? price : price * 100);

    private string CreateUserId()
    {
        var bytes = new byte[16];
        Dice.FromClock().NextBytes(bytes);
        var id = new Guid(bytes).ToString();
        install.Change(state => state.UserId = id);
        return id;
    }

    /// <summary>
    /// A missing file is passed over in silence, while one that holds something other than an
    /// object logs a warning.
    /// </summary>
    private void DeliverRemoteParameters()
    {
        if (Files.ReadText(ServiceFiles.PathOf(ServiceFiles.RemoteParameters)) is not { } json)
        {
            return;
        }
        if (JSON.parse_object(json) is { } parameters)
        {
            Options.GameParameterHandler?.Invoke(parameters);
        }
        else
        {
            Log.Warning($"{ServiceFiles.RemoteParameters} does not hold a JSON object.");
        }
    }

    private sealed class Install
    {
        public string? UserId { get; set; }
    }
}
