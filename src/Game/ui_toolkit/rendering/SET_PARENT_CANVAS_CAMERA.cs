namespace Quorvel.Game;

/// <summary>
/// Lets a popup serve every scene: its canvas is drawn by the menus' camera if there is one, else as an overlay.
/// </summary>
public class SET_PARENT_CANVAS_CAMERA : Component
{
    public void update_canvas()
    {
        if (GetAbove<Canvas>() is { } canvas)
        {
            canvas.Camera = MENUS_SCENE.get_active_camera().OrNull();
            canvas.Mode = canvas.Camera == null ? CanvasMode.Overlay : CanvasMode.Camera;
        }
    }

    protected override void OnActivate() => update_canvas();
}
