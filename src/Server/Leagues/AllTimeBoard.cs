namespace Quorvel.Server;

/// <summary>The best winners of all time. Veteran rivals make up the numbers while a server has few players.</summary>
internal sealed class AllTimeBoard(Database database, Standings standings)
{
    public const int LargestSize = 100;

    /// <summary>The top rows as last read, and the standings' version that they were read at.</summary>
    private volatile Snapshot? kept;

    /// <summary>The top rows, followed by the caller's own if it is not among them.</summary>
    /// <param name="stored">The caller's winnings as the standings hold them; null for one who is not listed.</param>
    /// <param name="version">What <see cref="Standings.TopVersion"/> was before the caller's standing was read.</param>
    public List<BoardRow> Top(int size, BoardRow caller, long? stored, long version)
    {
        // Every caller sees the same top, but for themselves, so it is read again only when it may have changed.
        if (kept is not { } snapshot || snapshot.Version != version)
        {
            // The standings name the best; the table gives what each shows.
            var best = string.Join(',', standings.Best(LargestSize + 1).Select(entry => entry.Id));
            kept = snapshot = new Snapshot(version, database.Read(() => database.Query(
                """
                SELECT id, name, tier, all_score FROM players WHERE listed AND id IN (SELECT value FROM json_each($1))
                ORDER BY all_score DESC, id DESC
                """,
                BoardRow.Read, $"[{best}]")));
        }

        var others = snapshot.Rows.Where(row => row.Id != caller.Id).Take(LargestSize).ToList();
        var veterans = Rival.Veterans.Skip(others.Count).Select(rival => rival.AllTimeRow());
        var rows = BoardRow.Ranked(others.Concat(veterans).Append(caller));

        var own = rows.Single(row => row.Id == caller.Id);
        if (own.Rank > LargestSize)
        {
            own = own with { Rank = CountAbove(caller, stored) + 1 };
        }

        return own.Rank <= size ? [.. rows.Take(size)] : [.. rows.Take(size), own];
    }

    private sealed record Snapshot(long Version, List<BoardRow> Rows);

    /// <summary>The listed players above the caller, who is not counted with the score stored for them.</summary>
    private long CountAbove(BoardRow caller, long? stored)
    {
        var isAboveItself = stored > caller.Score;
        return standings.CountAbove(caller.Score, caller.Id) - (isAboveItself ? 1 : 0);
    }
}
