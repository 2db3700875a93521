namespace Quorvel.Game;

/// <summary>A persistent screen that is drawn by whichever camera the current state uses.</summary>
public class BASE_MENU_BG_BARS : PERSISTENT_SCREEN
{
    private Camera? main_menu_camera;
    private Camera? default_camera;

    public void set_cameras(Camera? new_main_menu_camera, Camera? new_default_camera)
    {
        main_menu_camera = new_main_menu_camera;
        default_camera = new_default_camera;
    }

    public override void update_visibility(MENUS_SCENE.STATE state)
    {
        base.update_visibility(state);
        canvas.Root.Camera = state == MENUS_SCENE.STATE.MAIN_MENU ? main_menu_camera : default_camera;
    }
}
