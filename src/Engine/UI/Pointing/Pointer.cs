namespace Quorvel.Engine;

/// <summary>The one touch: what it is on, and what it would find.</summary>
public static class Pointer
{
    /// <summary>How many pixels a press must travel to become a drag.</summary>
    public static int DragThreshold { get => Dispatcher.DragThreshold; set => Dispatcher.DragThreshold = value; }

    /// <summary>The node being dragged, if any.</summary>
    public static Node? Dragged => Dispatcher.Dragged.OrNull();

    internal static InputDispatcher Dispatcher => World.Current.Service<InputDispatcher>();

    /// <summary>The frontmost box that stops the pointer at a pixel.</summary>
    public static Box? HitAt(Vector2 pixel)
    {
        var layers = Dispatcher.Layers();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (TakesHits(layers[i].Node.Parent) && HitIn(layers[i], layers[i].ViewCamera, layers[i].Node, pixel) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>The node that a press at a pixel would go to.</summary>
    public static Node? PressTargetAt(Vector2 pixel) => PressTargetOf(HitAt(pixel));

    internal static Node? PressTargetOf(Node? hit)
    {
        while (hit is not null && !hit.Components.HasTarget<IPressTarget>())
        {
            hit = hit.Parent;
        }

        return hit;
    }

    internal static bool TakesHits(Node? node) =>
        node is null || (node is not Box { TakesHits: false } && TakesHits(node.Parent));

    internal static bool Answers(Node? node) => node is null || (node is not Box { Interactive: false } && Answers(node.Parent));

    private static Box? HitIn(Canvas canvas, Camera? camera, Node node, Vector2 pixel)
    {
        var box = node as Box;
        if (box is { TakesHits: false } || !canvas.Covers(node))
        {
            return null;
        }

        var clipped = box is not null && box.Get<Clipper>() is { IsRunning: true } && !ScreenSpace.Covers(camera, box, pixel);
        for (var i = node.Children.Count - 1; i >= 0 && !clipped; i--)
        {
            if (HitIn(canvas, camera, node.Children[i], pixel) is { } hit)
            {
                return hit;
            }
        }

        return box is not null && box.Components.HasTarget<IPointerTarget>() && ScreenSpace.Covers(camera, box, pixel) ? box
            : null;
    }

    /// <summary>A disabled control counts too: it ignores a press, but does not let it through.</summary>
    private static bool HasTarget<T>(this IReadOnlyList<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i] is { IsRunning: true } or Control)
            {
                return true;
            }
        }

        return false;
    }
}
