namespace Quorvel.Game;

/// <summary>Turns the screen, or the part of it under a box, into a JPEG.</summary>
public static class SCREEN_CAPTURE
{
    private const int BYTES_PER_PIXEL = 4;

    /// <summary>None when the box lies wholly off the screen.</summary>
    public static byte[]? capture(Box? rect_transform)
    {
        Texture screen = Screen.Capture();
        var whole = new Rect(0, 0, screen.Width, screen.Height);
        Rect area = rect_transform.OrNull()?.PixelRect().Intersect(whole) ?? whole;
        var (left, top, width, height) = ((int)area.Left, (int)(screen.Height - area.Top), (int)area.Width, (int)area.Height);
        if (width <= 0 || height <= 0)
        {
            return null;
        }

        byte[] pixels = screen.ReadPixels();
        var cut = new byte[width * height * BYTES_PER_PIXEL];
        for (int row = 0; row < height; row++)
        {
            pixels.AsSpan(((top + row) * screen.Width + left) * BYTES_PER_PIXEL, width * BYTES_PER_PIXEL)
                .CopyTo(cut.AsSpan(row * width * BYTES_PER_PIXEL));
        }

        return new Texture(width, height, cut).ToJpeg();
    }
}
