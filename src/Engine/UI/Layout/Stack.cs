namespace Quorvel.Engine;

/// <summary>Lines its children up, left to right or top to bottom, at their own sizes. Their scale is not counted.</summary>
public sealed class Stack : Arranger
{
    public bool IsVertical { get; set; }

    public float Spacing { get; set; }

    /// <summary>Where the children lie in any spare room, from the bottom left (0, 0) to the top right (1, 1).</summary>
    public Vector2 Alignment { get; set; } = new(0.5f);

    protected override void Place(List<Box> boxes)
    {
        var (along, across) = IsVertical ? (1, 0) : (0, 1);
        var (length, breadth) = (Math.Max(0, boxes.Count - 1) * Spacing, 0f);
        foreach (var box in boxes)
        {
            length += box.SizeDelta[along];
            breadth = MathF.Max(breadth, Stretches(box, across) ? 0 : box.SizeDelta[across]);
        }

        Hug(along, length);
        if (breadth > 0)
        {
            Hug(across, breadth);
        }

        var edge = StartOf(along, length);
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[IsVertical ? boxes.Count - 1 - i : i];
            Put(box, along, Alignment[along], edge);
            edge += box.SizeDelta[along] + Spacing;
            if (!Stretches(box, across))
            {
                Put(box, across, Alignment[across], StartOf(across, box.SizeDelta[across]));
            }
        }
    }

    private float StartOf(int axis, float length) => Padding[axis] - (length + 2 * Padding[axis]) * Alignment[axis];
}
