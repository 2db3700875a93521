namespace Quorvel.Engine;

/// <summary>A named set of root nodes that are loaded and unloaded together.</summary>
public sealed class Scene(string name)
{
    public string Name { get; } = name;

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    /// <summary>Makes the element's node a root of this scene, waking it if it is new.</summary>
    public T Add<T>(T element) where T : Element
    {
        Join([element.Node]);
        return element;
    }

    public override string ToString() => Name;

    internal void Join(Node[] roots)
    {
        foreach (var root in roots)
        {
            root.Link(null, this);
        }
        Node.Refresh(roots);
    }

    internal void Clear()
    {
        // Everything stops before anything is destroyed, so that no listener hears from a half-destroyed scene.
        foreach (var root in RootList.ToArray())
        {
            root.Active = false;
        }
        while (RootList.Count > 0)
        {
            RootList[0].DestroyNow();
        }
    }
}
