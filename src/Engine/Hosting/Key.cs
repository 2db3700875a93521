/*
 * Names the key in an InputEvent, None being the default.
 */
namespace Quorvel.Engine;

public enum Key
{
    None,
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
}
