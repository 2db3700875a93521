using SkiaSharp;

namespace Quorvel.Engine;

/// <summary>A typeface embedded in the engine. Its measures are in ems, so they do not depend on any window.</summary>
public sealed class Font
{
    /// <summary>The height of a capital letter; lines are centred on it.</summary>
    public const float CapHeight = 0.714f;

    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly Lazy<SKFont> face;

    private Font(string file) => (File, face) = (file, new Lazy<SKFont>(() => GlyphField.Open(file)));

    public static Font Bold { get; } = new("OpenSans-Bold.ttf");

    public static Font ExtraBold { get; } = new("OpenSans-ExtraBold.ttf");

    public static Font Condensed { get; } = new("OpenSans_Condensed-ExtraBold.ttf");

    /// <summary>Reads the typefaces, on any thread, so that the first label made does not wait for them.</summary>
    public static void Prepare()
    {
        foreach (var font in new[] { Bold, ExtraBold, Condensed })
        {
            font.GlyphOf(' ');
        }
    }

    /// <summary>The name of the typeface's file.</summary>
    internal string File { get; }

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
                glyph = id == 0 ? GlyphOf('?') : new Glyph(this, id, face.Value.GetGlyphWidths([id])[0] / GlyphField.OutlineSize);
                glyphs[character] = glyph;
            }

            return glyph;
        }
    }

    /// <summary>The glyph's field and the pixels it covers, made now.</summary>
    internal (SKRectI Area, byte[] Field) FieldOf(ushort id)
    {
        lock (glyphs)
        {
            return GlyphField.Of(face.Value, id);
        }
    }
}
