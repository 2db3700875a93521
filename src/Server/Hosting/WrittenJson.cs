using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Quorvel.Server;

/// <summary>
/// JSON written out through a buffer and a writer that each thread keeps, as every request is measured and answered with
/// them: a board's reply would otherwise grow a new buffer several times over.
/// </summary>
internal static class WrittenJson
{
    /// <summary>A buffer that a rare large reply has grown beyond this is let go rather than kept.</summary>
    private const int LargestKept = 64 * 1024;

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? buffer;

    [ThreadStatic]
    private static Utf8JsonWriter? writer;

    /// <summary>
    /// The length of the node written out as the game writes it, every character beyond ASCII escaped, so that it is its
    /// length as text too. Writing it out finds a string that cannot be decoded.
    /// </summary>
    public static int Length(JsonNode node)
    {
        try
        {
            return Write(node).WrittenCount;
        }
        finally
        {
            Clear();
        }
    }

    /// <summary>Hands the reply to the response whole, with its length, to go out once the request is done.</summary>
    public static void Send(HttpResponse response, JsonNode reply)
    {
        try
        {
            var written = Write(reply);
            response.ContentType = "application/json";
            response.ContentLength = written.WrittenCount;
            response.BodyWriter.Write(written.WrittenSpan);
        }
        finally
        {
            Clear();
        }
    }

    private static ArrayBufferWriter<byte> Write(JsonNode node)
    {
        var written = buffer ??= new ArrayBufferWriter<byte>(4096);
        var json = writer ??= new Utf8JsonWriter(written);
        node.WriteTo(json);
        json.Flush();
        return written;
    }

    private static void Clear()
    {
        writer?.Reset();
        if (buffer?.Capacity > LargestKept)
        {
            (buffer, writer) = (null, null);
        }
        else
        {
            buffer?.ResetWrittenCount();
        }
    }
}
