using static Quorvel.Game.MACHINE_CAMERA_MANAGER.CAMERA_STATE;

namespace Quorvel.Playtest;

/// <summary>
/// What a reader of a store page would trip over in a picture: a text drawn under 30 units, two texts or a text and a button
/// on top of each other, and a text that its box, a clipping box or the screen's edge cuts.
/// </summary>
internal static class ShotCheck
{
    public const float SmallestUnits = 30;

    /// <summary>How far two things may run into each other, in units, before they overlap: a letter's soft rim.</summary>
    private const float Touching = 3;

    /// <summary>
    /// A control this much of the screen, as the one that takes a tap anywhere to launch, is no button that is seen.
    /// </summary>
    private const float WholeScreen = 0.8f;

    /// <summary>A text fainter than this, as a reflection in the floor or a fading ghost, is not there to be read.</summary>
    private const float Faint = 0.35f;

    /// <summary>The views of the machine from which the player reads its lanes.</summary>
    private static readonly HashSet<MACHINE_CAMERA_MANAGER.CAMERA_STATE> LaneViews =
        [MACHINE_WITH_LAUNCHER, CPU_MACHINE_WITH_LAUNCHER];

    /// <summary>The views of the studio that are about the podiums.</summary>
    private static readonly HashSet<MACHINE_CAMERA_MANAGER.CAMERA_STATE> PodiumViews =
    [
        GAMEPLAY_2_PLAYERS_PODIUM_1, GAMEPLAY_2_PLAYERS_PODIUM_2, GAMEPLAY_3_PLAYERS_PODIUM_1, GAMEPLAY_3_PLAYERS_PODIUM_2,
        GAMEPLAY_3_PLAYERS_PODIUM_3, GAMEPLAY_2_PLAYERS_ALL_PODIUMS, GAMEPLAY_3_PLAYERS_ALL_PODIUMS,
        GAMEPLAY_2_PLAYERS_PASS_OR_PLAY,
        GAMEPLAY_3_PLAYERS_PASS_OR_PLAY,
    ];

    /// <summary>Everything wrong with the screen as it is drawn now, one line each, naming the texts.</summary>
    public static List<string> Findings()
    {
        var unit = Canvas.PixelsPerUnitAt(Screen.Size);
        var view = Scenes.FindComponent<MACHINE>()?.get_camera_state() ?? INVALID;
        var all = ScreenSurvey.Texts()
            .Where(seen => seen is { Shown.IsEmpty: false, Opacity: >= Faint } && !IsForDevelopers(seen.Label.Node)
                && !IsPeeking(seen))
            .ToList();
        var findings = new List<string>();

        // A button drawn over a text that is on no button hides it by mistake; anything else over a text, or a list that scrolls
        // under a button, hides it on purpose.
        var underButtons = all.Where(seen => seen is { InWorld: false, CoveredBy: { } cover } && OnButton(cover)
            && !IsForDevelopers(cover)
            && !OnButton(seen.Label.Node) && seen.Label.Node.GetAbove<ScrollView>() is null);
        foreach (var seen in underButtons)
        {
            findings.Add($"\"{seen.Text}\" lies under the button {seen.CoveredBy!.GetAbove<Control>()!.Node.Path}");
        }

        var texts = all.Where(seen => seen.CoveredBy == null).ToList();
        var lanesInView = all.Where(seen => seen.Label.Node.GetAbove<SPINNER_SLOT>() is not null).ToList() is { Count: > 0 } slots
            && slots.All(slot => !slot.IsCut && slot.CoveredBy == null);
        var read = texts.Where(seen => !seen.InWorld || IsRead(seen, view, lanesInView)).ToList();
        foreach (var seen in read.Where(seen => seen.Units < SmallestUnits - 0.5f && !IsSmallByRule(seen) && !IsGrowing(seen)))
        {
            findings.Add($"\"{seen.Text}\" is {seen.Units:0} units tall");
        }

        var onScreen = texts.Where(seen => !seen.InWorld).ToList();
        foreach (var seen in onScreen)
        {
            if (seen.Overflows)
            {
                findings.Add($"\"{seen.Text}\" does not fit its box {seen.Label.Node.Path}");
            }
            else if (seen.IsCut && seen.Clip.OrNull()?.GetAbove<ScrollView>() == null)
            {
                findings.Add($"\"{seen.Text}\" is cut by {(seen.Clip is { } clip ? clip.Path : "the screen's edge")}");
            }
        }

        foreach (var (first, index) in read.Select((seen, index) => (seen, index)))
        {
            foreach (var second in read.Skip(index + 1).Where(second => !(first.InWorld && second.InWorld)))
            {
                var (one, other) = (first.Label.Node, second.Label.Node);
                if (Overlap(first.Shown, second.Shown) && !one.IsUnder(other) && !other.IsUnder(one) && !IsTurned(one)
                    && !IsTurned(other)
                    && !(first.Text == second.Text && Overlap(first.Shown, second.Shown, 0.8f)))
                {
                    findings.Add($"\"{first.Text}\" and \"{second.Text}\" overlap");
                }
            }
        }

        var screen = new Rect(Vector2.Zero, Screen.Size);
        var buttons = ScreenSurvey.Controls()
            .Where(seen => seen.Pixels.Width * seen.Pixels.Height < WholeScreen * screen.Width * screen.Height
                && !IsForDevelopers(seen.Control.Node)
                    && ScreenSurvey.PlaceToPress([seen]) is not null);
        foreach (var (control, pixels) in buttons)
        {
            var drawn = Drawn(control.Node, screen)?.Intersect(pixels) ?? pixels;
            var beside =
                onScreen.Where(seen => !OnButton(seen.Label.Node) && !IsBadge(seen.Label.Node) && Overlap(seen.Shown, drawn));
            foreach (var seen in beside)
            {
                findings.Add($"\"{seen.Text}\" and the button {control.Node.Path} overlap");
            }
        }

        return findings;

        // Two rectangles share more than a rim, or, with a share, more than that share of the smaller one.
        bool Overlap(Rect one, Rect other, float share = 0)
        {
            var common = one.Intersect(other);
            var smaller = MathF.Min(one.Width * one.Height, other.Width * other.Height);
            return share > 0
                ? !common.IsEmpty && common.Width * common.Height > share * smaller
                : common.Width > Touching * unit && common.Height > Touching * unit;
        }
    }

    /// <summary>The pixels of what a control draws, which may be less than the box that takes its presses.</summary>
    private static Rect? Drawn(Node control, Rect screen)
    {
        Rect? drawn = null;
        foreach (var image in control.GetAllBelow<Image>(includeInactive: false)
            .Where(image => image is { IsRunning: true, Color.A: > 0.1f }))
        {
            var pixels = image.Box.PixelRect().Intersect(screen);
            drawn = pixels.IsEmpty ? drawn
                : drawn is { } sofar ? Rect.Between(Vector2.Min(sofar.Min, pixels.Min), Vector2.Max(sofar.Max, pixels.Max))
                : pixels;
        }
        return drawn;
    }

    /// <summary>
    /// Lettering in the studio is read where the camera stops for it: the lanes from the launcher, with the whole board in view,
    /// and the podiums when they are shown, whole. Elsewhere the camera flies past, and the lettering is scenery, as large as the
    /// shot makes it.
    /// </summary>
    private static bool IsRead(SeenText seen, MACHINE_CAMERA_MANAGER.CAMERA_STATE view, bool lanesInView) => !seen.IsCut
        && ((LaneViews.Contains(view) && lanesInView && seen.Label.Node.GetAbove<MACHINE_BOARD_ITEM>() is not null)
            || (PodiumViews.Contains(view) && seen.Label.Node.GetAbove<PODIUM_CONTROLLER>() is not null));

    /// <summary>
    /// The exceptions to the floor, where the game's own rules for a lane's words make them small: a foot a tenth of the board
    /// wide writes BANKRUPT on one line, and a losing amount begins with MINUS at 40 % of its size on the strip and 60 % on the
    /// foot. The amount under MINUS must still reach the floor.
    /// </summary>
    private static bool IsSmallByRule(SeenText seen) => seen.Label.Node.GetAbove<MACHINE_BOARD_ITEM>() switch
    {
        BUCKET when seen.Text == "BANKRUPT" => true,
        BUCKET when seen.Text.StartsWith(MACHINE_BOARD_ITEM.MINUS_PREFIX_STRING, StringComparison.Ordinal) =>
            seen.Units >= 0.6f * SmallestUnits,
        SPINNER_SLOT when seen.Text.StartsWith(MACHINE_BOARD_ITEM.MINUS_PREFIX_STRING, StringComparison.Ordinal) =>
            seen.Units >= 0.4f * SmallestUnits,
        _ => false,
    };

    /// <summary>
    /// The rectangle around a turned text, as on a tilted sticker, takes in corners that its letters leave empty, so turned
    /// texts are not held against others.
    /// </summary>
    private static bool IsTurned(Node node)
    {
        var canvas = node.GetAbove<Canvas>()?.Root.Node.OrNull() ?? node;
        var across = Vector3.Transform(Vector3.UnitX, node.WorldRotation);
        return Vector3.Dot(across, Vector3.Transform(Vector3.UnitX, canvas.WorldRotation)) < MathF.Cos(float.DegreesToRadians(2));
    }

    /// <summary>A text on the screen that is drawn at less than half its size is on its way in or out, as a prize that flies
    /// from a smashed piggy bank.</summary>
    private static bool IsGrowing(SeenText seen)
    {
        var scale = 1f;
        for (var node = seen.Label.Node; !seen.InWorld && node != null
            && node.Get<Canvas>() is not { IsRoot: true }; node = node.Parent)
        {
            scale *= MathF.Min(node.Scale.X, node.Scale.Y);
        }
        return scale < 0.5f;
    }

    /// <summary>
    /// A carousel shows the edges of the pages beside its own, running off the screen, to say that there are more. Each text on
    /// such a page is part of the glimpse, even one that a screen wider than 16:9 brings in whole.
    /// </summary>
    private static bool IsPeeking(SeenText seen)
    {
        if (seen.Clip != null || seen.Label.Node.GetAbove<UIPages>() is not { } carousel)
        {
            return false;
        }

        var screen = new Rect(Vector2.Zero, Screen.Size);
        for (Node? node = seen.Label.Node; node != null && node != carousel.Node; node = node.Parent)
        {
            if (node is Box box && box.PixelRect() is { IsEmpty: false } pixels && pixels.Intersect(screen) != pixels)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether a node is part of a button. Buttons may lie over one another, as a face over the plate with its name.
    /// </summary>
    private static bool OnButton(Node node) => node.GetAbove<Control>() is not null;

    /// <summary>A count badge sits on the corner of the button whose things it counts.</summary>
    private static bool IsBadge(Node node) => node.GetAbove<CIRCLE_INDICATOR>() is not null;

    /// <summary>
    /// The development build's overlay and the gallery's pages, with their notes on the widgets, are for developers, and never in
    /// a picture for a store. What a gallery page opens, such as a tutorial or a message, is judged as in the game.
    /// </summary>
    private static bool IsForDevelopers(Node node) =>
        node.GetAbove<CHEAT_MANAGER>() is not null || node.GetAbove<Gallery>() is not null;
}
