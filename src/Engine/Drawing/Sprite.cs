namespace Quorvel.Engine;

/// <summary>A picture by name. Its size is always known; its atlas is asked for only when it is drawn.</summary>
public sealed class Sprite
{
    private SpriteRegion region;

    /// <summary>A whole texture as a sprite.</summary>
    public Sprite(Texture texture, string name = "")
        : this(name, null, new(texture.Width, texture.Height), default) => region = new SpriteRegion(texture, Rect.Unit);

    internal Sprite(string name, string? atlasName, Vector2 size, Vector4 slice) =>
        (Name, AtlasName, Size, Slice) = (name, atlasName, size, slice);

    public string Name { get; }

    public string? AtlasName { get; }

    /// <summary>The natural size, in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The borders that do not stretch, in canvas units: left (X), top (Y), right (Z), bottom (W).</summary>
    public Vector4 Slice { get; }

    public static implicit operator Sprite(string name) => Named(name);

    /// <summary>A shipped sprite. An unknown name is logged as an error and draws nothing.</summary>
    public static Sprite Named(string name) => SpriteCatalogue.Current.Get(name);

    public static bool Exists(string name) => SpriteCatalogue.Current.Has(name);

    /// <summary>Finds the sprite's pixels, binding its atlas if need be. False while they are not to be had.</summary>
    public bool TryGetRegion(out SpriteRegion found)
    {
        if (region.Texture is null or { IsReleased: true })
        {
            region = AtlasName is null ? default : SpriteCatalogue.Current.Bind(AtlasName)?.RegionOf(Name) ?? default;
        }
        found = region;
        return region.Texture is not null;
    }

    /// <summary>
    /// Begins decoding the page that holds the sprite, on another thread, so that the frame that first draws it finds the
    /// pixels ready rather than waiting for them. For a sprite that is about to be drawn: the decoded page is kept until then,
    /// so where frames are not drawn nothing is decoded ahead.
    /// </summary>
    public void BeginDecoding()
    {
        if (World.Current.Host.Display.Draws && TryGetRegion(out var found))
        {
            found.Texture.BeginDecoding();
        }
    }

    public override string ToString() => Name;
}
