using System.Text.Json.Nodes;

namespace Quorvel.Server;

/// <summary>A stored player. A guest is not listed, that is shown to others, until their first update.</summary>
internal sealed record Account(long Id, long Stamp, bool Listed, int Gift, long FreeRollAt, PlayerRecord Record)
{
    public const string Columns = "id, stamp, listed, gift, free_roll_at, record";

    public static Account Read(System.Data.IDataRecord row) => new(
        row.GetInt64(0), row.GetInt64(1), row.GetBoolean(2), row.GetInt32(3), row.GetInt64(4),
        new PlayerRecord(JsonNode.Parse(row.GetString(5))!.AsObject()));

    /// <summary>The whole record, for the player's own game.</summary>
    public JsonObject ToJson() => Record.ToReply(Id, Stamp);

    /// <summary>What other players may see.</summary>
    public JsonObject ToPublicJson() => Record.ToPublicReply(Id, Stamp);
}
