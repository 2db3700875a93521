/*
 * Takes appear and disappear calls without effect, and its two finish events keep no handlers to
 * notify afterwards.
 */
namespace Quorvel.Game;

// TODO
public class PIGGY_UP_VIEW_CONTROLLER : BASE_VIEW_CONTROLLER
{
    public void appear(bool is_awarding_piggy) { }
    public void disappear(float delay) { }
    public static event Action? appear_finish_delegate { add { } remove { } }
    public static event Action? disappear_finish_delegate { add { } remove { } }
}
