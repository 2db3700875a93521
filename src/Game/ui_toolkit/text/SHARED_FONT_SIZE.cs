namespace Quorvel.Game;

/// <summary>
/// Gives labels that are read together, such as the answers to one question, one size: the largest at which every one of them
/// fits. It looks again whenever a text or a box changes.
/// </summary>
public sealed class SHARED_FONT_SIZE : Component
{
    public required Label[] labels;

    private float full;
    private string[] texts = [];
    private Vector2[] sizes = [];

    protected override void OnCreate()
    {
        full = labels.Max(label => label.FontSize);
        (texts, sizes) = (new string[labels.Length], new Vector2[labels.Length]);
    }

    protected override void OnLateFrame()
    {
        if (!has_changed())
        {
            return;
        }

        Array.ForEach(labels, label => label.FontSize = full);
        float shared = labels.Min(label => label.RenderedFontSize);
        Array.ForEach(labels, label => label.FontSize = shared);
    }

    private bool has_changed()
    {
        bool changed = false;
        for (int i = 0; i < labels.Length; i++)
        {
            changed |= !ReferenceEquals(texts[i], labels[i].Text) || sizes[i] != labels[i].Box.Size;
            (texts[i], sizes[i]) = (labels[i].Text, labels[i].Box.Size);
        }

        return changed;
    }
}
