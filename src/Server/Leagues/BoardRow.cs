using System.Text.Json.Nodes;

namespace Quorvel.Server;

/// <summary>A player or a rival on a board.</summary>
internal sealed record BoardRow(long Id, string Name, string SocialId, int Tier, long Score)
{
    /// <summary>The 1-based place, once the row has been ranked.</summary>
    public long Rank { get; init; }

    /// <summary>Best first. Ids settle ties, so that the board shown and the board paid on agree.</summary>
    public static List<BoardRow> Ranked(IEnumerable<BoardRow> rows) =>
        [.. rows.OrderByDescending(row => (row.Score, row.Id)).Select((row, index) => row with { Rank = index + 1 })];

    /// <summary>Reads the columns id, name, tier and score of another player, whose social id stays on the server.</summary>
    public static BoardRow Read(System.Data.IDataRecord row) =>
        new(row.GetInt64(0), row.GetString(1), "", row.GetInt32(2), row.GetInt64(3));

    public JsonNode ToJson() => new JsonObject
    {
        ["ID"] = $"{Id}",
        ["PLAYER_NAME"] = Name,
        ["RANK"] = Rank,
        ["FB"] = SocialId,
        ["SCORE"] = Score,
        ["TIER"] = Tier,
    };
}
