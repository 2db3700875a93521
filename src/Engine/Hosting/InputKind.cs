/*
 * Says what an InputEvent reports; Input.BeginFrame takes the position from pointer kinds alone.
 */
namespace Quorvel.Engine;

public enum InputKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    Key,
    Text,
}
