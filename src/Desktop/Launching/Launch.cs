using System.Diagnostics;
using System.Runtime;
using Quorvel.Server;
using Quorvel.StandIns;

namespace Quorvel.Desktop;

/// <summary>
/// Wires the engine, the game, its server and the stand-in services together, for the window and for tools alike.
/// </summary>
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
    private readonly Task<GameServer>? builtInServer;
    private readonly SystemSpeech speech = new();

    /// <summary>Claims the data folder and begins what can go on while the window opens.</summary>
    public Launch(GameOptions options, TimeProvider clock, int seed)
    {
        SettledMemory.Prepare();
        (this.options, this.clock, this.seed) = (options, clock, seed);
        _ = Task.Run(() => Scenes.FindAll(typeof(GLOBAL).Assembly));
        _ = Task.Run(RECORD_SERIALISER.prepare);
        _ = Task.Run(Font.Prepare);
        _ = Task.Run(() => JSON_TABLE.prepare(AppContext.BaseDirectory));
        _ = Task.Run(StandIns.EventLog.Prepare);
        folder = new DataFolder(options.DataFolder);
        settings = folder.ReadSettings();
        if ((options.Server ?? settings.GetValueOrDefault(HostSetting)) is { Length: > 0 } server)
        {
            settings[HostSetting] = GameOptions.ParseServer(server);
        }
        else
        {
            builtInServer = Task.Run(() => GameServer.StartBuiltInAsync(folder.FullPath, clock, seed));
        }
    }

    /// <summary>Opens the game's window, its icon decoding meanwhile on another thread.</summary>
    public static GameWindow OpenWindow((int Width, int Height)? size)
    {
        var icon = Task.Run(() => Texture.Decode(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "icon.png"))));
        var window = GameWindow.Open("Quorvel", size);
        if (icon.GetAwaiter().GetResult() is { } picture)
        {
            window.SetIcon(picture);
        }
        return window;
    }

    /// <summary>
    /// The first thing a program that launches the game does. The runtime still compiles some thousand methods on the
    /// main thread before START can be pressed, 0.2 s of it, most of them the library's collections over the engine's own
    /// types, which cannot be compiled ahead with the game; it lists them in a file beside the program as it goes, and at
    /// the next launch compiles what the file lists on another thread, ahead of their use. Where the program's folder
    /// cannot be written, every launch compiles them as it goes.
    /// </summary>
    /// <param name="program">The program's own name for its list: each program compiles a list of its own.</param>
    public static void CompileAheadFromLastLaunch(string program)
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile($"{program}.start-up.jit");
    }

    public static HttpMessageHandler NewTransport() => new SocketsHttpHandler { Proxy = new LoopbackBypass() };

    /// <summary>Makes the world and asks for the first scene, which arrives at the end of the first frame.</summary>
    public World Start(IDisplay display, HttpMessageHandler? transport = null)
    {
        var world = World.Start(new Host
        {
            Display = display,
            DataFolder = folder.FullPath,
            Clock = clock,
            Seed = seed,
            IsDevelopment = options.IsDevelopment,
            Settings = settings,
            HttpTransport = LocalServices.Transport(transport ?? NewTransport()),
        });
        if (builtInServer is null)
        {
            SERVER_INFO.LIVE_HOST = settings[HostSetting];
        }
        else
        {
            var server = builtInServer;
            SERVER_INFO.set_live_host_when_needed(() => AddressOnceStarted(server));
        }

        // A speech program takes real time, which a run without a window does not wait for.
        Fendrel_TTS_Singleton.OUR_TTS = display is GameWindow ? speech : new SilentSpeech();
        LocalServices.Install();
        Scenes.RegisterAll(typeof(GLOBAL).Assembly);
        if (options.FirstScene is { Length: > 0 } scene)
        {
            Scenes.Load(Scenes.Exists(scene) ? scene : throw new LaunchException($"there is no scene named \"{scene}\"."));
        }
        return world;
    }

    /// <summary>Waits for the game's own server to have started, if it has one, as its first request would.</summary>
    public void AwaitOwnServer()
    {
        if (builtInServer is not null)
        {
            Task.WaitAny(builtInServer);
        }
    }

    /// <summary>
    /// Writes what is in memory, since the window was closed or the process told to end; a stopped game writes nothing.
    /// </summary>
    public void KeepProgress()
    {
        if (World.Current.StopReason == null)
        {
            QUORVEL_SAVE_MANAGER.save_locally();
        }
    }

    /// <summary>
    /// Gives requests in flight a moment: an update whose reply is lost makes the next launch take the server's copy.
    /// </summary>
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
        if (builtInServer is not null && HasStarted(builtInServer))
        {
            builtInServer.Result.DisposeAsync().AsTask().Wait();
        }
        folder.Dispose();
    }

    /// <summary>A server that will not start leaves the game offline, where a returning player can still play.</summary>
    private static string AddressOnceStarted(Task<GameServer> server)
    {
        if (HasStarted(server))
        {
            return server.Result.Address;
        }
        Log.Error($"The game's own server could not start: {server.Exception?.GetBaseException().Message}");
        return "";
    }

    private static bool HasStarted(Task<GameServer> server)
    {
        Task.WaitAny(server);
        return server.IsCompletedSuccessfully;
    }
}
