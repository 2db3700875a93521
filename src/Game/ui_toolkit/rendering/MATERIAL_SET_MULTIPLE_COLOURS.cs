namespace Quorvel.Game;

/// <summary>Copies two colours into named properties of a material, every frame.</summary>
public class MATERIAL_SET_MULTIPLE_COLOURS : Component
{
    public Material? material;
    public string property1 = Material.ColorProperty;
    public Color colour1;
    public string property2 = Material.EmissionProperty;
    public Color colour2;

    public void set_colour()
    {
        material?.SetColor(property1, colour1);
        material?.SetColor(property2, colour2);
    }

    protected override void OnFrame() => set_colour();
}
