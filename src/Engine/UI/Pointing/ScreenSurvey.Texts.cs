namespace Quorvel.Engine;

/// <summary>
/// One drawn text as a reader would judge it. <paramref name="Ink"/> is where its letters lie in pixels, whole, and
/// <paramref name="Shown"/> the part of that which the screen and any clipping leave. <paramref name="Units"/> is the size of
/// its smallest letters in units of the 2048 by 1152 canvas, and <paramref name="Opacity"/> that of its letters, with all above
/// it. <paramref name="Clip"/> is the clipping box that cuts it, if any.
/// <paramref name="CoveredBy"/> is a picture drawn over its middle, as opaque as a popup's shade or more, that is not part of
/// the text's own box.
/// </summary>
public readonly record struct SeenText(
    Label Label, Rect Ink, Rect Shown, float Units, float Opacity, bool Overflows, Box? Clip, Box? CoveredBy, bool InWorld)
{
    public string Text => ScreenSurvey.TextOf(Label);

    /// <summary>Whether the screen's edge or a clipping box takes more than a pixel off its letters.</summary>
    public bool IsCut => Shown.IsEmpty || Ink.Width - Shown.Width > 1 || Ink.Height - Shown.Height > 1;
}

public static partial class ScreenSurvey
{
    /// <summary>
    /// A picture over a text at this opacity or more hides it: a popup's shade does, the dusk behind a question does not.
    /// </summary>
    private const float Hiding = 0.65f;

    /// <summary>The share of a letter's size that lies below its baseline, for the ink of a line.</summary>
    private const float Descent = 0.1f;

    /// <summary>
    /// Every text being drawn, back to front: those on the screen's layers, after those that stand in the world and that a
    /// camera shows on the screen. Meshes in front of a text in the world are not taken into account.
    /// </summary>
    public static List<SeenText> Texts()
    {
        var found = new List<(Label Label, int Order, float Opacity, Camera? Camera, Rect View, Box? Clip, bool InWorld)>();
        var covers = new List<(Box Box, int Order, Rect Pixels)>();
        var order = 0;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var compositor = World.Current.Service<Compositor>();
        foreach (var drawable in compositor.Drawables)
        {
            if (drawable is Canvas { IsRoot: true, Mode: CanvasMode.World, IsRunning: true } canvas
                && compositor.Cameras.Find(camera => camera is { IsRunning: true, Target: null }
                    && canvas.IsSeenBy(camera)) is { } camera)
            {
                Collect(canvas, camera, canvas.Node, canvas.InheritedOpacity, screen, null, inWorld: true);
            }
        }

        foreach (var canvas in Pointer.Dispatcher.Layers())
        {
            Collect(canvas, canvas.ViewCamera, canvas.Node, canvas.InheritedOpacity, screen, null, inWorld: false);
        }

        return [.. found.Select(seen => Judge(seen.Label, seen.Camera, seen.View, seen.Clip, seen.InWorld,
            CoverOver(seen.Label, seen.Order))
            with { Opacity = seen.Opacity * seen.Label.Color.A }).Where(seen => seen.Units > 0)];

        Func<Rect, Box?> CoverOver(Label label, int after) => shown => covers.Find(cover =>
            cover.Order > after && cover.Pixels.Contains(shown.Centre) && !cover.Box.IsUnder(label.Node)).Box;

        void Collect(Canvas canvas, Camera? camera, Node node, float opacity, Rect view, Box? clip, bool inWorld)
        {
            opacity *= node.Opacity;
            if (opacity < Canvas.Invisible || node.Scale.X * node.Scale.Y == 0 || !canvas.Covers(node))
            {
                return;
            }

            order++;
            foreach (var component in node.Components)
            {
                if (component is Label { IsRunning: true, Color.A: >= Canvas.Invisible, Text.Length: > 0 } label)
                {
                    found.Add((label, order, opacity, camera, view, clip, inWorld));
                }
                else if (component is Image { IsRunning: true } image && node is Box panel
                    && image.Color.A * opacity * MathF.Max(image.Gradient.Top.A, image.Gradient.Bottom.A) >= Hiding)
                {
                    covers.Add((panel, order, ScreenSpace.ToPixels(camera, panel, panel.Rect).Intersect(view)));
                }
            }

            if (node is Box box && box.Get<Clipper>() is { IsRunning: true })
            {
                (view, clip) = (view.Intersect(ScreenSpace.ToPixels(camera, box, box.Rect)), box);
            }

            foreach (var child in node.Children)
            {
                Collect(canvas, camera, child, opacity, view, clip, inWorld);
            }
        }
    }

    private static SeenText Judge(Label label, Camera? camera, Rect view, Box? clip, bool inWorld, Func<Rect, Box?> coverOver)
    {
        var layout = label.Layout;
        var (ink, smallest) = InkOf(layout);
        if (smallest == float.PositiveInfinity || (camera is not null && InFront(camera, label.Node, ink) is false))
        {
            return new SeenText(label, default, default, 0, 0, false, null, null, inWorld);
        }

        var pixels = ScreenSpace.ToPixels(camera, label.Node, ink);
        var middle = ink.Centre;
        var tall = Vector2.Distance(
            ScreenSpace.ToPixel(camera, label.Node.PointToWorld(new(middle, 0))),
            ScreenSpace.ToPixel(camera, label.Node.PointToWorld(new(middle + new Vector2(0, smallest), 0))));
        var box = label.Box.Rect;
        var slack = layout.FontSize * 0.05f;
        var overflows = layout.BrokeAWord
            || (box is { Width: > 0, Height: > 0 }
                && !(box.Grown(slack).Contains(ink.Min) && box.Grown(slack).Contains(ink.Max)));
        var shown = pixels.Intersect(view);
        var covered = shown.IsEmpty ? null : coverOver(shown);
        var cutter = clip is not null && !view.Equals(new Rect(Vector2.Zero, Screen.Size)) ? clip : null;
        var units = tall / Canvas.PixelsPerUnitAt(Screen.Size);
        return new SeenText(label, pixels, shown, units, 1, overflows, cutter, covered, inWorld);
    }

    /// <summary>Whether the text lies in front of the camera, where a picture of it can be taken.</summary>
    private static bool InFront(Camera camera, Node node, Rect area) =>
        camera.FlatHalfHeight is not null
            || Vector3.Transform(node.PointToWorld(new(area.Centre, 0)), camera.View).Z > camera.Near;

    /// <summary>
    /// The rectangle of the letters in the box's space, without the air of the lines, and the smallest letter's size.
    /// </summary>
    private static (Rect Ink, float Smallest) InkOf(TextLayout layout)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        var smallest = float.PositiveInfinity;
        var symbols = layout.Symbols;
        var places = layout.Places;
        for (var i = 0; i < symbols.Length; i++)
        {
            if (symbols[i].IsSpace || places[i].Size <= 0)
            {
                continue;
            }

            var (origin, size) = (places[i].Origin, places[i].Size);
            // An inline picture is taken to stand as tall as a capital: its square leaves air around what it shows.
            min = Vector2.Min(min, new(origin.X, origin.Y - size * Descent));
            max = Vector2.Max(max, new(origin.X + places[i].Advance, origin.Y + size * Font.CapHeight));
            smallest = symbols[i].IsSprite ? smallest : MathF.Min(smallest, size);
        }

        return (min.X <= max.X ? Rect.Between(min, max) : default, smallest);
    }
}
