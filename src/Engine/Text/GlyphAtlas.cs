using SkiaSharp;

namespace Quorvel.Engine;

/// <summary>
/// The distance fields of all glyphs drawn so far, packed in rows on shared pages, one byte a pixel. Games running side by
/// side share it, so one glyph is added at a time.
/// </summary>
internal static class GlyphAtlas
{
    /// <summary>How far a field reaches either side of the outline, in ems.</summary>
    public const float Reach = (float)GlyphField.Spread / PixelsPerEm;

    private const int PixelsPerEm = GlyphField.PixelsPerEm;
    private const int PageSide = 1024;

    private static readonly Lock Adding = new();

    private static (string Folder, GlyphFieldFile? File)? madeAhead;

    private static Texture? page;
    private static byte[] pagePixels = [];
    private static int x;
    private static int y;
    private static int rowHeight;

    /// <summary>Where a field made ahead is read to on its way to the page; it grows for a larger glyph.</summary>
    private static byte[] readBuffer = new byte[4096];

    public static GlyphPicture Add(Font font, ushort id)
    {
        lock (Adding)
        {
            return AddAlone(font, id);
        }
    }

    private static GlyphPicture AddAlone(Font font, ushort id)
    {
        var field = Read(font, id, out var area);
        if (area.IsEmpty)
        {
            return new GlyphPicture(null, default, default);
        }

        var texture = MakeRoom(area.Width, area.Height);
        for (var row = 0; row < area.Height; row++)
        {
            field.Slice(row * area.Width, area.Width).CopyTo(pagePixels.AsSpan((y + row) * PageSide + x, area.Width));
        }

        texture.Changed(new PixelArea(x, y, area.Width, area.Height));
        var size = new Vector2(area.Width, area.Height);
        var uv = new Rect(new Vector2(x, y) / PageSide, size / PageSide);
        x += area.Width;
        rowHeight = Math.Max(rowHeight, area.Height);
        return new GlyphPicture(texture, uv, new Rect(new Vector2(area.Left, -area.Bottom) / PixelsPerEm, size / PixelsPerEm));
    }

    /// <summary>A glyph's area and field: made ahead where the content build made it, or else made now.</summary>
    private static ReadOnlySpan<byte> Read(Font font, ushort id, out SKRectI area)
    {
        if (FileOfFields() is { } made && made.TryFind(font.File, id, out area))
        {
            var length = area.Width * area.Height;
            if (readBuffer.Length < length)
            {
                readBuffer = new byte[Math.Max(length, readBuffer.Length * 2)];
            }

            if (made.TryRead(font.File, id, readBuffer.AsSpan(0, length)))
            {
                return readBuffer.AsSpan(0, length);
            }
        }

        (area, var field) = font.FieldOf(id);
        return field;
    }

    /// <summary>The fields that the content build made, read from the running game's content.</summary>
    private static GlyphFieldFile? FileOfFields()
    {
        var folder = World.Current.Host.ContentFolder;
        if (madeAhead is not { } known || known.Folder != folder)
        {
            madeAhead?.File?.Dispose();
            madeAhead = known = (folder, GlyphFieldFile.Open(Path.Combine(folder, GlyphField.FileName)));
        }

        return known.File;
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
            pagePixels = new byte[PageSide * PageSide];
            page = new Texture(PageSide, PageSide, pagePixels) { HasMipmaps = false, IsSingleChannel = true };
        }

        return page;
    }
}
