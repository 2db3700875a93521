namespace Quorvel.Game;

/// <summary>Fits boxes laid end to end, active or not, with padding at both ends.</summary>
public class CONTENT_SIZE_FITTER : SIZE_FITTER<Box>
{
    public float spacing;
    public float padding;
    public bool useMax;
    public float maxValue;

    protected override float fit(Box[] entries, Axis axis)
    {
        float size = end_to_end(entries.Select(box => box.SizeAlong(axis)), spacing) + (2 * padding);
        return useMax ? Math.Min(size, maxValue) : size;
    }
}
