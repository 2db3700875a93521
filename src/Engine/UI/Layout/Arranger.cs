namespace Quorvel.Engine;

/// <summary>Places its box's active children at the end of each frame, or at once with <see cref="Arrange"/>.</summary>
public abstract class Arranger : Component
{
    private readonly List<Box> items = [];

    /// <summary>The room left inside the box's edges, across and down.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Makes the box as wide as its contents, unless its anchors stretch it.</summary>
    public bool HugsWidth { get; set; } = true;

    public bool HugsHeight { get; set; } = true;

    public void Arrange()
    {
        items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is Box { Active: true } child && !IsBackground(child) && child.Get<Floating>() is null)
            {
                if (child.Get<Arranger>() is { Enabled: true } inner)
                {
                    inner.Arrange();
                }

                items.Add(child);
            }
        }

        Place(items);
    }

    protected static bool Stretches(Box box, int axis) => box.AnchorMin[axis] != box.AnchorMax[axis];

    /// <summary>Puts a box's near edge some way from a point of its parent along one axis, keeping its pivot.</summary>
    protected static void Put(Box box, int axis, float anchor, float edge)
    {
        var (min, max, position) = (box.AnchorMin, box.AnchorMax, box.AnchoredPosition);
        (min[axis], max[axis], position[axis]) = (anchor, anchor, edge + box.SizeDelta[axis] * box.Pivot[axis]);
        if (min != box.AnchorMin || max != box.AnchorMax || position != box.AnchoredPosition)
        {
            box.SetAnchors(min, max);
            box.AnchoredPosition = position;
        }
    }

    protected abstract void Place(List<Box> boxes);

    protected void Hug(int axis, float contents)
    {
        if ((axis == 0 ? HugsWidth : HugsHeight) && !Stretches(Box, axis))
        {
            Box.SizeDelta = Box.SizeDelta.WithElement(axis, contents + 2 * Padding[axis]);
        }
    }

    protected override void OnActivate() => Arrange();

    protected override void OnLateFrame() => Arrange();

    private static bool IsBackground(Box box) => Stretches(box, 0) && Stretches(box, 1);
}
