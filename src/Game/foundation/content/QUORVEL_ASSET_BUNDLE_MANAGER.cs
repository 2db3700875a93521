/*
 * Creates one bundle manager per world, hands it to the base class through set_instance, and names
 * the bundles to load at start. Calling init again keeps the existing instance and only runs reset
 * on it. init_body sets the bundle location first, then loads the main manifest, then the bundles
 * one after another.
 */
using static Quorvel.Game.ASSET_BUNDLE_STYLE;

namespace Quorvel.Game;

/// <summary>Loads the bundles that the game starts with.</summary>
public class QUORVEL_ASSET_BUNDLE_MANAGER : OUR_ASSET_BUNDLE_MANAGER
{
    private static QUORVEL_ASSET_BUNDLE_MANAGER? instance { get => State.instance; set => State.instance = value; }

    public static void init()
    {
        if (instance == null)
        {
            GLOBAL.DEBUG_PRINT("Creating QUORVEL_ASSET_BUNDLE_MANAGER");
            instance = Scenes.Keep(new QUORVEL_ASSET_BUNDLE_MANAGER());
            set_instance(instance);
        }

        reset();
    }

    protected override void init_body()
    {
        const string folder = ASSET_BUNDLES_PATH + GLOBAL.SLASH_STRING;
        set_bundle_urls(folder, Path.Join(Resources.ContentFolder, folder));
        load_main_manifest(get_main_manifest_name());
        // This bundle and SHARED_ASSETS below hold the atlases that QUORVEL_SPRITE_ATLAS_MANAGER
        // loads while it is being created, so both must be loaded before its init runs.
        load_local_asset_bundle(get_shared_bundle_name(SHARED_ASSET_BUNDLES.LOADING_ASSETS));
        load_local_asset_bundle(get_shared_bundle_name(SHARED_ASSET_BUNDLES.MATERIALS_AND_SHADERS));
        load_local_asset_bundle(get_shared_bundle_name(SHARED_ASSET_BUNDLES.SHARED_ASSETS));
        load_local_asset_bundle(get_menus_bundle_name(MENUS_ASSET_BUNDLES.SPLASH));
        load_local_asset_bundle(get_menus_bundle_name(MENUS_ASSET_BUNDLES.LEVEL_AND_LEAGUE_ASSETS));
        load_local_asset_bundle(get_menus_bundle_name(MENUS_ASSET_BUNDLES.MATCHMAKING_ASSETS));
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public QUORVEL_ASSET_BUNDLE_MANAGER? instance;
    }
}
