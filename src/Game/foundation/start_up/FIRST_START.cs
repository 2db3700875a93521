/*
 * Starts the game on the component's first frame: init runs init_body, which loads the managers
 * and sets the device options once per world, and then control passes to first_start_finished,
 * which picks the next scene. With cheats enabled, that last step is handed as a callback to the
 * cheat manager's data profile prompt instead of being called directly.
 */
namespace Quorvel.Game;

/// <summary>The first code of the game to run: starts every manager, then opens the intro or the menus.</summary>
public class FIRST_START : Component
{
    public const int TARGET_FPS = 120;

    public required COIN_SPRITES_MANAGER coin_sprites_manager;

    private static bool initialised { get => State.initialised; set => State.initialised = value; }

    protected override void OnFirstFrame()
    {
        init();
        QUORVEL_UTILITIES.get().show_object(coin_sprites_manager);
    }

    public void init()
    {
        init_body();
        Camera.Main.OrNull()?.Background = Color.Black;
        Device.Preferences.KeepAwake = true;
        // MANAGERS_LOADER.load_after_launch assigns this flag, so the test has to come after
        // init_body.
        if (CHEAT_MANAGER.cheats_enabled)
        {
            QUORVEL_CHEAT_MANAGER.get().ask_to_use_data_profiles_cheat(first_start_finished);
        }
        else
        {
            first_start_finished();
        }
    }

    public static void init_body()
    {
        if (initialised)
        {
            return;
        }

        // Set before the loading starts, so a call that comes back here from one of the managers
        // returns at once instead of loading everything twice.
        initialised = true;
        MANAGERS_LOADER.load_after_launch();
        Device.Preferences.MultiTouch = false;
        Device.Preferences.VerticalSync = 1;
        Device.Preferences.TargetFrameRate = TARGET_FPS;
    }

    public void first_start_finished()
    {
        if (QUORVEL_SAVE_MANAGER.get_user_data().can_show_login_screen())
        {
            LOGIN_START_MENU.begin_decoding_pages();
            QUORVEL_UTILITIES.get().load_scene(SCENE_STYLE.INTRO_SCENE);
        }
        else
        {
            MENUS_SCENE.load_scene(only_loading_matchmaking: false, reset_sound_infos: false);
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public bool initialised;
    }
}
