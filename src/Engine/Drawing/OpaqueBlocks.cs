using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Quorvel.Engine;

/// <summary>Which square blocks of a picture's pixels are wholly opaque, worked out once from its pixels.</summary>
internal sealed class OpaqueBlocks
{
    public const int Side = 8;

    private readonly bool[] opaque;
    private readonly int across;
    private readonly int width;
    private readonly int height;

    private OpaqueBlocks(int width, int height)
    {
        (this.width, this.height, across) = (width, height, (width + Side - 1) / Side);
        opaque = new bool[across * ((height + Side - 1) / Side)];
        Array.Fill(opaque, true);
    }

    /// <summary>From premultiplied RGBA pixels, top row first.</summary>
    public static OpaqueBlocks Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var blocks = new OpaqueBlocks(width, height);
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        var allBits = Vector256<uint>.AllBitsSet;
        var colour = Vector256.Create(~Alpha);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            var first = y / Side * blocks.across;
            for (var x = 0; x < width; x += Side)
            {
                ref var block = ref blocks.opaque[first + x / Side];
                if (!block)
                {
                    continue;
                }

                if (x + Side <= width)
                {
                    block = Vector256.EqualsAll(Vector256.Create(row.Slice(x, Side)) | colour, allBits);
                }
                else
                {
                    foreach (var pixel in row[x..])
                    {
                        block &= (pixel & Alpha) == Alpha;
                    }
                }
            }
        }

        return blocks;
    }

    /// <summary>
    /// Whether every pixel in a rectangle of them, from its top left to its bottom right, is opaque. What lies outside
    /// the picture is its nearest edge pixel, as a picture is sampled.
    /// </summary>
    public bool Covers(int left, int top, int right, int bottom)
    {
        (left, right) = (Math.Clamp(left, 0, width - 1), Math.Clamp(right, 0, width - 1));
        (top, bottom) = (Math.Clamp(top, 0, height - 1), Math.Clamp(bottom, 0, height - 1));
        for (var y = top / Side; y <= bottom / Side; y++)
        {
            if (opaque.AsSpan((y * across) + (left / Side), (right / Side) - (left / Side) + 1).Contains(false))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The alpha of a pixel read as a little-endian word.</summary>
    private const uint Alpha = 0xFF000000;
}
