namespace Quorvel.Game;

/// <summary>The column-or-row group measured in canvas units, counting only the targets that are really visible.</summary>
public class DYNAMIC_LAYOUT_GROUP_V2 : DYNAMIC_LAYOUT_GROUP
{
    protected override float measured_width => root_size.X;

    protected override bool counts(Box target) => target.ActiveInTree;

    /// <summary>Measured in canvas units, it asks the canvas of now against the threshold of its last pass.</summary>
    protected override Axis collapse_axis => axis;
}
