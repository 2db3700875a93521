namespace Quorvel.Game;

/// <summary>Stacks boxes as a column on narrow screens and as a row on wide ones, spread evenly or with fixed gaps.</summary>
public abstract class STACK_LAYOUT : LAYOUT_COMPONENT
{
    public const float DEFAULT_THRESHOLD = 1536;

    /// <summary>A threshold that makes a column at any width.</summary>
    public const float ALWAYS_COLUMN = float.MaxValue;

    /// <summary>A threshold that makes a row at any width.</summary>
    public const float ALWAYS_ROW = 0;

    /// <summary>Takes the active children as the targets, at every pass.</summary>
    public bool fillWithChildren;
    public Box[] targets = [];

    /// <summary>The width up to which the group is a column.</summary>
    public float threshold = DEFAULT_THRESHOLD;

    /// <summary>Makes it a column above the threshold instead.</summary>
    public bool inverted;

    /// <summary>No gap before the first target or after the last.</summary>
    public bool middleSpacingOnly;

    /// <summary>Sizes the group to its content, with fixed <see cref="gaps"/> and <see cref="padding"/>.</summary>
    public bool resize;
    public bool onlyResizeIfBigger;
    public float padding;
    public float gaps;

    public float newThreshold { get; private set; }
    public float newHeight { get; private set; }
    public float newWidth { get; private set; }

    /// <summary>Y for a column and X for a row, by the threshold of the last pass that had targets.</summary>
    protected Axis axis => newThreshold >= measured_width ? Axis.Y : Axis.X;

    /// <summary>The way the last pass that had targets stacked them; a row before the first.</summary>
    protected Axis stacked_axis { get; private set; } = Axis.X;

    protected abstract float measured_width { get; }

    protected override void update_body() => apply_layout();

    public void fill_with_children() => targets = get_active_children();

    public virtual void apply_layout()
    {
        if (fillWithChildren)
        {
            fill_with_children();
        }

        if (targets.Length > 0)
        {
            newThreshold = inverted ? threshold * (measured_width - threshold) : threshold;
            stacked_axis = axis;
            stack([.. targets.Where(target => target != null && counts(target))], stacked_axis);
        }
    }

    protected virtual bool counts(Box target) => target.Active;

    /// <summary>Puts a target's leading edge <paramref name="offset"/> from the group's top or left edge.</summary>
    protected abstract void place(Box target, Axis axis, float offset);

    /// <summary>Puts a target's pivot <paramref name="offset"/> from the group's top or left edge.</summary>
    protected static void pin(Box target, Axis axis, Vector2 pivot, float offset)
    {
        target.Pivot = pivot;
        target.AnchorAt(axis, axis == Axis.Y ? 1 : 0);
        target.AnchoredPosition = target.AnchoredPosition.With(axis, axis == Axis.Y ? -offset : offset);
    }

    private void stack(Box[] boxes, Axis axis)
    {
        float content = boxes.Sum(box => box.ScaledSizeAlong(axis));
        float length = resize ? content + ((boxes.Length - 1) * gaps) : Box.SizeAlong(axis);
        (newWidth, newHeight) = axis == Axis.Y ? (newWidth, length) : (length, newHeight);

        float padded = length + (2 * padding);
        bool keeps_its_height = axis == Axis.Y && onlyResizeIfBigger && Box.SizeDelta.Y >= padded;
        if (resize && !keeps_its_height)
        {
            Box.SizeDelta = Box.SizeDelta.With(axis, padded);
        }

        int gap_count = boxes.Length + (middleSpacingOnly ? -1 : 1);
        float gap = resize ? gaps : (length - content) / Math.Max(gap_count, 1);
        float offset = (middleSpacingOnly ? 0 : gap) + (resize ? padding : 0);
        foreach (Box box in boxes)
        {
            place(box, axis, offset);
            offset += box.ScaledSizeAlong(axis) + gap;
        }
    }
}
