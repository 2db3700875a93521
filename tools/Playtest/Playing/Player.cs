using System.Globalization;

namespace Quorvel.Playtest;

/// <summary>
/// Runs the real game at a fixed frame step and works it as a person would. Any logged error, and any assertion that
/// was not expected, fails the run.
/// </summary>
public sealed partial class Player : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    /// <summary>Remembers the scripted time in the data folder, so that it runs on across a restart.</summary>
    internal const string ClockFile = "playtest_clock";

    private readonly TemporaryFolder? temporary;
    private readonly Launch launch;
    private readonly IDisposable? sound;
    private readonly List<string> problems = [];
    private readonly List<string> expected = [];
    private readonly IPointerDevice pointer;
    private readonly int startingThread = Environment.CurrentManagedThreadId;
    private World? world;

    public Player(PlayOptions? options = null)
    {
        Options = options ?? new PlayOptions();
        temporary = Options.Data is null ? new TemporaryFolder() : null;
        DataFolder = Options.Data ?? temporary!.Path;
        Clock = File.Exists(ClockPath) ? new(DateTimeOffset.Parse(File.ReadAllText(ClockPath), CultureInfo.InvariantCulture))
            : new();
        Log.Written += Hear;
        Log.AssertionFailed += HearAssertion;
        var game = new GameOptions
        {
            DataFolder = DataFolder,
            Server = Options.Server,
            IsDevelopment = Options.Development,
            FirstScene = Options.Scene,
        };
        launch = new Launch(game, Clock, Options.Seed);
        var (width, height) = Options.Size ?? (540, 960);
        World = world =
            launch.Start(Options.Window ? Launch.OpenWindow((width, height)) : new OffscreenDisplay(width, height), Link);
        RestoreServerState();
        sound = Options.Window ? SoundDevice.TryOpen(Mixer.Current) : null;
        pointer = Options.RealPointer ? new XPointer(this, (GameWindow)World.Host.Display) : new QueuedPointer(this);
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? FrameEnded;

    /// <summary>Raised with every line that the game logs while this player runs it.</summary>
    public event Action<LogLevel, string>? Logged;

    public PlayOptions Options { get; }

    public string DataFolder { get; }

    public ScriptedClock Clock { get; }

    public World World { get; }

    /// <summary>The expected assertions and errors that have come.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>The game time played so far, at the fixed frame step.</summary>
    public TimeSpan Played => TimeSpan.FromSeconds(Time.Frame * FrameSeconds);

    private string ClockPath => Path.Combine(DataFolder, ClockFile);

    /// <summary>Lets assertions and errors whose words or callers contain a text pass from now on.</summary>
    public void Expect(string text) => expected.Add(text);

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.Step(FrameSeconds);
            FailOnProblems();
            FrameEnded?.Invoke();
        }
    }

    /// <summary>One frame that steps the given time, as the game's own loop steps the time that has passed.</summary>
    public void Frame(float seconds)
    {
        World.Step(seconds);
        FailOnProblems();
        FrameEnded?.Invoke();
    }

    public void Wait(float seconds) => Frames((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Plays on until a condition holds, and fails if it takes too long.</summary>
    public void Until(
        Func<bool> condition, float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression("condition")] string what = "")
    {
        if (!Within(seconds, condition))
        {
            throw Failure($"waited {seconds} s for {what}");
        }
    }

    /// <summary>Plays on until a condition holds, or the time is up. Says which.</summary>
    public bool Within(float seconds, Func<bool> condition)
    {
        for (var frames = seconds / FrameSeconds; !condition(); frames--)
        {
            if (frames <= 0)
            {
                return false;
            }
            Frames();
        }
        return true;
    }

    /// <summary>Moves the device's clock and the built-in server's, as if the window had been minimised for that long.</summary>
    public void Skip(double seconds)
    {
        World.IsMinimised = true;
        Frames();
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        World.IsMinimised = false;
        Frames(2);
    }

    public void Resize(int width, int height)
    {
        World.Host.Display.Resize(width, height);
        Until(() => Screen.Size == new Vector2(width, height), 5);
        Frames(2);
    }

    public void SaveScreenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Screen.Capture().ToPng());
        FailOnProblems();
    }

    public PlaytestFailure Failure(string message) =>
        new($"{message}\n(seed {Options.Seed}, frame {Time.Frame}, scene {Scenes.Active.Name}) "
            + $"On the screen:\n{DescribeScreen()}");

    public void Dispose()
    {
        if (pointer is XPointer real)
        {
            Console.WriteLine($"The X server's pointer acted {real.Sent} times in {Played:h\\:mm\\:ss} of game time.");
        }
        launch.FinishRequests();
        File.WriteAllText(ClockPath, Clock.GetUtcNow().ToString("O", CultureInfo.InvariantCulture));
        Log.Written -= Hear;
        Log.AssertionFailed -= HearAssertion;
        sound?.Dispose();
        (World.Host.Display as IDisposable)?.Dispose();
        launch.Dispose();
        temporary?.Dispose();
    }

    /// <summary>Fails if the game has logged an error or an unexpected assertion. Every frame does this.</summary>
    public void FailOnProblems()
    {
        lock (problems)
        {
            if (problems.Count > 0)
            {
                var report = string.Join('\n', problems.Distinct().Take(5));
                problems.Clear();
                throw Failure(report);
            }
        }
    }

    /// <summary>
    /// Whether a line was logged by this player's game, and not by another running beside it in the process. Until the
    /// world is made, only what this player's thread logs is its own.
    /// </summary>
    private bool IsOwn => world == null ? Environment.CurrentManagedThreadId == startingThread : world.IsCurrent;

    private void Hear(LogLevel level, string text)
    {
        if (!IsOwn)
        {
            return;
        }
        Logged?.Invoke(level, text);
        if (Options.Verbose)
        {
            Console.WriteLine($"[{Time.RealNow,7:0.00}] {level}: {text}");
        }
        if (level == LogLevel.Error)
        {
            Note(text, text);
        }
    }

    private void HearAssertion(string text)
    {
        if (!IsOwn)
        {
            return;
        }
        var callers = Log.CallStack.Split('\n').Where(line => line.Contains("Quorvel.Game.", StringComparison.Ordinal)).Take(8);
        Note(text, $"Assertion: {text}\n{string.Join('\n', callers)}");
    }

    private void Note(string text, string report)
    {
        lock (problems)
        {
            if (expected.Exists(report.Contains))
            {
                Heard.Add(text);
            }
            else
            {
                problems.Add(report);
            }
        }
    }
}
