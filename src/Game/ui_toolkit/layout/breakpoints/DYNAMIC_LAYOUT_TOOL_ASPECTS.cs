namespace Quorvel.Game;

/// <summary>A breakpoint tool keyed by the screen's width over its height, which can blend two sets of values.</summary>
public class DYNAMIC_LAYOUT_TOOL_ASPECTS : BREAKPOINT_TOOL
{
    public float[] baseValues = [];
    public float[] animatedValues = [];
    public float animatedBias;

    /// <summary>Measures short side over long side, so that portrait and landscape read alike.</summary>
    public bool invertForLandscape;

    public float rootAspect { get; private set; }

    protected override float[] breakpoints => baseValues;

    protected override float? measure() => rootAspect = get_aspect(Screen.Size, invertForLandscape);

    protected override float[] get_values() => blend_values_with(animatedValues, animatedBias);
}
