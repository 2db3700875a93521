/*
 * Opens a zip archive and hands out the manifest, atlases and sprites found in it. Load also lets
 * atlases that were refused earlier be asked for again. JSON entries pass through Read and
 * ReadJson. Atlases fetch their page files from the archive only later, so it has to stay open
 * until Unload.
 */
using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quorvel.Engine;

/// <summary>An open content bundle. Unloading it takes away all the art that came from it.</summary>
public sealed class Bundle
{
    private readonly ZipArchive archive;
    private readonly Dictionary<string, Atlas> atlases = [];

    private Bundle(ZipArchive archive) => this.archive = archive;

    /// <summary>Opens the bundle at a path. Null when it is missing or is no bundle.</summary>
    public static Bundle? Load(string path)
    {
        try
        {
            var bundle = new Bundle(ZipFile.OpenRead(path));
            SpriteCatalogue.Current.RetryMissingAtlases();
            return bundle;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public BundleManifest? LoadManifest(string assetName) => ReadJson(assetName, BundleJson.Default.BundleManifest);

    public Atlas? LoadAtlas(string assetPath)
    {
        // The index is parsed once per path, so later calls share one atlas; a missing entry
        // stores nothing and gives null.
        if (!atlases.ContainsKey(assetPath) && ReadJson(assetPath, BundleJson.Default.AtlasIndex) is { } index)
        {
            atlases[assetPath] = new Atlas(index, file => Read(file)!);
        }
        return atlases.GetValueOrDefault(assetPath);
    }

    /// <summary>A sprite, if its atlas is in this bundle.</summary>
    public Sprite? LoadSprite(string name)
    {
        var sprite = Sprite.Exists(name) ? Sprite.Named(name) : null;
        // Entry.Name leaves out folders, so the atlas matches wherever it lies in the zip.
        return archive.Entries.Any(entry => entry.Name == sprite?.AtlasName + BundleFormat.AtlasExtension) ? sprite : null;
    }

    public void Unload()
    {
        foreach (var atlas in atlases.Values)
        {
            // Marks the atlas released, so that SpriteCatalogue.Bind asks for it anew.
            atlas.Release();
        }
        archive.Dispose();
    }

    private T? ReadJson<T>(string name, JsonTypeInfo<T> format) where T : class =>
        Read(name) is { } bytes ? JsonSerializer.Deserialize(bytes, format) : null;

    private byte[]? Read(string name)
    {
        if (archive.GetEntry(name) is not { } entry)
        {
            return null;
        }
        using var stream = entry.Open();
        // Length is the unpacked size; a decompressing stream may return less than asked, so
        // ReadExactly reads on until the array is full.
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
