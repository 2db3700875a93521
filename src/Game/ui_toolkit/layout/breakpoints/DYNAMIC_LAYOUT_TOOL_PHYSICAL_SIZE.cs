namespace Quorvel.Game;

/// <summary>A breakpoint tool keyed by the screen's diagonal in inches. It does nothing where the density is unknown.</summary>
public class DYNAMIC_LAYOUT_TOOL_PHYSICAL_SIZE : BREAKPOINT_TOOL
{
    public float[] baseValues = [];
    public float[] animatedValues = [];
    public float animatedBias;
    public Label? physicalSizeText;

    /// <summary>Used in place of the measured diagonal when above 0.</summary>
    public float physicalSizeOverride;

    public float rootPhysicalSize { get; private set; }

    protected override float[] breakpoints => baseValues;

    protected override float? measure()
    {
        if (Screen.Density <= 0)
        {
            return null;
        }

        rootPhysicalSize = physicalSizeOverride > 0 ? physicalSizeOverride : Screen.Size.Length() / Screen.Density;
        if (physicalSizeText != null)
        {
            UTILITIES.get().set_write_only_text(physicalSizeText, (int)rootPhysicalSize);
        }

        return rootPhysicalSize;
    }

    protected override float[] get_values() => blend_values_with(animatedValues, animatedBias);
}
