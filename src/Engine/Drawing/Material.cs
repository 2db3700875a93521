namespace Quorvel.Engine;

/// <summary>How a mesh's surface looks. Meshes that share one change together.</summary>
public sealed class Material : ITinted
{
    public const string ColorProperty = "_Color";
    public const string EmissionProperty = "Emission";
    public const string TextureProperty = "Texture";

    private readonly Dictionary<string, float> numbers = [];

    public Finish Finish { get; set; } = Finish.Matte;
    public Blend Blend { get; set; }

    /// <summary>Multiplies the picture and the mesh's own colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Light that the surface gives off, whatever falls on it.</summary>
    public Color Emission { get; set; } = Color.Black;

    public Texture? Texture { get; set; }

    /// <summary>Shown when there is no <see cref="Texture"/>. It lies in an atlas, so it cannot repeat.</summary>
    public Sprite? Sprite { get; set; }

    public Vector2 Tiling { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    public static Material Unlit(Color color) => new() { Color = color, Finish = Finish.Unlit };

    public static Material Matte(Color color) => new() { Color = color };

    public static Material Glossy(Color color) => new() { Color = color, Finish = Finish.Glossy };

    public static Material Metal(Color color) => new() { Color = color, Finish = Finish.Metal };

    public static Material Glow(Color color) => new() { Color = color, Finish = Finish.Unlit, Blend = Blend.Glow };

    /// <summary>Sets a colour by name. One that the renderer does not know is ignored.</summary>
    public void SetColor(string property, Color color)
    {
        if (property == ColorProperty)
        {
            Color = color;
        }
        else if (property == EmissionProperty)
        {
            Emission = color;
        }
    }

    public float GetFloat(string property) => numbers.GetValueOrDefault(property);

    public void SetFloat(string property, float value) => numbers[property] = value;

    /// <summary>Sets the texture by name. Any other name is ignored.</summary>
    public void SetTexture(string property, Texture? texture)
    {
        if (property == TextureProperty)
        {
            Texture = texture;
        }
    }

    /// <summary>The texture to draw with and the span of it that the mesh covers. False while a sprite's atlas is away.</summary>
    internal bool TryGetPicture(out SpriteRegion picture)
    {
        picture = new SpriteRegion(Texture ?? Texture.White, Rect.Unit);
        if (Texture is null && Sprite is not null && !Sprite.TryGetRegion(out picture))
        {
            return false;
        }

        picture = picture with { Uv = new Rect(picture.Uv.At(Offset), picture.Uv.Size * Tiling) };
        return true;
    }
}
