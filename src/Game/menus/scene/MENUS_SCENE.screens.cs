/*
 * Switches screens on and off according to current_state and previous_state, so hiding must run
 * while current_state still names the screen that leaves, and showing once it names the new one.
 * Most states map to a menu screen, which is prepared, activated, given its music and then filled.
 * The piggy bank and coin upgrade scenes have roots of their own and bypass that path.
 * update_active_camera keeps at most one of the two menu cameras on and points the canvases at it.
 */
namespace Quorvel.Game;

// Showing and hiding the screen of a state, and choosing the camera that draws it.
public partial class MENUS_SCENE
{
    /// <summary>The main menu brings a camera of its own.</summary>
    private Camera? camera_for_popups => current_state == STATE.MAIN_MENU ? main_menu_camera : main_camera;

    public static void set_active_camera(Camera? camera) => State.active_camera = camera;

    /// <summary>
    /// Asserts and returns null for INVALID, PIGGY_SMASH and UPGRADE_COIN, so callers deal with
    /// those states first.
    /// </summary>
    public MENU_SCREEN_WITH_OUR_BUTTONS? get_menu_screen_for_state(STATE state)
    {
        MENU_SCREEN_WITH_OUR_BUTTONS? screen = state switch
        {
            STATE.MAIN_MENU => main_menu,
            STATE.MULTIPLAYER_MENU => multiplayer_menu,
            STATE.PLAYER_NAME_CHANGE => player_name_change,
            STATE.LEADERBOARDS_MENU => leaderboards_menu,
            STATE.MATCHMAKING_SCREEN => matchmaking_screen,
            STATE.RESULTS_MENU => results_menu,
            STATE.STAGE_SELECTION => stage_selection,
            STATE.COIN_COLLECTION => coin_collection,
            STATE.NEWS_MAILBOX_POPUP => news_mailbox_popup,
            STATE.SHOP_MENU => shop_menu,
            STATE.MULTIPLAYER_LEADERBOARD => multiplayer_leaderboard,
            STATE.ACHIEVEMENTS => achievements,
            _ => null,
        };
        GLOBAL.ASSERT_PTR_IS_VALID(screen, "Unhandled state to get menu screen");
        return screen.OrNull();
    }

    private static void show_camera(Camera? camera) => camera.OrNull()?.Node.Active = true;

    private static void hide_camera(Camera? camera) => camera.OrNull()?.Node.Active = false;

    private void update_active_camera()
    {
        bool brings_own_camera = current_state is STATE.PIGGY_SMASH or STATE.UPGRADE_COIN;
        // Null for the two scenes with their own camera; the loop below then finds both menu
        // cameras different from it and turns both off.
        set_active_camera(brings_own_camera ? null : camera_for_popups);
        foreach (Camera? camera in (Camera?[])[main_camera, main_menu_camera])
        {
            // On the main menu this turns off main_camera and leaves main_menu_camera alone.
            if (camera != State.active_camera)
            {
                hide_camera(camera);
            }
        }

        // With no active camera the canvases keep the one they had.
        if (State.active_camera != null)
        {
            show_camera(State.active_camera);

            // A popup can open over any screen, and is not drawn if its camera is the one that is off.
            root_canvas.ForEach(canvas => canvas.OrNull()?.Camera = State.active_camera);
        }
    }

    private void show_current_screen()
    {
        switch (current_state)
        {
            case STATE.INVALID:
                return;
            case STATE.PIGGY_SMASH:
                // Saves what was granted so far before the smash scene starts.
                QUORVEL_SAVE_MANAGER.save();
                piggy_smash_root.Active = true;
                piggy_smash_scene.init();
                return;
            case STATE.UPGRADE_COIN:
                // The scene already received its coin in upgrade_coin.
                upgrade_coin_root.Active = true;
                return;
            // The condition covers both states. Going from the results to the piggy smash does not
            // unload them, so piggy_smash_scene_finished can return to results still in progress.
            case STATE.MAIN_MENU or STATE.STAGE_SELECTION when previous_state == STATE.RESULTS_MENU:
                unload_results_menu_scenes();
                break;
        }

        if (get_menu_screen_for_state(current_state) is not { } screen)
        {
            GLOBAL.ASSERT_MESSAGE($"Showing menu_screen {current_state}");
            return;
        }

        // Order matters: preparation runs before activation, filling needs the active screen.
        prepare_current_screen();
        screen.Node.Active = true;
        screen.play_music_theme();
        fill_current_screen();
    }

    private void prepare_current_screen()
    {
        switch (current_state)
        {
            case STATE.MAIN_MENU:
                prepare_main_menu();
                break;
            case STATE.RESULTS_MENU:
                // Needs both the results menu and the level up popup to be loaded.
                results_menu!.init(level_up_popup!, piggy_unlock_rush_popup);
                break;
            case STATE.STAGE_SELECTION:
                // Drops the stage chosen earlier, so none is set until the player picks one.
                gameplay_data.set_mode(GAMEPLAY_DATA.MODE.SINGLE_PLAYER, STAGE_DATA.STAGE_ID.INVALID_STAGE_ID);
                // After a coin upgrade the stages are left as they were instead of being built
                // again.
                if (previous_state != STATE.UPGRADE_COIN)
                {
                    stage_selection.init_stages();
                }

                break;
            case STATE.SHOP_MENU:
                // The method has two overloads; the delegate type that init expects selects
                // between a product and a gold amount.
                shop_menu.init(show_shop_more_gold_popup);
                break;
        }
    }

    /// <summary>What can only be done once the screen is active.</summary>
    private void fill_current_screen()
    {
        switch (current_state)
        {
            case STATE.COIN_COLLECTION:
                coin_collection.init();
                break;
            case STATE.MATCHMAKING_SCREEN:
                matchmaking_screen.init(menu_bg.bg_animator.Node, main_camera!);
                break;
            case STATE.ACHIEVEMENTS:
                // Passes the top bar's height, or 0 if there is no top bar or its node is not a
                // Box.
                achievements.init((TOP_BAR.get()?.Node as Box).OrNull()?.WorldRect.Height ?? 0, force_top: false);
                break;
        }
    }

    private void prepare_main_menu()
    {
        // Off first, so that every visit starts afresh.
        main_menu.Node.Active = false;
        // The root goes on before the menu, which could not be active in the tree under an
        // inactive parent.
        main_menu_root.Active = true;
        main_menu.Node.Active = true;
        main_menu.init(menu_bars.get_bottom_bar(), piggy_unlock_rush_popup);
        // Only a leftover PIGGY value is reset; other free roll values survive the visit.
        if (gameplay_data.get_free_roll_board_value() == MACHINE_BOARD.VALUE.PIGGY)
        {
            gameplay_data.set_free_roll_board_value(MACHINE_BOARD.VALUE.INVALID);
        }

        // Shown after a game or at the first screen, but not when coming back from, say, the shop.
        if (previous_state is STATE.RESULTS_MENU or STATE.INVALID)
        {
            show_arrival_popup();
        }
    }

    /// <summary>
    /// Mirrors show_current_screen: the scenes with a root are switched off by it, the main menu by
    /// both node and root, and the rest by their screen node.
    /// </summary>
    private void hide_current_screen()
    {
        switch (current_state)
        {
            case STATE.INVALID:
                break;
            case STATE.PIGGY_SMASH:
                piggy_smash_root.Active = false;
                break;
            case STATE.UPGRADE_COIN:
                upgrade_coin_root.Active = false;
                break;
            case STATE.MAIN_MENU:
                main_menu.Node.Active = false;
                main_menu_root.Active = false;
                break;
            default:
                get_menu_screen_for_state(current_state).OrNull()?.Node.Active = false;
                break;
        }
    }
}
