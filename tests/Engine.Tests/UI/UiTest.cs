/*
 * Gives the UI tests their layout and pointer helpers. A test builds boxes with At and Logging,
 * puts them on a canvas with Show and then calls Tap, Drag or Send, which queue input and run the
 * frames that handle it, so results can be checked on return.
 */
namespace Quorvel.Engine.Tests;

/// <summary>Builds boxes on a canvas whose units are the screen's pixels, and works the pointer.</summary>
public abstract class UiTest : EngineTest
{
    protected static Canvas Show(params Element[] children) =>
        Scenes.Active.Add(Canvas.Create().With(new CanvasScaler { ReferenceSize = Screen.Size }).Add(children));

    /// <summary>A box placed from its parent's bottom left.</summary>
    protected static Box At(float x, float y, float width, float height) => new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.Zero,
        Pivot = Vector2.Zero,
        AnchoredPosition = new(x, y),
        Size = new(width, height),
    };

    protected static void Send(InputKind kind, float x, float y)
    {
        Input.Send(new InputEvent(kind, new(x, y)));
        Frames();
    }

    /// <summary>Down and up within one frame.</summary>
    protected static void Tap(float x, float y)
    {
        // Queued without a frame; the one that Send runs handles both events.
        Input.Send(new InputEvent(InputKind.PointerDown, new(x, y)));
        Send(InputKind.PointerUp, x, y);
    }

    /// <summary>
    /// Takes 12 frames: the press, ten even moves and the release, so a view sees a steady motion
    /// with a speed.
    /// </summary>
    protected static void Drag(Vector2 from, Vector2 to)
    {
        const int Steps = 10;
        Send(InputKind.PointerDown, from.X, from.Y);
        // A float step keeps step / Steps from being integer division, which would give 0 until
        // the last move.
        for (var step = 1f; step <= Steps; step++)
        {
            Send(InputKind.PointerMove, float.Lerp(from.X, to.X, step / Steps), float.Lerp(from.Y, to.Y, step / Steps));
        }

        Send(InputKind.PointerUp, to.X, to.Y);
    }

    protected static Button Logging(Box box, List<string> log, string name)
    {
        var button = box.Attach(new Button());
        button.Pressed += () => log.Add(name);
        return button;
    }
}
