using System.Text.Json.Nodes;

namespace Quorvel.Server;

/// <summary>
/// Finds opponents: real players near the caller's level, mixed with rivals so that a small server has variety.
/// </summary>
internal sealed class Matchmaker(Database database, Random random)
{
    private const int LevelReach = 3;
    private const int LeastPlayersConsidered = 10;
    private const int LeastCandidates = 12;

    public IEnumerable<JsonObject> Opponents(int count, int level, int stage, long caller, Moment moment)
    {
        var lowest = Math.Max(level - LevelReach, Tables.Stages[stage].FirstLevel);
        var highest = Math.Max(level + LevelReach, lowest);

        // Reading the index on from a random point costs the same however many players there are.
        var players = database.Query(
            $"""
            SELECT {Account.Columns} FROM players
            WHERE listed AND (level, id) >= ($1, $2) AND level <= $3 AND id <> $4 ORDER BY level, id LIMIT $5
            """,
            Account.Read,
            random.Next(lowest, highest + 1), random.Next(Rival.FirstId), highest, caller,
            Math.Max(count, LeastPlayersConsidered));
        var rivals = Shuffled(Rival.OfStage(moment.Week.Id, stage)).Take(Math.Max(count, LeastCandidates) - players.Count);

        var candidates = players.Select(player => player.ToPublicJson()).Concat(rivals.Select(rival => rival.ToJson(moment)));
        return Shuffled(candidates).Take(count);
    }

    private T[] Shuffled<T>(IEnumerable<T> items)
    {
        var array = items.ToArray();
        random.Shuffle(array);
        return array;
    }
}
