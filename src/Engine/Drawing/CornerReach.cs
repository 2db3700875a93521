namespace Quorvel.Engine;

/// <summary>
/// How far a picture's wholly clear corners reach: for each corner, the legs of the largest right triangle with sides at
/// 45 degrees cut from it inside which no filtered read of the page, nor of its smaller levels up to a given one, can find a
/// pixel that is not clear. Drawing the picture less those triangles leaves out only pixels that the shaders throw away.
/// </summary>
public static class CornerReach
{
    /// <summary>
    /// The levels a reach is found for: the first holds where only the page itself is read, the next where its first
    /// smaller level may be read too, and the last where the second may be.
    /// </summary>
    public const int Levels = 3;

    /// <summary>Top left, top right, bottom right, bottom left, with the page's rows running from its top.</summary>
    public const int Corners = 4;

    /// <summary>
    /// The reaches in texels, a level's four corners after another's, of the sprite at <paramref name="x"/>,
    /// <paramref name="y"/> on a page of RGBA pixels, top row first; null where no corner is clear at all. A reach is at most
    /// half the sprite's shorter side, so that the cuts never meet.
    /// </summary>
    public static int[]? Of(ReadOnlySpan<byte> page, int pageWidth, int pageHeight, int x, int y, int width, int height)
    {
        var reach = new int[Levels * Corners];
        var most = Math.Min(width, height) / 2;
        Array.Fill(reach, most);
        for (var level = 0; level < Levels; level++)
        {
            // A pixel of a smaller level is taken for the block of the page's pixels it stands for, and as read from
            // anywhere within a whole one of its own pixels of it: a linear read reaches half that, and a driver's filter
            // for sides of an odd length may reach a little further.
            var side = 1 << level;
            var (left, top) = (Math.Max(0, (x - 3 * side) / side), Math.Max(0, (y - 3 * side) / side));
            var (right, bottom) = (Math.Min((pageWidth - 1) / side, (x + width + 3 * side) / side),
                Math.Min((pageHeight - 1) / side, (y + height + 3 * side) / side));
            var corners = reach.AsSpan(level * Corners, Corners);
            for (var row = top; row <= bottom; row++)
            {
                for (var column = left; column <= right; column++)
                {
                    if (IsClear(page, pageWidth, pageHeight, column * side, row * side, side))
                    {
                        continue;
                    }

                    var (near, far) = (column * side - side, column * side + 2 * side);
                    var (high, low) = (row * side - side, row * side + 2 * side);
                    Limit(ref corners[0], near - x, far - x, high - y, low - y);
                    Limit(ref corners[1], x + width - far, x + width - near, high - y, low - y);
                    Limit(ref corners[2], x + width - far, x + width - near, y + height - low, y + height - high);
                    Limit(ref corners[3], near - x, far - x, y + height - low, y + height - high);
                }
            }
        }

        return reach.AsSpan().ContainsAnyExcept(0) ? reach : null;
    }

    /// <summary>
    /// For each of the nine parts of a sliced sprite, row by row from its top, how deep the clear band along each of its sides
    /// reaches in from it, in texels: top, right, bottom, left, a level's four after another's, nine parts' after another's.
    /// A band may reach past the far side, where the part and what lies beyond it are clear; no further than
    /// <see cref="DeepestSide"/>. <paramref name="slice"/> is the left, top, right and bottom border, in the page's texels.
    /// </summary>
    public static int[] SidesOf(ReadOnlySpan<byte> page, int pageWidth, int pageHeight, int x, int y, int width, int height,
        Vector4 slice)
    {
        ReadOnlySpan<float> xs = [x, x + slice.X, x + width - slice.Z, x + width];
        ReadOnlySpan<float> ys = [y, y + slice.Y, y + height - slice.W, y + height];
        var sides = new int[9 * Levels * Corners];
        for (var part = 0; part < 9; part++)
        {
            var (left, top, right, bottom) = (xs[part % 3], ys[part / 3], xs[part % 3 + 1], ys[part / 3 + 1]);
            for (var level = 0; level < Levels; level++)
            {
                var side = 1 << level;
                var depth = new Vector4(DeepestSide + MathF.Max(bottom - top, right - left));
                var reach = 3 * side + DeepestSide;
                var (fromColumn, fromRow) = (Math.Max(0, ((int)left - reach) / side), Math.Max(0, ((int)top - reach) / side));
                var (toColumn, toRow) = (Math.Min((pageWidth - 1) / side, ((int)right + reach) / side),
                    Math.Min((pageHeight - 1) / side, ((int)bottom + reach) / side));
                for (var row = fromRow; row <= toRow; row++)
                {
                    for (var column = fromColumn; column <= toColumn; column++)
                    {
                        var (near, far) = (column * side - side, column * side + 2 * side);
                        var (high, low) = (row * side - side, row * side + 2 * side);
                        if (IsClear(page, pageWidth, pageHeight, column * side, row * side, side))
                        {
                            continue;
                        }

                        if (far >= left && near <= right)
                        {
                            depth.X = low >= top ? MathF.Min(depth.X, MathF.Max(high - top, 0)) : depth.X;
                            depth.Z = high <= bottom ? MathF.Min(depth.Z, MathF.Max(bottom - low, 0)) : depth.Z;
                        }

                        if (low >= top && high <= bottom)
                        {
                            depth.Y = near <= right ? MathF.Min(depth.Y, MathF.Max(right - far, 0)) : depth.Y;
                            depth.W = far >= left ? MathF.Min(depth.W, MathF.Max(near - left, 0)) : depth.W;
                        }
                    }
                }

                var at = (part * Levels + level) * Corners;
                (sides[at], sides[at + 1], sides[at + 2], sides[at + 3]) =
                    ((int)MathF.Min(depth.X, DeepestSide + bottom - top), (int)MathF.Min(depth.Y, DeepestSide + right - left),
                        (int)MathF.Min(depth.Z, DeepestSide + bottom - top), (int)MathF.Min(depth.W, DeepestSide + right - left));
            }
        }

        return sides;
    }

    /// <summary>How far past a part's far side its clear band is followed, in texels: enough for a pixel's reach there.</summary>
    public const int DeepestSide = 16;

    /// <summary>
    /// Keeps a corner's triangle, x + y below its reach in the corner's own texels, clear of the rectangle from x0, y0
    /// to x1, y1 in them.
    /// </summary>
    private static void Limit(ref int reach, int x0, int x1, int y0, int y1)
    {
        if (x1 >= 0 && y1 >= 0)
        {
            reach = Math.Min(reach, Math.Max(x0, 0) + Math.Max(y0, 0));
        }
    }

    private static bool IsClear(ReadOnlySpan<byte> page, int pageWidth, int pageHeight, int x, int y, int side)
    {
        var (width, height) = (Math.Min(side, pageWidth - x), Math.Min(side, pageHeight - y));
        for (var row = y; row < y + height; row++)
        {
            if (page.Slice((row * pageWidth + x) * 4, width * 4).ContainsAnyExcept((byte)0))
            {
                return false;
            }
        }

        return true;
    }
}
