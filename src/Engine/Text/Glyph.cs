namespace Quorvel.Engine;

/// <summary>One shape of a font. Its picture is made the first time that it is drawn.</summary>
internal sealed class Glyph(Font font, ushort id, float advance)
{
    private GlyphPicture picture;
    private volatile bool drawn;

    /// <summary>In ems.</summary>
    public float Advance { get; } = advance;

    public GlyphPicture Picture => drawn ? picture : Draw();

    // Games running side by side share the fonts, so one of them draws each glyph.
    private GlyphPicture Draw()
    {
        lock (this)
        {
            if (!drawn)
            {
                picture = GlyphAtlas.Add(font, id);
                drawn = true;
            }

            return picture;
        }
    }
}

/// <summary>A glyph's distance field, and where that lies around the glyph's origin, in ems. A blank has no texture.</summary>
internal readonly record struct GlyphPicture(Texture? Texture, Rect Uv, Rect Area);
