namespace Quorvel.Game;

/// <summary>A layout tool that chooses between portrait and landscape by the shape of the canvas.</summary>
public abstract class ORIENTATION_SWITCH : LAYOUT_COMPONENT
{
    /// <summary>The width over height above which the canvas counts as landscape.</summary>
    public float thresholdAspect = 1;

    protected bool is_landscape => root_size.X / root_size.Y > thresholdAspect;
}
