/*
 * Declares counting start and end events that discard the handlers given to them.
 */
namespace Quorvel.Game;

// TODO
public class PODIUM_CONTROLLER : Component
{
    public static event Action<bool>? counting_start_delegate { add { } remove { } }
    public static event Action? counting_end_delegate { add { } remove { } }
}
