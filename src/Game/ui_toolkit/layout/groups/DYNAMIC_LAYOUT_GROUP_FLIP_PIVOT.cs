namespace Quorvel.Game;

/// <summary>A column or a row, by the canvas's width, for targets that grow from their bottom or left edge.</summary>
public class DYNAMIC_LAYOUT_GROUP_FLIP_PIVOT : STACK_LAYOUT
{
    protected override float measured_width => root_size.X;

    protected override void place(Box target, Axis axis, float offset)
    {
        pin(target, axis, target.Pivot.With(axis, 0), axis == Axis.Y ? offset + target.ScaledSizeAlong(axis) : offset);
    }
}
