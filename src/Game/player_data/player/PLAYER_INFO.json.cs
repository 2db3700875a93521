/*
 * Turns a player record into JSON for the server and fills it from what the server sends, driven
 * by the reflected list of public fields. SERVER_INFO translates between field names and the names
 * in the JSON, in both directions. The constructor visits every field and demands an id, while
 * from merges only the members that a reply contains into an existing record. Both rely on
 * set_field, which warns and leaves a field as it was when its value can't be converted.
 */
using System.Reflection;

namespace Quorvel.Game;

// The record as it travels to and from the server.
public partial class PLAYER_INFO
{
    /// <summary>
    /// Constants are static, and dirty and the property's backing field are private, so none of
    /// them is listed. A new public instance field is sent and read without further code here. The
    /// sort is needed because GetFields promises no order.
    /// </summary>
    private static readonly FieldInfo[] FIELDS =
        [.. typeof(PLAYER_INFO).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(RECORD_SERIALISER.declared_place)];

    /// <exception cref="MissingFieldException">The object holds no id.</exception>
    public PLAYER_INFO(Dictionary<string, object?>? player)
        : this()
    {
        foreach (var field in FIELDS)
        {
            // The two nested records go out as objects, but come back as JSON text inside a string.
            object? value = null;
            // A null player skips the lookup, so value keeps its null and set_field only warns for
            // each field; the id check after the loop then throws.
            bool is_present = player?.TryGetValue(SERVER_INFO.get_db_name(field.Name), out value) ?? false;
            if (is_present && field.Name == nameof(daily_reward))
            {
                daily_reward = DAILY_REWARD.from_json(value as string ?? "");
            }
            else if (is_present && field.Name == nameof(ddna_settings))
            {
                GLOBAL.DEBUG_PRINT("PLAYER_INFO constructor ddna_settings key found");
                ddna_settings = DDNA_SETTINGS.from_json(value as string ?? "");
            }
            else
            {
                set_field(player, field);
            }
        }

        if (string.IsNullOrEmpty(user_id))
        {
            throw new MissingFieldException(nameof(PLAYER_INFO), nameof(user_id));
        }
    }

    /// <summary>
    /// Text that is not a JSON object gives null with a warning, but an object without an id still
    /// throws from the constructor.
    /// </summary>
    public static PLAYER_INFO? from_json(string json_data)
    {
        if (JSON.parse_object(json_data) is { } player)
        {
            return new PLAYER_INFO(player);
        }

        GLOBAL.DEBUG_WARN($"Invalid JSON data for PLAYER_INFO:{json_data}");
        return null;
    }

    public string to_json(bool ignore_gold_bars)
    {
        List<(string, string)> members = [("VERSION", JSON.write($"Q{UTILITIES.get().get_application_version()}"))];
        foreach (var field in FIELDS)
        {
            object? value = field.GetValue(this);
            // Empty texts are left out, except fb_id, which is sent even when empty; gold_bars
            // goes by the argument alone. A 0 or a null is not an empty text, so it is written.
            bool is_left_out = field.Name == nameof(gold_bars) ? ignore_gold_bars : value is "" && field.Name != nameof(fb_id);
            if (!is_left_out)
            {
                members.Add((SERVER_INFO.get_db_name(field.Name), write_value(value)));
            }
        }

        return JSON.join_members(members);
    }

    /// <summary>Takes every member of the reply that names a field.</summary>
    public void from(SERVER_RESULT result)
    {
        var reply = result.as_dictionary() ?? [];
        // The name is turned into a field name to find the field, and set_field turns it back to
        // read the value. An absent reply changes nothing.
        foreach (string field_name in reply.Keys.Select(SERVER_INFO.get_name))
        {
            if (Array.Find(FIELDS, field => field.Name == field_name) is { } named)
            {
                set_field(reply, named);
            }
        }
    }

    public void set_field(Dictionary<string, object?>? player, FieldInfo field)
    {
        if (player == null)
        {
            GLOBAL.DEBUG_WARN($"PLAYER_INFO: can't set_field since Dictionary<string, object> player=null for field={field}");
            return;
        }

        string db_name = SERVER_INFO.get_db_name(field.Name);
        object? value = player.GetValueOrDefault(db_name);
        // One malformed entry makes read_achievements return null, so the value falls through to
        // the general conversion and a partly read list is not stored.
        if (value is List<object?> entries && field.Name == nameof(achievements) && read_achievements(entries) is { } list)
        {
            achievements = list;
        }
        else if (JSON.try_convert(value, field.FieldType, out object? converted))
        {
            field.SetValue(this, converted);
        }
        else
        {
            GLOBAL.DEBUG_WARN($"PLAYER_INFO:Unable to parse \"{value}\" to {field.Name}. db_name={db_name}");
        }
    }

    /// <summary>
    /// The nested records give finished JSON, which JSON.write would quote as a string.
    /// </summary>
    private static string write_value(object? value) => value switch
    {
        DAILY_REWARD reward => reward.to_json(),
        DDNA_SETTINGS settings => settings.to_json(),
        _ => JSON.write(value),
    };

    private static List<Dictionary<string, int>>? read_achievements(List<object?> entries)
    {
        var list = new List<Dictionary<string, int>>();
        foreach (object? element in entries)
        {
            if (element is not Dictionary<string, object?> members)
            {
                return null;
            }

            var entry = new Dictionary<string, int>();
            foreach (var (key, value) in members)
            {
                if (!JSON.try_convert(value, typeof(int), out object? number))
                {
                    return null;
                }

                // Negative numbers are raised to 0: -1 is stored as 0, and 3 stays 3.
                entry[key] = Math.Max((int)number!, 0);
            }

            list.Add(entry);
        }

        return list;
    }
}
