namespace Quorvel.Game;

/// <summary>Sizes the chosen sides of its box to a list of boxes or labels.</summary>
public abstract class SIZE_FITTER<TEntry> : LAYOUT_COMPONENT
{
    public TEntry[]? content;

    /// <summary>Which sides to fit; the other keeps its size.</summary>
    public bool width, height;

    public float newWidth { get; private set; }
    public float newHeight { get; private set; }

    protected override void update_body()
    {
        if (content == null)
        {
            return;
        }

        newWidth = width ? fit(content, Axis.X) : Box.SizeDelta.X;
        newHeight = height ? fit(content, Axis.Y) : Box.SizeDelta.Y;
        Box.SizeDelta = new Vector2(newWidth, newHeight);
    }

    protected static float end_to_end(IEnumerable<float> sizes, float spacing) => sizes.Sum(size => size + spacing) - spacing;

    protected static float largest(IEnumerable<float> sizes) => sizes.Append(0).Max();

    protected abstract float fit(TEntry[] entries, Axis axis);
}
