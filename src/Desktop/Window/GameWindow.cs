using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Quorvel.Desktop;

/// <summary>The player's window.</summary>
public sealed unsafe partial class GameWindow : IDisplay, IDisposable
{
    private const float ShareOfDisplay = 0.9f;
    private const int SmallestSide = 200;
    private const float PixelsPerInchUnscaled = 96;
    private const int FramesASecondMinimised = 10;

    private readonly GlWindow window;
    private (int VerticalSync, bool KeepAwake)? applied;
    private (Orientations, Orientations) followedOrientations;
    private long lastFrame;

    /// <summary>
    /// A frame that a software renderer is still making, to be shown when the next is drawn: its threads rasterise it while
    /// the game works out the next frame, instead of idling through that work and the game through theirs. A graphics
    /// card already works beside the game, so there each frame is shown as soon as it is drawn. It is shown once the next
    /// has sent what it draws before the window, its solid meshes above all: the swap waits for those threads, and they
    /// make the last frame's flat layers while the solids are sent, where they would otherwise have waited for the solids
    /// and the smoothing pass after them for their pixels.
    /// </summary>
    private bool drawnUnseen;

    private readonly Action showDrawn;

    private GameWindow(GlWindow window)
    {
        this.window = window;
        showDrawn = ShowDrawn;
        Measure();
    }

    public Vector2 Size { get; private set; }

    public Vector2 MonitorSize
    {
        get
        {
            var mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(window.Handle));
            return mode is null ? Size : new Vector2(mode->w, mode->h) * mode->pixel_density;
        }
    }

    public float Density => SDL_GetWindowDisplayScale(window.Handle) * PixelsPerInchUnscaled;

    public bool Draws => true;

    /// <summary>Whether frames wait for the display and the game's target rate. Off, they run flat out.</summary>
    public bool Paced { get; set; } = true;

    /// <summary>
    /// How long the last frame took the renderer and the driver, with any wait for the display; on a software renderer,
    /// with the wait for the frame before to be finished and shown.
    /// </summary>
    public TimeSpan DrawTime { get; private set; }

    public string Clipboard { get => SDL_GetClipboardText() ?? ""; set => SDL_SetClipboardText(value); }

    public bool TakesText
    {
        get => SDL_TextInputActive(window.Handle);
        set => _ = value ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
    }

    /// <summary>Opens the window; with no size, upright at 9:16 and as tall as suits the display.</summary>
    /// <exception cref="DisplayException">There is no display, or it has no OpenGL.</exception>
    public static GameWindow Open(string title, (int Width, int Height)? size = null)
    {
        // With XInput2 some window managers deliver each click twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            // Merely looking for Wayland makes its library complain on the console.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new DisplayException("There is no display to open a window on.");
        }

        var (width, height) = size ?? FittedToDisplay();
        var window = new GlWindow(title, width, height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_SetWindowMinimumSize(window.Handle, SmallestSide, SmallestSide);
        return new GameWindow(window);
    }

    public void SetIcon(Texture icon)
    {
        fixed (byte* pixels = icon.ReadPixels())
        {
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, icon.Width * 4);
            SDL_SetWindowIcon(window.Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Poll()
    {
        FollowPreferences();
        if (Paced)
        {
            WaitForFrame(World.Current.IsMinimised ? FramesASecondMinimised : Device.Preferences.TargetFrameRate);
        }

        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
        }
    }

    public void Present(DrawList frame)
    {
        var start = Stopwatch.GetTimestamp();
        window.Renderer.DrawToWindow(frame, Size, showDrawn);
        if (window.Renderer.IsSoftware)
        {
            window.Renderer.Flush();
            drawnUnseen = true;
        }
        else
        {
            SDL_GL_SwapWindow(window.Handle);
        }

        DrawTime = Stopwatch.GetElapsedTime(start);
        SettledMemory.AfterFrame(GpuTexture.Changes);
    }

    /// <summary>Shows the last frame drawn, if it is not yet on the screen, once it is finished.</summary>
    public void ShowDrawn()
    {
        if (drawnUnseen)
        {
            drawnUnseen = false;
            SDL_GL_SwapWindow(window.Handle);
        }
    }

    public Texture Capture(DrawList frame) => window.Renderer.Capture(frame, Size);

    /// <inheritdoc cref="Renderer.SmoothedShare"/>
    public (float Width, float Height) SmoothedShare => window.Renderer.SmoothedShare;

    /// <summary>The window's number on an X11 display, or 0 on any other.</summary>
    public long X11Window => SDL_GetNumberProperty(SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);

    /// <summary>A pixel from the bottom left, as the windowing system places it: in its units, from the top left.</summary>
    public Vector2 ToWindowUnits(Vector2 pixel)
    {
        var density = SDL_GetWindowPixelDensity(window.Handle);
        return new(pixel.X / density, (Size.Y - pixel.Y) / density);
    }

    public void Resize(int width, int height)
    {
        ShowDrawn();
        var density = SDL_GetWindowPixelDensity(window.Handle);
        SDL_SetWindowSize(window.Handle, (int)(width / density), (int)(height / density));
        SDL_SyncWindow(window.Handle);
        Measure();
    }

    public void OpenAddress(string address)
    {
        if (!SDL_OpenURL(address))
        {
            Log.Warning($"The address could not be opened: {SDL_GetError()}");
        }
    }

    public void Dispose() => window.Dispose();

    private static (int, int) FittedToDisplay()
    {
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
        {
            return (540, 960);
        }

        var unit = (int)(ShareOfDisplay * Math.Min(room.w / 9f, room.h / 16f));
        return (9 * unit, 16 * unit);
    }

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window.Handle, &width, &height);
        Size = Vector2.Max(new(width, height), Vector2.One);
    }

    private void FollowPreferences()
    {
        // A window is turned once when the game asks, and not wrestled from a player who resizes it afterwards.
        var orientations = (Device.Preferences.Orientation, Device.Preferences.MayTurnTo);
        if (followedOrientations != orientations && !Device.Preferences.Allows(Size))
        {
            Resize((int)Size.Y, (int)Size.X);
        }

        followedOrientations = orientations;
        var wanted = (VerticalSync: Paced ? Device.Preferences.VerticalSync : 0, Device.Preferences.KeepAwake);
        if (applied != wanted)
        {
            applied = wanted;
            SDL_GL_SetSwapInterval(wanted.VerticalSync);
            _ = wanted.KeepAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    /// <summary>
    /// Waits out what is left of the frame's time. A frame drawn with time to spare is shown first, so that it is not held
    /// back by the wait; one that fills its time is shown once the next has been worked out.
    /// </summary>
    private void WaitForFrame(int framesASecond)
    {
        var frameTime = TimeSpan.FromSeconds(1.0 / Math.Max(1, framesASecond));
        if (framesASecond > 0 && Stopwatch.GetElapsedTime(lastFrame) < frameTime)
        {
            ShowDrawn();
            var left = frameTime - Stopwatch.GetElapsedTime(lastFrame);
            if (left > TimeSpan.Zero)
            {
                SDL_DelayPrecise((ulong)left.TotalNanoseconds);
            }
        }

        lastFrame = Stopwatch.GetTimestamp();
    }
}
