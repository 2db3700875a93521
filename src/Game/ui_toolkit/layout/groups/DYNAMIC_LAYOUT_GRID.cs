/*
 * Places the active targets in array order from a running corner, starting a new row when the next
 * scaled width would pass the right edge, then optionally fits its own height to the rows.
 */
namespace Quorvel.Game;

/// <summary>Flows boxes from left to right, into rows that wrap at its own width.</summary>
public class DYNAMIC_LAYOUT_GRID : LAYOUT_COMPONENT
{
    private static readonly Vector2 TOP_LEFT = new(0, 1);

    public bool fillWithChildren;
    public Box[] targets = [];
    public bool resizeHeight;
    public float gaps;

    protected override void update_body() => apply_layout();

    public void fill_with_children() => targets = get_active_children();

    public void apply_layout()
    {
        if (fillWithChildren)
        {
            fill_with_children();
        }

        float x = 0, y = 0, row_height = 0;
        foreach (Box target in targets.Where(target => target != null && target.Active))
        {
            float width = target.ScaledSizeAlong(Axis.X);
            // The gap is already in x: in a box 100 wide with gaps of 10, targets 40 wide land at
            // 0 and 50, and the third wraps because 100 + 40 exceeds 100.
            if (x + width > Box.Width)
            {
                (x, y, row_height) = (0, y + row_height + gaps, 0);
            }

            row_height = Math.Max(row_height, target.ScaledSizeAlong(Axis.Y));
            target.Pivot = target.AnchorMin = target.AnchorMax = TOP_LEFT;
            target.AnchoredPosition = new Vector2(x, -y);
            x += width + gaps;
        }

        if (resizeHeight && targets.Length > 0)
        {
            Box.SizeDelta = Box.SizeDelta with { Y = y + row_height };
        }
    }
}
