using System.Text.Json;

namespace Quorvel.Game;

/// <summary>Reads a feed's JSON into its record.</summary>
internal static class FeedReader
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, RespectNullableAnnotations = true };

    /// <summary>The records under a key, or null when the reply is not such a feed.</summary>
    public static List<T>? Read<T>(string reply, string key) where T : class
    {
        try
        {
            using var feed = JsonDocument.Parse(reply);
            return feed.RootElement.ValueKind == JsonValueKind.Object && feed.RootElement.TryGetProperty(key, out var list)
                ? list.Deserialize<List<T?>>(Options)?.OfType<T>().ToList()
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
