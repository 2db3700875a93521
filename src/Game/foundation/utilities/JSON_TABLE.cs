using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quorvel.Game;

/// <summary>Reads the game's JSON tables into records, matching keys to field names exactly.</summary>
public static class JSON_TABLE
{
    private static readonly JsonSerializerOptions OPTIONS = new()
    {
        IncludeFields = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(JSON_TABLE_READERS.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>
    /// Reads each table that the start-up reads and throws it away, on any thread, so that the start-up's first frame does
    /// not wait for the readers' set-up and for the library's code over the tables' types to be compiled. A table that
    /// cannot be read is left for the start-up to report.
    /// </summary>
    public static void prepare(string content_folder)
    {
        (Type type, string name)[] tables =
        [
            (typeof(Dictionary<string, JsonElement>), QUORVEL_UTILITIES.CONFIG_JSON_FILE),
            (typeof(TIPS_DATA.INFOS), TIPS_DATA.TIPS_DATA_JSON_FILE),
            (typeof(COLLECTABLE_RARITY_DATA.INFOS), COLLECTABLE_RARITY_DATA.COIN_RARITY_DATA_JSON_FILE),
            (typeof(PIGGY_BANK_DATA.INFOS), PIGGY_BANK_DATA.PIGGY_BANK_DATA_JSON_FILE),
            (typeof(FREE_ROLL_DATA.INFOS), FREE_ROLL_DATA.FREE_ROLL_DATA_JSON_FILE),
            (typeof(TUTORIAL_DATA.INFOS), TUTORIAL_DATA.TUTORIAL_DATA_JSON_FILE),
            (typeof(CONSUMABLE_COIN_DATA.INFOS), CONSUMABLE_COIN_DATA.CONSUMABLE_COIN_DATA_JSON_FILE),
            (typeof(STAGE_DATA.INFOS), STAGE_DATA.STAGE_DATA_JSON_FILE),
            (typeof(LEAGUES_DATA.INFOS), LEAGUES_DATA.LEAGUES_DATA_JSON_FILE),
            (typeof(IAP_DATA.INFOS), IAP_DATA.IAP_DATA_JSON_FILE),
            (typeof(ACHIEVEMENTS_DATA.INFOS), ACHIEVEMENTS_DATA.ACHIEVEMENTS_DATA_JSON_FILE),
            (typeof(DAILY_CHALLENGES_DATA.INFOS), DAILY_CHALLENGES_DATA.DATA_JSON_FILE),
            (typeof(DAILY_REWARD_DATA.INFOS), DAILY_REWARD_DATA.DATA_JSON_FILE),
        ];
        foreach (var (type, name) in tables)
        {
            try
            {
                if (Resources.LoadText(name, content_folder) is { Length: > 0 } json)
                {
                    JsonSerializer.Deserialize(json, type, OPTIONS);
                }
            }
            catch (Exception error) when (error is JsonException or IOException)
            {
            }
        }
    }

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

/// <summary>
/// The readers of the tables that the start-up reads, made when the game is compiled: worked out at run time, each field
/// cost the launch a piece of code compiled for it. Any other type is still read by reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ACHIEVEMENTS_DATA.INFOS), TypeInfoPropertyName = "ACHIEVEMENTS_DATA_INFOS")]
[JsonSerializable(typeof(ACHIEVEMENTS_DATA.INFO), TypeInfoPropertyName = "ACHIEVEMENTS_DATA_INFO")]
[JsonSerializable(typeof(COLLECTABLE_RARITY_DATA.INFOS), TypeInfoPropertyName = "COLLECTABLE_RARITY_DATA_INFOS")]
[JsonSerializable(typeof(COLLECTABLE_RARITY_DATA.INFO), TypeInfoPropertyName = "COLLECTABLE_RARITY_DATA_INFO")]
[JsonSerializable(typeof(CONSUMABLE_COIN_DATA.INFOS), TypeInfoPropertyName = "CONSUMABLE_COIN_DATA_INFOS")]
[JsonSerializable(typeof(CONSUMABLE_COIN_DATA.INFO), TypeInfoPropertyName = "CONSUMABLE_COIN_DATA_INFO")]
[JsonSerializable(typeof(DAILY_CHALLENGES_DATA.INFOS), TypeInfoPropertyName = "DAILY_CHALLENGES_DATA_INFOS")]
[JsonSerializable(typeof(DAILY_CHALLENGES_DATA.INFO), TypeInfoPropertyName = "DAILY_CHALLENGES_DATA_INFO")]
[JsonSerializable(typeof(DAILY_REWARD_DATA.INFOS), TypeInfoPropertyName = "DAILY_REWARD_DATA_INFOS")]
[JsonSerializable(typeof(DAILY_REWARD_DATA.INFO), TypeInfoPropertyName = "DAILY_REWARD_DATA_INFO")]
[JsonSerializable(typeof(FREE_ROLL_DATA.INFOS), TypeInfoPropertyName = "FREE_ROLL_DATA_INFOS")]
[JsonSerializable(typeof(FREE_ROLL_DATA.INFO), TypeInfoPropertyName = "FREE_ROLL_DATA_INFO")]
[JsonSerializable(typeof(IAP_DATA.INFOS), TypeInfoPropertyName = "IAP_DATA_INFOS")]
[JsonSerializable(typeof(IAP_DATA.INFO), TypeInfoPropertyName = "IAP_DATA_INFO")]
[JsonSerializable(typeof(LEAGUES_DATA.INFOS), TypeInfoPropertyName = "LEAGUES_DATA_INFOS")]
[JsonSerializable(typeof(LEAGUES_DATA.INFO), TypeInfoPropertyName = "LEAGUES_DATA_INFO")]
[JsonSerializable(typeof(PIGGY_BANK_DATA.INFOS), TypeInfoPropertyName = "PIGGY_BANK_DATA_INFOS")]
[JsonSerializable(typeof(PIGGY_BANK_DATA.INFO), TypeInfoPropertyName = "PIGGY_BANK_DATA_INFO")]
[JsonSerializable(typeof(STAGE_DATA.INFOS), TypeInfoPropertyName = "STAGE_DATA_INFOS")]
[JsonSerializable(typeof(STAGE_DATA.INFO), TypeInfoPropertyName = "STAGE_DATA_INFO")]
[JsonSerializable(typeof(TIPS_DATA.INFOS), TypeInfoPropertyName = "TIPS_DATA_INFOS")]
[JsonSerializable(typeof(TIPS_DATA.INFO), TypeInfoPropertyName = "TIPS_DATA_INFO")]
[JsonSerializable(typeof(TUTORIAL_DATA.INFOS), TypeInfoPropertyName = "TUTORIAL_DATA_INFOS")]
[JsonSerializable(typeof(TUTORIAL_DATA.INFO), TypeInfoPropertyName = "TUTORIAL_DATA_INFO")]
[JsonSerializable(typeof(IAP_DATA.SPECIAL_OFFER_INFO), TypeInfoPropertyName = "IAP_DATA_SPECIAL_OFFER_INFO")]
internal sealed partial class JSON_TABLE_READERS : JsonSerializerContext;
