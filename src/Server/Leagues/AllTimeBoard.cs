namespace Quorvel.Server;

/// <summary>The best winners of all time. Veteran rivals make up the numbers while a server has few players.</summary>
internal sealed class AllTimeBoard(Database database)
{
    public const int LargestSize = 100;

    /// <summary>The top rows, followed by the caller's own if it is not among them.</summary>
    public List<BoardRow> Top(int size, BoardRow caller)
    {
        var others = database.Query(
            """
            SELECT id, name, tier, all_score FROM players WHERE listed AND id <> $1
            ORDER BY all_score DESC, id DESC LIMIT $2
            """,
            BoardRow.Read, caller.Id, LargestSize);
        var veterans = Rival.Veterans.Skip(others.Count).Select(rival => rival.AllTimeRow());
        var rows = BoardRow.Ranked(others.Concat(veterans).Append(caller));

        var own = rows.Single(row => row.Id == caller.Id);
        if (own.Rank > LargestSize)
        {
            own = own with { Rank = CountAbove(caller) + 1 };
        }

        return own.Rank <= size ? [.. rows.Take(size)] : [.. rows.Take(size), own];
    }

    private long CountAbove(BoardRow caller) => database.Number(
        "SELECT count(*) FROM players WHERE listed AND (all_score, id) > ($1, $2) AND id <> $2", caller.Score, caller.Id) ?? 0;
}
