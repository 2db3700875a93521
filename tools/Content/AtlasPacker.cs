/*
 * Renders an atlas's drawings at one scale, lays the pictures out on pages at most 2048 pixels a
 * side, and returns the files to store: a JSON index first, then one PNG a page. Pack drives the
 * work: Place finds positions from the picture sizes alone, then Paint draws each page and
 * measures the sprites on the painted pixels. The index is serialized last because it holds those
 * measurements. Sprite names are the keys at each step, so they must be unique within an atlas.
 */
using System.Text.Json;
using SkiaSharp;

namespace Quorvel.Content;

/// <summary>Packs drawings on shelves, tallest first.</summary>
internal static class AtlasPacker
{
    private const int PageSide = 2048;

    /// <summary>Each sprite's edge is repeated this far out, so that filtering never reaches its neighbour.</summary>
    private const int Margin = 4;

    /// <summary>The files of one atlas variant: its index and its pages.</summary>
    public static IEnumerable<(string Name, byte[] Bytes)> Pack(string name, string assetPath, Drawing[] drawings, float scale)
    {
        var images = drawings.AsParallel().ToDictionary(drawing => drawing.Name, drawing => drawing.Render(scale));
        var places = Place(images);
        // Place fills its dictionary page by page and AsOrdered keeps that order through the
        // parallel painting, so a placement's Page is also its page's position in the index.
        var pages = places.GroupBy(place => place.Value.Page).AsParallel().AsOrdered().Select(sprites =>
        {
            // A page is cut to what its sprites fill. X and Y already lie past the left and top
            // margins, so a lone picture of 100 by 50 at (4, 4) gives a page of 108 by 58.
            var page = new BundleFormat.Page($"{assetPath}.{sprites.Key}.png",
                sprites.Max(sprite => sprite.Value.X + sprite.Value.Width) + Margin,
                sprites.Max(sprite => sprite.Value.Y + sprite.Value.Height) + Margin);
            return (Page: page,
                Painted: Paint(page, [.. sprites.Select(sprite => (sprite.Key, images[sprite.Key], sprite.Value,
                    SliceOf(drawings.First(drawing => drawing.Name == sprite.Key), images[sprite.Key])))]));
        }).ToList();
        var placed = pages.SelectMany(page => page.Painted.Places).ToDictionary();
        var index = new BundleFormat.AtlasIndex(name, [.. pages.Select(page => page.Page)],
            places.ToDictionary(place => place.Key, place => placed[place.Key]));
        return pages.Select(page => (page.Page.File, page.Painted.Png))
            .Prepend((assetPath + BundleFormat.AtlasExtension, JsonSerializer.SerializeToUtf8Bytes(index, BundleFormat.Json)));
    }

    private static Dictionary<string, BundleFormat.Placement> Place(Dictionary<string, SKImage> images)
    {
        var places = new Dictionary<string, BundleFormat.Placement>();
        int page = 0, x = 0, y = 0, shelfHeight = 0;
        // The parallel rendering yields pictures in no fixed order; breaking ties of height by
        // name keeps the layout the same from run to run.
        foreach (var (name, image) in images.OrderByDescending(pair => pair.Value.Height)
            .ThenBy(pair => pair.Key, StringComparer.Ordinal))
        {
            var (width, height) = (image.Width + 2 * Margin, image.Height + 2 * Margin);
            // With a margin on both sides, the longest edge that fits is 2040 pixels.
            if (Math.Max(width, height) > PageSide)
            {
                throw new InvalidDataException($"The sprite {name} is too large for an atlas.");
            }
            // The shelf is closed before the page is checked, so the check below sees the new
            // shelf's y. As heights only fall, a shelf's first sprite is its tallest, and the rest
            // fit wherever it did.
            if (x + width > PageSide)
            {
                (x, y, shelfHeight) = (0, y + shelfHeight, 0);
            }
            if (y + height > PageSide)
            {
                (page, x, y, shelfHeight) = (page + 1, 0, 0, 0);
            }
            places[name] = new(page, x + Margin, y + Margin, image.Width, image.Height);
            (x, shelfHeight) = (x + width, Math.Max(shelfHeight, height));
        }
        return places;
    }

    /// <summary>A drawing's slice borders in the pixels of its picture: left, top, right, bottom.</summary>
    private static Vector4 SliceOf(Drawing drawing, SKImage image) =>
        new Vector4(drawing.Slice[0], drawing.Slice[1], drawing.Slice[2], drawing.Slice[3])
            * new Vector4(image.Width / drawing.Width, image.Height / drawing.Height, image.Width / drawing.Width,
                image.Height / drawing.Height);

    /// <summary>
    /// The page's PNG, and its sprites' places with how far their clear corners reach in its pixels, and their slices'
    /// clear sides.
    /// </summary>
    private static (byte[] Png, IEnumerable<KeyValuePair<string, BundleFormat.Placement>> Places) Paint(BundleFormat.Page page,
        (string Name, SKImage Image, BundleFormat.Placement Place, Vector4 Slice)[] sprites)
    {
        using var surface = SKSurface.Create(new SKImageInfo(page.Width, page.Height));
        foreach (var (_, image, place, _) in sprites)
        {
            // The translation puts the picture's corner at the sprite's place. The rectangle
            // reaches a margin further, where clamping repeats the border pixels.
            using var shader =
                image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(place.X, place.Y));
            using var paint = new SKPaint { Shader = shader };
            surface.Canvas.DrawRect(place.X - Margin, place.Y - Margin, place.Width + 2 * Margin, place.Height + 2 * Margin,
                paint);
        }
        // This is a view of the surface's own memory, so it is taken after the drawing and read
        // while the surface is still alive.
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3))!;
        var rgba = pixels.GetPixelSpan();
        var places = new List<KeyValuePair<string, BundleFormat.Placement>>();
        foreach (var (name, _, place, slice) in sprites)
        {
            var corners = CornerReach.Of(rgba, page.Width, page.Height, place.X, place.Y, place.Width, place.Height);
            // Borders that are all zero mean a sprite without slices, which gets null in the
            // index.
            var sides = slice == Vector4.Zero ? null
                : CornerReach.SidesOf(rgba, page.Width, page.Height, place.X, place.Y, place.Width, place.Height, slice);
            places.Add(KeyValuePair.Create(name, place with { Corners = corners, Slices = sides }));
        }
        return (png.ToArray(), places);
    }
}
