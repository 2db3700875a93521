using System.Diagnostics;

namespace Quorvel.Desktop;

/// <summary>Wires the engine, the game, its server and the stand-in services together, for the window and for tools alike.</summary>
public sealed class Launch : IDisposable
{
    /// <summary>The setting that holds the game server's address.</summary>
    private const string HostSetting = "HOST";

    private static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(2);

    private readonly GameOptions options;
    private readonly TimeProvider clock;
    private readonly int seed;
    private readonly DataFolder folder;
    private readonly Dictionary<string, string> settings;
    private readonly SystemSpeech speech = new();

    /// <summary>Claims the data folder and begins what can go on while the window opens.</summary>
    public Launch(GameOptions options, TimeProvider clock, int seed)
    {
        (this.options, this.clock, this.seed) = (options, clock, seed);
        folder = new DataFolder(options.DataFolder);
        settings = folder.ReadSettings();
        if ((options.Server ?? settings.GetValueOrDefault(HostSetting)) is { Length: > 0 } server)
        {
            settings[HostSetting] = GameOptions.ParseServer(server);
        }
        // TODO: with no host set, begin starting the built-in server here.
    }

    public static GameWindow OpenWindow((int Width, int Height)? size) =>
        GameWindow.Open("Quorvel", size, Texture.Decode(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "icon.png"))));

    /// <summary>Makes the world and asks for the first scene, which arrives at the end of the first frame.</summary>
    public World Start(IDisplay display, HttpMessageHandler? transport = null)
    {
        // TODO: wait for the built-in server and put its address in settings[HostSetting].
        var world = World.Start(new Host
        {
            Display = display,
            DataFolder = folder.FullPath,
            Clock = clock,
            Seed = seed,
            IsDevelopment = options.IsDevelopment,
            Settings = settings,
            HttpTransport = transport ?? new SocketsHttpHandler(),
        });
        Fendrel_TTS_Singleton.OUR_TTS = speech;
        // TODO: install the stand-ins.
        Scenes.RegisterAll(typeof(GLOBAL).Assembly);
        if (options.FirstScene is { } scene)
        {
            Scenes.Load(Scenes.Exists(scene) ? scene : throw new LaunchException($"there is no scene named \"{scene}\"."));
        }
        return world;
    }

    /// <summary>Gives requests in flight a moment: an update whose reply is lost makes the next launch take the server's copy.</summary>
    public void FinishRequests()
    {
        for (var waited = Stopwatch.StartNew(); Http.AnyInFlight && waited.Elapsed < QuitGrace; Thread.Sleep(5))
        {
            World.Current.DeliverLastReplies();
        }
    }

    public void Dispose()
    {
        speech.Dispose();
        folder.Dispose();
    }
}
