namespace Quorvel.Game;

/// <summary>Fits the labels that are shown, counting a fixed size for each hidden one, up to a cap.</summary>
public class TMPRO_SIZE_FITTER_FALLBACK : SIZE_FITTER<Label>
{
    public float spacing;
    public float padding;
    public float fallback;

    /// <summary>Always applied: left at 0, it fits everything to 0.</summary>
    public float max;

    protected override float fit(Label[] entries, Axis axis)
    {
        float sum = entries.Sum(label => label.IsRunning ? label.PreferredSize.Along(axis) + spacing : fallback);
        return Math.Min(sum - spacing + padding, max);
    }
}
