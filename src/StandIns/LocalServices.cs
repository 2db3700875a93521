namespace Quorvel.StandIns;

/// <summary>The local stand-ins for every outside service. None of them sends anything off this machine.</summary>
public sealed class LocalServices
{
    /// <summary>The setting that lists, separated by commas, the faults that are on from the start.</summary>
    public const string FaultsSetting = "STAND_IN_FAULTS";

    private LocalServices()
    {
        Store = new LocalStore(Faults);
        Adverts = new LocalAdverts(Faults);
        Social = new LocalSocial(Faults);
    }

    /// <summary>The set installed last in the current world.</summary>
    public static LocalServices? Current
    {
        get => World.Current.Service<Installed>().Local;
        private set => World.Current.Service<Installed>().Local = value;
    }

    /// <summary>The ways in which the stand-ins are failing at present.</summary>
    public HashSet<Fault> Faults { get; } = [];

    public LocalAnalytics Analytics { get; } = new();
    public LocalStore Store { get; }
    public LocalAdverts Adverts { get; }
    public LocalSocial Social { get; }
    public LocalSupport Support { get; } = new();

    /// <summary>Hands the stand-ins to the game. Call it once the world has started, before the first scene.</summary>
    public static LocalServices Install()
    {
        var local = new LocalServices();
        Services.Analytics = local.Analytics;
        Services.SecondaryAnalytics = new LocalSecondaryAnalytics();
        Services.Attribution = new LocalAttribution();
        Services.Store = local.Store;
        Services.Adverts = local.Adverts;
        Services.Social = local.Social;
        Services.Support = local.Support;
        Services.Sharing = new LocalSharing();
        Services.Expansion = new LocalExpansion();
        Services.DemonstrationSite = new LocalSite();

        foreach (var name in (Settings.Get(FaultsSetting) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (ParseFault(name) is { } fault)
            {
                local.Faults.Add(fault);
            }
            else
            {
                Log.Warning($"{FaultsSetting} names no known fault: {name}");
            }
        }
        return Current = local;
    }

    /// <summary>The host's HTTP transport, which also answers for the demo accounts' pictures.</summary>
    public static HttpMessageHandler Transport(HttpMessageHandler network) => new PictureHandler(network);

    /// <summary>Reads a fault's name, in any case and with or without hyphens: "store-declines".</summary>
    public static Fault? ParseFault(string name) =>
        Enum.TryParse(name.Replace("-", ""), ignoreCase: true, out Fault fault) && Enum.IsDefined(fault) ? fault : null;

    private sealed class Installed
    {
        public LocalServices? Local;
    }
}
