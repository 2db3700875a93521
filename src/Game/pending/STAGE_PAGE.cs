/*
 * Declares start and end events for an unlock sequence and keeps no handlers for them.
 */
namespace Quorvel.Game;

// TODO
public class STAGE_PAGE : Component
{
    public static event Action? stage_unlock_sequence_ends { add { } remove { } }
    public static event Action? stage_unlock_sequence_starts { add { } remove { } }
}
