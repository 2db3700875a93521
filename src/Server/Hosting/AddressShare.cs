/*
 * Middleware that counts each address's open connections: a connection is counted before it is
 * judged, and taken off again when it ends or is refused.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Quorvel.Server;

/// <summary>Closes a new connection at once when its address already holds its share of them.</summary>
internal sealed class AddressShare(int share)
{
    private readonly ConcurrentDictionary<IPAddress, int> open = new();

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        if (open.AddOrUpdate(address, 1, (_, count) => count + 1) > share)
        {
            // The refused connection was counted too: with a share of 2, a third makes 3 and must
            // go back to 2.
            Leave(address);
            connection.Abort();
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Leave(address);
        }
    };

    private void Leave(IPAddress address)
    {
        if (open.AddOrUpdate(address, 0, (_, count) => count - 1) <= 0)
        {
            // Removes the entry only while its count is still 0, so a connection arriving in
            // between stays counted.
            open.TryRemove(KeyValuePair.Create(address, 0));
        }
    }
}
