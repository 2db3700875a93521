namespace Quorvel.Game;

/// <summary>Binds a canvas to the main camera, at start.</summary>
public class SET_CANVAS_CAMERA : Component
{
    public required Canvas canvas;

    protected override void OnFirstFrame() => canvas.Camera = Camera.Main;
}
