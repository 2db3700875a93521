using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvel.Server;

/// <summary>The JSON body of a request. Each getter refuses the request when its member is missing or out of shape.</summary>
internal sealed class Request
{
    private static readonly JsonDocumentOptions Strict = new() { MaxDepth = 4, AllowDuplicateProperties = false };

    private readonly JsonObject members;

    public Request(string json)
    {
        try
        {
            members = JsonNode.Parse(json, documentOptions: Strict) as JsonObject ?? throw new JsonException();

            // Strings are decoded lazily; writing them out finds a broken escape now rather than half-way through the work.
            WrittenJson.Length(members);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new RefusedException("The request is not a JSON object.");
        }
    }

    public bool Has(string key) => members[key] is not null;

    /// <summary>The game writes its id as a string in some requests and as a number in others.</summary>
    public long Id() =>
        members["ID"] is JsonValue value
        && long.TryParse(value.ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : throw Bad("ID");

    public int Tier() => (int)Number("TIER", 0, LeagueTable.TierCount - 1);

    public long Number(string key, long least = 0, long most = long.MaxValue) =>
        Value<long>(key) is var number && number >= least && number <= most ? number : throw Bad(key);

    /// <summary>Empty when left out.</summary>
    public string Text(string key, int longest) => !Has(key) ? "" : Value<string>(key) is var text && text.Length <= longest
        ? text
        : throw Bad(key);

    /// <summary>
    /// Text that is shown to people: empty when left out, and never with control or direction-changing characters.
    /// </summary>
    public string Name(string key, int longest) =>
        Text(key, longest) is var text && !text.Any(IsHidden) ? text : throw Bad(key);

    /// <summary>False when left out.</summary>
    public bool Flag(string key) => Has(key) && Value<bool>(key);

    public JsonNode Object(string key, int longest) =>
        members[key] is JsonObject item && WrittenJson.Length(item) <= longest ? item.DeepClone() : throw Bad(key);

    public JsonNode Objects(string key, int most, int longestEach) =>
        members[key] is JsonArray items && items.Count <= most
        && items.All(item => item is JsonObject && WrittenJson.Length(item) <= longestEach)
            ? items.DeepClone()
            : throw Bad(key);

    /// <summary>Controls, and the marks that turn text around or isolate it, with which a name could pass for another.</summary>
    private static bool IsHidden(char character) =>
        char.IsControl(character) || character is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E')
            or (>= '\u2066' and <= '\u2069');

    private static RefusedException Bad(string key) => new($"{key} is missing or not valid.");

    private T Value<T>(string key) => members[key] is JsonValue value && value.TryGetValue(out T? read) ? read : throw Bad(key);
}
