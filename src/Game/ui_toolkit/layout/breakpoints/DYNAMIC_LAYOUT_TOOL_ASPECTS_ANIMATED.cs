namespace Quorvel.Game;

/// <summary>A breakpoint tool keyed by the canvas's width over its height, whose first ten values can be animated.</summary>
public class DYNAMIC_LAYOUT_TOOL_ASPECTS_ANIMATED : BREAKPOINT_TOOL
{
    public float[] baseValues = [];
    public bool invertForLandscape;
    public float newRef00, newRef01, newRef02, newRef03, newRef04, newRef05, newRef06, newRef07, newRef08, newRef09;

    protected override float[] breakpoints => baseValues;

    protected override float? measure() => get_aspect(root_size, invertForLandscape);

    protected override float[] get_values() => overwrite_values_with(
        newRef00, newRef01, newRef02, newRef03, newRef04, newRef05, newRef06, newRef07, newRef08, newRef09);
}
