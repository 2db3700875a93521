namespace Quorvel.Game;

/// <summary>Fits its labels as they are drawn after wrapping, but no larger than another box plus the padding.</summary>
public class TMPRO_SIZE_FITTER_WITH_WRAP_MAX : TMPRO_SIZE_FITTER_WITH_WRAP
{
    public Box? maxRect;

    protected override float fit(Label[] entries, Axis axis) =>
        Math.Min(rendered_size(entries, axis), maxRect == null ? float.MaxValue : maxRect.SizeAlong(axis)) + padding;
}
