/*
 * Turns SDL's events into the game's own input and window state. Poll drains the queue and hands
 * each event to Handle, which sets a flag on World.Current, measures the window again or sends one
 * input. KeyOf narrows key presses to those the game acts on, and ToPixels puts pointer positions
 * into the game's coordinates. Typed characters come as text events, apart from key presses.
 */
using SDL;
using static SDL.SDL3;

namespace Quorvel.Desktop;

// Each event is passed on by itself and in order, as a tap's press and release can fall in one frame.
public sealed unsafe partial class GameWindow
{
    /// <summary>
    /// Escape and Enter ignore the repeats of a held key, so holding one acts once, while Tab, the
    /// arrows and the deleting keys repeat. A plain V gives None, as its letter comes as text; only
    /// with Ctrl or GUI is it Paste.
    /// </summary>
    private static Key KeyOf(in SDL_KeyboardEvent press) => press.key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK when !press.repeat => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER when !press.repeat => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_V when (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        _ => Key.None,
    };

    private void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                World.Current.QuitRequested = true;
                break;
            // While this is set, a paced Poll waits for the slow minimised rate instead of the
            // target one.
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                World.Current.IsMinimised = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                World.Current.IsMinimised = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Measure();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.Send(new(InputKind.PointerMove, ToPixels(happening.motion.x, happening.motion.y)));
                break;
            // Presses of other buttons match no case and are dropped.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happening.button is { Button: SDLButton.SDL_BUTTON_LEFT } button:
                Input.Send(new(button.down ? InputKind.PointerDown : InputKind.PointerUp, ToPixels(button.x, button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when happening.wheel is var wheel:
                Input.Send(new(InputKind.Wheel, ToPixels(wheel.mouse_x, wheel.mouse_y), new(wheel.x, wheel.y)));
                break;
            // A key that maps to None fails the guard, so nothing is sent for it.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(happening.key) is var key and not Key.None:
                Input.Send(new(InputKind.Key, Key: key));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.Send(new(InputKind.Text, Text: happening.text.GetText() ?? ""));
                break;
        }
    }

    /// <summary>
    /// SDL counts in window units from the top left, the game in pixels from the bottom left;
    /// ToWindowUnits is the inverse. At density 2 and a height of 1920 pixels, (100, 200) becomes
    /// (200, 1520).
    /// </summary>
    private Vector2 ToPixels(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(window.Handle);
        return new(x * density, Size.Y - y * density);
    }
}
