namespace Quorvel.Game;

/// <summary>Colours the glow round a label's letters, which is the outline of its style.</summary>
public class MATERIAL_SET_TMPRO_GLOW_COLOR : Component
{
    public Label? label;
    public Color colour;

    /// <summary>Does so every frame.</summary>
    public bool update;

    public void set_colour()
    {
        if (label != null && label.Style.OutlineColor != colour)
        {
            label.Style = label.Style with { OutlineColor = colour };
        }
    }

    protected override void OnActivate() => set_colour();

    protected override void OnFrame()
    {
        if (update)
        {
            set_colour();
        }
    }
}
