namespace Quorvel.Game;

/// <summary>Runs the layout components of a chosen object again, every frame or whenever it is itself refreshed.</summary>
public class DYNAMIC_UPDATE_LAYOUT : BASE_EDITOR_SCRIPT
{
    public Node? target;

    /// <summary>Refreshes the object three levels up in place of <see cref="target"/>.</summary>
    public bool useParent;
    public bool includeChildren;
    public bool updateEveryFrame;
    public bool updateWithRotation;
    public BASE_EDITOR_SCRIPT[] targets = [];

    private bool refreshing;

    protected override void update_body()
    {
        if (updateWithRotation)
        {
            DynamicUpdateLayout();
        }
    }

    public void DynamicUpdateLayout()
    {
        // The targets may include this refresher, directly or through another.
        if (refreshing)
        {
            return;
        }

        Node? root = useParent ? Node.Parent.OrNull()?.Parent.OrNull()?.Parent : target;
        if (root != null)
        {
            targets = [.. includeChildren ? root.GetAllBelow<BASE_EDITOR_SCRIPT>(includeInactive: false)
                : root.Components.OfType<BASE_EDITOR_SCRIPT>()];
        }

        refreshing = true;
        try
        {
            targets.RunPasses();
        }
        finally
        {
            refreshing = false;
        }
    }

    /// <summary>Replaces the base's step: this component has no pending passes of its own.</summary>
    protected override void OnFrame()
    {
        if (updateEveryFrame)
        {
            DynamicUpdateLayout();
        }
    }
}
