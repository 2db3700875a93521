using System.Buffers.Binary;

namespace Quorvel.Engine;

/// <summary>
/// The length of an Ogg Vorbis file read from two of its pages: the sample rate from the first, which holds the stream's
/// identification header, and the position of the last sample from the last. Opening a decoder to learn it would make the
/// decoder's buffers, a fifth of a megabyte for each clip, which with every clip the game knows at start-up sets off one
/// full collection after another, the main thread stopped for each.
/// </summary>
internal static class OggLength
{
    private const int PageHeaderSize = 27;
    private const int LongestPage = PageHeaderSize + 255 + (255 * 255);
    private const int CommonRead = 8192;

    /// <summary>The identification header's packet type, "vorbis", its version and its count of channels come first.</summary>
    private const int SampleRateOffset = 12;

    /// <summary>The position of a page that no packet ends on.</summary>
    private const long NoPosition = -1;

    /// <summary>
    /// The length in seconds, as a decoder works it out; null for a file that does not hold a single Vorbis stream whose
    /// last page ends the file.
    /// </summary>
    public static double? Seconds(string path)
    {
        using var file = File.OpenHandle(path);
        var size = RandomAccess.GetLength(file);

        // A few kilobytes hold the first page and the last of nearly every file; a page may be longer, so failing that,
        // the longest a page can be.
        foreach (var length in (ReadOnlySpan<int>)[CommonRead, LongestPage])
        {
            var head = Read(file, 0, (int)Math.Min(size, length));
            if (PageAt(head, 0) is not { } first)
            {
                continue;
            }

            if (first.DataSize < SampleRateOffset + 4)
            {
                return null;
            }

            var identification = head.AsSpan(first.DataStart, first.DataSize);
            var rate = BinaryPrimitives.ReadUInt32LittleEndian(identification[SampleRateOffset..]);
            if (!identification[..7].SequenceEqual("\u0001vorbis"u8) || rate == 0)
            {
                return null;
            }

            foreach (var tailLength in (ReadOnlySpan<int>)[CommonRead, LongestPage])
            {
                var count = (int)Math.Min(size, tailLength);
                if (LastPosition(Read(file, size - count, count), first.Serial) is { } samples)
                {
                    // In whole ticks, as a decoder's time is kept.
                    return TimeSpan.FromSeconds(samples / (double)rate).TotalSeconds;
                }
            }

            return null;
        }

        return null;
    }

    private static byte[] Read(Microsoft.Win32.SafeHandles.SafeFileHandle file, long offset, int count)
    {
        var bytes = new byte[count];
        return RandomAccess.Read(file, bytes, offset) == count ? bytes : [];
    }

    /// <summary>The position of the last page that ends a packet, where the last page of all ends the bytes.</summary>
    private static long? LastPosition(ReadOnlySpan<byte> tail, uint serial)
    {
        var mustEnd = tail.Length;
        for (var start = tail.Length - PageHeaderSize; start >= 0; start--)
        {
            if (PageAt(tail, start) is not { } page || start + page.Length != mustEnd || page.Serial != serial)
            {
                continue;
            }

            if (page.Position != NoPosition)
            {
                return page.Position;
            }

            // A page that ends no packet: the one before it tells.
            mustEnd = start;
        }

        return null;
    }

    /// <summary>The page that begins at an offset, if one does and it lies whole within the bytes.</summary>
    private static Page? PageAt(ReadOnlySpan<byte> bytes, int start)
    {
        var header = bytes[start..];
        if (header.Length < PageHeaderSize || !header[..4].SequenceEqual("OggS"u8) || header[4] != 0)
        {
            return null;
        }

        var segments = header[PageHeaderSize - 1];
        if (header.Length < PageHeaderSize + segments)
        {
            return null;
        }

        var dataSize = 0;
        foreach (var segment in header.Slice(PageHeaderSize, segments))
        {
            dataSize += segment;
        }

        var length = PageHeaderSize + segments + dataSize;
        return length > header.Length ? null : new Page(BinaryPrimitives.ReadInt64LittleEndian(header[6..]),
            BinaryPrimitives.ReadUInt32LittleEndian(header[14..]), length, start + PageHeaderSize + segments, dataSize);
    }

    /// <param name="DataStart">Where the page's packets begin among the bytes it was read from.</param>
    private readonly record struct Page(long Position, uint Serial, int Length, int DataStart, int DataSize);
}
