namespace Quorvel.Engine;

/// <summary>Everything that the engine is given from outside.</summary>
public sealed class Host
{
    public IDisplay Display { get; init; } = new HeadlessDisplay();

    /// <summary>Where the player's files are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where the shipped resources and bundles lie.</summary>
    public string ContentFolder { get; init; } = AppContext.BaseDirectory;

    public TimeProvider Clock { get; init; } = new ScriptedClock();

    public int Seed { get; init; } = 1;

    public bool IsDevelopment { get; init; }

    public IDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    public HttpMessageHandler HttpTransport { get; init; } = new SocketsHttpHandler();

    /// <summary>How long a frame stands still for a request in flight. Scripted runs set it, so that they repeat.</summary>
    public TimeSpan ReplyHold { get; set; }
}
