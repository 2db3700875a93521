namespace Quorvel.Engine;

/// <summary>What a player could read and press right now, back to front, for tools that play the game.</summary>
public static partial class ScreenSurvey
{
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
