/*
 * Turns one measured number into one value by linear interpolation and writes it to whichever
 * properties the flags select. A pass in update_body asks the subclass for its values and its key,
 * checks the tables, counts the active children, then runs look_up and apply_new_values.
 * Subclasses supply the breakpoints and the measurement, and may override get_values to mix in
 * animated numbers. The child count is stored before the lookup because both later steps read it.
 */
namespace Quorvel.Game;

/// <summary>
/// Measures one number of the screen, looks it up in a table of breakpoints, and writes the interpolated value into
/// every ticked property of its own object.
/// </summary>
public abstract class BREAKPOINT_TOOL : LAYOUT_COMPONENT
{
    private const int MIN_BREAKPOINTS = 3;
    private const float IMAGE_SHOWN_ABOVE = 0.5f;

    public bool imageEnabled;
    public bool scaleTool;
    public bool xTool, yTool, zTool;
    public bool widthTool, heightTool;
    public bool gridCellWidth, gridCellHeight;
    public bool TMProFontSize;
    public bool anchorMinX, anchorMinY, anchorMaxX, anchorMaxY;
    public bool pivotX, pivotY;
    public bool offsetMinX, offsetMinY, offsetMaxX, offsetMaxY;

    /// <summary>The value at each breakpoint.</summary>
    public float[] newReferenceValues = [];

    /// <summary>The value of the last pass.</summary>
    public float newValue;

    /// <summary>Objects whose active count shifts the value, by the offset lists below.</summary>
    public Node[]? childGroup;
    /// <summary>
    /// Recounted on each completed pass when childGroup is set; otherwise the number already here
    /// stays and still selects one of the offsetValues lists.
    /// </summary>
    public int activeCount;
    public float[] portraitActiveChildOffsets = [], landscapeActiveChildOffsets = [];
    public float[] offsetValues1 = [], offsetValues2 = [], offsetValues3 = [], offsetValues4 = [];

    /// <summary>Strictly increasing.</summary>
    protected abstract float[] breakpoints { get; }

    protected override void update_body()
    {
        float[] values = get_values();
        // A null key, fewer than three breakpoints or tables of unequal length end the pass with
        // newValue and the ticked properties untouched.
        if (measure() is not float key || breakpoints.Length < MIN_BREAKPOINTS || values.Length != breakpoints.Length)
        {
            return;
        }

        activeCount = childGroup?.Count(child => child.Active) ?? activeCount;
        apply_new_values(look_up(key, values));
    }

    /// <summary>
    /// With the flag set, 1920 by 1080 and 1080 by 1920 both give 0.5625; without it the first
    /// gives about 1.78.
    /// </summary>
    protected static float get_aspect(Vector2 size, bool short_side_first) =>
        short_side_first && size.X > size.Y ? size.Y / size.X : size.X / size.Y;

    /// <summary>The key to look up, or null when it cannot be measured.</summary>
    protected abstract float? measure();

    protected virtual float[] get_values() => newReferenceValues;

    /// <summary>
    /// Builds a new array, so the reference values survive: bias 0 yields them and 1 the animated
    /// ones. If the lengths differ, the animated values are ignored.
    /// </summary>
    protected float[] blend_values_with(float[] animated_values, float bias)
    {
        return animated_values.Length == newReferenceValues.Length
            ? [.. newReferenceValues.Zip(animated_values, (reference, animated) => float.Lerp(reference, animated, bias))]
            : newReferenceValues;
    }

    /// <summary>Overwrites the first values with fields that a clip can drive.</summary>
    protected float[] overwrite_values_with(params ReadOnlySpan<float> animated_values)
    {
        // The slice keeps CopyTo from throwing when there are fewer reference values than animated
        // ones. The write lands in newReferenceValues itself, and entries beyond the animated ones
        // stay.
        animated_values[..Math.Min(animated_values.Length, newReferenceValues.Length)].CopyTo(newReferenceValues);
        return newReferenceValues;
    }

    private float look_up(float key, float[] values)
    {
        float[] offsets = activeCount switch
        {
            1 => offsetValues1,
            2 => offsetValues2,
            3 => offsetValues3,
            4 => offsetValues4,
            _ => [],
        };
        // An offset list whose length differs from the values is ignored rather than partly
        // applied.
        float value_at(int i) => values[i] + (offsets.Length == values.Length ? offsets[i] : 0);

        int above = Array.FindIndex(breakpoints, breakpoint => key <= breakpoint);
        // Index 0 means the key is at or below the first breakpoint, and -1 that it is above the
        // last; both hold the end value instead of extrapolating.
        if (above <= 0)
        {
            return value_at(above == 0 ? 0 : values.Length - 1);
        }

        // With breakpoints 100, 200, 400 and values 10, 20, 40, a key of 300 gives 0.5 and so 30.
        // Strictly increasing breakpoints keep the divisor above zero.
        float fraction = (key - breakpoints[above - 1]) / (breakpoints[above] - breakpoints[above - 1]);
        return float.Lerp(value_at(above - 1), value_at(above), fraction);
    }

    private void apply_new_values(float value)
    {
        float[] offsets = Screen.Height >= Screen.Width ? portraitActiveChildOffsets : landscapeActiveChildOffsets;
        // One active child takes the first offset; none, or more than the list holds, adds 0.
        newValue = value + (childGroup == null ? 0 : offsets.ElementAtOrDefault(activeCount - 1));

        if (scaleTool)
        {
            Node.Scale = new Vector3(newValue);
        }

        if (Node is Box box)
        {
            apply_to_box(box);
            apply_to_components();
        }
    }

    private void apply_to_box(Box box)
    {
        box.AnchoredPosition = ticked(box.AnchoredPosition, xTool, yTool);
        if (zTool)
        {
            box.Position = box.Position with { Z = newValue };
        }

        box.SizeDelta = ticked(box.SizeDelta, widthTool, heightTool);
        box.AnchorMin = ticked(box.AnchorMin, anchorMinX, anchorMinY);
        box.AnchorMax = ticked(box.AnchorMax, anchorMaxX, anchorMaxY);
        box.Pivot = ticked(box.Pivot, pivotX, pivotY);

        // The offsets are worked out from the position and the size, so they are not written back unasked.
        if (offsetMinX || offsetMinY || offsetMaxX || offsetMaxY)
        {
            box.OffsetMin = ticked(box.OffsetMin, offsetMinX, offsetMinY);
            box.OffsetMax = ticked(box.OffsetMax, offsetMaxX, offsetMaxY);
        }
    }

    private void apply_to_components()
    {
        if ((gridCellWidth || gridCellHeight) && Get<Grid>() is { } grid)
        {
            grid.CellSize = ticked(grid.CellSize, gridCellWidth, gridCellHeight);
        }

        if (TMProFontSize && Get<Label>() is { } label)
        {
            label.FontSize = newValue;
        }

        if (imageEnabled && Get<Image>() is { } image)
        {
            image.Enabled = newValue > IMAGE_SHOWN_ABOVE;
        }
    }

    private Vector2 ticked(Vector2 current, bool x, bool y) => new(x ? newValue : current.X, y ? newValue : current.Y);
}
