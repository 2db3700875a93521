namespace Quorvel.Server;

/// <summary>
/// Every listed player's all-time winnings in order, kept beside the table, so that a place is found in a time that hardly
/// grows with the number of players: sorted blocks, each of which knows its size.
/// </summary>
internal sealed class Standings
{
    private const int LargestBlock = 2048;

    private readonly Lock gate = new();
    private readonly List<List<(long Score, long Id)>> blocks = [];
    private readonly Dictionary<long, long> scores = [];
    private readonly int topSize;
    private long topVersion;

    /// <summary>Fills the standings from entries in ascending order.</summary>
    /// <param name="topSize">How many at the top are watched for <see cref="TopVersion"/>.</param>
    public Standings(IEnumerable<(long Score, long Id)> ascending, int topSize)
    {
        this.topSize = topSize;
        foreach (var chunk in ascending.Chunk(LargestBlock / 2))
        {
            blocks.Add([.. chunk]);
            foreach (var (score, id) in chunk)
            {
                scores[id] = score;
            }
        }
    }

    /// <summary>How many entries are above the score and id given.</summary>
    public long CountAbove(long score, long id)
    {
        var entry = (score, id);
        lock (gate)
        {
            long above = 0;
            for (var i = blocks.Count - 1; i >= 0; i--)
            {
                var block = blocks[i];
                if (block[0].CompareTo(entry) > 0)
                {
                    above += block.Count;
                    continue;
                }

                var at = block.BinarySearch(entry);
                above += block.Count - (at >= 0 ? at + 1 : ~at);
                break;
            }

            return above;
        }
    }

    /// <summary>The player's entry; null for one who is not listed, or not yet.</summary>
    public long? ScoreOf(long id)
    {
        lock (gate)
        {
            return scores.TryGetValue(id, out var score) ? score : null;
        }
    }

    /// <summary>The highest entries, highest first.</summary>
    public List<(long Score, long Id)> Best(int count)
    {
        lock (gate)
        {
            var best = new List<(long Score, long Id)>(count);
            for (var i = blocks.Count - 1; i >= 0 && best.Count < count; i--)
            {
                var block = blocks[i];
                for (var j = block.Count - 1; j >= 0 && best.Count < count; j--)
                {
                    best.Add(block[j]);
                }
            }

            return best;
        }
    }

    /// <summary>Rises whenever the players at the top, or what they show, may have changed.</summary>
    public long TopVersion => Interlocked.Read(ref topVersion);

    /// <summary>
    /// Moves a player from one score to another, or to the same with a new name or tier; null for one who was, or is, not
    /// listed.
    /// </summary>
    public void Move(long id, long? from, long? to)
    {
        lock (gate)
        {
            if (LowestAtTop() is not { } lowest || from >= lowest.Score || to >= lowest.Score)
            {
                Interlocked.Increment(ref topVersion);
            }

            if (from is { } old)
            {
                Remove((old, id));
                scores.Remove(id);
            }

            if (to is { } score)
            {
                Add((score, id));
                scores[id] = score;
            }
        }
    }

    /// <summary>The last of the top entries; none while there are no more than those.</summary>
    private (long Score, long Id)? LowestAtTop()
    {
        var left = topSize;
        for (var i = blocks.Count - 1; i >= 0; i--)
        {
            if (blocks[i].Count >= left)
            {
                return blocks[i][^left];
            }

            left -= blocks[i].Count;
        }

        return null;
    }

    private int BlockFor((long, long) entry)
    {
        var (low, high) = (0, blocks.Count - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            (low, high) = blocks[middle][0].CompareTo(entry) <= 0 ? (middle, high) : (low, middle - 1);
        }

        return low;
    }

    private void Add((long, long) entry)
    {
        if (blocks.Count == 0)
        {
            blocks.Add([entry]);
            return;
        }

        var index = BlockFor(entry);
        var block = blocks[index];
        var at = block.BinarySearch(entry);
        block.Insert(at >= 0 ? at : ~at, entry);
        if (block.Count > LargestBlock)
        {
            blocks.Insert(index + 1, block[(LargestBlock / 2)..]);
            block.RemoveRange(LargestBlock / 2, block.Count - LargestBlock / 2);
        }
    }

    private void Remove((long, long) entry)
    {
        if (blocks.Count == 0)
        {
            return;
        }

        var index = BlockFor(entry);
        var block = blocks[index];
        var at = block.BinarySearch(entry);
        if (at >= 0)
        {
            block.RemoveAt(at);
            if (block.Count == 0)
            {
                blocks.RemoveAt(index);
            }
        }
    }
}
