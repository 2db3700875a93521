namespace Quorvel.Game;

/// <summary>
/// The outside services, filled in by the executable before the first scene. One that is left out is simply
/// absent: the game plays on without it.
/// </summary>
public static class Services
{
    public static IAnalyticsService? Analytics { get => State.Analytics; set => State.Analytics = value; }
    public static ISecondaryAnalyticsService? SecondaryAnalytics
    {
        get => State.SecondaryAnalytics;
        set => State.SecondaryAnalytics = value;
    }
    public static IAttributionService? Attribution { get => State.Attribution; set => State.Attribution = value; }
    public static IStoreService? Store { get => State.Store; set => State.Store = value; }
    public static IAdvertService? Adverts { get => State.Adverts; set => State.Adverts = value; }
    public static ISocialService? Social { get => State.Social; set => State.Social = value; }
    public static ISupportService? Support { get => State.Support; set => State.Support = value; }
    public static IShareService? Sharing { get => State.Sharing; set => State.Sharing = value; }
    public static IExpansionService? Expansion { get => State.Expansion; set => State.Expansion = value; }
    public static IDemonstrationSite? DemonstrationSite
    {
        get => State.DemonstrationSite;
        set => State.DemonstrationSite = value;
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public IAnalyticsService? Analytics;
        public ISecondaryAnalyticsService? SecondaryAnalytics;
        public IAttributionService? Attribution;
        public IStoreService? Store;
        public IAdvertService? Adverts;
        public ISocialService? Social;
        public ISupportService? Support;
        public IShareService? Sharing;
        public IExpansionService? Expansion;
        public IDemonstrationSite? DemonstrationSite;
    }
}
