/*
 * Writes small Ogg files byte by byte and checks the length that OggLength.Seconds reads from
 * them, or null where it should give none. Page builds a single page, Head the opening one with
 * the sample rate, and each case strings pages together into the temporary file that Dispose
 * deletes.
 */
using System.Buffers.Binary;

namespace Quorvel.Engine.Tests;

/// <summary>Lengths read from a file's pages; a file they do not tell it of is left to the decoder.</summary>
public sealed class OggLengthTests : IDisposable
{
    private const uint Serial = 0x5151;
    private const uint Rate = 44100;

    private readonly string path = Path.GetTempFileName();

    public void Dispose() => File.Delete(path);

    /// <summary>
    /// The length is position over rate: 110250 / 44100 = 2.5. A last page at -1 ends no packet, so
    /// the page before it counts and gives 1.0. A foreign last page or a missing final byte gives
    /// null, although an earlier page has a usable position.
    /// </summary>
    [Theory]
    [InlineData("last page ends a packet", 2.5)]
    [InlineData("last page ends none", 1.0)]
    [InlineData("pages longer than a first read", 3.0)]
    [InlineData("another stream's page last", null)]
    [InlineData("cut short", null)]
    [InlineData("not vorbis", null)]
    [InlineData("not ogg", null)]
    [InlineData("empty", null)]
    public void The_length_is_the_last_position_over_the_rate(string file, double? seconds)
    {
        byte[] bytes = file switch
        {
            "last page ends a packet" => [.. Head(), .. Page(44100, 300), .. Page(110250, 4000)],
            "last page ends none" => [.. Head(), .. Page(44100, 300), .. Page(-1, 500)],
            "pages longer than a first read" => [.. Page(0, 9000, "\u0001vorbis"), .. Page(44100, 300), .. Page(132300, 12000)],
            "another stream's page last" => [.. Head(), .. Page(44100, 300), .. Page(88200, 300, serial: 7)],
            "cut short" => [.. Head(), .. Page(44100, 300), .. Page(88200, 300)[..^1]],
            "not vorbis" => [.. Page(0, 30, "\u0001opus"), .. Page(44100, 300)],
            "not ogg" => [.. "RIFF and more bytes than a page's header takes"u8],
            _ => [],
        };
        File.WriteAllBytes(path, bytes);

        Assert.Equal(seconds, OggLength.Seconds(path));
    }

    /// <summary>The first page: the identification header, which gives the sample rate.</summary>
    private static byte[] Head(string kind = "\u0001vorbis") => Page(0, 30, kind);

    /// <summary>
    /// Fields that aren't set here, the sequence number and checksum among them, stay zero, so
    /// these files can't test how they are handled.
    /// </summary>
    private static byte[] Page(long position, int size, string kind = "", uint serial = Serial)
    {
        var data = new byte[size];
        var packet = System.Text.Encoding.Latin1.GetBytes(kind);
        packet.CopyTo(data, 0);
        // In a Vorbis identification header the rate follows 7 bytes of type and name, 4 of
        // version and 1 of channels, hence offset 12.
        if (kind.Length > 0)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(12), Rate);
        }

        // A packet's size is written as 255s and a remainder: 300 becomes 255 and 45. The count
        // must fit in one byte, so size can't exceed 65024.
        var segments = Enumerable.Repeat((byte)255, size / 255).Append((byte)(size % 255)).ToArray();
        var header = new byte[27 + segments.Length];
        "OggS"u8.CopyTo(header);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), position);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(14), serial);
        header[26] = (byte)segments.Length;
        segments.CopyTo(header, 27);
        return [.. header, .. data];
    }
}
