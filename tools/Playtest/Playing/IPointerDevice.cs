namespace Quorvel.Playtest;

/// <summary>
/// The player's mouse. Each action plays frames until the game has had it, so that what follows sees its effect.
/// Pixels count from the bottom left, as in the engine.
/// </summary>
public interface IPointerDevice
{
    /// <summary>Presses and releases, in one frame where the device allows it.</summary>
    void Tap(Vector2 pixel);

    void Press(Vector2 pixel);

    void MoveTo(Vector2 pixel);

    void Release(Vector2 pixel);

    /// <summary>Turns the wheel over a pixel, up for positive notches.</summary>
    void Wheel(Vector2 pixel, float notches);
}

/// <summary>Puts the pointer's events straight into the game's input queue, each for the next frame.</summary>
public sealed class QueuedPointer(Player player) : IPointerDevice
{
    public void Tap(Vector2 pixel)
    {
        Input.Send(new(InputKind.PointerDown, pixel));
        Send(InputKind.PointerUp, pixel);
    }

    public void Press(Vector2 pixel) => Send(InputKind.PointerDown, pixel);

    public void MoveTo(Vector2 pixel) => Send(InputKind.PointerMove, pixel);

    public void Release(Vector2 pixel) => Send(InputKind.PointerUp, pixel);

    public void Wheel(Vector2 pixel, float notches)
    {
        Input.Send(new(InputKind.PointerMove, pixel));
        Input.Send(new(InputKind.Wheel, pixel, new(0, notches)));
        player.Frames();
    }

    private void Send(InputKind kind, Vector2 pixel)
    {
        Input.Send(new(kind, pixel));
        player.Frames();
    }
}
