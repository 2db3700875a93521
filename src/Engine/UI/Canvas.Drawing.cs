namespace Quorvel.Engine;

public sealed partial class Canvas
{
    internal const float Invisible = 1 / 512f;

    private readonly Painter painter = new();

    /// <summary>
    /// The drawing camera's projection, worked out once a drawing: working it out for each corner of each graphic that is
    /// tested against the view had cost a quarter of the building of the draw list.
    /// </summary>
    private ScreenProjection? seenThrough;

    /// <summary>Whether this is a layer of its own, which is being shown on the screen.</summary>
    internal bool IsScreenLayer => SortsItself && IsOn && Root.Mode != CanvasMode.World
        && ViewCamera is null or { IsRunning: true, Target: null };

    /// <summary>The opacity that it takes from the nodes above it.</summary>
    internal float InheritedOpacity
    {
        get
        {
            var opacity = 1f;
            for (var node = Node.Parent; node is not null; node = node.Parent)
            {
                opacity *= node.Opacity;
            }

            return opacity;
        }
    }

    protected internal override bool IsSeenBy(Camera? camera) => SortsItself && IsOn && (Root.Mode == CanvasMode.World
        ? camera is not null && (Root.Camera == null ? camera.Covers(Node) : Root.Camera == camera)
        : ViewCamera == camera);

    protected internal override void Draw(DrawList list, Camera? camera)
    {
        var root = Root;
        root.Fit();
        list.DepthTested = root.Mode == CanvasMode.World;
        Rect? view = list.DepthTested ? null : new Rect(Vector2.Zero, camera?.PixelSize ?? Screen.Size);
        seenThrough = camera == null ? null : camera.Projection;
        DrawTree(list, Node, InheritedOpacity, view);
    }

    /// <summary>Whether a node below this canvas is drawn and hit as part of it.</summary>
    internal bool Covers(Node node) => node.Active && (ReferenceEquals(node, Node)
        || node.Get<Canvas>() is null or { IsRunning: true, OverridesSorting: false, Mode: not CanvasMode.World });

    private void DrawTree(DrawList list, Node node, float opacity, Rect? view)
    {
        opacity *= node.Opacity;
        if (opacity < Invisible || node.Scale.X * node.Scale.Y == 0 || !Covers(node))
        {
            return;
        }

        var outerClip = list.Clip;
        var clips = false;
        for (var i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            clips |= component is Clipper { IsRunning: true };
            if (component is Graphic { IsRunning: true, Color.A: >= Invisible } graphic && InView(graphic, view))
            {
                painter.Begin(list, node.ToWorld, opacity);
                graphic.Paint(painter);
            }
        }

        if (clips && view is { } outerView && node is Box box)
        {
            list.Clip = view = outerView.Intersect(ScreenSpace.ToPixels(seenThrough, box, box.Rect));
        }

        for (var i = 0; i < node.Children.Count && view is not { IsEmpty: true }; i++)
        {
            DrawTree(list, node.Children[i], opacity, view);
        }

        list.Clip = outerClip;
    }

    private bool InView(Graphic graphic, Rect? view) =>
        view is not { } pixels || graphic.Bounds is not { } bounds
            || ScreenSpace.ToPixels(seenThrough, graphic.Node, bounds).Overlaps(pixels);
}
