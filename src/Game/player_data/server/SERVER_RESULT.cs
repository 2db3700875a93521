/*
 * Parses a server reply once, in its constructor, and then answers typed questions about its
 * members. A reply may hold its members directly or as JSON text inside a "result" member, and
 * both end up in the same dictionary. That dictionary stays null when nothing usable was parsed,
 * which makes the reply count as an error and the getters throw. The typed getters go through
 * find, so a member holding null is treated like an absent one.
 */
using System.Globalization;
using System.Text.Json;

namespace Quorvel.Game;

/// <summary>One parsed reply of the game server. The getters throw when a member is missing or does not convert.</summary>
public class SERVER_RESULT
{
    private readonly Dictionary<string, object?>? dictionary;
    private readonly string result_json = "";
    private readonly bool is_unreadable;

    public SERVER_RESULT(string? json_data)
        : this(json_data, quiet: false)
    {
    }

    private SERVER_RESULT(string? json_data, bool quiet)
    {
        if (!returned_valid_json_data(json_data))
        {
            return;
        }

        try
        {
            var reply = JSON.parse(json_data!) as Dictionary<string, object?>;
            // With {"day":3} the whole reply is the dictionary. With {"result":"{\"day\":3}"} the
            // inner text is parsed, giving the same members. A "result" that is not a string, or a
            // reply that is an array, leaves the dictionary null.
            if (reply == null || !reply.TryGetValue(SERVER_INFO.RESULT_KEY, out object? wrapped))
            {
                dictionary = reply;
            }
            else if (wrapped is string inner)
            {
                // Set before parsing, so as_json still gives the text when the inner JSON is an
                // array or malformed.
                result_json = inner;
                dictionary = JSON.parse(inner) as Dictionary<string, object?>;
            }
        }
        catch (JsonException) when (quiet)
        {
            is_unreadable = true;
        }
        catch (JsonException failure)
        {
            GLOBAL.DEBUG_WARN($"Error {failure.Message} parsing returned JSON {json_data}");
        }
    }

    /// <summary>A reply read off the main thread: null, telling no one, where it is not JSON.</summary>
    public static SERVER_RESULT? read_quietly(string json_data) =>
        new SERVER_RESULT(json_data, quiet: true) is { is_unreadable: false } result ? result : null;

    public static bool returned_valid_json_data(string? json_data) =>
        !string.IsNullOrEmpty(json_data)
        && json_data != SERVER_INFO.NO_JSON_DATA
        && (json_data.StartsWith(OUR_SERVER_MANAGER.JSON_START_DELIMITER, StringComparison.Ordinal)
            || json_data.StartsWith(OUR_SERVER_MANAGER.ARRAY_START_DELIMITER, StringComparison.Ordinal));

    public bool valid() => dictionary != null;

    public bool has(string key) => dictionary != null && dictionary.ContainsKey(key);

    /// <summary>
    /// A reply that could not be parsed counts as an error too, not just one with an "error"
    /// member.
    /// </summary>
    public bool is_error() => !valid() || has(SERVER_INFO.ERROR_KEY);

    /// <summary>The inner text of a reply that came wrapped in a "result" member; otherwise empty.</summary>
    public string as_json() => result_json;

    public Dictionary<string, object?>? as_dictionary() => dictionary;

    public int get_int(string key) => Convert.ToInt32(get_value<object>(key), CultureInfo.InvariantCulture);

    /// <summary>
    /// A negative or too large number throws OverflowException, and text that is no number throws
    /// FormatException, so callers need to handle more than a missing member.
    /// </summary>
    public uint get_uint(string key) => Convert.ToUInt32(get_value<object>(key), CultureInfo.InvariantCulture);

    public long get_long(string key) => Convert.ToInt64(get_value<object>(key), CultureInfo.InvariantCulture);

    public string get_string(string key, string? default_value = null) =>
        JSON.to_text(find(key) ?? default_value ?? throw missing(key));

    /// <summary>
    /// A value of another type, such as 1 or "true", is not converted: it falls back to the
    /// default, or throws without one.
    /// </summary>
    public bool get_bool(string key, bool? default_value = null) => find(key) as bool? ?? default_value ?? throw missing(key);

    public Dictionary<string, object?> get_object(string key) => get_value<Dictionary<string, object?>>(key);

    public List<T> get_list<T>(string key) =>
        get_value<List<object?>>(key).ConvertAll(item => item is T typed ? typed : throw missing(key));

    /// <summary>
    /// A value of the wrong type is reported as a missing field.
    /// </summary>
    private T get_value<T>(string key) where T : class => find(key) as T ?? throw missing(key);

    private object? find(string key) => (dictionary ?? throw new InvalidDataException("Missing object")).GetValueOrDefault(key);

    private static InvalidDataException missing(string key) => new($"Missing field {key}");
}
