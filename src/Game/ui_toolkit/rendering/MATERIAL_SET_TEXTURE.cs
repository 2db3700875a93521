namespace Quorvel.Game;

/// <summary>Copies a texture into a named property of a material.</summary>
public class MATERIAL_SET_TEXTURE : Component
{
    /// <summary>Does so every frame.</summary>
    public bool update;
    public Material? material;
    public Texture? texture;

    /// <summary>The name of the property.</summary>
    public string value = Material.TextureProperty;

    public void set_texture()
    {
        if (texture != null)
        {
            material?.SetTexture(value, texture);
        }
    }

    protected override void OnFrame()
    {
        if (update)
        {
            set_texture();
        }
    }
}
