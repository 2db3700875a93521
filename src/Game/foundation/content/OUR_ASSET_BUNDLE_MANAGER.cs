/*
 * Loads bundles from paths made of a base and a name, and keeps each one under its name until it
 * is unloaded. set_bundle_urls must come before any load, because both kinds of load build their
 * paths from those bases. A failed load is reported by an assertion and stores nothing, so a later
 * call tries again. The state sits in a PerWorld service, and set_instance supplies the object
 * whose init_body makes the start-up loads when reset is called.
 */
namespace Quorvel.Game;

/// <summary>Reads content bundles from the game's folder and keeps them by name. The scene controllers decide which.</summary>
public class OUR_ASSET_BUNDLE_MANAGER : Component
{
    private const string MANIFEST_ASSET_NAME = "assetbundlemanifest";

    private static Dictionary<string, LOADED_ASSET_BUNDLE> loaded_asset_bundles => State.loaded_asset_bundles;

    // The game's bundles are local and stand alone, so nothing is entered in these two.
    private static Dictionary<string, string[]> bundle_dependencies => State.bundle_dependencies;
    private static Dictionary<string, string> downloading_errors => State.downloading_errors;
    private static string local_bundle_url { get => State.local_bundle_url; set => State.local_bundle_url = value; }
    private static string remote_bundle_url { get => State.remote_bundle_url; set => State.remote_bundle_url = value; }

    /// <summary>Forgets what is loaded, without unloading it, and makes the start-up loads again.</summary>
    public static void reset()
    {
        // The names must go before init_body runs, since load_local_asset_bundle skips a name that
        // is still listed. The main manifest is kept, so load_main_manifest will not read it
        // again.
        loaded_asset_bundles.Clear();
        bundle_dependencies.Clear();
        downloading_errors.Clear();
        State.instance.OrNull()?.init_body();
    }

    public static void set_instance(OUR_ASSET_BUNDLE_MANAGER new_instance) => State.instance = new_instance;

    public static void set_main_manifest(BundleManifest new_manifest) => State.main_manifest = new_manifest;

    /// <summary>
    /// The remote path comes first. Both are strings, so swapped arguments would still compile.
    /// </summary>
    public static void set_bundle_urls(string remote_path, string local_path) =>
        (remote_bundle_url, local_bundle_url) = (remote_path, local_path);

    public static string get_main_manifest_name() => ASSET_BUNDLE_STYLE.ASSET_BUNDLES_PATH;

    /// <summary>
    /// Nothing is put between the two parts, so the base must bring its own closing separator:
    /// "content/" and "menus/splash" give "content/menus/splash".
    /// </summary>
    public static string get_bundle_url(string asset_bundle_name, bool loading_manifest) =>
        (loading_manifest || ASSET_BUNDLE_STYLE.is_local_bundle(asset_bundle_name) ? local_bundle_url : remote_bundle_url)
        + asset_bundle_name;

    public static void load_main_manifest(string manifest_name)
    {
        if (State.main_manifest != null)
        {
            return;
        }

        string path = get_bundle_url(manifest_name, loading_manifest: true);
        Bundle? bundle = Bundle.Load(path);
        if (!GLOBAL.PTR_IS_VALID_ELSE_ASSERT(bundle, GLOBAL.UNEXPECTED_FALSE_EXPRESSION))
        {
            return;
        }

        // The manifest is an asset inside the bundle. The bundle itself is not entered in
        // loaded_asset_bundles, so unload_asset_bundle cannot find it.
        if (bundle.LoadManifest(MANIFEST_ASSET_NAME) is { } manifest)
        {
            set_main_manifest(manifest);
            GLOBAL.DEBUG_PRINT("Manifest {0} loaded", path);
        }
        else
        {
            GLOBAL.ASSERT_MESSAGE("Manifest {0} doesn't exist locally", path);
        }
    }

    /// <summary>Loading a bundle again does not raise its count: one unload always drops it.</summary>
    public static void load_local_asset_bundle(string asset_bundle_name)
    {
        if (loaded_asset_bundles.ContainsKey(asset_bundle_name))
        {
            return;
        }

        string path = get_bundle_url(asset_bundle_name, loading_manifest: false);
        if (Bundle.Load(path) is { } bundle)
        {
            loaded_asset_bundles[asset_bundle_name] = new LOADED_ASSET_BUNDLE(bundle);
        }
        else
        {
            GLOBAL.ASSERT_MESSAGE("AssetBundle {0} doesn't exist locally", path);
        }
    }

    /// <summary>
    /// Go by the returned value, which is null for a bundle that is not loaded. A failed load adds
    /// nothing to downloading_errors, so the error can be empty even then.
    /// </summary>
    public static LOADED_ASSET_BUNDLE? get_loaded_asset_bundle(string asset_bundle_name, out string error)
    {
        error = downloading_errors.GetValueOrDefault(asset_bundle_name, "");
        return loaded_asset_bundles.GetValueOrDefault(asset_bundle_name);
    }

    /// <summary>Takes away all the art that came from the bundle, even where it is on show.</summary>
    public static void unload_asset_bundle(string asset_bundle_name, bool should_unload_dependencies)
    {
        // An unknown name ends here, before its dependencies are looked at.
        if (!loaded_asset_bundles.TryGetValue(asset_bundle_name, out LOADED_ASSET_BUNDLE? loaded))
        {
            return;
        }

        // The count starts at 1 and loading does not raise it. If a caller raises the public
        // field, the bundle stays until as many unloads have been made.
        if (--loaded.reference_count == 0)
        {
            loaded.asset_bundle.Unload();
            loaded_asset_bundles.Remove(asset_bundle_name);
            GLOBAL.DEBUG_PRINT($"{asset_bundle_name} successfully unloaded");
        }

        // Remove takes the entry out and returns it in one step, so the dependencies are released
        // once, even if the bundle itself is still counted. Passing false below stops at one
        // level, which also prevents endless calls if two bundles name each other.
        if (should_unload_dependencies && bundle_dependencies.Remove(asset_bundle_name, out string[]? dependencies))
        {
            Array.ForEach(dependencies, name => unload_asset_bundle(name, should_unload_dependencies: false));
        }
    }

    /// <summary>The loads of the start-up.</summary>
    protected virtual void init_body()
    {
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public OUR_ASSET_BUNDLE_MANAGER? instance;
        public BundleManifest? main_manifest;
        /// <summary>
        /// Both bases are empty until set_bundle_urls is called, and a path is then just the
        /// bundle's name.
        /// </summary>
        public string local_bundle_url = "";
        public string remote_bundle_url = "";
        public readonly Dictionary<string, LOADED_ASSET_BUNDLE> loaded_asset_bundles = [];
        public readonly Dictionary<string, string[]> bundle_dependencies = [];
        public readonly Dictionary<string, string> downloading_errors = [];
    }
}
