namespace Quorvel.Game;

/// <summary>Sizes its box to the sum of a list of boxes, up to a cap.</summary>
public class DYNAMIC_LAYOUT_FITTER : SIZE_FITTER<Box>
{
    public float spacing;
    public float padding;

    /// <summary>What an inactive box counts.</summary>
    public float fallback;

    /// <summary>Always applied: left at 0, it fits everything to 0.</summary>
    public float max;

    protected override float fit(Box[] entries, Axis axis)
    {
        return Math.Min(entries.Sum(box => box.Active ? box.SizeAlong(axis) + spacing : fallback) - spacing + padding, max);
    }
}
