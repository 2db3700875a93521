namespace Quorvel.Game;

/// <summary>Fits boxes laid end to end as they are scaled, with padding at both ends.</summary>
public class CONTENT_SIZE_FITTER_WITH_SCALE : SIZE_FITTER<Box>
{
    public float spacing;
    public float padding;

    protected override float fit(Box[] entries, Axis axis) =>
        end_to_end(entries.Select(box => box.ScaledSizeAlong(axis)), spacing) + (2 * padding);
}
