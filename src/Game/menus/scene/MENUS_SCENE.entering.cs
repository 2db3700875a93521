/*
 * Loads the menus, picks their first state and leaves them for the next scene. load_scene swaps
 * the gameplay bundle for those of the menus, and move_to_first_state then chooses a state from
 * what the last game left behind. On the way out, start_hand_over starts the fades, hand_over
 * picks the scene by next_state, and menus_finished swaps the bundles back, saves and loads that
 * scene.
 */
using static Quorvel.Game.ASSET_BUNDLE_STYLE;
using static Quorvel.Game.ASSET_BUNDLE_STYLE.MENUS_ASSET_BUNDLES;

namespace Quorvel.Game;

// Entering the menus, and leaving them for a match or the free roll.
public partial class MENUS_SCENE
{
    private static string gameplay_bundle => get_gameplay_bundle_name(GAMEPLAY_ASSET_BUNDLES.GAMEPLAY_ASSETS);

    /// <summary>
    /// To be called before the menus choose their first state, since move_to_first_state reads the
    /// flag. Moving to the matchmaking screen clears it.
    /// </summary>
    public static void set_only_loading_matchmaking_screen() => State.only_loading_matchmaking_screen = true;

    public static void clear_waiting_for_loading_bar_to_be_ready() => waiting_for_loading_bar_to_be_ready = false;

    public static void load_scene(bool only_loading_matchmaking, bool reset_sound_infos)
    {
        QUORVEL_SPRITE_ATLAS_MANAGER.get().unload_sprite_atlases();
        OUR_ASSET_BUNDLE_MANAGER.unload_asset_bundle(gameplay_bundle, should_unload_dependencies: true);
        if (reset_sound_infos)
        {
            SOUND_MANAGER.get().reset_sound_infos();
            QUORVEL_SOUND_MANAGER.get().init();
        }

        // Needed in both cases. With only_loading_matchmaking it is the one menus bundle loaded
        // here.
        load_bundle(MATCHMAKING_ASSETS);
        if (!only_loading_matchmaking)
        {
            load_bundle(MENUS_ASSETS);
            load_bundle(LEVEL_AND_LEAGUE_ASSETS);
        }

        UTILITIES.get().load_scene(SCENE_STYLE.MENUS_SCENE);
    }

    /// <summary>
    /// A scene other than these two sets no round, but still goes through the unloading, the save
    /// and the load.
    /// </summary>
    public static void menus_finished(string next_scene)
    {
        server.set_auto_retrieve_data(false);
        if (next_scene == SCENE_STYLE.GAMEPLAY_SCENE)
        {
            gameplay_data.set_in_first_round();
        }
        else if (next_scene == SCENE_STYLE.FREE_ROLL_SCENE)
        {
            TUTORIAL_DATA.have_shown_tutorial(TUTORIAL_DATA.ID.TUT16);
            gameplay_data.set_in_free_roll();
        }

        TOP_BAR.reset();

        // The matchmaking bundle stays: that screen lives on into the match.
        QUORVEL_SPRITE_ATLAS_MANAGER.get().unload_sprite_atlases();
        unload_bundle(MENUS_ASSETS);
        unload_bundle(LEVEL_AND_LEAGUE_ASSETS);
        unload_bundle(RESULTS_ASSETS);
        OUR_ASSET_BUNDLE_MANAGER.load_local_asset_bundle(gameplay_bundle);

        gameplay_data.set_in_game(true);
        // Saved after the round, tutorial and in-game marks are set, and before the scene is
        // replaced.
        QUORVEL_SAVE_MANAGER.save();
        UTILITIES.get().load_scene(next_scene);
    }

    /// <summary>For pass-and-play only: the matchmaking screen starts a single-player match itself.</summary>
    public static void menus_finished_gameplay()
    {
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(!gameplay_data.is_single_player_mode()))
        {
            menus_finished(SCENE_STYLE.GAMEPLAY_SCENE);
        }
    }

    public static void menus_finished_free_roll() => menus_finished(SCENE_STYLE.FREE_ROLL_SCENE);

    private static void load_bundle(MENUS_ASSET_BUNDLES bundle) =>
        OUR_ASSET_BUNDLE_MANAGER.load_local_asset_bundle(get_menus_bundle_name(bundle));

    private static void unload_bundle(MENUS_ASSET_BUNDLES bundle) =>
        OUR_ASSET_BUNDLE_MANAGER.unload_asset_bundle(get_menus_bundle_name(bundle), should_unload_dependencies: true);

    /// <summary>The menus are left when the music has faded or, with music off, when the screen has.</summary>
    private void start_hand_over()
    {
        if (app_data.get_music_enabled())
        {
            // The music fade gets the length of the fade to black, so the two run side by side.
            // Its end calls hand_over, and black_fade_finished then leaves that call alone.
            SOUND_MANAGER.get().fade_out_music(this, hand_over, FADE_TO_BLACK_NUM_SECONDS);
        }

        fade_to_black();
    }

    /// <summary>
    /// next_state still holds the target, because a move to FINISHED or FREE_ROLL never goes
    /// through switch_state. It also keeps further moves out until the scene changes.
    /// </summary>
    private void hand_over()
    {
        if (next_state == STATE.FREE_ROLL)
        {
            menus_finished_free_roll();
        }
        else
        {
            menus_finished_gameplay();
        }
    }

    private void move_to_first_state()
    {
        // The state and the award flag are worked out before set_no_round is called below, as both
        // depend on how the last game left the gameplay data.
        STATE first_state = State.only_loading_matchmaking_screen ? STATE.MATCHMAKING_SCREEN : state_after_last_scene();
        needs_to_award_free_roll_cash = first_state == STATE.MAIN_MENU && gameplay_data.is_in_free_roll();
        if (State.only_loading_matchmaking_screen)
        {
            // The matchmaking-only start drops the splash bundle here. Otherwise that is left to
            // black_fade_finished.
            unload_bundle(SPLASH);
        }

        menu_bars.OrNull()?.set_cameras(main_menu_camera, main_camera);
        menu_bg.OrNull()?.set_cameras(main_menu_camera, main_camera);
        QUORVEL_SPRITE_ATLAS_MANAGER.get().unload_sprite_atlases();
        gameplay_data.set_no_round();
        move_to_next_state(first_state);
    }

    /// <summary>
    /// The order of the tests matters. A multiplayer game goes to its own menu even with a winner,
    /// and move_to_multiplayer_menu deals with that winner. In single player a winner comes before
    /// a free roll. With no winner, a free roll that gave PIGGY leads to PIGGY_SMASH, and one that
    /// gave cash leads to MAIN_MENU, where the award is played.
    /// </summary>
    private static STATE state_after_last_scene()
    {
        if (!gameplay_data.is_single_player_mode())
        {
            return STATE.MULTIPLAYER_MENU;
        }

        if (gameplay_data.get_last_game_winner() != null)
        {
            return STATE.RESULTS_MENU;
        }

        bool rolled_a_piggy = gameplay_data.is_in_free_roll()
            && gameplay_data.get_free_roll_board_value() == MACHINE_BOARD.VALUE.PIGGY;
        return rolled_a_piggy ? STATE.PIGGY_SMASH : STATE.MAIN_MENU;
    }
}
