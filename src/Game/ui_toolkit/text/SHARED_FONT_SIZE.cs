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

        // The sizes are taken again once the labels have their shared size, so that the change that this makes to their
        // boxes is not taken for a new one in the next frame.
        for (int i = 0; i < labels.Length; i++)
        {
            labels[i].FontSize = full;
        }

        float shared = full;
        for (int i = 0; i < labels.Length; i++)
        {
            shared = MathF.Min(shared, labels[i].RenderedFontSize);
        }

        for (int i = 0; i < labels.Length; i++)
        {
            labels[i].FontSize = shared;
        }

        has_changed();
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
