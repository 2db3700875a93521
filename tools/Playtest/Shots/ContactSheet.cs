/*
 * Draws saved pictures in a grid, left to right and then down, and writes it as one image. Cells
 * take their shape from the given width and height, so a picture of another shape is stretched. An
 * empty list writes nothing.
 */
using SkiaSharp;

namespace Quorvel.Playtest;

/// <summary>Many pictures of one size, small and side by side, each over its name.</summary>
public static class ContactSheet
{
    private const int SheetWidth = 2000;
    private const int Caption = 22;
    private const int Gap = 6;

    public static void Write(string path, IReadOnlyList<string> pictures, int width, int height)
    {
        if (pictures.Count == 0)
        {
            return;
        }
        var columns = Math.Min(pictures.Count, width > height ? 3 : 6);
        // Never wider than the picture itself. Three or more at 1920x1080 get 660 by 371 each.
        var cellWidth = Math.Min(width, SheetWidth / columns - Gap);
        var cellHeight = cellWidth * height / width;
        // Rounds up: 7 pictures in 3 columns need 3 rows.
        var rows = (pictures.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * (cellWidth + Gap), rows * (cellHeight + Caption)));
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Black);
        foreach (var (index, picture) in pictures.Index())
        {
            var cell = SKRect.Create(index % columns * (cellWidth + Gap), index / columns * (cellHeight + Caption), cellWidth,
                cellHeight);
            using var image = SKImage.FromEncodedData(picture);
            surface.Canvas.DrawImage(image, cell, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            // Stripped twice, as "store.1920x1080.png" has a size before its extension.
            var name = Path.GetFileNameWithoutExtension(Path.GetFileNameWithoutExtension(picture));
            surface.Canvas.DrawText(name, cell.Left, cell.Bottom + 16, SKTextAlign.Left, font, ink);
        }
        using var sheet = surface.Snapshot();
        File.WriteAllBytes(path, sheet.Encode().ToArray());
    }
}
