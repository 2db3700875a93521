using System.Net;

namespace Quorvel.Server;

/// <summary>How many new players each address may still make: a bucket per address, filled at a steady rate.</summary>
internal sealed class CreationRate(int perHour, TimeProvider clock)
{
    private const int MostAddressesRemembered = 100_000;

    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, (double Left, long At)> buckets = [];

    /// <summary>Takes one creation from the address's share, if it has one left.</summary>
    public bool TryTake(IPAddress address)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        lock (gate)
        {
            if (buckets.Count >= MostAddressesRemembered)
            {
                // Those who have not made anyone for an hour have a full bucket again, so forgetting them changes nothing.
                foreach (var stale in buckets.Where(entry => now - entry.Value.At > 3_600_000).Select(entry => entry.Key)
                    .ToList())
                {
                    buckets.Remove(stale);
                }
            }

            var (left, at) = buckets.GetValueOrDefault(address, (perHour, now));
            left = Math.Min(perHour, left + (now - at) * perHour / 3_600_000.0);
            var allowed = left >= 1;
            buckets[address] = (allowed ? left - 1 : left, now);
            return allowed;
        }
    }
}
