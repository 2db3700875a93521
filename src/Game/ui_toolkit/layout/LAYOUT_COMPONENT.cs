namespace Quorvel.Game;

/// <summary>What the layout tools share: the boxes that they measure, and the option of a pass in every frame.</summary>
public abstract class LAYOUT_COMPONENT : BASE_EDITOR_SCRIPT
{
    public bool forceUpdate;

    /// <summary>The outermost box above this one: the canvas, measured in canvas units.</summary>
    protected Box? root_box
    {
        get
        {
            Box? root = null;
            for (Node? node = Node; node != null; node = node.Parent)
            {
                root = (node as Box).OrNull() ?? root;
            }

            return root;
        }
    }

    protected Vector2 root_size => root_box is { } root ? root.Size : Screen.Size;

    protected Box[] get_active_children() => [.. Node.Children.OfType<Box>().Where(child => child.Active)];

    protected override void OnFrame()
    {
        base.OnFrame();
        if (forceUpdate)
        {
            update_body();
        }
    }
}
