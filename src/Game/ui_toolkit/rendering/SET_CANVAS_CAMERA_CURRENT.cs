namespace Quorvel.Game;

/// <summary>Binds a canvas, whenever this becomes active, to the camera that is then drawing on top.</summary>
public class SET_CANVAS_CAMERA_CURRENT : Component
{
    public required Canvas canvas;

    protected override void OnActivate() =>
        canvas.Camera = Camera.Running.Where(camera => camera.Target == null).MaxBy(camera => camera.Order);
}
