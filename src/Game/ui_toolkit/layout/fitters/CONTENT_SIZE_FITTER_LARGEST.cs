namespace Quorvel.Game;

/// <summary>Fits the largest of the active boxes.</summary>
public class CONTENT_SIZE_FITTER_LARGEST : SIZE_FITTER<Box>
{
    protected override float fit(Box[] entries, Axis axis) =>
        largest(entries.Where(box => box.Active).Select(box => box.SizeDelta.Along(axis)));
}
