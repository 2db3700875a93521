using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Engine;

/// <summary>The loaded scenes, and the catalogue of those that can be loaded.</summary>
public static class Scenes
{
    /// <summary>The scene of the last single load.</summary>
    public static Scene Active => State.Loaded[0];

    public static IReadOnlyList<Scene> Loaded => State.Loaded;

    /// <summary>Holds the roots that outlive scene loads.</summary>
    public static Scene Kept => State.Kept;

    /// <summary>Every root, in the loaded scenes, among the kept ones and on system sheets.</summary>
    public static IEnumerable<Node> AllRoots => Loaded.Append(Kept).Append(SystemSheets.Scene).SelectMany(scene => scene.Roots);

    private static readonly ConcurrentDictionary<Assembly, Lazy<(string Name, MethodInfo Build)[]>> Found = new();

    private static Registry State => World.Current.Service<Registry>();

    public static void Register(string name, Func<IEnumerable<Element>> build) => State.Builders[name] = build;

    /// <summary>Registers every method of an assembly that is marked with <see cref="SceneAttribute"/>.</summary>
    public static void RegisterAll(Assembly assembly)
    {
        foreach (var (name, method) in BuildersOf(assembly))
        {
            State.Builders.Add(name, () => RootsOf(method.CreateDelegate<Func<object>>()()));
        }

        static IEnumerable<Element> RootsOf(object built) => built as IEnumerable<Element> ?? [(Element)built];
    }

    /// <summary>
    /// Looks through an assembly for its scenes ahead of <see cref="RegisterAll"/>, on any thread: an assembly is looked
    /// through once a process, and a register waits for a look that is under way.
    /// </summary>
    public static void FindAll(Assembly assembly) => _ = BuildersOf(assembly);

    private static (string Name, MethodInfo Build)[] BuildersOf(Assembly assembly) =>
        Found.GetOrAdd(assembly, _ => new(() =>
        {
            const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
            return [.. from type in assembly.GetTypes() where type.IsSealed
                       from method in type.GetMethods(Statics)
                       let scene = method.GetCustomAttribute<SceneAttribute>()
                       where scene is not null
                       select (scene.Name, method)];
        })).Value;

    public static bool Exists(string name) => State.Builders.ContainsKey(name);

    public static Scene? Find(string name) => State.Loaded.FindLast(scene => scene.Name == name);

    /// <summary>The first component of a type anywhere.</summary>
    public static T? FindComponent<T>(bool includeInactive = false) where T : class =>
        AllRoots.Select(root => root.GetBelow<T>(includeInactive)).FirstOrDefault(found => found is not null);

    /// <summary>Replaces every loaded scene with the named one.</summary>
    public static SceneChange Load(string name) => Ask(new Scene(name), scene =>
    {
        var leaving = State.Loaded.ToList();
        leaving.ForEach(old => old.Clear());
        State.Loaded.Clear();
        World.Current.Hooks.Prune();
        Build(scene);
    });

    public static SceneChange LoadAdditive(string name) => Ask(new Scene(name), Build);

    public static SceneChange Unload(string name) => Ask(Find(name) ?? new Scene(name), scene =>
    {
        if (scene != Active)
        {
            scene.Clear();
            State.Loaded.Remove(scene);
        }
    });

    /// <summary>Puts a component on a new node that outlives scene loads, as a manager needs.</summary>
    public static T Keep<T>(T component, string? name = null) where T : Component
    {
        Kept.Add(new Node(name ?? typeof(T).Name).With(component));
        return component;
    }

    internal static void ApplyChanges()
    {
        var changes = State.Changes;
        for (var due = changes.Count; due > 0; due--)
        {
            var change = changes.Dequeue();
            Log.Guard(change.Apply, change.Scene);
            change.IsDone = true;
        }
    }

    private static SceneChange Ask(Scene scene, Action<Scene> apply)
    {
        var change = new SceneChange(scene, apply);
        State.Changes.Enqueue(change);
        return change;
    }

    private static void Build(Scene scene)
    {
        State.Loaded.Add(scene);
        var build = State.Builders.GetValueOrDefault(scene.Name)
            ?? throw new InvalidOperationException($"There is no scene named \"{scene.Name}\".");
        Node[] roots = [.. build().Select(root => root.Node)];
        StateCheck.Check(roots);
        scene.Join(roots);
    }

    private sealed class Registry
    {
        public Dictionary<string, Func<IEnumerable<Element>>> Builders { get; } = [];

        public List<Scene> Loaded { get; } = [new Scene("Empty")];

        public Scene Kept { get; } = new("Kept");

        public Queue<SceneChange> Changes { get; } = [];
    }
}
