namespace Quorvel.Game;

/// <summary>Copies a colour into a material, every frame.</summary>
public class MATERIAL_SET_TINT : Component
{
    public Material? material;
    public Color colour = Color.White;

    public void set_colour() => material?.SetColor(Material.ColorProperty, colour);

    protected override void OnFrame() => set_colour();
}
