using System.Runtime.InteropServices;

namespace Quorvel.Server;

/// <summary>
/// The hashes of every player's secrets, kept beside the table, so that the secret of a known player is checked without a
/// read. Only this server's writes change them, and each change is made here as soon as it has been committed, before the
/// next write begins. A player whose secrets the write under way has changed is not vouched for until it is committed.
/// </summary>
internal sealed class SecretHashes
{
    private readonly Lock gate = new();

    /// <summary>Nearly every player has one secret, kept without an array of its own.</summary>
    private readonly Dictionary<long, Digest> one = [];

    private readonly Dictionary<long, Digest[]> several = [];

    /// <summary>The players whose secrets a write has changed, and the write turn in which it did so.</summary>
    private readonly Dictionary<long, long> changing = [];

    public SecretHashes(IEnumerable<(long Player, byte[] Hash)> stored)
    {
        foreach (var (player, hash) in stored.Where(entry => entry.Hash.Length == Digest.Length))
        {
            var digest = Digest.Of(hash);
            if (several.TryGetValue(player, out var all))
            {
                several[player] = [.. all, digest];
            }
            else if (one.Remove(player, out var first))
            {
                several[player] = [first, digest];
            }
            else
            {
                one[player] = digest;
            }
        }
    }

    /// <summary>
    /// Whether one of the player's secrets, as last committed, has the hash given. False while the write turn given has
    /// changed the player's secrets, as this does not know them yet.
    /// </summary>
    public bool Opens(long player, byte[] presented, long turn)
    {
        lock (gate)
        {
            if (changing.TryGetValue(player, out var changedIn) && changedIn == turn)
            {
                return false;
            }

            if (one.TryGetValue(player, out var only))
            {
                return only.Matches(presented);
            }

            return several.TryGetValue(player, out var all)
                && all.Aggregate(false, (found, hash) => hash.Matches(presented) | found);
        }
    }

    /// <summary>Notes that the write turn given has changed the player's secrets, which it has yet to commit.</summary>
    public void Changing(long player, long turn)
    {
        lock (gate)
        {
            changing[player] = turn;
        }
    }

    /// <summary>The player's secrets, once the write that changed them has been committed.</summary>
    public void Set(long player, IReadOnlyList<byte[]> hashes)
    {
        lock (gate)
        {
            changing.Remove(player);
            Keep(player, hashes);
        }
    }

    private void Keep(long player, IReadOnlyList<byte[]> hashes)
    {
        one.Remove(player);
        several.Remove(player);
        var digests = hashes.Where(hash => hash.Length == Digest.Length).Select(Digest.Of).ToArray();
        if (digests is [var only])
        {
            one[player] = only;
        }
        else if (digests.Length > 1)
        {
            several[player] = digests;
        }
    }

    /// <summary>One hash, held by value.</summary>
    private readonly record struct Digest(long A, long B, long C, long D)
    {
        public const int Length = 32;

        public static Digest Of(byte[] hash)
        {
            var words = MemoryMarshal.Cast<byte, long>(hash.AsSpan(0, Length));
            return new(words[0], words[1], words[2], words[3]);
        }

        /// <summary>In the same time whatever is shown, as a comparison that stops at the first difference would tell.</summary>
        public bool Matches(byte[] presented) =>
            presented.Length == Length && (Of(presented) is var shown)
            && ((A ^ shown.A) | (B ^ shown.B) | (C ^ shown.C) | (D ^ shown.D)) == 0;
    }
}
