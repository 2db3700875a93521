using SkiaSharp;

namespace Quorvel.Engine;

/// <summary>
/// The distance fields of all glyphs drawn so far, packed in rows on shared pages. Games running side by side share it, so
/// one glyph is added at a time.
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
    private static int x;
    private static int y;
    private static int rowHeight;

    public static GlyphPicture Add(Font font, ushort id)
    {
        lock (Adding)
        {
            return AddAlone(font, id);
        }
    }

    private static GlyphPicture AddAlone(Font font, ushort id)
    {
        var (area, field) = FileOfFields()?.TryRead(font.File, id, out var readArea, out var readField) == true
            ? (readArea, readField)
            : font.FieldOf(id);
        if (area.IsEmpty)
        {
            return new GlyphPicture(null, default, default);
        }

        var texture = MakeRoom(area.Width, area.Height);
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
            page = new Texture(PageSide, PageSide, new byte[PageSide * PageSide * 4]) { HasMipmaps = false };
        }

        return page;
    }
}
