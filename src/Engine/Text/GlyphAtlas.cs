using SkiaSharp;

namespace Quorvel.Engine;

/// <summary>The distance fields of all glyphs drawn so far, packed in rows on shared pages.</summary>
internal static class GlyphAtlas
{
    /// <summary>How far a field reaches either side of the outline, in ems.</summary>
    public const float Reach = (float)Spread / PixelsPerEm;

    private const int PixelsPerEm = 56;
    private const int Spread = 12;
    private const int PageSide = 1024;

    private static Texture? page;
    private static int x;
    private static int y;
    private static int rowHeight;

    public static GlyphPicture Add(Font font, ushort id)
    {
        using var outline = font.OutlineOf(id, PixelsPerEm);
        if (outline.IsEmpty)
        {
            return new GlyphPicture(null, default, default);
        }

        var area = SKRectI.Inflate(SKRectI.Ceiling(outline.TightBounds, outwards: true), Spread, Spread);
        var texture = MakeRoom(area.Width, area.Height);
        var field = DistanceField.Of(outline, area, Spread);
        var pixels = texture.ReadPixels();
        for (var i = 0; i < field.Length; i++)
        {
            pixels.AsSpan(((y + i / area.Width) * PageSide + x + i % area.Width) * 4, 4).Fill(field[i]);
        }

        texture.Changed();
        var size = new Vector2(area.Width, area.Height);
        var uv = new Rect(new Vector2(x, y) / PageSide, size / PageSide);
        x += area.Width;
        rowHeight = Math.Max(rowHeight, area.Height);
        return new GlyphPicture(texture, uv, new Rect(new Vector2(area.Left, -area.Bottom) / PixelsPerEm, size / PixelsPerEm));
    }

    private static Texture MakeRoom(int width, int height)
    {
        if (x + width > PageSide)
        {
            (x, y, rowHeight) = (0, y + rowHeight, 0);
        }

        if (page is null || y + height > PageSide)
        {
            (x, y, rowHeight) = (0, 0, 0);
            page = new Texture(PageSide, PageSide, new byte[PageSide * PageSide * 4]) { HasMipmaps = false };
        }

        return page;
    }
}
