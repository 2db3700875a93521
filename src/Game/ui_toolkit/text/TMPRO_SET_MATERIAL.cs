namespace Quorvel.Game;

/// <summary>Lets a button or a clip paint a label in one of a list of styles.</summary>
public class TMPRO_SET_MATERIAL : Component
{
    public Label? label;
    public TextStyle[] materials = [];
    public int matIndex;

    public void set_material()
    {
        if (label != null && materials.ElementAtOrDefault(matIndex) is { } style)
        {
            label.Style = style;
        }
    }
}
