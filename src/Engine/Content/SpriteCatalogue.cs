/*
 * Reads the sprite index once, when constructed, then answers by name from two tables, one of
 * sprites and one of atlases. Bind raises AtlasRequested through Request when an atlas is unknown
 * or released, and the handler answers through a callback, at once or later. RetryMissingAtlases
 * forgets the names that have no atlas.
 */
using System.Text.Json;

namespace Quorvel.Engine;

/// <summary>Every shipped sprite by name, and the atlases that are bound now.</summary>
internal sealed class SpriteCatalogue
{
    private readonly Dictionary<string, Sprite> sprites = [];
    private readonly Dictionary<string, Atlas?> bound = [];

    public SpriteCatalogue()
    {
        var path = Path.Combine(Resources.ContentFolder, BundleFormat.Folder, BundleFormat.SpriteIndex);
        var entries = File.Exists(path)
            ? JsonSerializer.Deserialize(File.ReadAllBytes(path), BundleJson.Default.DictionaryStringSpriteEntry)
            : null;
        foreach (var (name, entry) in entries ?? [])
        {
            sprites[name] = new Sprite(name, entry.Atlas, new(entry.Width, entry.Height), new Vector4(entry.Slice));
        }
    }

    public static SpriteCatalogue Current => World.Current.Service<SpriteCatalogue>();

    public Action<string, Action<Atlas?>>? AtlasRequested { get; set; }

    public bool Has(string name) => sprites.GetValueOrDefault(name)?.AtlasName is not null;

    public Sprite Get(string name)
    {
        if (!sprites.TryGetValue(name, out var sprite))
        {
            Log.Error($"There is no sprite named \"{name}\".");
            // Stored under the name, so the error is logged once for it; the null atlas name keeps
            // Has false.
            sprites[name] = sprite = new Sprite(name, null, new(100), default);
        }
        return sprite;
    }

    /// <summary>The atlas of a name, asked for if need be. A refusal stands until another bundle is loaded.</summary>
    public Atlas? Bind(string name)
    {
        // A null entry counts as found and is not asked for again; without a handler, nothing is
        // recorded.
        if (AtlasRequested is not null && (!bound.TryGetValue(name, out var atlas) || atlas is { IsReleased: true }))
        {
            Request(name);
        }
        return bound.GetValueOrDefault(name);
    }

    public void RetryMissingAtlases()
    {
        foreach (var (name, _) in bound.Where(pair => pair.Value is null).ToList())
        {
            bound.Remove(name);
        }
    }

    private void Request(string name)
    {
        // Set before the event, so that a Bind made before the answer comes finds the null and
        // does not ask twice.
        bound[name] = null;
        AtlasRequested!(name, atlas => bound[name] = atlas is { IsReleased: false } ? atlas : null);
    }
}
