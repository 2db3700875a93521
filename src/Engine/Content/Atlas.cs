namespace Quorvel.Engine;

/// <summary>Sprites packed on pages. A page is decoded only when it is first drawn.</summary>
public sealed class Atlas
{
    private readonly BundleFormat.AtlasIndex index;
    private readonly Texture[] pages;

    /// <summary>
    /// How far each sprite's clear parts reach, made as the atlas is bound, so that a sprite first drawn in a steady frame,
    /// as a scrolled row's is, makes nothing.
    /// </summary>
    private readonly Dictionary<string, ClearCorners> clear = [];

    internal Atlas(BundleFormat.AtlasIndex index, Func<string, byte[]> readFile)
    {
        this.index = index;
        pages = [.. index.Pages.Select(page => Texture.FromFile(page.Width, page.Height, () => readFile(page.File)))];
        foreach (var (name, place) in index.Sprites)
        {
            if (place.Corners != null || place.Slices != null)
            {
                var (uv, texels) = UvOf(place);
                clear[name] = new ClearCorners(uv, texels, place.Corners, place.Slices);
            }
        }
    }

    /// <summary>Raised when a sprite is to be drawn whose atlas is not bound: the atlas's name, and where to hand it.</summary>
    public static event Action<string, Action<Atlas?>>? Requested
    {
        add => SpriteCatalogue.Current.AtlasRequested += value;
        remove => SpriteCatalogue.Current.AtlasRequested -= value;
    }

    public string Name => index.Name;

    public bool IsReleased { get; private set; }

    public Sprite? GetSprite(string name) => index.Sprites.ContainsKey(name) ? Sprite.Named(name) : null;

    internal SpriteRegion? RegionOf(string name)
    {
        if (!index.Sprites.TryGetValue(name, out var place))
        {
            return null;
        }
        return new SpriteRegion(pages[place.Page], UvOf(place).Uv, clear.GetValueOrDefault(name));
    }

    private (Rect Uv, Vector2 Texels) UvOf(BundleFormat.Placement place)
    {
        var page = index.Pages[place.Page];
        var (size, texels) = (new Vector2(page.Width, page.Height), new Vector2(place.Width, place.Height));
        return (new Rect(new Vector2(place.X, place.Y) / size, texels / size), texels);
    }

    internal void Release()
    {
        IsReleased = true;
        Array.ForEach(pages, page => page.Release());
    }
}
