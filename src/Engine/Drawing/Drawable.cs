namespace Quorvel.Engine;

/// <summary>A component that the compositor sorts and draws: a canvas, a mesh, a sprite or a label in the world.</summary>
public abstract class Drawable : Component
{
    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;

    public int SortingOrder { get; set; }

    /// <summary>Breaks ties: the one that was created later is on top.</summary>
    internal long Serial { get; private set; }

    /// <summary>The node's opacity with that of all above it.</summary>
    private protected float OpacityInTree
    {
        get
        {
            var opacity = 1f;
            for (var node = Node; node is not null; node = node.Parent)
            {
                opacity *= node.Opacity;
            }

            return opacity;
        }
    }

    /// <summary>Whether this belongs in a camera's pass, or with none, in the overlay.</summary>
    protected internal abstract bool IsSeenBy(Camera? camera);

    protected internal abstract void Draw(DrawList list, Camera? camera);

    protected override void OnCreate() => Serial = World.Current.Service<Compositor>().NextSerial();

    protected override void OnActivate() => World.Current.Service<Compositor>().Drawables.Add(this);

    protected override void OnDeactivate() => World.Current.Service<Compositor>().Drawables.Remove(this);
}
