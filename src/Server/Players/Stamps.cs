namespace Quorvel.Server;

/// <summary>
/// Every player's time stamp, kept beside the table, as every game asks for its own at launch. Only this server's writes
/// change one, and each change is made here once it has been committed.
/// </summary>
internal sealed class Stamps
{
    private readonly Lock gate = new();
    private readonly Dictionary<long, long> stamps;

    public Stamps(IEnumerable<(long Id, long Stamp)> stored) =>
        stamps = stored.ToDictionary(entry => entry.Id, entry => entry.Stamp);

    /// <summary>Null for a player who is not known.</summary>
    public long? Of(long id)
    {
        lock (gate)
        {
            return stamps.TryGetValue(id, out var stamp) ? stamp : null;
        }
    }

    public void Set(long id, long stamp)
    {
        lock (gate)
        {
            stamps[id] = stamp;
        }
    }
}
