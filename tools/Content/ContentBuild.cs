/*
 * Runs the whole content build: reads the art, then writes the sprite index, the manifest, the
 * bundles, the icon and the glyph fields. ReadArt comes first because its drawings feed both the
 * index and the bundles, and building the index rejects duplicate names before any bundle is made.
 * WriteBundle compares a hash of the sources with the one stored as the old archive's comment, and
 * calls for the files only when they differ. Bundles are made in parallel; they share the art,
 * which is only read, and each writes its own path.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quorvel.Content;

/// <summary>
/// Turns the art into bundles. A bundle carries a fingerprint of its sources and is made again only when they change.
/// </summary>
internal sealed class ContentBuild(string artFolder, string outputFolder)
{
    private readonly string bundleFolder = Path.Combine(outputFolder, BundleFormat.Folder);

    public void Run()
    {
        var art = ReadArt();
        WriteIfChanged(Path.Combine(bundleFolder, BundleFormat.SpriteIndex), ToJson(IndexOf(art)));
        // The manifest comes from code alone, so it has no sources and its fingerprint depends
        // only on the tool's build.
        WriteBundle(BundleFormat.Folder, [], () => [("assetbundlemanifest", ToJson(BundlePlan.Manifest))]);
        // The query is lazy: nothing is rendered until WriteBundle enumerates it. A bundle of two
        // atlases with two variants each packs four times.
        Parallel.ForEach(BundlePlan.Atlases, bundle => WriteBundle(bundle.Key, bundle.Value.SelectMany(atlas => art[atlas]), () =>
            from atlas in bundle.Value
            from variant in BundlePlan.VariantsOf(atlas)
            from file in AtlasPacker.Pack(atlas, variant.Path, art[atlas], variant.Scale)
            select file));
        WriteIcon();
        // The texts lie beside the art folder. The full path is taken first, since a bare relative
        // name has no parent to find.
        GlyphFields.Write(Path.GetDirectoryName(Path.GetFullPath(artFolder))!, outputFolder);
    }

    private static byte[] ToJson<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, BundleFormat.Json);

    private static Dictionary<string, BundleFormat.SpriteEntry> IndexOf(Dictionary<string, Drawing[]> art)
    {
        var index = new Dictionary<string, BundleFormat.SpriteEntry>();
        foreach (var (atlas, drawing) in art.SelectMany(atlas => atlas.Value.Select(drawing => (atlas.Key, drawing))))
        {
            // Names must be unique across all atlases, not just within one, because the index is
            // keyed by name alone.
            if (!index.TryAdd(drawing.Name, new(atlas, drawing.Width, drawing.Height, drawing.Slice)))
            {
                throw new InvalidDataException($"{drawing.Path} has the name of a sprite in {index[drawing.Name].Atlas}.");
            }
        }
        return index;
    }

    private static string Fingerprint(IEnumerable<Drawing> sources)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // The module's id changes when the tool is built from changed code, so new packing or
        // drawing code remakes the bundles too.
        hash.AppendData(typeof(ContentBuild).Module.ModuleVersionId.ToByteArray());
        foreach (var drawing in sources)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(drawing.Path));
            hash.AppendData(File.ReadAllBytes(drawing.Path));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private static void WriteIfChanged(string path, byte[] bytes)
    {
        if (!File.Exists(path) || !File.ReadAllBytes(path).SequenceEqual(bytes))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }

    private static string? FingerprintOf(string path)
    {
        // A missing or damaged bundle gives null, which equals no fingerprint, so it is made
        // again.
        try
        {
            using var archive = ZipFile.OpenRead(path);
            return archive.Comment;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            return null;
        }
    }

    private Dictionary<string, Drawing[]> ReadArt()
    {
        var atlases = BundlePlan.Atlases.Values.SelectMany(names => names).ToList();
        // A folder that no atlas claims stops the build, while an atlas without a folder is just
        // empty. Files directly in the art folder, such as the icon, are not checked.
        if (Directory.GetDirectories(artFolder)
            .FirstOrDefault(folder => !atlases.Contains(Path.GetFileName(folder))) is { } stray)
        {
            throw new InvalidDataException($"{stray} is not named after an atlas.");
        }
        return atlases.ToDictionary(atlas => atlas, atlas => Read(Path.Combine(artFolder, atlas)));

        // The order of files on disk is not guaranteed, and the fingerprint depends on it, hence
        // the sort.
        static Drawing[] Read(string folder) => Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
                .Select(path => new Drawing(path))]
            : [];
    }

    private void WriteBundle(string name, IEnumerable<Drawing> sources, Func<IEnumerable<(string Name, byte[] Bytes)>> makeFiles)
    {
        var path = Path.Combine(bundleFolder, name);
        var fingerprint = Fingerprint(sources);
        if (FingerprintOf(path) == fingerprint)
        {
            return;
        }
        var bytes = new MemoryStream();
        // Disposing the archive writes its directory and comment, so the bytes are taken only
        // after this block. If making a file fails, the old bundle stays as it was.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create) { Comment = fingerprint })
        {
            foreach (var file in makeFiles())
            {
                // An entry must be closed before the next is created. PNG data is already
                // compressed, so entries are only stored.
                using var entry = archive.CreateEntry(file.Name, CompressionLevel.NoCompression).Open();
                entry.Write(file.Bytes);
            }
        }
        WriteIfChanged(path, bytes.ToArray());
    }

    private void WriteIcon()
    {
        var (source, icon) = (Path.Combine(artFolder, "icon.svg"), Path.Combine(outputFolder, "icon.png"));
        // A missing file reports a time in 1601, so a missing icon is drawn and a missing source
        // is passed over.
        if (File.GetLastWriteTimeUtc(source) > File.GetLastWriteTimeUtc(icon))
        {
            using var image = new Drawing(source).Render(1);
            File.WriteAllBytes(icon, image.Encode().ToArray());
        }
    }
}
