namespace Quorvel.Content;

/// <summary>Which atlases go in which bundle. Each atlas is a folder of resources/art.</summary>
internal static class BundlePlan
{
    public const string SharedAssets = "shared/shared_assets";

    /// <summary>Pixels to a canvas unit. HD is sharp up to a window 1536 pixels long.</summary>
    private const float HighDefinition = 0.75f;
    private const float StandardDefinition = 0.5f;

    public static Dictionary<string, string[]> Atlases { get; } = new()
    {
        ["shared/materials_and_shaders"] = [],
        [SharedAssets] = ["SharedC", "SharedU", "CollectableCoins"],
        ["shared/loading_assets"] = ["LoadingC", "LoadingU"],
        ["gameplay/gameplay_assets"] = ["GameplayC", "GameplayU", "GameplayUMM"],
        ["menus/splash"] = ["Splash"],
        ["menus/menus_assets"] = ["MenusC", "MenusU"],
        ["menus/matchmaking_assets"] = ["MatchmakingC", "MatchmakingU"],
        ["menus/level_and_league_assets"] = ["LevelAndLeagueC", "LevelAndLeagueU"],
        ["menus/results_assets"] = ["ResultsU"],
    };

    /// <summary>Every screen is made of the shared widgets.</summary>
    public static BundleManifest Manifest => new(Atlases.Keys.ToDictionary(
        bundle => bundle, bundle => bundle.StartsWith("shared/", StringComparison.Ordinal) ? [] : new[] { SharedAssets }));

    /// <summary>The asset paths, less the extension, that an atlas is stored under, each with its scale.</summary>
    public static (string Path, float Scale)[] VariantsOf(string atlas) => atlas == "Splash"
        ? [(atlas, HighDefinition)]
        : [($"Assets/AssetBundlesData/Atlases/HD/{atlas}", HighDefinition),
            ($"Assets/AssetBundlesData/Atlases/SD/{atlas}", StandardDefinition)];
}
