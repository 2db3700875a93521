using System.Globalization;
using System.Text.Json.Nodes;

namespace Quorvel.Game;

/// <summary>How far the player is up the daily-reward ladder. It travels with the player record.</summary>
public sealed class DAILY_REWARD
{
    // The two values of unlock_epoch that are not times.
    public const long NEVER_OPENED = 0;
    public const long FIRST_REWARD_READY = 1;

    /// <summary>The game-clock second from which the next reward can be collected.</summary>
    public long unlock_epoch;

    /// <summary>The stage that this week's cash is scaled to.</summary>
    public int scale_stage_index;

    /// <summary>The rewards collected this week.</summary>
    public int current_day_index;

    /// <summary>The weeks completed.</summary>
    public int week_index;

    public DAILY_REWARD()
    {
    }

    public DAILY_REWARD(IReadOnlyDictionary<string, object?> values)
    {
        unlock_epoch = read<long>(values, nameof(unlock_epoch));
        scale_stage_index = read<int>(values, nameof(scale_stage_index));
        current_day_index = read<int>(values, nameof(current_day_index));
        week_index = read<int>(values, nameof(week_index));
    }

    public static DAILY_REWARD from_json(string? json_data)
    {
        if (JSON.parse_object(json_data) is { } values)
        {
            return new DAILY_REWARD(values);
        }

        GLOBAL.DEBUG_WARN("Creating new empty daily_reward, since Invalid JSON data for DAILY_REWARD:" + json_data);
        return new DAILY_REWARD();
    }

    public string to_json() => new JsonObject
    {
        [SERVER_INFO.get_db_name(nameof(unlock_epoch))] = unlock_epoch,
        [SERVER_INFO.get_db_name(nameof(scale_stage_index))] = scale_stage_index,
        [SERVER_INFO.get_db_name(nameof(current_day_index))] = current_day_index,
        [SERVER_INFO.get_db_name(nameof(week_index))] = week_index,
    }.ToJsonString();

    private static T read<T>(IReadOnlyDictionary<string, object?> values, string field_name) where T : struct, IParsable<T>
    {
        string db_name = SERVER_INFO.get_db_name(field_name);
        string? text = Convert.ToString(values.GetValueOrDefault(db_name) ?? 0, CultureInfo.InvariantCulture);
        if (!T.TryParse(text, CultureInfo.InvariantCulture, out T number))
        {
            GLOBAL.DEBUG_WARN($"DAILY_REWARD: Unable to parse \"{text}\" to {field_name}. db_name={db_name}");
        }

        return number;
    }
}
