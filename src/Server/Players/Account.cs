using System.Text.Json.Nodes;

namespace Quorvel.Server;

/// <summary>A stored player. A guest is not listed, that is shown to others, until their first update.</summary>
internal sealed record Account(long Id, long Stamp, bool Listed, int Gift, long FreeRollAt, PlayerRecord Record)
{
    /// <summary>
    /// The record, with the members that are kept in columns of their own beside it, so that it is seldom parsed.
    /// </summary>
    public const string Columns =
        "id, stamp, listed, gift, free_roll_at, record, name, social_id, level, tier, all_score, record ->> '$.ALL_TIME_BET'";

    public static Account Read(System.Data.IDataRecord row) => new(
        row.GetInt64(0), row.GetInt64(1), row.GetBoolean(2), row.GetInt32(3), row.GetInt64(4),
        new PlayerRecord(
            row.GetString(5),
            Enumerable.Range(6, 6).Any(row.IsDBNull) ? null
                : new(row.GetString(6), row.GetString(7), row.GetInt32(8), row.GetInt32(9), row.GetInt64(10), row.GetInt64(11))));

    /// <summary>The whole record, for the player's own game.</summary>
    public JsonObject ToJson() => Record.ToReply(Id, Stamp);

    /// <summary>What other players may see.</summary>
    public JsonObject ToPublicJson() => Record.ToPublicReply(Id, Stamp);
}

/// <summary>
/// What an update needs of a stored player, read from the columns beside their record and never from the record: with
/// the hashes of their secrets and the week of a result that waits for them, if any.
/// </summary>
internal sealed record AccountRow(
    long Id, long Stamp, bool Listed, int Level, string SocialId, long AllScore, long AllTimeBet,
    IReadOnlyList<byte[]> Hashes, long? WaitingWeek)
{
    /// <summary>A player just made, who has no secret and no result yet.</summary>
    public static AccountRow Of(Account account) => new(
        account.Id, account.Stamp, account.Listed, account.Record.Level, account.Record.SocialId, account.Record.AllScore,
        account.Record.AllTimeBet, [], null);
}
