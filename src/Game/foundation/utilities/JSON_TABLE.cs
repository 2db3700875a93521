using System.Text.Json;

namespace Quorvel.Game;

/// <summary>Reads the game's JSON tables into records, matching keys to field names exactly.</summary>
public static class JSON_TABLE
{
    private static readonly JsonSerializerOptions OPTIONS = new() { IncludeFields = true };

    /// <summary>The table in a text resource; an empty table when the resource is missing or unreadable.</summary>
    public static T load<T>(string resource_name) where T : class, new() =>
        parse<T>(Resources.LoadText(resource_name)) ?? new T();

    public static T? parse<T>(string? json) where T : class
    {
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(json, OPTIONS);
        }
        catch (JsonException error)
        {
            GLOBAL.DEBUG_WARN($"Unreadable table {typeof(T).FullName}: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// A table's rows in order, for lookups that run every frame: the same array each time, until a row is replaced.
    /// </summary>
    public static T?[] rows<T>(ref T?[]? kept, params ReadOnlySpan<T?> fields) where T : class
    {
        if (kept == null || !holds_the_same(kept, fields))
        {
            kept = fields.ToArray();
        }

        return kept;
    }

    public static bool is_complete<T>(T?[] rows) where T : class => Array.TrueForAll(rows, row => row != null);

    /// <summary>
    /// The row at an index, or the first row for an index without one. A row missing from the file reads as zeros.
    /// </summary>
    public static T get_row<T>(T?[] rows, int index) where T : class, new() =>
        rows[(uint)index < rows.Length ? index : 0] ?? new T();

    private static bool holds_the_same<T>(T?[] kept, ReadOnlySpan<T?> fields) where T : class
    {
        if (kept.Length != fields.Length)
        {
            return false;
        }

        for (int i = 0; i < kept.Length; i++)
        {
            if (!ReferenceEquals(kept[i], fields[i]))
            {
                return false;
            }
        }

        return true;
    }
}
