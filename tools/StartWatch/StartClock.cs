using System.Diagnostics;
using System.Globalization;

namespace Quorvel.StartWatch;

/// <summary>
/// Looks at the end of every frame, as the playtest's player does after it, for a START that a press would reach. Once
/// there is one, it shows that frame, says how long after the process's start it was on the screen, and closes the game
/// as a click on the window's close would.
/// </summary>
public sealed class StartClock : Component
{
    /// <summary>The line that the bench reads, followed by the seconds.</summary>
    public const string Answer = "START takes a click after";

    private const string Start = "START";

    protected override void OnCreate() => Run(Watch());

    private static IEnumerator<Wait> Watch()
    {
        // It arrives in the first frame, which ends before the first scene does.
        yield return Wait.EndOfFrame;
        do
        {
            yield return Wait.EndOfFrame;
        }
        while (!Shown() || ScreenSurvey.PlaceToPress(Start) is null);

        // A software renderer's frame is on the screen only once it is finished and swapped.
        (World.Current.Host.Display as GameWindow)?.ShowDrawn();
        var seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Answer} {seconds:0.000} s"));
        World.Current.QuitRequested = true;
    }

    /// <summary>
    /// Whether an active node is named START or a running label reads so, without which no survey can find START. It
    /// keeps the survey, whose first looks compile much of its code in the frames that they delay, to the frames where
    /// START may be: this only walks the scenes' trees, with nothing left to compile.
    /// </summary>
    private static bool Shown()
    {
        foreach (var root in Scenes.AllRoots)
        {
            if (Shown(root))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Shown(Node node)
    {
        if (!node.Active)
        {
            return false;
        }
        if (node.Name == Start)
        {
            return true;
        }
        foreach (var component in node.Components)
        {
            if (component is Label { IsRunning: true } label && ScreenSurvey.TextOf(label) == Start)
            {
                return true;
            }
        }
        foreach (var child in node.Children)
        {
            if (Shown(child))
            {
                return true;
            }
        }
        return false;
    }
}
