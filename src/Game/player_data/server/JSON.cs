using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quorvel.Game;

/// <summary>
/// JSON as the game server speaks it. Values are string, long, double, bool, null, <c>List&lt;object?&gt;</c> and
/// <c>Dictionary&lt;string, object?&gt;</c>; written text is compact and pure ASCII.
/// </summary>
public static class JSON
{
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static object? parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        try
        {
            return read(document.RootElement);
        }
        catch (InvalidOperationException failure)
        {
            throw new JsonException("A string holds half a surrogate pair.", failure);
        }
    }

    /// <summary>The object in the text, or null when the text holds anything else.</summary>
    public static Dictionary<string, object?>? parse_object(string? text)
    {
        try
        {
            return parse(text ?? "") as Dictionary<string, object?>;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string write(object? value) => value switch
    {
        null => "null",
        string text => quote(text),
        bool flag => flag ? "true" : "false",
        IDictionary members => join_members(members.Keys.Cast<string>().Select(key => (key, write(members[key])))),
        IEnumerable items => $"[{string.Join(',', items.Cast<object?>().Select(write))}]",
        _ => to_text(value),
    };

    public static string write_object(params (string key, object? value)[] members) =>
        join_members(members.Select(member => (member.key, write(member.value))));

    /// <summary>An object made of members whose values are JSON text already.</summary>
    public static string join_members(IEnumerable<(string key, string json)> members) =>
        $"{{{string.Join(',', members.Select(member => $"{quote(member.key)}:{member.json}"))}}}";

    /// <summary>The text form of a value, whatever the device's culture.</summary>
    public static string to_text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// Converts a plain value through its text form, so 123 serves as an id and "7" as a level, but 1.5 does not.
    /// </summary>
    public static bool try_convert(object? value, Type type, out object? converted)
    {
        converted = null;
        if (value is null)
        {
            converted = type == typeof(string) ? "" : type.IsValueType ? Activator.CreateInstance(type) : null;
            return converted is not null;
        }

        try
        {
            converted = value is IConvertible ? Convert.ChangeType(to_text(value), type, CultureInfo.InvariantCulture) : null;
            return converted is not null;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or InvalidCastException)
        {
            return false;
        }
    }

    private static object? read(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => read_members(element),
        JsonValueKind.Array => element.EnumerateArray().Select(read).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt64(out long whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    private static Dictionary<string, object?> read_members(JsonElement element)
    {
        var members = new Dictionary<string, object?>();
        foreach (var member in element.EnumerateObject())
        {
            members[member.Name] = read(member.Value);
        }

        return members;
    }

    private static string quote(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (char character in text)
        {
            _ = character switch
            {
                '"' => quoted.Append("\\\""),
                '\\' => quoted.Append(@"\\"),
                '\b' => quoted.Append(@"\b"),
                '\f' => quoted.Append(@"\f"),
                '\n' => quoted.Append(@"\n"),
                '\r' => quoted.Append(@"\r"),
                '\t' => quoted.Append(@"\t"),
                >= ' ' and <= '~' => quoted.Append(character),
                _ => quoted.Append($@"\u{(int)character:x4}"),
            };
        }

        return quoted.Append('"').ToString();
    }
}
