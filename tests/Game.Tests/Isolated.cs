using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Text.Json;

namespace Quorvel.Game.Tests;

/// <summary>
/// Runs a test's body on a game of its own: the game keeps its state in its world, and each player starts a new one, so test
/// classes run side by side.
/// </summary>
public static class Isolated
{
    private const BindingFlags Members =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    private const int MainThreadStack = 8 << 20;

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    /// <summary>Runs a body with no game started. Use two in a row, on one data folder, for a restart.</summary>
    public static void Run(Action body) => OnOwnThread(body);

    /// <summary>Runs a body on the whole game, whose first scene arrives with the first frame.</summary>
    public static void Play(Action<Player> body, PlayOptions? options = null) =>
        OnGame(body, options ?? new PlayOptions(), loadManagers: false);

    /// <summary>Runs a body with every manager, table and saved record loaded, but no scene.</summary>
    public static void WithManagers(Action<Player> body, PlayOptions? options = null) =>
        OnGame(body, (options ?? new PlayOptions()) with { Scene = null }, loadManagers: true);

    private static void OnGame(Action<Player> body, PlayOptions options, bool loadManagers) => OnOwnThread(() =>
    {
        using var player = new Player(options);
        if (loadManagers)
        {
            MANAGERS_LOADER.load_after_launch();
            MANAGERS_LOADER.load_for_menus();
            Scenes.Keep(RarityCards.Sprites());
        }

        // Whatever a game test plays, every analytics event that it raises must match the catalogue.
        var analytics = RecordedAnalytics.Install();
        body(player);
        player.FailOnProblems();
        analytics.Since(0);
    });

    /// <summary>
    /// Runs a body as a game's main thread, which starts with the process's culture and with nothing of the test runner's
    /// below it on the stack, where the development build's assertions read their callers.
    /// </summary>
    private static void OnOwnThread(Action body)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                body();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
        }, MainThreadStack);
        thread.UnsafeStart();
        thread.Join();
        failure?.Throw();
    }

    /// <summary>
    /// The same, each in a process of its own, for a body that changes what the whole process shares: the culture or the
    /// environment. The body may capture plain values (numbers, texts, enums, arrays of them); nothing comes back from it
    /// but success or failure.
    /// </summary>
    public static class InOwnProcess
    {
        public static void Run(Action body) => InChild(body, new PlayOptions());

        public static void Play(Action<Player> body, PlayOptions? options = null) => InChild(body, options ?? new PlayOptions());
    }

    private static void InChild(Delegate body, PlayOptions options)
    {
        var captured = CapturedFields(body.Method.DeclaringType!)
            .ToDictionary(field => field.Name, field => JsonSerializer.Serialize(field.GetValue(body.Target), Json));
        var job = new Job(body.Method.MetadataToken, captured, options);
        var (passed, output) = ChildProcess.Run(typeof(Isolated).Assembly, [JsonSerializer.Serialize(job, Json)], Limit);
        Assert.True(passed, output);
    }

    private static IEnumerable<FieldInfo> CapturedFields(Type closure) => closure.GetFields(Members).Where(field =>
        !field.IsStatic && !field.FieldType.IsAssignableTo(typeof(Delegate))
            && !field.FieldType.IsAssignableTo(typeof(IDisposable)));

    private static int Main(string[] arguments)
    {
        var job = JsonSerializer.Deserialize<Job>(arguments[0], Json)!;
        var method = (MethodInfo)typeof(Isolated).Module.ResolveMethod(job.Method)!;
        var closure = method.IsStatic ? null : RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);
        foreach (var field in CapturedFields(method.DeclaringType!))
        {
            field.SetValue(closure, JsonSerializer.Deserialize(job.Captured[field.Name], field.FieldType, Json));
        }
        try
        {
            if (method.GetParameters().Length > 0)
            {
                void Body(Player player) => method.Invoke(closure, BindingFlags.DoNotWrapExceptions, null, [player], null);
                OnGame(Body, job.Options, loadManagers: false);
            }
            else
            {
                method.Invoke(closure, BindingFlags.DoNotWrapExceptions, null, [], null);
            }
            return 0;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(exception);
            return 1;
        }
    }

    private sealed record Job(int Method, Dictionary<string, string> Captured, PlayOptions Options);
}
