/*
 * Carries the A/B values between JSON text and typed fields. from_json parses the text and hands
 * the dictionary to the constructor, which fills one field at a time through read; to_json writes
 * the same fields back. Both directions build each key by passing the field's own name to
 * SERVER_INFO.get_db_name, so renaming a field changes the key that is looked up and written.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Quorvel.Game;

/// <summary>The A/B values as the player record reports them, each with whether it was received in this run.</summary>
public class DDNA_SETTINGS
{
    public bool iap;
    public bool iap_rec;
    /// <summary>
    /// This default survives in an empty object or after an unparsable value; a dictionary without
    /// the key sets the field to 0 instead.
    /// </summary>
    public int tut = QUORVEL_DELTADNA_MANAGER.DEFAULT_NUM_GAMES_FOR_TUTORIAL;
    public bool tut_rec;
    public bool dr;
    public bool dr_rec;
    public bool lbv;
    public bool lbv_rec;

    public DDNA_SETTINGS()
    {
    }

    public DDNA_SETTINGS(IReadOnlyDictionary<string, object?> values)
    {
        read(values, nameof(iap), ref iap);
        read(values, nameof(iap_rec), ref iap_rec);
        read(values, nameof(tut), ref tut);
        read(values, nameof(tut_rec), ref tut_rec);
        read(values, nameof(dr), ref dr);
        read(values, nameof(dr_rec), ref dr_rec);
        read(values, nameof(lbv), ref lbv);
        read(values, nameof(lbv_rec), ref lbv_rec);
    }

    public static DDNA_SETTINGS from_json(string? json_data)
    {
        // Text that yields no object falls through to the defaults, so callers get an instance
        // either way.
        if (JSON.parse_object(json_data) is { } values)
        {
            return new DDNA_SETTINGS(values);
        }

        GLOBAL.DEBUG_WARN("Creating new empty DDNA_SETTINGS, since Invalid JSON data for DDNA_SETTINGS:" + json_data);
        return new DDNA_SETTINGS();
    }

    public string to_json() => new JsonObject
    {
        [SERVER_INFO.get_db_name(nameof(iap))] = iap,
        [SERVER_INFO.get_db_name(nameof(iap_rec))] = iap_rec,
        [SERVER_INFO.get_db_name(nameof(tut))] = tut,
        [SERVER_INFO.get_db_name(nameof(tut_rec))] = tut_rec,
        [SERVER_INFO.get_db_name(nameof(dr))] = dr,
        [SERVER_INFO.get_db_name(nameof(dr_rec))] = dr_rec,
        [SERVER_INFO.get_db_name(nameof(lbv))] = lbv,
        [SERVER_INFO.get_db_name(nameof(lbv_rec))] = lbv_rec,
    }.ToJsonString();

    /// <summary>A missing value reads as zero; an unreadable one leaves the field at its default.</summary>
    private static void read<T>(IReadOnlyDictionary<string, object?> values, string field_name, ref T field)
        where T : struct, IParsable<T>
    {
        string db_name = SERVER_INFO.get_db_name(field_name);
        // A key that is present with a null value counts as missing too.
        if (values.GetValueOrDefault(db_name) is not { } value)
        {
            field = default;
        }
        else if (T.TryParse(Convert.ToString(value, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture, out T parsed))
        {
            // Parsing goes through invariant text: a boolean true becomes "True" and parses, while
            // the number 1 becomes "1", which a bool field rejects, keeping its earlier value.
            field = parsed;
        }
        else
        {
            GLOBAL.DEBUG_WARN($"DDNA_SETTINGS: Unable to parse \"{value}\" to {field_name}. db_name={db_name}");
        }
    }
}
