/*
 * Lets callers subscribe to two fast-forward events without effect, since add and remove discard
 * the handler.
 */
namespace Quorvel.Game;

// TODO
public class FREE_ROLL_SCENE
{
    public static event Action<bool>? set_fast_forward { add { } remove { } }
    public static event Action<bool>? set_fast_forward_message { add { } remove { } }
}
