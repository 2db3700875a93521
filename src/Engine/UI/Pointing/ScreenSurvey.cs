namespace Quorvel.Engine;

/// <summary>What a player could read and press right now, back to front, for tools that play the game.</summary>
public static partial class ScreenSurvey
{
    /// <summary>The places tried on a control, since a part of it may be under something else.</summary>
    private static readonly Vector2[] Aims = [new(0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f), new(0.2f, 0.5f), new(0.8f, 0.5f)];

    /// <summary>The labels that are drawn, with the pixels of their text. Something opaque may still lie over them.</summary>
    public static List<(Label Label, Rect Pixels)> Labels() =>
        [.. Visible<Label>(label => label.TextRect)
            .Where(seen => seen.Item1 is { Color.A: >= Canvas.Invisible, Text.Length: > 0 })];

    /// <summary>
    /// The controls that would answer a press, with their pixels. See <see cref="Reaches"/> for whether one is covered.
    /// </summary>
    public static List<(Control Control, Rect Pixels)> Controls() =>
        [.. Visible<Control>(control => control.Box.Rect)
            .Where(seen => seen.Item1.IsPressable && Pointer.TakesHits(seen.Item1.Node))];

    /// <summary>Whether a press at a pixel goes to a control.</summary>
    public static bool Reaches(Control control, Vector2 pixel) => Pointer.PressTargetAt(pixel) == control.Node;

    /// <summary>The controls of that name, or with a label that reads so, frontmost first.</summary>
    public static IEnumerable<(Control Control, Rect Pixels)> Matching(string textOrName) =>
        Controls().AsEnumerable().Reverse()
            .Where(seen => seen.Control.Node.Name == textOrName || TextsOn(seen.Control).Contains(textOrName));

    /// <summary>Where a press would reach the first of the controls that one reaches, or null if each is covered.</summary>
    public static Vector2? PlaceToPress(IEnumerable<(Control Control, Rect Pixels)> controls) =>
        (from seen in controls
         from aim in Aims
         let pixel = seen.Pixels.At(aim)
         where Reaches(seen.Control, pixel)
         select (Vector2?)pixel).FirstOrDefault();

    /// <summary>Where a press would reach a control of that name or text, if any.</summary>
    public static Vector2? PlaceToPress(string textOrName) => PlaceToPress(Matching(textOrName));

    /// <summary>A label's text on one line, as a reader would quote it.</summary>
    public static string TextOf(Label label) => label.PlainText.ReplaceLineEndings(" ").Trim();

    /// <summary>The texts of the labels shown on a control.</summary>
    public static IEnumerable<string> TextsOn(Control control) =>
        control.GetAllBelow<Label>(includeInactive: false).Select(TextOf).Where(text => text.Length > 0);

    private static List<(T, Rect)> Visible<T>(Func<T, Rect> areaOf) where T : Component
    {
        var found = new List<(T, Rect)>();
        foreach (var canvas in Pointer.Dispatcher.Layers())
        {
            Collect(canvas, canvas.Node, canvas.InheritedOpacity, new Rect(Vector2.Zero, Screen.Size));
        }

        return found;

        void Collect(Canvas canvas, Node node, float opacity, Rect view)
        {
            opacity *= node.Opacity;
            if (opacity < Canvas.Invisible || !canvas.Covers(node))
            {
                return;
            }

            found.AddRange(node.Components.OfType<T>()
                .Where(component => component.IsRunning)
                .Select(component => (component,
                    Pixels: ScreenSpace.ToPixels(canvas.ViewCamera, node, areaOf(component)).Intersect(view)))
                .Where(seen => !seen.Pixels.IsEmpty));
            var inner = node is Box box && box.Get<Clipper>() is { IsRunning: true } ? view.Intersect(box.PixelRect()) : view;
            foreach (var child in node.Children)
            {
                Collect(canvas, child, opacity, inner);
            }
        }
    }
}
