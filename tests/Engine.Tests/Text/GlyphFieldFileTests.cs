/*
 * Writes glyph fields to a temporary file with GlyphFieldFile and reads them back, taking
 * GlyphField.Of as the truth for each glyph. It also covers lookups that must miss and files that
 * are absent or cut short.
 */
using SkiaSharp;

namespace Quorvel.Engine.Tests;

public class GlyphFieldFileTests : IDisposable
{
    /// <summary>
    /// GetTempFileName creates the file, and xUnit builds a new instance for each case, so cases
    /// never share a path and Dispose removes it after each.
    /// </summary>
    private readonly string path = Path.GetTempFileName();

    public void Dispose()
    {
        File.Delete(path);
        GC.SuppressFinalize(this);
    }

    [Theory]
    [InlineData("OpenSans-Bold.ttf", "Ag €")]
    [InlineData("OpenSans_Condensed-ExtraBold.ttf", "Wé’ ")]
    public void AGlyphReadsBackAsTheEngineMakesItAndOneLeftOutIsNotFound(string file, string written)
    {
        using var face = GlyphField.Open(file);
        var ids = written.Select(character => face.GetGlyph(character)).ToArray();
        GlyphFieldFile.Write(path, "print",
            [(file, ids.Select(id => (id, GlyphField.Of(face, id)))
                .Select(glyph => (glyph.id, glyph.Item2.Area, glyph.Item2.Field)))]);

        using var read = GlyphFieldFile.Open(path)!;
        Assert.Equal("print", read.Fingerprint);
        foreach (var id in ids)
        {
            var (area, field) = GlyphField.Of(face, id);
            Assert.True(read.TryRead(file, id, out var readArea, out var readField));
            Assert.Equal(area, readArea);
            Assert.Equal(field, readField);
        }

        // Makes sure that the sample includes a glyph with nothing to draw, which must be found
        // with its empty area and not be taken for a missing one.
        Assert.Contains(ids, id => GlyphField.Of(face, id).Area.IsEmpty);
        Assert.False(read.TryRead(file, face.GetGlyph('z'), out _, out _));
        // The id was stored, but under another face, so the lookup must go by both.
        Assert.False(read.TryRead("OpenSans-ExtraBold.ttf", ids[0], out _, out _));
    }

    [Fact]
    public void AMissingOrCutFileIsNoneAndAShortFieldIsNotTaken()
    {
        Assert.Null(GlyphFieldFile.Open(path + ".none"));

        using (var face = GlyphField.Open("OpenSans-Bold.ttf"))
        {
            var id = face.GetGlyph('Q');
            var (area, field) = GlyphField.Of(face, id);
            GlyphFieldFile.Write(path, "print", [("OpenSans-Bold.ttf", [(id, area, field)])]);
            using (var stream = File.OpenWrite(path))
            {
                // Losing the last byte leaves the file able to open, since the loss falls in the
                // field's data; only reading that glyph fails.
                stream.SetLength(stream.Length - 1);
            }

            using var read = GlyphFieldFile.Open(path)!;
            Assert.False(read.TryRead("OpenSans-Bold.ttf", id, out _, out _));
        }

        // Two bytes are too few to open at all, so the result is null instead of a reader.
        File.WriteAllBytes(path, [3, 1]);
        Assert.Null(GlyphFieldFile.Open(path));
    }
}
