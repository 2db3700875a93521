namespace Quorvel.Engine;

/// <summary>The picture that the game is shown in, in pixels, y up. Resizing the window is turning the device.</summary>
public static class Screen
{
    /// <summary>Raised at the start of the first frame with a new size.</summary>
    public static event Action? Resized { add => State.Resized += value; remove => State.Resized -= value; }

    public static Vector2 Size => Display.Size;

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    public static bool IsPortrait => Size.Y >= Size.X;

    public static Vector2 MonitorSize => Display.MonitorSize;

    /// <summary>Pixels per inch, or 0 when unknown.</summary>
    public static float Density => Display.Density;

    /// <summary>0 unless an on-screen keyboard is showing.</summary>
    public static float KeyboardHeight => Display.KeyboardHeight;

    private static IDisplay Display => World.Current.Host.Display;

    private static Watch State => World.Current.Service<Watch>();

    /// <summary>The picture as it would be drawn now.</summary>
    public static Texture Capture() => Display.Capture(World.Current.Compose());

    internal static void NoticeResize()
    {
        var state = State;
        if (state.Size != Size)
        {
            state.Size = Size;
            Log.Guard(state.Resized);
        }
    }

    private sealed class Watch
    {
        public Vector2 Size { get; set; } = Screen.Size;

        public Action? Resized { get; set; }
    }
}
