using System.Text;

namespace Quorvel.Engine;

/// <summary>
/// A form of one field posted to one address again and again, kept between sends: while its address, field, value and
/// authorization stay the same it goes out as it stands, so that sending it again costs the main thread nothing. Its
/// reply is read on the thread that carries it, by <see cref="Read"/>, before <see cref="Call"/> finishes on the main
/// thread in its turn among the requests to the same server.
/// </summary>
public sealed class HttpPoll
{
    private readonly Carrier carrier;
    private TaskCompletionSource<(int Status, byte[] Body)> next = NewTransfer();
    private HttpClient? client;
    private (string Address, string Field, string Value, string? Authorization) made = ("", "", "", null);
    private Uri? uri;
    private byte[] body = [];
    private Task? previous;

    /// <param name="read">
    /// Runs on the carrying thread with each reply's status and body, before the call finishes. Should it throw, the
    /// call fails as a request on its way does.
    /// </param>
    public HttpPoll(Action<int, byte[]> read)
    {
        Read = read;
        Call = new HttpCall(0);
        carrier = new(this);
    }

    /// <summary>The same call each time, finishing once for each send.</summary>
    public HttpCall Call { get; }

    internal Action<int, byte[]> Read { get; }

    internal string Server { get; private set; } = "";

    /// <summary>The value of the field that the request carries.</summary>
    public string Value => made.Value;

    /// <summary>False while the last send is still on its way, and then it is not sent again.</summary>
    public bool IsReady => client == null || (Call.IsDone && Call.Transfer.IsCompleted);

    /// <summary>Sends it again, making it anew only where it changed. False, sending nothing, while it is not ready.</summary>
    public bool Send(string address, string field, string value, string? authorization, float timeout = Http.DefaultTimeout)
    {
        if (!IsReady || !Make(address, field, value, authorization))
        {
            return false;
        }

        World.Current.Service<HttpQueue>().Add(this, timeout);
        return true;
    }

    /// <summary>Makes the request that the next send will carry, where it changed. False for an address it cannot read.</summary>
    public bool Make(string address, string field, string value, string? authorization)
    {
        if (made == (address, field, value, authorization) && uri != null)
        {
            return true;
        }

        if (!IsReady || !Uri.TryCreate(address, UriKind.Absolute, out var parsed))
        {
            return false;
        }

        (uri, Server, made) = (parsed, parsed.Authority, (address, field, value, authorization));
        body = Encoding.UTF8.GetBytes($"{Escape(field)}={Escape(value)}");
        return true;
    }

    /// <summary>Readies the call for one more send; on the main thread.</summary>
    internal void Arm(HttpClient through, Task? before, double deadline)
    {
        (client, previous) = (through, before);
        Call.Rearm(Volatile.Read(ref next).Task, deadline);
        ThreadPool.UnsafeQueueUserWorkItem(carrier, preferLocal: false);
    }

    /// <summary>As a form is written: spaces as plus signs.</summary>
    private static string Escape(string text) => Uri.EscapeDataString(text).Replace("%20", "+", StringComparison.Ordinal);

    private static TaskCompletionSource<(int, byte[])> NewTransfer() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private async Task Carry()
    {
        var transfer = Volatile.Read(ref next);
        var (address, authorization, content, token) = (uri!, made.Authorization, body, Call.Cancellation.Token);
        await (previous ?? Task.CompletedTask).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        (int, byte[]) reply;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, address)
            {
                Content = new ByteArrayContent(content)
                {
                    Headers = { ContentType = new("application/x-www-form-urlencoded") }
                }
            };
            if (authorization is not null)
            {
                request.Headers.Add("Authorization", authorization);
            }
            using var answer = await client!.SendAsync(request, token).ConfigureAwait(false);
            reply = ((int)answer.StatusCode, await answer.Content.ReadAsByteArrayAsync().ConfigureAwait(false));
            Read(reply.Item1, reply.Item2);
        }
        catch (Exception failure)
        {
            Volatile.Write(ref next, NewTransfer());
            transfer.SetException(failure);
            return;
        }
        Volatile.Write(ref next, NewTransfer());
        transfer.SetResult(reply);
    }

    /// <summary>Starts each send on a pool thread, queued as it stands, so that queuing it makes nothing.</summary>
    private sealed class Carrier(HttpPoll poll) : IThreadPoolWorkItem
    {
        public void Execute() => _ = poll.Carry();
    }
}
