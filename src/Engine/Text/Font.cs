using SkiaSharp;

namespace Quorvel.Engine;

/// <summary>A typeface embedded in the engine. Its measures are in ems, so they do not depend on any window.</summary>
public sealed class Font
{
    /// <summary>The height of a capital letter; lines are centred on it.</summary>
    public const float CapHeight = 0.714f;

    private const float OutlineSize = 1024;

    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly Lazy<SKFont> face;

    private Font(string file) => face = new Lazy<SKFont>(() => Open(file));

    public static Font Bold { get; } = new("OpenSans-Bold.ttf");

    public static Font ExtraBold { get; } = new("OpenSans-ExtraBold.ttf");

    public static Font Condensed { get; } = new("OpenSans_Condensed-ExtraBold.ttf");

    /// <summary>The face that a b tag switches to.</summary>
    internal Font Heavier => this == Bold ? ExtraBold : this;

    /// <summary>The glyph of a character; one that the typeface lacks is shown as a question mark.</summary>
    internal Glyph GlyphOf(int character)
    {
        lock (glyphs)
        {
            if (!glyphs.TryGetValue(character, out var glyph))
            {
                var id = face.Value.GetGlyph(character);
                glyph = id == 0 ? GlyphOf('?') : new Glyph(this, id, face.Value.GetGlyphWidths([id])[0] / OutlineSize);
                glyphs[character] = glyph;
            }

            return glyph;
        }
    }

    /// <summary>A glyph's outline at the given pixels per em, y down, with no overlapping contours.</summary>
    internal SKPath OutlineOf(ushort id, float pixelsPerEm)
    {
        lock (glyphs)
        {
            using var outline = face.Value.GetGlyphPath(id) ?? new SKPath();
            var merged = outline.Simplify() ?? new SKPath(outline);
            merged.Transform(SKMatrix.CreateScale(pixelsPerEm / OutlineSize, pixelsPerEm / OutlineSize));
            return merged;
        }
    }

    private static SKFont Open(string file)
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream(file)
            ?? throw new FileNotFoundException("The font is not embedded.", file);
        using var data = SKData.Create(stream);
        return new SKFont(SKTypeface.FromData(data), OutlineSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }
}
