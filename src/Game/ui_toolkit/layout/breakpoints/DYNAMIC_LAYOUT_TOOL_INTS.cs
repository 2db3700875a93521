namespace Quorvel.Game;

/// <summary>A breakpoint tool keyed by the width of the canvas, whose first five values can be animated.</summary>
public class DYNAMIC_LAYOUT_TOOL_INTS : BREAKPOINT_TOOL
{
    public float[] baseWidths = [];
    public float newRef01, newRef02, newRef03, newRef04, newRef05;

    protected override float[] breakpoints => baseWidths;

    protected override float? measure() => root_size.X;

    protected override float[] get_values() => overwrite_values_with(newRef01, newRef02, newRef03, newRef04, newRef05);
}
