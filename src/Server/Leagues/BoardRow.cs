using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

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

    /// <summary>
    /// The rows as a board's reply holds them. They are written straight out when the reply is, rather than made into a
    /// tree of their own first, as a board has a hundred rows of six members each.
    /// </summary>
    public static JsonNode ToJson(List<BoardRow> rows) => JsonValue.Create(rows, RowsWritten)!;

    private static readonly JsonTypeInfo<List<BoardRow>> RowsWritten =
        JsonMetadataServices.CreateValueInfo<List<BoardRow>>(JsonSerializerOptions.Default, new RowsWriter());

    private sealed class RowsWriter : JsonConverter<List<BoardRow>>
    {
        public override List<BoardRow> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("A board is only written.");

        public override void Write(Utf8JsonWriter writer, List<BoardRow> rows, JsonSerializerOptions options)
        {
            // An id goes out as text, written straight from its digits, of which twenty hold any.
            Span<byte> digits = stackalloc byte[20];
            writer.WriteStartArray();
            foreach (var row in rows)
            {
                writer.WriteStartObject();
                _ = row.Id.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
                writer.WriteString("ID"u8, digits[..length]);
                writer.WriteString("PLAYER_NAME", row.Name);
                writer.WriteNumber("RANK", row.Rank);
                writer.WriteString("FB", row.SocialId);
                writer.WriteNumber("SCORE", row.Score);
                writer.WriteNumber("TIER", row.Tier);
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
        }
    }
}
