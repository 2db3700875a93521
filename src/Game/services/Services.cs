namespace Quorvel.Game;

/// <summary>
/// The outside services, filled in by the executable before the first scene. One that is left out is simply
/// absent: the game plays on without it.
/// </summary>
public static class Services
{
    public static IAnalyticsService? Analytics { get; set; }
    public static ISecondaryAnalyticsService? SecondaryAnalytics { get; set; }
    public static IAttributionService? Attribution { get; set; }
    public static IStoreService? Store { get; set; }
    public static IAdvertService? Adverts { get; set; }
    public static ISocialService? Social { get; set; }
    public static ISupportService? Support { get; set; }
    public static IShareService? Sharing { get; set; }
    public static IExpansionService? Expansion { get; set; }
    public static IDemonstrationSite? DemonstrationSite { get; set; }
}
