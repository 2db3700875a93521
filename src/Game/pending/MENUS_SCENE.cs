namespace Quorvel.Game;

public partial class MENUS_SCENE
{
    public static void load_scene(bool only_loading_matchmaking, bool reset_sound_infos) => Scenes.Load(SCENE_STYLE.MENUS_SCENE); // TODO
}
