/*
 * Offers update_canvas, which returns without changing the canvas.
 */
namespace Quorvel.Game;

public class SET_PARENT_CANVAS_CAMERA : Component
{
    public void update_canvas() { } // TODO
}
