namespace Quorvel.Server;

/// <summary>The best winners of all time. Veteran rivals make up the numbers while a server has few players.</summary>
internal sealed class AllTimeBoard(Database database, Standings standings)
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

    /// <summary>The listed players above the caller, who is not counted with the score stored for them.</summary>
    private long CountAbove(BoardRow caller)
    {
        var stored = database.Number("SELECT all_score FROM players WHERE id = $1 AND listed", caller.Id);
        var isAboveItself = stored > caller.Score;
        return standings.CountAbove(caller.Score, caller.Id) - (isAboveItself ? 1 : 0);
    }
}
