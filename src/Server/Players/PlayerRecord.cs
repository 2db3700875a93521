using System.Text.Json.Nodes;

namespace Quorvel.Server;

/// <summary>A player's progress as the game sends it, less the id and time stamp, which are the server's to give.</summary>
internal sealed class PlayerRecord(JsonObject members)
{
    public const int LongestName = 256;

    private const int LongestPackedText = 16_384;

    private static readonly string[] Names = ["NAME", "FB", "DDNA_ID"];
    private static readonly string[] PackedTexts = ["NUM_CORRECT", "NUM_ASKED", "FLIP_COINS", "POWER_COINS"];
    private static readonly string[] Counts = ["IQ", "LEVEL", "FB_EVER_CONNECTED", "FB_CONNECT_AWARDED", "SPENDER"];
    private static readonly string[] Totals = ["SCORE", "ALL_SCORE", "ALL_TIME_BET", "XP", "CASH"];
    private static readonly string[] NestedRecords = ["DAILY_REWARD", "DDNA_SETTINGS"];

    public string Name => (string)members["NAME"]!;

    public string SocialId => (string)members["FB"]!;

    public int Level => (int)Number("LEVEL");

    public int Tier => (int)Number("TIER");

    public long Score => Number("SCORE");

    public long AllScore => Number("ALL_SCORE");

    public long AllTimeBet => Number("ALL_TIME_BET");

    public long GoldBars => Number("GOLD_BARS");

    public long LastLeagueSeen => Number("LAST_LEAGUE_SEEN");

    /// <summary>Checks and copies a record. Only empty texts and a new player's gold may be left out.</summary>
    public static PlayerRecord From(Request request) => new(new JsonObject(
    [
        .. Each(Names, key => request.Text(key, LongestName)),
        .. Each(PackedTexts, key => request.Text(key, LongestPackedText)),
        .. Each(Counts, key => request.Number(key, 0, int.MaxValue)),
        .. Each(Totals, key => request.Number(key)),
        .. Each(NestedRecords, request.Object),
        new("TIER", (long)request.Tier()),
        new("GOLD_BARS", request.Has("GOLD_BARS") ? request.Number("GOLD_BARS", int.MinValue, int.MaxValue) : 0L),
        new("LAST_LEAGUE_SEEN", request.Number("LAST_LEAGUE_SEEN", -1, int.MaxValue)),
        new("ACHIEVEMENTS", request.Objects("ACHIEVEMENTS")),
    ]));

    /// <summary>Every member of a record, each empty or zero.</summary>
    public static JsonObject Blank() => new(
    [
        .. Each([.. Names, .. PackedTexts], _ => ""),
        .. Each([.. Counts, .. Totals, "TIER", "GOLD_BARS"], _ => 0L),
        .. Each(NestedRecords, _ => new JsonObject()),
        new("LAST_LEAGUE_SEEN", -1L),
        new("ACHIEVEMENTS", new JsonArray()),
    ]);

    /// <summary>The record as the game reads it: the nested records go back as JSON text inside strings.</summary>
    public JsonObject ToReply(long id, long stamp) => new(
    [
        new("ID", $"{id}"),
        new("TS", stamp),
        .. Each(
            members.Select(member => member.Key),
            key => NestedRecords.Contains(key) ? members[key]!.ToJsonString() : members[key]!.DeepClone()),
    ]);

    public override string ToString() => members.ToJsonString();

    private static IEnumerable<KeyValuePair<string, JsonNode?>> Each(IEnumerable<string> keys, Func<string, JsonNode?> value) =>
        keys.Select(key => KeyValuePair.Create(key, value(key)));

    private long Number(string key) => (long)members[key]!;
}
