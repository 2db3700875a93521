/*
 * Draws a face from four colours and a hair length, and returns it as PNG bytes. Shapes are
 * painted from back to front, so their order matters: the hair's main shape goes under the face,
 * and the fringe over it.
 */
using SkiaSharp;

namespace Quorvel.StandIns;

/// <summary>A cartoon profile picture. Colours are 0xRRGGBB.</summary>
public sealed record Portrait(uint Backdrop, uint Skin, uint Hair, uint Shirt, bool LongHair)
{
    public const int Large = 200;
    public const int Small = 50;

    private const uint Ink = 0x1B1245;

    /// <summary>Draws the picture, which is laid out on a square of 100 units.</summary>
    public byte[] ToPng(int pixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels));
        using var paint = new SKPaint { IsAntialias = true };
        var canvas = surface.Canvas;
        // At 200 pixels the scale is 2, so a unit covers two pixels.
        canvas.Scale(pixels / 100f);

        // Every call recolours the one shared paint, so its result must be used at once. A
        // 0xRRGGBB number has no alpha bits, and would be transparent without WithAlpha.
        SKPaint In(uint rgb, byte alpha = 255)
        {
            paint.Color = new SKColor(rgb).WithAlpha(alpha);
            return paint;
        }

        canvas.DrawPaint(In(Backdrop));
        canvas.DrawCircle(50, 42, 44, In(0xFFFFFF, 50));
        canvas.DrawRoundRect(23, 15, 54, LongHair ? 66 : 38, 26, 26, In(Hair));
        canvas.DrawOval(50, 104, 38, 28, In(Shirt));
        canvas.DrawRoundRect(42, 62, 16, 22, 8, 8, In(Skin));
        canvas.DrawOval(50, 48, 22, 25, In(Skin));
        canvas.DrawOval(43, 27, 18, 9, In(Hair));
        canvas.DrawOval(63, 29, 10, 8, In(Hair));
        foreach (var side in (int[])[-1, 1])
        {
            canvas.DrawOval(50 + side * 9, 47, 2.6f, 3.4f, In(Ink));
            canvas.DrawCircle(50 + side * 14, 56, 4, In(0xE0264B, 50));
        }
        // A sweep of 180 degrees from the right runs clockwise through the bottom, which makes a
        // smile.
        canvas.DrawArc(new SKRect(41, 51, 59, 67), 0, 180, useCenter: true, In(0xFFFFFF));

        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }
}
