namespace Quorvel.Game;

/// <summary>Fits the sizes that its labels ask for, end to end, with the padding added once.</summary>
public class TMPRO_SIZE_FITTER : SIZE_FITTER<Label>
{
    public float spacing;
    public float padding;

    protected override float fit(Label[] entries, Axis axis) =>
        end_to_end(entries.Select(label => label.PreferredSize.Along(axis)), spacing) + padding;
}
