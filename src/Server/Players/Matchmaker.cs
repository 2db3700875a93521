using System.Text.Json.Nodes;

namespace Quorvel.Server;

/// <summary>
/// Finds opponents: real players near the caller's level, mixed with rivals so that a small server has variety.
/// </summary>
internal sealed class Matchmaker(Database database, Accounts accounts, Random random)
{
    private const int LevelReach = 3;
    private const int LeastPlayersConsidered = 10;
    private const int LeastCandidates = 12;

    public IEnumerable<JsonObject> Opponents(int count, int level, int stage, long caller, Moment moment)
    {
        var lowest = Math.Max(level - LevelReach, Tables.Stages[stage].FirstLevel);
        var highest = Math.Max(level + LevelReach, lowest);

        // Reading the index on from a random point costs the same however many players there are. The point is sought in
        // two parts, as SQLite seeks a pair of columns compared together by the first alone and scans the rest of its level.
        var (startLevel, startId) = Draw(() => (random.Next(lowest, highest + 1), random.Next(Rival.FirstId)));
        // Only the ids are read here, and only the records of those chosen later.
        var players = database.Query(
            """
            SELECT id FROM (
                SELECT * FROM (SELECT id, level FROM players
                    WHERE listed AND level = $1 AND id >= $2 AND id <> $4 ORDER BY id LIMIT $5)
                UNION ALL
                SELECT * FROM (SELECT id, level FROM players
                    WHERE listed AND level > $1 AND level <= $3 AND id <> $4 ORDER BY level, id LIMIT $5))
            LIMIT $5
            """,
            row => row.GetInt64(0),
            startLevel, startId, highest, caller,
            Math.Max(count, LeastPlayersConsidered));
        var rivals = Shuffled(Rival.OfStage(moment.Week.Id, stage)).Take(Math.Max(count, LeastCandidates) - players.Count);

        var candidates = players.Select(player => (Func<JsonObject>)(() => accounts.Find(player)!.ToPublicJson()))
            .Concat(rivals.Select(rival => (Func<JsonObject>)(() => rival.ToJson(moment))));
        return Shuffled(candidates).Take(count).Select(write => write());
    }

    /// <summary>Requests that only read run side by side, and a random source is not to be shared unguarded.</summary>
    private T Draw<T>(Func<T> draw)
    {
        lock (random)
        {
            return draw();
        }
    }

    private T[] Shuffled<T>(IEnumerable<T> items)
    {
        var array = items.ToArray();
        Draw(() =>
        {
            random.Shuffle(array);
            return 0;
        });
        return array;
    }
}
