namespace Quorvel.Content;

/// <summary>Makes ahead the distance fields of the glyphs that the game's texts use most, so that the game need not.</summary>
internal static class GlyphFields
{
    /// <summary>
    /// Printable ASCII, Latin-1 and the typographic marks of the texts; anything rarer is made when first drawn.
    /// </summary>
    private static readonly int[] Characters =
        [.. Enumerable.Range(0x20, 0x5F), .. Enumerable.Range(0xA0, 0x60), 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022,
            0x2026, 0x20AC, 0x2122];

    /// <summary>
    /// Writes the file unless it was made by this very build of the tool, which compiles the engine's making of a field
    /// and embeds the typefaces.
    /// </summary>
    public static void Write(string outputFolder)
    {
        var path = Path.Combine(outputFolder, GlyphField.FileName);
        var fingerprint = typeof(GlyphFields).Module.ModuleVersionId.ToString();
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
        GlyphFieldFile.Write(path, fingerprint, [.. faces.Order(StringComparer.Ordinal).Select(Of)]);
    }

    private static (string Face, IEnumerable<(ushort Id, SkiaSharp.SKRectI Area, byte[] Field)> Glyphs) Of(string file)
    {
        using var face = GlyphField.Open(file);
        var ids = Characters.Select(character => face.GetGlyph(character)).Where(id => id != 0).Distinct().Order();
        return (file,
            [.. ids.Select(id => (id, GlyphField.Of(face, id)))
                .Select(glyph => (glyph.id, glyph.Item2.Area, glyph.Item2.Field))]);
    }
}
