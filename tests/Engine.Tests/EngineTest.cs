[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Quorvel.Engine.Tests;

/// <summary>Gives each test a fresh headless world, and fails it if the engine logged an error that it did not take.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameSeconds = 1 / 60f;

    private readonly string folder = Directory.CreateTempSubdirectory("quorvel-").FullName;
    private readonly List<string> errors = [];

    protected EngineTest()
    {
        Log.Written += Hear;
        StartWorld();
    }

    public void Dispose()
    {
        Log.Written -= Hear;
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected static void Frames(int count = 1, float seconds = FrameSeconds)
    {
        for (var i = 0; i < count; i++)
        {
            World.Current.Step(seconds);
        }
    }

    /// <summary>Puts a component on a new root of the active scene.</summary>
    protected static T Spawn<T>(T component) where T : Component
    {
        Scenes.Active.Add(new Node().With(component));
        return component;
    }

    protected World StartWorld(HttpMessageHandler? transport = null) =>
        World.Start(new Host { DataFolder = folder, HttpTransport = transport ?? new SocketsHttpHandler() });

    protected string[] TakeErrors()
    {
        string[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    private void Hear(LogLevel level, string text)
    {
        if (level == LogLevel.Error)
        {
            errors.Add(text);
        }
    }
}
