/*
 * Checks Standings against a plain dictionary that goes through the same moves, and checks when
 * TopVersion changes. Move is told the score an id leaves and the one it takes, with null for not
 * being listed, so its caller has to know the old score. Entries rank by score and then by id,
 * highest first.
 */
namespace Quorvel.Server.Tests;

public sealed class StandingsTests
{
    [Fact]
    public void A_place_and_the_best_agree_with_everyone_through_moves_that_split_and_empty_blocks()
    {
        // A fixed seed makes a failure repeat.
        var random = new Random(7);
        var scores = new Dictionary<long, long>();
        for (var id = 0; id < 6000; id++)
        {
            scores[id] = random.Next(500);
        }

        var standings = new Standings(scores.Select(entry => (entry.Value, entry.Key)).Order(), topSize: 101);
        for (var step = 0; step < 20_000; step++)
        {
            // Only ids below 6000 start out listed, so moves also add newcomers and "remove" ids
            // that aren't there.
            var id = random.Next(9000);
            long? from = scores.TryGetValue(id, out var old) ? old : null;
            // One move in ten removes. From step 10,000 on, new scores are only 0 to 4, which
            // crowds the low end with ties and thins out the rest.
            long? to = random.Next(10) == 0 ? null : random.Next(step < 10_000 ? 500 : 5);
            standings.Move(id, from, to);
            if (to is { } score)
            {
                scores[id] = score;
            }
            else
            {
                scores.Remove(id);
            }

            // Scores run from 0 to 499, so -1 and 500 probe just outside them, and the id need not
            // be listed.
            var (probe, probeId) = (random.Next(-1, 501), random.Next(9000));
            Assert.Equal(scores.LongCount(entry => (entry.Value, entry.Key).CompareTo((probe, probeId)) > 0),
                standings.CountAbove(probe, probeId));
            Assert.Equal(scores.TryGetValue(probeId, out var held) ? held : null, standings.ScoreOf(probeId));
            if (step % 500 == 0)
            {
                Assert.Equal(
                    scores.Select(entry => (entry.Value, entry.Key)).OrderDescending().Take(101), standings.Best(101));
            }
        }
    }

    [Fact]
    public void The_top_is_said_to_change_only_when_a_move_reaches_it()
    {
        // The top 101 are ids 199 to 299, with scores from 1990 to 2990.
        var standings = new Standings(Enumerable.Range(0, 300).Select(id => ((long)id * 10, (long)id)), topSize: 101);
        var version = standings.TopVersion;

        standings.Move(5, 50, 60);
        standings.Move(1000, null, 70);
        standings.Move(1000, 70, null);
        Assert.Equal(version, standings.TopVersion);

        // In turn: a rise into the top, a move within it to the same score, a fall out of it and a
        // newcomer. Each raises the version by exactly one.
        foreach (var (id, from, to) in ((long, long?, long?)[])[(8, 80, 5000), (299, 2990, 2990), (250, 2500, 1),
            (1001, null, 2995)])
        {
            standings.Move(id, from, to);
            Assert.Equal(++version, standings.TopVersion);
        }
    }
}
