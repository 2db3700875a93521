namespace Quorvel.Playtest;

// Controls are named by their node or by a text on them. Pixels count from the bottom left, as in the engine.
public sealed partial class Player
{
    /// <summary>Whether a label that contains the text, or a control or label of that name, is drawn.</summary>
    public bool Sees(string textOrName) =>
        ScreenSurvey.Labels()
            .Exists(seen => seen.Label.Node.Name == textOrName
                || ScreenSurvey.TextOf(seen.Label).Contains(textOrName, StringComparison.Ordinal))
        || ScreenSurvey.Matching(textOrName).Any();

    public bool CanClick(string textOrName) => ScreenSurvey.PlaceToPress(textOrName) is not null;

    public bool CanClick(Control control) => ScreenSurvey.PlaceToPress(Visible(control)) is not null;

    /// <summary>Every control that a press would get to, and where.</summary>
    public List<(Control Control, Vector2 Pixel)> InReach() =>
        [.. from seen in ScreenSurvey.Controls()
            let place = ScreenSurvey.PlaceToPress([seen])
            where place is not null
            select (seen.Control, place.Value)];

    /// <summary>Plays on until a control can be clicked or, if there is no such control, until the text is drawn.</summary>
    public void Until(string textOrName, float seconds = 30) =>
        Until(() => ScreenSurvey.Matching(textOrName).Any() ? CanClick(textOrName) : Sees(textOrName), seconds,
            $"\"{textOrName}\"");

    /// <summary>Clicks a control now, through real hit-testing. Fails if it is absent or covered.</summary>
    public void Click(string textOrName) => Click([.. ScreenSurvey.Matching(textOrName)], $"\"{textOrName}\"");

    public void Click(Control control) => Click([.. Visible(control)], control.Node.Path);

    /// <summary>Waits for a control to be in reach, and clicks it.</summary>
    public void ClickWhenReady(string textOrName, float seconds = 30)
    {
        Within(seconds, () => CanClick(textOrName));
        Click(textOrName);
    }

    /// <summary>Clicks a control if it is in reach, and says whether it was.</summary>
    public bool TryClick(string textOrName) => TryTap(ScreenSurvey.PlaceToPress(textOrName));

    public bool TryClick(Control control) => TryTap(ScreenSurvey.PlaceToPress(Visible(control)));

    /// <summary>For some seconds, clicks in every frame whichever of the controls is in reach.</summary>
    public void Hammer(float seconds, params string[] textsOrNames)
    {
        for (var frame = 0; frame < seconds / FrameSeconds; frame++)
        {
            if (!textsOrNames.Any(TryClick))
            {
                Frames();
            }
        }
    }

    /// <summary>Presses and releases, within one frame where the pointer allows it.</summary>
    public void Tap(Vector2 pixel) => pointer.Tap(pixel);

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        pointer.Press(from);
        for (var i = 1; i <= frames; i++)
        {
            pointer.MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        }
        pointer.Release(to);
    }

    /// <summary>Presses the pointer and keeps it down, until the game has the press.</summary>
    public void HoldDown(Vector2 pixel) => pointer.Press(pixel);

    /// <summary>Lets the pointer go, until the game has the release.</summary>
    public void LetGo(Vector2 pixel) => pointer.Release(pixel);

    /// <summary>Turns the wheel, up for positive notches, over a pixel or else the middle of the screen.</summary>
    public void Wheel(float notches, Vector2? pixel = null) => pointer.Wheel(pixel ?? Screen.Size / 2, notches);

    public void Type(string text)
    {
        Input.Send(new(InputKind.Text, Text: text));
        Frames();
    }

    public void Press(Key key)
    {
        Input.Send(new(InputKind.Key, Key: key));
        Frames();
    }

    /// <summary>The drawn labels and the pressable controls, with their pixels from the top left as in a screenshot.</summary>
    public string DescribeScreen() => string.Join('\n', ScreenSurvey.Labels()
        .Select(seen => $"  label   {Describe(seen.Pixels)} \"{ScreenSurvey.TextOf(seen.Label)}\"")
        .Concat(ScreenSurvey.Controls().Select(seen => $"  control {Describe(seen.Pixels)} {seen.Control.Node.Name}"
            + string.Concat(ScreenSurvey.TextsOn(seen.Control).Take(3).Select(text => $" \"{text}\""))
            + (ScreenSurvey.PlaceToPress([seen]) is null
                ? $" (covered by {Pointer.HitAt(seen.Pixels.Centre).OrNull()?.Name})"
                : ""))));

    /// <summary>Pixels as a screenshot counts them, from the top left: the corner, then the size.</summary>
    internal static string Describe(Rect pixels) =>
        $"[{pixels.Left,4:0},{Screen.Height - pixels.Top,4:0} {pixels.Width,4:0}x{pixels.Height,-4:0}]";

    private static IEnumerable<(Control Control, Rect Pixels)> Visible(Control control) =>
        control.IsPressable ? ScreenSurvey.Controls().Where(seen => seen.Control == control) : [];

    private void Click((Control Control, Rect Pixels)[] candidates, string name)
    {
        if (!TryTap(ScreenSurvey.PlaceToPress(candidates)))
        {
            throw Failure(candidates is [var first, ..]
                ? $"{name} is covered by {Pointer.HitAt(first.Pixels.Centre).OrNull()?.Path}"
                : $"there is no control {name} to press");
        }
    }

    private bool TryTap(Vector2? place)
    {
        if (place is { } pixel)
        {
            Tap(pixel);
        }
        return place is not null;
    }
}
