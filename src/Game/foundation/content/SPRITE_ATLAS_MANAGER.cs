namespace Quorvel.Game;

/// <summary>Answers the engine when it needs an atlas: from those in memory, or out of the bundle that holds it.</summary>
public class SPRITE_ATLAS_MANAGER : Component
{
    public const string ATLAS_EXTENSION = ".spriteatlas";
    public const string SD_ATLAS_PREFIX = "SD/";
    public const string HD_ATLAS_PREFIX = "HD/";

    private const string ATLAS_FOLDER = "Assets/AssetBundlesData/Atlases/";

    protected readonly List<Atlas> atlas_array = [];

    private bool is_initialised;

    /// <summary>Ends in the variant, which is chosen once for the whole run.</summary>
    public static string ATLAS_PREFIX { get => State.ATLAS_PREFIX; private set => State.ATLAS_PREFIX = value; }

    public static void set_instance(SPRITE_ATLAS_MANAGER new_instance) => State.instance = new_instance;

    public void init_atlas_array()
    {
        if (is_initialised)
        {
            return;
        }

        is_initialised = true;
        ATLAS_PREFIX = ATLAS_FOLDER + (UTILITIES.get().should_use_half_size_textures() ? SD_ATLAS_PREFIX : HD_ATLAS_PREFIX);
        add_initial_sprite_atlases();
        Atlas.Requested += request_atlas;
    }

    public virtual void add_initial_sprite_atlases()
    {
    }

    public virtual void unload_sprite_atlases()
    {
    }

    public virtual string get_asset_bundle_for_sprite_atlas(string sprite_atlas_name)
    {
        GLOBAL.ASSERT_MESSAGE("get_asset_bundle_for_sprite_atlas needs to be OVERRIDEN");
        return "";
    }

    /// <summary>A global atlas has one variant only.</summary>
    public virtual bool is_global_atlas(string sprite_atlas_name) => false;

    public void add_sprite_atlas(Atlas? sprite_atlas)
    {
        if (GLOBAL.PTR_IS_VALID_ELSE_ASSERT(sprite_atlas, "Tried to add null SpriteAtlas to array"))
        {
            atlas_array.Add(sprite_atlas);
        }
    }

    public void request_atlas(string sprite_atlas_name, Action<Atlas?> callback)
    {
        // An atlas dies with its bundle, even when nobody dropped it from the list.
        atlas_array.RemoveAll(held => held.IsReleased);
        Atlas? atlas = atlas_array.Find(held => held.Name == sprite_atlas_name);
        if (atlas == null)
        {
            atlas = load_sprite_atlas_body(sprite_atlas_name, get_asset_bundle_for_sprite_atlas(sprite_atlas_name));
            add_sprite_atlas(atlas);
        }

        callback(atlas);
    }

    public Atlas? load_sprite_atlas_body(string sprite_atlas_name, string asset_bundle_name)
    {
        if (asset_bundle_name == "")
        {
            return null;
        }

        LOADED_ASSET_BUNDLE? loaded = OUR_ASSET_BUNDLE_MANAGER.get_loaded_asset_bundle(asset_bundle_name, out string error);
        if (loaded == null || error != "")
        {
            GLOBAL.ASSERT_MESSAGE(
                "Error when getting asset bundle - {0} in {1}: {2}", sprite_atlas_name, asset_bundle_name, error);
            return null;
        }

        string prefix = is_global_atlas(sprite_atlas_name) ? "" : ATLAS_PREFIX;
        return loaded.asset_bundle.LoadAtlas(prefix + sprite_atlas_name + ATLAS_EXTENSION);
    }

    /// <summary>Only lets go of the atlas: its memory is released with its bundle.</summary>
    public void unload_sprite_atlas(int atlas_index) => atlas_array.RemoveAt(atlas_index);

    public void unload_sprite_atlas(string atlas_name)
    {
        int index = atlas_array.FindLastIndex(atlas => atlas.Name == atlas_name);
        if (index >= 0)
        {
            unload_sprite_atlas(index);
        }
    }

    protected static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    protected sealed class PerWorld
    {
        public SPRITE_ATLAS_MANAGER? instance;
        public string ATLAS_PREFIX = ATLAS_FOLDER;
    }
}
