/*
 * Maps each atlas to the bundle that holds it and decides which atlases stay in memory. init
 * creates one manager per world, and its init_atlas_array adds the initial atlases and then
 * subscribes request_atlas to Atlas.Requested. From there the base class asks for a bundle by
 * atlas name, and that lookup turns the name into an ATLAS value and ends in the switch.
 */
using static Quorvel.Game.ASSET_BUNDLE_STYLE;

namespace Quorvel.Game;

/// <summary>The game's atlases, the bundle that holds each, and those that are kept for the whole run.</summary>
public class QUORVEL_SPRITE_ATLAS_MANAGER : SPRITE_ATLAS_MANAGER
{
    public const int NUM_SPRITE_ATLAS = 16;

    private static readonly ATLAS[] INITIAL_ATLASES_TO_LOAD =
        [ATLAS.LoadingC, ATLAS.LoadingU, ATLAS.SharedC, ATLAS.SharedU, ATLAS.CollectableCoins];

    /// <summary>
    /// Member names double as atlas asset names, and the values must run from 0 without gaps, since
    /// the lookup by name casts an index to ATLAS. A new atlas goes before INVALID, with
    /// NUM_SPRITE_ATLAS raised by one and a case added to the bundle switch.
    /// </summary>
    public enum ATLAS
    {
        GameplayC,
        GameplayU,
        LoadingC,
        LoadingU,
        MenusC,
        MenusU,
        SharedC,
        SharedU,
        MatchmakingU,
        MatchmakingC,
        Splash,
        ResultsU,
        CollectableCoins,
        GameplayUMM,
        LevelAndLeagueC,
        LevelAndLeagueU,
        INVALID,
    }

    /// <summary>Exists once the start-up has called <see cref="init"/>.</summary>
    public static QUORVEL_SPRITE_ATLAS_MANAGER get() => (QUORVEL_SPRITE_ATLAS_MANAGER)State.instance!;

    public static void init()
    {
        if (State.instance == null)
        {
            GLOBAL.DEBUG_PRINT("Creating QUORVEL_SPRITE_ATLAS_MANAGER");
            var manager = Scenes.Keep(new QUORVEL_SPRITE_ATLAS_MANAGER());
            manager.init_atlas_array();
            set_instance(manager);
        }
    }

    public override void add_initial_sprite_atlases()
    {
        foreach (ATLAS atlas in INITIAL_ATLASES_TO_LOAD)
        {
            add_sprite_atlas(load_sprite_atlas(atlas));
        }
    }

    /// <summary>
    /// Matches by name, so MenusC is dropped while SharedC stays.
    /// </summary>
    public override void unload_sprite_atlases() =>
        atlas_array.RemoveAll(atlas => !INITIAL_ATLASES_TO_LOAD.Any(kept => kept.ToString() == atlas.Name));

    public void unload_results_sprite_atlas() => unload_sprite_atlas(nameof(ATLAS.ResultsU));

    /// <summary>
    /// Only loads: the caller must pass the result to add_sprite_atlas for the list to hold it.
    /// </summary>
    public Atlas? load_sprite_atlas(ATLAS atlas) =>
        load_sprite_atlas_body(atlas.ToString(), get_asset_bundle_for_sprite_atlas(atlas));

    public override bool is_global_atlas(string sprite_atlas_name) => sprite_atlas_name == nameof(ATLAS.Splash);

    public override string get_asset_bundle_for_sprite_atlas(string sprite_atlas_name)
    {
        // Searches the first 16 names only: "MenusC" gives 4, while "INVALID", at index 16, gives
        // -1 like an unknown name.
        int index = Array.IndexOf(Enum.GetNames<ATLAS>(), sprite_atlas_name, 0, NUM_SPRITE_ATLAS);
        return index >= 0
            ? get_asset_bundle_for_sprite_atlas((ATLAS)index)
            : no_bundle($"INVALID atlas in get_asset_bundle_for_sprite_atlas: {sprite_atlas_name}");
    }

    public string get_asset_bundle_for_sprite_atlas(ATLAS atlas) => atlas switch
    {
        ATLAS.GameplayC or ATLAS.GameplayU or ATLAS.GameplayUMM =>
            get_gameplay_bundle_name(GAMEPLAY_ASSET_BUNDLES.GAMEPLAY_ASSETS),
        ATLAS.LoadingC or ATLAS.LoadingU => get_shared_bundle_name(SHARED_ASSET_BUNDLES.LOADING_ASSETS),
        ATLAS.SharedC or ATLAS.SharedU or ATLAS.CollectableCoins => get_shared_bundle_name(SHARED_ASSET_BUNDLES.SHARED_ASSETS),
        ATLAS.MenusC or ATLAS.MenusU => get_menus_bundle_name(MENUS_ASSET_BUNDLES.MENUS_ASSETS),
        ATLAS.MatchmakingC or ATLAS.MatchmakingU => get_menus_bundle_name(MENUS_ASSET_BUNDLES.MATCHMAKING_ASSETS),
        ATLAS.LevelAndLeagueC or ATLAS.LevelAndLeagueU => get_menus_bundle_name(MENUS_ASSET_BUNDLES.LEVEL_AND_LEAGUE_ASSETS),
        ATLAS.ResultsU => get_menus_bundle_name(MENUS_ASSET_BUNDLES.RESULTS_ASSETS),
        ATLAS.Splash => get_menus_bundle_name(MENUS_ASSET_BUNDLES.SPLASH),
        _ => no_bundle($"Unhandled atlas in get_asset_bundle_for_sprite_atlas: {atlas}"),
    };

    /// <summary>
    /// load_sprite_atlas_body tests for this result and returns null without looking up a bundle.
    /// </summary>
    private static string no_bundle(string assertion)
    {
        GLOBAL.ASSERT_MESSAGE(assertion);
        return "";
    }
}
