namespace Quorvel.Engine;

/// <summary>The screen with its pointer and keyboard: a window, or nothing at all. Sizes are in pixels.</summary>
public interface IDisplay
{
    Vector2 Size { get; }

    /// <summary>The size of the whole monitor, which the window can grow to.</summary>
    Vector2 MonitorSize { get; }

    /// <summary>Pixels per inch, or 0 when unknown.</summary>
    float Density { get; }

    /// <summary>False when frames need not be composed.</summary>
    bool Draws { get; }

    string Clipboard { get; set; }

    /// <summary>Whether typed text is wanted.</summary>
    bool TakesText { get; set; }

    /// <summary>How much of the bottom of the screen an on-screen keyboard covers.</summary>
    float KeyboardHeight => 0;

    /// <summary>Hands what has happened since the last frame to <see cref="Input.Send"/> and the world.</summary>
    void Poll();

    void Present(DrawList frame);

    /// <summary>Draws a frame and reads it back.</summary>
    Texture Capture(DrawList frame);

    void Resize(int width, int height);

    void OpenAddress(string address);
}
