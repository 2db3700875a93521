using SkiaSharp;

namespace Quorvel.Engine;

/// <summary>
/// How a glyph's distance field is made. The content build makes the fields of the common characters ahead and writes
/// them to one file, <see cref="FileName"/>, which the game reads a glyph at a time; any other glyph is made when first drawn.
/// </summary>
internal static class GlyphField
{
    public const string FileName = "glyph-fields";

    public const int PixelsPerEm = 56;

    /// <summary>How far a field reaches either side of the outline, in pixels.</summary>
    public const int Spread = 12;

    /// <summary>The size that outlines are read at.</summary>
    public const float OutlineSize = 1024;

    public static SKFont Open(string file)
    {
        using var stream = typeof(GlyphField).Assembly.GetManifestResourceStream(file)
            ?? throw new FileNotFoundException("The font is not embedded.", file);
        using var data = SKData.Create(stream);
        return new SKFont(SKTypeface.FromData(data), OutlineSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }

    /// <summary>A glyph's outline at the given pixels per em, y down, with no overlapping contours.</summary>
    public static SKPath OutlineOf(SKFont face, ushort id, float pixelsPerEm)
    {
        using var outline = face.GetGlyphPath(id) ?? new SKPath();
        var merged = outline.Simplify() ?? new SKPath(outline);
        merged.Transform(SKMatrix.CreateScale(pixelsPerEm / OutlineSize, pixelsPerEm / OutlineSize));
        return merged;
    }

    /// <summary>
    /// The pixels that a glyph's field covers, and one byte for each; an empty area for a glyph with no outline.
    /// </summary>
    public static (SKRectI Area, byte[] Field) Of(SKFont face, ushort id)
    {
        using var outline = OutlineOf(face, id, PixelsPerEm);
        if (outline.IsEmpty)
        {
            return (SKRectI.Empty, []);
        }

        var area = SKRectI.Inflate(SKRectI.Ceiling(outline.TightBounds, outwards: true), Spread, Spread);
        return (area, DistanceField.Of(outline, area, Spread));
    }
}
