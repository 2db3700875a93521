/*
 * Builds bundle names from a group prefix and the lower-case name of an enum member, so renaming a
 * member changes the bundle that is asked for. Each typed method pairs one enum with its own
 * format and leaves the rest to get_bundle_name.
 */
namespace Quorvel.Game;

/// <summary>The names of the content bundles.</summary>
public static class ASSET_BUNDLE_STYLE
{
    /// <summary>
    /// Also serves as the name of the main manifest's bundle, through
    /// OUR_ASSET_BUNDLE_MANAGER.get_main_manifest_name.
    /// </summary>
    public const string ASSET_BUNDLES_PATH = "AssetBundles";
    public const string SHARED_ASSET_BUNDLE_PREFIX = "shared/";
    public const string SHARED_ASSET_BUNDLE_FORMAT = SHARED_ASSET_BUNDLE_PREFIX + "{0}";
    public const string GAMEPLAY_ASSET_BUNDLE_PREFIX = "gameplay/";
    public const string GAMEPLAY_ASSET_BUNDLE_FORMAT = GAMEPLAY_ASSET_BUNDLE_PREFIX + "{0}";
    public const string MENUS_ASSET_BUNDLE_PREFIX = "menus/";
    public const string MENUS_ASSET_BUNDLE_FORMAT = MENUS_ASSET_BUNDLE_PREFIX + "{0}";

    public enum SHARED_ASSET_BUNDLES
    {
        MATERIALS_AND_SHADERS,
        SHARED_ASSETS,
        LOADING_ASSETS,
    }

    public enum GAMEPLAY_ASSET_BUNDLES
    {
        GAMEPLAY_ASSETS,
    }

    public enum MENUS_ASSET_BUNDLES
    {
        SPLASH,
        MENUS_ASSETS,
        MATCHMAKING_ASSETS,
        LEVEL_AND_LEAGUE_ASSETS,
        RESULTS_ASSETS,
    }

    public static string get_bundle_name(string format, string asset_bundle_name) =>
        string.Format(format, asset_bundle_name.ToLowerInvariant());

    public static string get_shared_bundle_name(SHARED_ASSET_BUNDLES bundle) =>
        get_bundle_name(SHARED_ASSET_BUNDLE_FORMAT, bundle.ToString());

    public static string get_gameplay_bundle_name(GAMEPLAY_ASSET_BUNDLES bundle) =>
        get_bundle_name(GAMEPLAY_ASSET_BUNDLE_FORMAT, bundle.ToString());

    public static string get_menus_bundle_name(MENUS_ASSET_BUNDLES bundle) =>
        get_bundle_name(MENUS_ASSET_BUNDLE_FORMAT, bundle.ToString());

    /// <summary>Every bundle ships with the game.</summary>
    public static bool is_local_bundle(string asset_bundle_name) => true;
}
