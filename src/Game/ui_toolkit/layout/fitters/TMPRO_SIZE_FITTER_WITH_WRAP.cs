namespace Quorvel.Game;

/// <summary>Fits its labels as they are drawn after wrapping, with the padding added once.</summary>
public class TMPRO_SIZE_FITTER_WITH_WRAP : SIZE_FITTER<Label>
{
    public float spacing;
    public float padding;

    protected override float fit(Label[] entries, Axis axis) => rendered_size(entries, axis) + padding;

    protected float rendered_size(Label[] entries, Axis axis) =>
        end_to_end(entries.Select(label => label.RenderedSize.Along(axis)), spacing);
}
