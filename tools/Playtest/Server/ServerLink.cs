namespace Quorvel.Playtest;

/// <summary>Stands between the game and its server, to watch the requests and to make the server fail.</summary>
public sealed class ServerLink() : DelegatingHandler(Launch.NewTransport())
{
    private static readonly string[] Nonsense =
    [
        "<html><body>502 Bad Gateway</body></html>",
        "{}",
        """{"required":""",
        "[1,2,3]",
        """{"result":{"TS":1}}""",
        """{"result":"not JSON"}""",
        """{"error":null}""",
        """{"ID":null,"TS":"soon","day":[],"player":7,"players":[1],"leaderboard":[null],"deadline":null,"GOLD_GIFT":"x"}""",
        "\0\u0001\uFFFD",
    ];

    private readonly List<(string Name, string Body)> requests = [];
    private TaskCompletionSource stateChanged = new();
    private int nonsenseSent;

    public ServerState State
    {
        get;
        set
        {
            field = value;
            Interlocked.Exchange(ref stateChanged, new()).SetResult();
        }
    }

    /// <summary>Gives the reply text for a request's name, or null to let the request through.</summary>
    public Func<string, string?>? Override { get; set; }

    /// <summary>What of a request of that name is lost on the way, as a dropped connection would lose it.</summary>
    public Func<string, Loss>? Lose { get; set; }

    /// <summary>Every request sent so far, in order.</summary>
    public List<(string Name, string Body)> Requests
    {
        get
        {
            lock (requests)
            {
                return [.. requests];
            }
        }
    }

    /// <summary>Empties the list of requests, which would otherwise pass for a leak in a long run.</summary>
    public void Forget()
    {
        lock (requests)
        {
            requests.Clear();
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (!request.RequestUri!.AbsolutePath.StartsWith("/quorvel/", StringComparison.Ordinal))
        {
            return await base.SendAsync(request, cancellationToken);
        }
        var field = (await request.Content!.ReadAsStringAsync(cancellationToken)).Split('=', 2);
        lock (requests)
        {
            requests.Add((field[0], System.Net.WebUtility.UrlDecode(field[1])));
        }
        var (changed, state) = (stateChanged.Task, State);
        if (state == ServerState.Silent)
        {
            await changed.WaitAsync(cancellationToken);
        }
        if (state is ServerState.Down or ServerState.Silent)
        {
            throw new HttpRequestException("Connection refused");
        }
        var loss = Lose?.Invoke(field[0]) ?? Loss.Nothing;
        if (loss == Loss.Request)
        {
            throw new HttpRequestException("Connection reset");
        }
        var text = state == ServerState.Garbled ? Nonsense[nonsenseSent++ % Nonsense.Length] : Override?.Invoke(field[0]);
        var reply = text is null ? await base.SendAsync(request, cancellationToken) : new() { Content = new StringContent(text) };
        if (loss == Loss.Reply)
        {
            // The server has acted on the request by the time that it answers.
            reply.Dispose();
            throw new HttpRequestException("Connection reset");
        }
        return reply;
    }

    public enum Loss
    {
        Nothing,

        /// <summary>The request never reaches the server.</summary>
        Request,

        /// <summary>The server acts on the request, and its reply never arrives.</summary>
        Reply,
    }
}
