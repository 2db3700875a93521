using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Quorvel.Engine;

/// <summary>The next smaller level of a picture: each two by two of its RGBA pixels averaged, rounding half up.</summary>
public static unsafe class Halving
{
    /// <summary>The fewest rows of the full picture that <see cref="HalveInBands"/> takes at a time.</summary>
    private const int FewestBandRows = 32;

    /// <summary>Hands over rows of one level, <paramref name="width"/> pixels each, for no longer than the call.</summary>
    public delegate void RowsMade(int level, int width, int firstRow, int rows, ReadOnlySpan<byte> rgba);

    /// <summary>The size of the level below one of this size.</summary>
    public static (int Width, int Height) Below(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    /// <summary>
    /// Makes the levels below a picture, down to <paramref name="coarsest"/> or to a single pixel, a band of its rows at a
    /// time: each band's rows of every level are made from the band's rows of the level above, and handed over top to
    /// bottom. The pixels are those of halving each whole level in turn, while room is needed for one band of each level
    /// alone, a small block that is touched again and again rather than whole levels of memory touched once.
    /// </summary>
    public static void HalveInBands(ReadOnlySpan<byte> full, int width, int height, int coarsest, RowsMade made)
    {
        if (full.Length < width * height * 4)
        {
            throw new ArgumentException("The pixels do not fill the sizes given.");
        }

        var sizes = new List<(int Width, int Height)> { (width, height) };
        while (sizes.Count <= coarsest && (sizes[^1].Width > 1 || sizes[^1].Height > 1))
        {
            sizes.Add(Below(sizes[^1].Width, sizes[^1].Height));
        }

        // A whole number of rows of every level in each band but the last, and an even number in all but the coarsest.
        var band = Math.Max(FewestBandRows, 1 << (sizes.Count - 1));
        var room = 0;
        for (var level = 1; level < sizes.Count; level++)
        {
            room += sizes[level].Width * (band >> level) * 4;
        }

        var bands = (byte*)NativeMemory.Alloc((nuint)Math.Max(room, 1));
        try
        {
            for (var top = 0; top < height; top += band)
            {
                var isLast = top + band >= height;
                var above = full.Slice(top * width * 4);
                var (aboveWidth, aboveTop, aboveRows) = (width, top, Math.Min(band, height - top));
                var at = bands;
                for (var level = 1; level < sizes.Count; level++)
                {
                    var (levelWidth, levelHeight) = sizes[level];
                    var first = aboveTop / 2;
                    var rows = (isLast ? levelHeight : (aboveTop + aboveRows) / 2) - first;
                    if (rows <= 0)
                    {
                        // A last odd row left out above: nothing of this band is left for this level or those below it.
                        break;
                    }

                    var rowsRoom = new Span<byte>(at, levelWidth * (band >> level) * 4);
                    Halve(above[..(aboveWidth * aboveRows * 4)], aboveWidth, aboveRows, rowsRoom);
                    var rgba = rowsRoom[..(levelWidth * rows * 4)];
                    made(level, levelWidth, first, rows, rgba);
                    above = rgba;
                    (aboveWidth, aboveTop, aboveRows) = (levelWidth, first, rows);
                    at += rowsRoom.Length;
                }
            }
        }
        finally
        {
            NativeMemory.Free(bands);
        }
    }

    /// <summary>
    /// Writes the level below <paramref name="source"/> into <paramref name="target"/>. A last odd row or column is left out,
    /// as a driver does; a side of one pixel is kept.
    /// </summary>
    /// <remarks>
    /// Left to the build's compiling ahead of time, which compiles it at its best: marked to be compiled so at run time
    /// instead, it was compiled at every launch, on the thread that sends the start screen's pictures, 2 to 3 ms.
    /// </remarks>
    public static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target)
    {
        var (halfWidth, halfHeight) = Below(width, height);
        if (source.Length < width * height * 4 || target.Length < halfWidth * halfHeight * 4)
        {
            throw new ArgumentException("The pixels do not fill the sizes given.");
        }

        for (var y = 0; y < halfHeight; y++)
        {
            var upper = source.Slice(2 * y * width * 4, width * 4);
            var lower = source.Slice(Math.Min(2 * y + 1, height - 1) * width * 4, width * 4);
            var row = target.Slice(y * halfWidth * 4, halfWidth * 4);
            var x = width > 1 && Vector128.IsHardwareAccelerated ? HalveFours(upper, lower, row, halfWidth) : 0;
            for (; x < halfWidth; x++)
            {
                var (left, right) = (2 * x * 4, Math.Min(2 * x + 1, width - 1) * 4);
                for (var channel = 0; channel < 4; channel++)
                {
                    row[x * 4 + channel] = (byte)((upper[left + channel] + upper[right + channel] + lower[left + channel]
                        + lower[right + channel] + 2) >> 2);
                }
            }
        }
    }

    /// <summary>Four pixels of the row at a time, from eight of each row above it; returns how many it made.</summary>
    private static int HalveFours(ReadOnlySpan<byte> upper, ReadOnlySpan<byte> lower, Span<byte> row, int halfWidth)
    {
        ref var above = ref MemoryMarshal.GetReference(upper);
        ref var below = ref MemoryMarshal.GetReference(lower);
        ref var made = ref MemoryMarshal.GetReference(row);
        var two = Vector128.Create((ushort)2);
        var x = 0;
        for (; x + 4 <= halfWidth; x += 4)
        {
            var at = (nuint)(8 * x);
            var first = Pairs(Vector128.LoadUnsafe(ref above, at), Vector128.LoadUnsafe(ref below, at));
            var second = Pairs(Vector128.LoadUnsafe(ref above, at + 16), Vector128.LoadUnsafe(ref below, at + 16));
            Vector128.Narrow((first + two) >> 2, (second + two) >> 2).StoreUnsafe(ref made, (nuint)(4 * x));
        }

        return x;
    }

    /// <summary>The sums of two side by side pairs of pixels from both rows: two pixels of 16-bit channels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Pairs(Vector128<byte> upper, Vector128<byte> lower)
    {
        var left = Vector128.WidenLower(upper) + Vector128.WidenLower(lower);
        var right = Vector128.WidenUpper(upper) + Vector128.WidenUpper(lower);

        // Each pair's two pixels swapped and added lie in both halves; the left pair's sum is kept in the lower.
        var swap = Vector128.Create(2u, 3u, 0u, 1u);
        left += Vector128.Shuffle(left.AsUInt32(), swap).AsUInt16();
        right += Vector128.Shuffle(right.AsUInt32(), swap).AsUInt16();
        return Vector128.ConditionalSelect(Vector128.Create(ulong.MaxValue, 0).AsUInt16(), left, right);
    }
}
