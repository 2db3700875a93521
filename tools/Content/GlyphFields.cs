using System.Text;

namespace Quorvel.Content;

/// <summary>Makes ahead the distance fields of the glyphs that the game's texts use most, so that the game need not.</summary>
internal static class GlyphFields
{
    /// <summary>
    /// Printable ASCII, Latin-1 and the typographic marks of the texts, for whatever a player writes; the characters of the
    /// game's own texts are added to these, and anything rarer is made when first drawn.
    /// </summary>
    private static readonly int[] Common =
        [.. Enumerable.Range(0x20, 0x5F), .. Enumerable.Range(0xA0, 0x60), 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022,
            0x2026, 0x20AC, 0x2122];

    /// <summary>The folders of the resources whose texts the game shows: its questions, coins and tables.</summary>
    private static readonly string[] TextFolders = ["questions", "coins", "stats"];

    /// <summary>
    /// Writes the file unless it was made by this very build of the tool, which compiles the engine's making of a field
    /// and embeds the typefaces, for the same characters.
    /// </summary>
    public static void Write(string resourcesFolder, string outputFolder)
    {
        var characters = CharactersOf(resourcesFolder);
        var path = Path.Combine(outputFolder, GlyphField.FileName);
        var fingerprint = typeof(GlyphFields).Module.ModuleVersionId + " " + Convert.ToHexString(
            System.Security.Cryptography.SHA256.HashData(characters.SelectMany(BitConverter.GetBytes).ToArray()));
        using (var made = GlyphFieldFile.Open(path))
        {
            if (made?.Fingerprint == fingerprint)
            {
                return;
            }
        }

        var faces =
            typeof(GlyphField).Assembly.GetManifestResourceNames().Where(name => name.EndsWith(".ttf", StringComparison.Ordinal));
        Directory.CreateDirectory(outputFolder);
        GlyphFieldFile.Write(path, fingerprint, [.. faces.Order(StringComparer.Ordinal).Select(face => Of(face, characters))]);
    }

    /// <summary>The common characters and those of the game's texts, in order.</summary>
    internal static int[] CharactersOf(string resourcesFolder)
    {
        var texts = TextFolders.Select(folder => Path.Combine(resourcesFolder, folder)).Where(Directory.Exists)
            .SelectMany(folder => Directory.GetFiles(folder, "*", SearchOption.AllDirectories)).Order(StringComparer.Ordinal);
        var used = texts.SelectMany(file => File.ReadAllText(file).EnumerateRunes())
            .Where(rune => !Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune)).Select(rune => rune.Value);
        return [.. Common.Concat(used).Distinct().Order()];
    }

    private static (string Face, IEnumerable<(ushort Id, SkiaSharp.SKRectI Area, byte[] Field)> Glyphs) Of(string file,
        int[] characters)
    {
        using var face = GlyphField.Open(file);
        var ids = characters.Select(character => face.GetGlyph(character)).Where(id => id != 0).Distinct().Order();
        return (file,
            [.. ids.Select(id => (id, GlyphField.Of(face, id)))
                .Select(glyph => (glyph.id, glyph.Item2.Area, glyph.Item2.Field))]);
    }
}
