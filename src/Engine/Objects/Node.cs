namespace Quorvel.Engine;

/// <summary>A named object in a tree, carrying components. A tree sleeps until it joins a scene.</summary>
public partial class Node(string name = "Node") : Element
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    public Scene? Scene { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The function that built this node, if it came from <see cref="Templates.Build"/>.</summary>
    public Func<Element>? Template { get; internal set; }

    /// <summary>Fades everything drawn on and below this node.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>The node's own flag.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>In a scene, and active along with all its ancestors.</summary>
    public bool ActiveInTree { get; private set; }

    public Node Root => Parent?.Root ?? this;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among its siblings; later ones are drawn on top. A value past the end means last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    /// <summary>Counts deactivations: a routine lives only as long as the number it started under.</summary>
    internal int Lifetime { get; private set; }

    private protected override Node Carrier => this;

    private List<Node>? Siblings => Parent?.children ?? Scene?.RootList;

    /// <summary>Attaches a component and gives it back. On a live node it wakes at once.</summary>
    public T Attach<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.Create();
        component.MatchNode();
        return component;
    }

    /// <summary>Moves the node at once. With no parent it becomes a root of the scene that it is in.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (parent is not null && parent.IsUnder(this))
        {
            throw new InvalidOperationException($"{Path} cannot be put under itself.");
        }
        var (position, rotation) = keepWorldPose ? (WorldPosition, WorldRotation) : default;
        Link(parent, parent is null ? Scene : parent.Scene);
        if (keepWorldPose)
        {
            (WorldPosition, WorldRotation) = (position, rotation);
        }
        Refresh();
    }

    /// <summary>True for the ancestor itself and for all its descendants.</summary>
    public bool IsUnder(Node ancestor) => ReferenceEquals(this, ancestor) || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>The direct child of a name.</summary>
    public Node? Child(string name) => children.Find(child => child.Name == name);

    /// <summary>This node and all below it, depth first.</summary>
    public IEnumerable<Node> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    /// <summary>Destroys the node and all below it, at the end of the frame.</summary>
    public void Destroy() => World.Current.DestroyAtFrameEnd(this);

    /// <summary>Moves the node's tree out of reach of scene loads.</summary>
    public void KeepAcrossLoads() => Scenes.Kept.Add(Root);

    public override string ToString() => Path;

    internal void Link(Node? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        Parent = parent;
        SetScene(scene);
        Siblings?.Add(this);
        OnParentChanged();
    }

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        if (includeInactive || Active)
        {
            found.AddRange(components.OfType<T>());
            foreach (var child in children)
            {
                child.Collect(found, includeInactive);
            }
        }
    }

    internal void Detach(Component component) => components.Remove(component);

    internal void DestroyNow()
    {
        Active = false;
        var doomed = Tree().ToList();
        foreach (var component in doomed.SelectMany(node => node.components).ToList())
        {
            component.Finish();
        }
        Link(null, null);
        doomed.ForEach(node => node.IsDestroyed = true);
    }

    /// <summary>
    /// Lists of components that changed activity, kept for the next change: a list scrolling past a pinned row switches
    /// nodes on and off every few frames. A change made while another is under way takes a list of its own.
    /// </summary>
    [ThreadStatic]
    private static Stack<List<Component>>? spareLists;

    /// <summary>Brings trees into step with their flags: all of them are created before any is activated.</summary>
    internal static void Refresh(params ReadOnlySpan<Node> trees)
    {
        List<Component>? changed = null;
        foreach (var tree in trees)
        {
            tree.MarkActivity(ref changed);
        }
        if (changed is null)
        {
            return;
        }
        try
        {
            changed.ForEach(component => component.Create());
            changed.ForEach(component => component.MatchNode());
        }
        finally
        {
            changed.Clear();
            (spareLists ??= []).Push(changed);
        }
    }

    private protected virtual void OnParentChanged() => Moved();

    private void Refresh() => Refresh(this);

    private void MarkActivity(ref List<Component>? changed)
    {
        var active = Active && !IsDestroyed && (Parent?.ActiveInTree ?? Scene is not null);
        if (active == ActiveInTree)
        {
            return;
        }
        ActiveInTree = active;
        if (!active)
        {
            Lifetime++;
        }
        foreach (var child in children)
        {
            child.MarkActivity(ref changed);
        }
        if (components.Count > 0)
        {
            (changed ??= spareLists is { Count: > 0 } spare ? spare.Pop() : []).AddRange(components);
        }
    }

    private void SetScene(Scene? scene)
    {
        if (Scene != scene)
        {
            Scene = scene;
            foreach (var child in children)
            {
                child.SetScene(scene);
            }
        }
    }
}
