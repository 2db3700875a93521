namespace Quorvel.Game;

public partial class MENUS_SCENE
{
    public static void load_scene(bool only_loading_matchmaking, bool reset_sound_infos) => Scenes.Load(SCENE_STYLE.MENUS_SCENE); // TODO
    public static void menus_finished(string next_scene) => Scenes.Load(next_scene); // TODO
    public static void set_only_loading_matchmaking_screen() { } // TODO
    public static void clear_waiting_for_loading_bar_to_be_ready() { } // TODO
}
