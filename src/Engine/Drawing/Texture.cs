using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quorvel.Engine;

/// <summary>
/// A picture: RGBA bytes with premultiplied alpha (or one byte a pixel, <see cref="IsSingleChannel"/>), top row first.
/// Texture coordinate (0, 0) is its top left.
/// </summary>
public sealed class Texture
{
    /// <summary>How many changes of an area are remembered.</summary>
    private const int RecentChanges = 32;

    private readonly Func<byte[]> pixels;

    /// <summary>Held while the version and the changed areas are written or read: games side by side share the glyphs.</summary>
    private readonly Lock changes = new();

    /// <summary>The changes marked with an area since the last change of the whole, with the version that each made.</summary>
    private Queue<(int Version, PixelArea Area)>? recent;

    /// <summary>For a picture kept as a PNG or a JPEG: the file, which is decoded each time the picture is read.</summary>
    private readonly Func<byte[]>? file;

    /// <summary>
    /// The file, read ahead of the use of its pixels, and its decoding on another thread, which either that thread or the
    /// use claims: a use that comes before the other thread has begun decodes the file itself rather than wait for it.
    /// </summary>
    private (byte[] File, Task<SKBitmap?> Decoding, StrongBox<int> Claimed)? early;

    /// <summary>A picture that is made only when it is drawn, and not kept in memory.</summary>
    public Texture(int width, int height, Func<byte[]> makePixels) => (Width, Height, pixels) = (width, height, makePixels);

    public Texture(int width, int height, byte[] rgba) : this(width, height, () => rgba) { }

    private Texture(int width, int height, Func<byte[]> readFile, bool _) : this(width, height,
        () => Decoded(readFile(), width, height)) =>
        file = readFile;

    /// <summary>Hands over the pixels, as <see cref="ReadPixels"/> returns them, for no longer than the call.</summary>
    public delegate void PixelsUse(ReadOnlySpan<byte> rgba);

    public static Texture White { get; } = Opaque(new(1, 1, [255, 255, 255, 255]));

    /// <summary>
    /// Which of the pixels are wholly opaque, once they have been read from their file; null before, and for a picture
    /// kept otherwise. The renderer may replace what lies under such pixels instead of blending over it.
    /// </summary>
    private volatile OpaqueBlocks? opaqueBlocks;

    public int Width { get; }

    public int Height { get; }

    public bool Repeats { get; init; }

    public bool HasMipmaps { get; init; } = true;

    /// <summary>
    /// Kept as one byte a pixel rather than four: <see cref="ReadPixels"/> gives that byte alone, and it stands for all four
    /// channels alike, as a page of glyphs' distance fields does. The renderer makes no smaller levels of such a picture.
    /// </summary>
    public bool IsSingleChannel { get; init; }

    /// <summary>Whether the renderer keeps smaller levels of the picture: not of one byte a pixel, nor of one pixel.</summary>
    public bool HasLevels => HasMipmaps && !IsSingleChannel && Width * Height > 1;

    /// <summary>Rises with each <see cref="Changed"/>, so that the renderer knows to send the pixels again.</summary>
    public int Version { get; private set; }

    public bool IsReleased { get; private set; }

    /// <summary>Reads a PNG or a JPEG. Null when the bytes are neither, or the picture is absurdly large.</summary>
    public static Texture? Decode(byte[] file)
    {
        const int LongestSide = 8192;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > LongestSide)
        {
            return null;
        }
        var layout = Layout(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(layout, out var rgba) == SKCodecResult.Success ? new(layout.Width, layout.Height, rgba) : null;
    }

    /// <summary>
    /// A picture of a known size kept as a PNG or a JPEG, decoded only when it is read. <see cref="UsePixels"/> decodes it
    /// outside the collected heap, so that drawing it the first time leaves no copy of its pixels behind. A file that does
    /// not decode to that size reads as clear.
    /// </summary>
    public static Texture FromFile(int width, int height, Func<byte[]> readFile) => new(width, height, readFile, true);

    /// <summary>A clear picture, for a camera to draw to.</summary>
    public static Texture Blank(int width, int height) =>
        new(width, height, () => new byte[width * height * 4]) { HasMipmaps = false };

    /// <summary>A picture worked out pixel by pixel, from coordinates that run from 0 to 1.</summary>
    public static Texture Painted(int width, int height, Func<Vector2, Color> colorAt, bool repeats = false)
    {
        return new Texture(width, height, Paint) { Repeats = repeats };

        byte[] Paint()
        {
            var rgba = new byte[width * height * 4];
            for (var i = 0; i < width * height; i++)
            {
                var color = colorAt(new((i % width + 0.5f) / width, (i / width + 0.5f) / height));
                BinaryPrimitives.WriteUInt32LittleEndian(
                    rgba.AsSpan(i * 4), (color * new Color(color.A, color.A, color.A)).Pack());
            }

            return rgba;
        }
    }

    public static Texture FromRgb(int width, int height, ReadOnlySpan<byte> rgb)
    {
        var rgba = new byte[width * height * 4];
        Array.Fill(rgba, byte.MaxValue);
        for (var i = 0; i < width * height; i++)
        {
            rgb.Slice(i * 3, 3).CopyTo(rgba.AsSpan(i * 4));
        }
        return new Texture(width, height, rgba);
    }

    public byte[] ReadPixels() => pixels();

    /// <summary>
    /// Whether every pixel that sampling a rectangle of texture coordinates can read is opaque: those within it and
    /// <paramref name="margin"/> pixels round it. False while that is not known.
    /// </summary>
    public bool IsOpaqueWithin(Vector2 min, Vector2 max, float margin)
    {
        var size = new Vector2(Width, Height);
        var (from, to) = (min * size - new Vector2(margin), max * size + new Vector2(margin));
        return !Repeats && !IsSingleChannel && opaqueBlocks is { } blocks && from.X < to.X && from.Y < to.Y
            && blocks.Covers((int)MathF.Floor(from.X), (int)MathF.Floor(from.Y), (int)MathF.Ceiling(to.X) - 1,
                (int)MathF.Ceiling(to.Y) - 1);
    }

    /// <summary>Whether <see cref="IsOpaqueWithin"/> can answer yes yet: its pixels have been read.</summary>
    internal bool KnowsWhereOpaque => opaqueBlocks is not null;

    public unsafe void UsePixels(PixelsUse use)
    {
        if (file is null)
        {
            use(pixels());
            return;
        }

        SKBitmap? bitmap;
        if (early is var (bytes, decoding, claimed))
        {
            early = null;
            bitmap = Interlocked.Exchange(ref claimed.Value, 1) == 0 ? DecodeFile(bytes) : decoding.Result;
        }
        else
        {
            bitmap = DecodeFile(file());
        }

        using var _ = bitmap;
        use(bitmap is not null ? new ReadOnlySpan<byte>((void*)bitmap.GetPixels(), Width * Height * 4)
            : new byte[Width * Height * 4]);
    }

    /// <summary>Whether the picture is kept as a PNG or a JPEG, and decoded each time it is read.</summary>
    public bool IsFile => file is not null;

    /// <summary>
    /// For a picture kept as a file that is about to be used: reads the file now, and decodes it on another thread, so
    /// that several pictures of one frame decode side by side. The next <see cref="UsePixels"/> waits for a decoding under
    /// way, or decodes the file itself if the other thread has not yet begun.
    /// </summary>
    public void BeginDecoding()
    {
        if (file is not null && early is null)
        {
            var bytes = file();
            var claimed = new StrongBox<int>();
            early = (bytes, Task.Run(() => Interlocked.Exchange(ref claimed.Value, 1) == 0 ? DecodeFile(bytes) : null), claimed);
        }
    }

    public byte[] ReadRgb() => [.. ReadRgba().Where((_, index) => index % 4 != 3)];

    /// <summary>The pixels as four bytes each, whichever way they are kept.</summary>
    public byte[] ReadRgba()
    {
        var kept = ReadPixels();
        if (!IsSingleChannel)
        {
            return kept;
        }

        var rgba = new byte[kept.Length * 4];
        for (var i = 0; i < kept.Length; i++)
        {
            rgba.AsSpan(i * 4, 4).Fill(kept[i]);
        }

        return rgba;
    }

    public byte[] ToPng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] ToJpeg(int quality = 85) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public void Changed()
    {
        lock (changes)
        {
            Version++;
            recent?.Clear();
        }
    }

    /// <summary>Marks one area of the pixels as changed, so that the renderer can send that area alone.</summary>
    public void Changed(PixelArea area)
    {
        lock (changes)
        {
            recent ??= new Queue<(int, PixelArea)>(RecentChanges);
            if (recent.Count == RecentChanges)
            {
                recent.Dequeue();
            }

            recent.Enqueue((++Version, area));
        }
    }

    /// <summary>
    /// The area that covers every change after a version, when they were all marked with their areas and are still
    /// remembered; false when the whole picture must be sent again.
    /// </summary>
    public bool TryGetChangedSince(int version, out PixelArea area)
    {
        lock (changes)
        {
            area = default;
            var first = Version - (recent?.Count ?? 0) + 1;
            if (recent is null || version < first - 1 || version >= Version)
            {
                return false;
            }

            foreach (var (changed, changedArea) in recent)
            {
                area = changed <= version ? area : area.IsEmpty ? changedArea : area.Union(changedArea);
            }

            return true;
        }
    }

    /// <summary>Lets the renderer free its copy.</summary>
    public void Release() => IsReleased = true;

    /// <summary>The file's pixels outside the collected heap; null when it does not decode to this picture's size.</summary>
    private unsafe SKBitmap? DecodeFile(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        var bitmap = new SKBitmap(Layout(Width, Height));
        if (codec is not null && codec.Info.Width == Width && codec.Info.Height == Height &&
            codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
        {
            // Worked out here, which is often another thread, rather than where the pixels are sent.
            var rgba = new ReadOnlySpan<byte>((void*)bitmap.GetPixels(), Width * Height * 4);
            opaqueBlocks ??= OpaqueBlocks.Of(rgba, Width, Height);
            return bitmap;
        }
        bitmap.Dispose();
        return null;
    }

    private static Texture Opaque(Texture texture)
    {
        texture.opaqueBlocks = OpaqueBlocks.Of(texture.ReadPixels(), texture.Width, texture.Height);
        return texture;
    }

    private static byte[] Decoded(byte[] file, int width, int height) =>
        Decode(file) is { } picture && picture.Width == width && picture.Height == height ? picture.ReadPixels()
            : new byte[width * height * 4];

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var image = SKImage.FromPixelCopy(Layout(Width, Height), ReadRgba());
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}

/// <summary>A rectangle of a texture's pixels, its top left first.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public PixelArea Union(PixelArea other)
    {
        var (left, top) = (Math.Min(X, other.X), Math.Min(Y, other.Y));
        return new PixelArea(left, top, Math.Max(X + Width, other.X + other.Width) - left,
            Math.Max(Y + Height, other.Y + other.Height) - top);
    }
}
