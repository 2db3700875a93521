/*
 * Takes a camera and a gift to show, and returns without invoking done; the acknowledgement event
 * retains no handlers.
 */
namespace Quorvel.Game;

// TODO
public class GIFT_GOLD_POPUP : QUORVEL_POPUP
{
    public static event Action<int>? send_gift_gold_acknowledgement { add { } remove { } }
    public void set_camera(Camera camera) { }
    public void show(Action done, int amount, int total) { }
}
