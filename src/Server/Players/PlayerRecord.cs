using System.Text.Json.Nodes;

namespace Quorvel.Server;

/// <summary>A player's progress as the game sends it, less the id and time stamp, which are the server's to give.</summary>
internal sealed class PlayerRecord
{
    private readonly Lazy<JsonObject> parsed;
    private string? text;

    public PlayerRecord(JsonObject members) => parsed = new(members);

    /// <summary>A record as stored, parsed only when a member is wanted that is not among those given beside it.</summary>
    public PlayerRecord(string stored, Columns? columns)
    {
        text = stored;
        this.columns = columns;
        parsed = new(() => JsonNode.Parse(stored)!.AsObject());
    }

    private readonly Columns? columns;

    /// <summary>Twice what the game's name field takes, for a first name from the social login.</summary>
    public const int LongestName = 32;

    /// <summary>A social-login or analytics id.</summary>
    public const int LongestId = 64;

    /// <summary>Winnings, cash or experience far beyond any player's, and far within what the game can count.</summary>
    public const long LargestTotal = 1_000_000_000_000_000;

    public const int HighestLevel = 999;

    private const int HighestCleverness = 100;

    /// <summary>Nine counts, or eight, of up to ten digits each.</summary>
    private const int LongestCounts = 9 * 11;

    /// <summary>Every coin, each as id, stars, level, mark, duplicates and a cool-down.</summary>
    private const int LongestCoinEntry = 72;

    private const int MostAchievements = 32;
    private const int LongestNestedRecord = 512;

    private static readonly string[] Ids = ["FB", "DDNA_ID"];
    private static readonly string[] CountTexts = ["NUM_CORRECT", "NUM_ASKED", "POWER_COINS"];
    private static readonly string[] Flags = ["FB_EVER_CONNECTED", "FB_CONNECT_AWARDED", "SPENDER"];
    private static readonly string[] Totals = ["SCORE", "ALL_SCORE", "ALL_TIME_BET", "XP", "CASH"];
    private static readonly string[] NestedRecords = ["DAILY_REWARD", "DDNA_SETTINGS"];
    private static readonly string[] Names = ["NAME", .. Ids];
    private static readonly string[] PackedTexts = [.. CountTexts, "FLIP_COINS"];
    private static readonly string[] Counts = ["IQ", "LEVEL", .. Flags];

    public string Name => columns?.Name ?? (string)Members["NAME"]!;

    public string SocialId => columns?.SocialId ?? (string)Members["FB"]!;

    public int Level => columns?.Level ?? (int)Number("LEVEL");

    public int Tier => columns?.Tier ?? (int)Number("TIER");

    public long Score => Number("SCORE");

    public long AllScore => columns?.AllScore ?? Number("ALL_SCORE");

    public long AllTimeBet => columns?.AllTimeBet ?? Number("ALL_TIME_BET");

    public long GoldBars => Number("GOLD_BARS");

    public long LastLeagueSeen => Number("LAST_LEAGUE_SEEN");

    /// <summary>
    /// Checks and copies a record, each member within what the game can send. Only empty texts and a new player's gold may
    /// be left out.
    /// </summary>
    public static PlayerRecord From(Request request) => Written(new(new JsonObject(
    [
        new("NAME", request.Name("NAME", LongestName)),
        .. Each(Ids, key => request.Name(key, LongestId)),
        .. Each(CountTexts, key => request.Text(key, LongestCounts)),
        new("FLIP_COINS", request.Text("FLIP_COINS", Tables.Coins.Count * LongestCoinEntry)),
        new("IQ", request.Number("IQ", 0, HighestCleverness)),
        new("LEVEL", request.Number("LEVEL", 1, HighestLevel)),
        .. Each(Flags, key => request.Number(key, 0, 1)),
        .. Each(Totals, key => request.Number(key, 0, LargestTotal)),
        .. Each(NestedRecords, key => request.Object(key, LongestNestedRecord)),
        new("TIER", (long)request.Tier()),
        new("GOLD_BARS", request.Has("GOLD_BARS") ? request.Number("GOLD_BARS", 0, int.MaxValue) : 0L),
        new("LAST_LEAGUE_SEEN", request.Number("LAST_LEAGUE_SEEN", -1, int.MaxValue)),
        new("ACHIEVEMENTS", request.Objects("ACHIEVEMENTS", MostAchievements, LongestNestedRecord)),
    ])));

    /// <summary>Every member of a record, each empty or zero.</summary>
    public static JsonObject Blank() => new(
    [
        .. Each([.. Names, .. PackedTexts], _ => ""),
        .. Each([.. Counts, .. Totals, "TIER", "GOLD_BARS"], _ => 0L),
        .. Each(NestedRecords, _ => new JsonObject()),
        new("LAST_LEAGUE_SEEN", -1L),
        new("ACHIEVEMENTS", new JsonArray()),
    ]);

    /// <summary>The record as others see it: without the player's social-login and analytics ids.</summary>
    public JsonObject ToPublicReply(long id, long stamp)
    {
        var reply = ToReply(id, stamp);
        foreach (var key in Ids)
        {
            reply[key] = "";
        }

        return reply;
    }

    /// <summary>The record as the game reads it: the nested records go back as JSON text inside strings.</summary>
    public JsonObject ToReply(long id, long stamp) => new(
    [
        new("ID", $"{id}"),
        new("TS", stamp),
        .. Each(
            Members.Select(member => member.Key),
            key => NestedRecords.Contains(key) ? Members[key]!.ToJsonString() : Members[key]!.DeepClone()),
    ]);

    /// <summary>The record as stored.</summary>
    public override string ToString() => text ??= Members.ToJsonString();

    private JsonObject Members => parsed.Value;

    /// <summary>Writes the record out now, before the transaction that stores it, so that writes wait for it no longer.</summary>
    private static PlayerRecord Written(PlayerRecord record)
    {
        record.text = record.Members.ToJsonString();
        return record;
    }

    /// <summary>The members that the players' table keeps in columns of their own.</summary>
    public sealed record Columns(string Name, string SocialId, int Level, int Tier, long AllScore, long AllTimeBet);

    private static IEnumerable<KeyValuePair<string, JsonNode?>> Each(IEnumerable<string> keys, Func<string, JsonNode?> value) =>
        keys.Select(key => KeyValuePair.Create(key, value(key)));

    private long Number(string key) => (long)Members[key]!;
}
