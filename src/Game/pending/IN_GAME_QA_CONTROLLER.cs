/*
 * Exposes answer_revealed as an event that keeps no handlers, so subscribing has no effect.
 */
namespace Quorvel.Game;

// TODO
public class IN_GAME_QA_CONTROLLER : Component
{
    public static event Action<bool>? answer_revealed { add { } remove { } }
}
