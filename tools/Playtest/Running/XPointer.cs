using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Quorvel.Playtest;

/// <summary>
/// Moves and presses the X server's own pointer over the game's window, through xdotool, so that every event comes the
/// way a person's mouse sends it: through the X server and the window's event queue, a frame or more later. Keeps the
/// window inside the screen, where the pointer can reach all of it.
/// </summary>
public sealed class XPointer : IPointerDevice
{
    /// <summary>An event that has not come by then is lost.</summary>
    private const float ReceiptSeconds = 5;

    private readonly Player player;
    private readonly GameWindow window;
    private readonly string id;
    private Vector2 placedAtSize;

    /// <summary>Where the pointer was last put, in the window's units; null when it is not known.</summary>
    private (int X, int Y)? at;

    public XPointer(Player player, GameWindow window)
    {
        (this.player, this.window) = (player, window);
        id = window.X11Window is > 0 and var number
            ? number.ToString(CultureInfo.InvariantCulture)
            : throw new PlaytestFailure("The real pointer needs the window on an X display.");
    }

    /// <summary>The actions sent to the X server so far.</summary>
    public int Sent { get; private set; }

    /// <summary>The X server places the pointer on whole units of the window, which may each be several pixels.</summary>
    private float LandingSlack => 1.5f * Screen.Size.X / window.ToWindowUnits(Screen.Size).X;

    public void Tap(Vector2 pixel)
    {
        Act([.. MoveWords(pixel), "click", "1"]);
        Receive(InputKind.PointerUp, pixel);
    }

    public void Press(Vector2 pixel)
    {
        Act([.. MoveWords(pixel), "mousedown", "1"]);
        Receive(InputKind.PointerDown, pixel);
    }

    public void MoveTo(Vector2 pixel)
    {
        KeepOnScreen();
        if (at == Units(pixel))
        {
            // The X server sends no motion for a move that stays on the same unit.
            player.Frames();
            return;
        }
        Act(MoveWords(pixel));
        Receive(InputKind.PointerMove, pixel);
    }

    public void Release(Vector2 pixel)
    {
        Act([.. MoveWords(pixel), "mouseup", "1"]);
        Receive(InputKind.PointerUp, pixel);
    }

    /// <summary>A mouse's wheel turns by whole notches, each an event of its own; X has a button for each way.</summary>
    public void Wheel(Vector2 pixel, float notches)
    {
        var whole = (int)MathF.Round(notches);
        if (whole == 0)
        {
            player.Frames();
            return;
        }
        Act([.. MoveWords(pixel), "click", "--repeat", $"{Math.Abs(whole)}", "--delay", "0", whole > 0 ? "4" : "5"]);
        var turned = 0f;
        Receive(InputKind.Wheel, pixel, input => (turned += input.Wheel.Y) == whole);
    }

    /// <summary>Plays frames until the window has passed on an event of the kind, and fails if it lands off the pixel.</summary>
    private void Receive(InputKind kind, Vector2 pixel, Func<InputEvent, bool>? isLast = null)
    {
        for (var frame = 0; frame < ReceiptSeconds / Player.FrameSeconds; frame++)
        {
            player.Frames();
            foreach (var input in Input.Events)
            {
                if (input.Kind != kind)
                {
                    continue;
                }
                if (Vector2.Distance(input.Position, pixel) > LandingSlack)
                {
                    throw player.Failure($"the pointer's {kind} for {pixel} reached the game at {input.Position}");
                }
                if (isLast?.Invoke(input) ?? true)
                {
                    return;
                }
            }
        }
        throw player.Failure($"the window passed on no {kind} at {pixel} within {ReceiptSeconds} s");
    }

    private string[] MoveWords(Vector2 pixel)
    {
        KeepOnScreen();
        var (x, y) = Units(pixel);
        at = (x, y);
        return ["mousemove", "--window", id, $"{x}", $"{y}"];
    }

    /// <summary>The unit under a pixel, kept inside the window: a pixel on its very edge would round to just past it.</summary>
    private (int X, int Y) Units(Vector2 pixel)
    {
        var (units, far) = (window.ToWindowUnits(pixel), window.ToWindowUnits(Screen.Size with { Y = 0 }));
        return (Math.Clamp((int)MathF.Floor(units.X), 0, (int)far.X - 1),
            Math.Clamp((int)MathF.Floor(units.Y), 0, (int)far.Y - 1));
    }

    /// <summary>A window that grows, or turns, from where it was opened may reach past the screen's edge.</summary>
    private void KeepOnScreen()
    {
        if (window.Size == placedAtSize)
        {
            return;
        }
        var place = Numbers(Run(["getwindowgeometry", "--shell", id]));
        var (x, y, width, height) = (place["X"], place["Y"], place["WIDTH"], place["HEIGHT"]);
        var screen =
            Run(["getdisplaygeometry"]).Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(PlayOptions.Number).ToArray();
        if (width > screen[0] || height > screen[1])
        {
            throw new PlaytestFailure($"The window, {width}x{height}, is larger than the X screen, {screen[0]}x{screen[1]}.");
        }
        var (left, top) = (Math.Clamp(x, 0, screen[0] - width), Math.Clamp(y, 0, screen[1] - height));
        if ((left, top) != (x, y))
        {
            Run(["windowmove", "--sync", id, $"{left}", $"{top}"]);
        }

        // A resized or moved window leaves the pointer somewhere else over it.
        (placedAtSize, at) = (window.Size, null);
    }

    private static Dictionary<string, int> Numbers(string shell) =>
        shell.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2 && int.TryParse(pair[1], out _))
            .ToDictionary(pair => pair[0], pair => PlayOptions.Number(pair[1]));

    private void Act(string[] words)
    {
        Run(words);
        Sent++;
    }

    private static string Run(string[] words)
    {
        Process process;
        try
        {
            process = Process.Start(new ProcessStartInfo("xdotool", words)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true
            })!;
        }
        catch (Win32Exception)
        {
            throw new PlaytestFailure("The real pointer needs xdotool.");
        }
        using (process)
        {
            var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                throw new PlaytestFailure($"xdotool {string.Join(' ', words)} failed: {errors.Result.Trim()}");
            }
            return output.Result;
        }
    }
}
