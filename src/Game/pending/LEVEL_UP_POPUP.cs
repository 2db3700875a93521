/*
 * Finishes at once: show invokes finished_callback synchronously, before it returns, and skips a
 * null one.
 */
namespace Quorvel.Game;

// TODO
public class LEVEL_UP_POPUP : QUORVEL_POPUP
{
    public void show(Action? finished_callback) => finished_callback?.Invoke();
}
