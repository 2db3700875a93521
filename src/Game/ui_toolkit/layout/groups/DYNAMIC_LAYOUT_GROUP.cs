namespace Quorvel.Game;

/// <summary>A column or a row, by the screen's width in pixels, that can switch its scroll view off when it all fits.</summary>
public class DYNAMIC_LAYOUT_GROUP : STACK_LAYOUT
{
    /// <summary>Given to the targets across a column, and across a row.</summary>
    public float xPivot = 0.5f, yPivot = 0.5f;

    /// <summary><see cref="scrollRectEx"/> is enabled only while the group is larger than this box.</summary>
    public Box? scrollThreshold;
    public ScrollView? scrollRectEx;

    protected override float measured_width => Screen.Width;

    /// <summary>An emptied group collapses the way it last stacked, even if the screen has been turned since.</summary>
    protected virtual Axis collapse_axis => stacked_axis;

    public void enable_force_update() => forceUpdate = true;

    public void disable_force_update() => forceUpdate = false;

    public override void apply_layout()
    {
        base.apply_layout();
        if (targets.Length == 0 && fillWithChildren && resize)
        {
            Box.SizeDelta = Box.SizeDelta.With(collapse_axis, 0);
        }

        if (scrollRectEx != null && scrollThreshold != null)
        {
            scrollRectEx.Enabled =
                axis == Axis.Y ? Box.Height > scrollThreshold.Height : Box.SizeDelta.X > scrollThreshold.SizeDelta.X;
        }
    }

    protected override void place(Box target, Axis axis, float offset)
    {
        pin(target, axis, axis == Axis.Y ? new Vector2(xPivot, 1) : new Vector2(0, yPivot), offset);
    }
}
