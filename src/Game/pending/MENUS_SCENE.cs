/*
 * Moves the game between the menus and play by loading scenes.
 */
namespace Quorvel.Game;

public partial class MENUS_SCENE
{
    /// <summary>
    /// Neither argument affects which scene is loaded.
    /// </summary>
    public static void load_scene(bool only_loading_matchmaking, bool reset_sound_infos) => Scenes.Load(SCENE_STYLE.MENUS_SCENE); // TODO
    public static void menus_finished(string next_scene) // TODO
    {
        // The game state and the gameplay bundle are set up before Scenes.Load, so the next scene
        // can rely on them.
        GAMEPLAY_DATA.get().set_in_first_round();
        GAMEPLAY_DATA.get().set_in_game(true);
        OUR_ASSET_BUNDLE_MANAGER.load_local_asset_bundle(ASSET_BUNDLE_STYLE.get_gameplay_bundle_name(default));
        Scenes.Load(next_scene);
    }
    public static void set_only_loading_matchmaking_screen() { } // TODO
    public static void clear_waiting_for_loading_bar_to_be_ready() { } // TODO
}
