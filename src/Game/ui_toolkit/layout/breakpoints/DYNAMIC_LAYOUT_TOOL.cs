namespace Quorvel.Game;

/// <summary>A breakpoint tool keyed by the width of the canvas.</summary>
public class DYNAMIC_LAYOUT_TOOL : BREAKPOINT_TOOL
{
    public float[] baseWidths = [];

    /// <summary>Measures the shorter side, so that portrait and landscape read alike.</summary>
    public bool invertForLandscape;

    protected override float[] breakpoints => baseWidths;

    protected override float? measure() => invertForLandscape ? Math.Min(root_size.X, root_size.Y) : root_size.X;
}
