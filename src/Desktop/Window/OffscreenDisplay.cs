using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Quorvel.Desktop;

/// <summary>A headless screen that can really be drawn, with no display. OpenGL is started only for the first picture.</summary>
public sealed class OffscreenDisplay(int width = 540, int height = 960) : HeadlessDisplay(width, height), IDisposable
{
    private GlWindow? window;

    /// <summary>Draws each frame, and not only those that are captured, so that drawing can be timed.</summary>
    public bool DrawsEveryFrame { get; set; }

    /// <summary>How long the last frame took the renderer and the driver.</summary>
    public TimeSpan DrawTime { get; private set; }

    public override bool Draws => DrawsEveryFrame;

    private Renderer Renderer => (window ??= Open()).Renderer;

    public override void Present(DrawList frame)
    {
        var start = Stopwatch.GetTimestamp();
        Renderer.DrawUnseen(frame, Size);
        DrawTime = Stopwatch.GetElapsedTime(start);
    }

    public override Texture Capture(DrawList frame) => Renderer.Capture(frame, Size);

    public void Dispose()
    {
        window?.Dispose();
        window = null;
    }

    private static GlWindow Open()
    {
        // The driver that needs no display draws through EGL, which only Linux has; elsewhere a hidden window serves.
        if (OperatingSystem.IsLinux())
        {
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        }

        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)
            ? new GlWindow("", 16, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN)
            : throw new DisplayException($"Nothing can be drawn here: {SDL_GetError()}");
    }
}
