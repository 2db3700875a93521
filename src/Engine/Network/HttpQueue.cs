/*
 * Sends HTTP requests on pool threads and finishes them on the thread that calls Deliver. Either
 * Add links a call behind the latest one still in Calls for the same server, then appends it.
 * Deliver takes out calls that have completed or passed their deadline, in queue order for a given
 * server. Calls has no lock, so Add and Deliver must share one thread.
 */
namespace Quorvel.Engine;

/// <summary>Carries requests on other threads and hands their replies to the main one.</summary>
internal sealed class HttpQueue
{
    /// <summary>
    /// In bytes: 16 × 1,048,576 = 16,777,216.
    /// </summary>
    private const int LargestReply = 16 << 20;

    private readonly Lazy<HttpClient> client;

    // Kept for holding a frame for a reply, which a scripted run does at every poll.
    private readonly Task[] heldFor = new Task[1];

    public HttpQueue()
    {
        var transport = World.Current.Host.HttpTransport;
        // Lazy runs this once even if two transfers ask together. The client's own timeout is off
        // because IsOver applies a deadline per call.
        client = new(() => new HttpClient(transport)
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = LargestReply
        });
    }

    public List<(string Server, HttpCall Call)> Calls { get; } = [];

    public HttpCall Add(HttpMethod method, string address, HttpContent? body, string? authorization, float timeout)
    {
        var server = Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri.Authority : "";
        Task? previous = LastTo(server)?.Transfer;
        // The deadline counts from queueing, so time spent waiting behind earlier calls uses it
        // up.
        var call = new HttpCall(World.Current.UnpausedNow + timeout);
        call.Transfer = Task.Run(async () =>
        {
            // Waits without rethrowing, so a predecessor that failed or was cancelled does not
            // fail this call too.
            await (previous ?? Task.CompletedTask).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            using var request = new HttpRequestMessage(method, address) { Content = body };
            if (authorization is not null)
            {
                request.Headers.Add("Authorization", authorization);
            }
            // SendAsync buffers the whole body by default, so the token covers the download and a
            // body over LargestReply throws here.
            using var reply = await client.Value.SendAsync(request, call.Cancellation.Token);
            return ((int)reply.StatusCode, await reply.Content.ReadAsByteArrayAsync());
        });
        Calls.Add((server, call));
        return call;
    }

    /// <summary>Sends a kept request again, in its turn after those already on their way to its server.</summary>
    public void Add(HttpPoll poll, float timeout)
    {
        poll.Arm(client.Value, LastTo(poll.Server)?.Transfer, World.Current.UnpausedNow + timeout);
        Calls.Add((poll.Server, poll.Call));
    }

    /// <summary>
    /// With A1, B1, A2 queued and all complete, one pass finishes all three, since removing A1
    /// makes A2 first for its server. If A1 is still pending, only B1 finishes.
    /// </summary>
    public void Deliver(World world)
    {
        // Calls made by a reply's handler are not looked at until the next frame.
        for (int i = 0, due = Calls.Count; due > 0; due--)
        {
            var call = Calls[i].Call;
            if (IsFirstForItsServer(i) && IsOver(call, world))
            {
                // Removed before Finish, so a call queued by the handler does not link behind this
                // one.
                Calls.RemoveAt(i);
                call.Finish();
            }
            else
            {
                i++;
            }
        }
    }

    private bool IsOver(HttpCall call, World world)
    {
        if (!call.WasHeldFor && world.Host.ReplyHold > TimeSpan.Zero)
        {
            call.WasHeldFor = true;
            heldFor[0] = call.Transfer;
            Task.WaitAny(heldFor, world.Host.ReplyHold);
            heldFor[0] = null!;
        }
        // A late call is over even while its transfer still runs.
        return call.Transfer.IsCompleted || world.UnpausedNow >= call.Deadline;
    }

    private HttpCall? LastTo(string server)
    {
        for (var i = Calls.Count - 1; i >= 0; i--)
        {
            if (Calls[i].Server == server)
            {
                return Calls[i].Call;
            }
        }
        return null;
    }

    private bool IsFirstForItsServer(int index)
    {
        for (var i = 0; i < index; i++)
        {
            if (Calls[i].Server == Calls[index].Server)
            {
                return false;
            }
        }
        return true;
    }
}
