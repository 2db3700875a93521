namespace Quorvel.Engine;

/// <summary>Sprites packed on pages. A page is decoded only when it is first drawn.</summary>
public sealed class Atlas
{
    private readonly BundleFormat.AtlasIndex index;
    private readonly Texture[] pages;

    internal Atlas(BundleFormat.AtlasIndex index, Func<string, byte[]> readFile)
    {
        this.index = index;
        pages = [.. index.Pages.Select(page => Texture.FromFile(page.Width, page.Height, () => readFile(page.File)))];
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
        var page = pages[place.Page];
        var (size, texels) = (new Vector2(page.Width, page.Height), new Vector2(place.Width, place.Height));
        var uv = new Rect(new Vector2(place.X, place.Y) / size, texels / size);
        return new SpriteRegion(page, uv, place.Corners != null || place.Slices != null
            ? new ClearCorners(uv, texels, place.Corners, place.Slices)
            : null);
    }

    internal void Release()
    {
        IsReleased = true;
        Array.ForEach(pages, page => page.Release());
    }
}
