namespace Quorvel.Game;

/// <summary>Operations on the lists of objects that the toolkit's components are wired with.</summary>
public static class NodeLists
{
    /// <summary>Skips a missing list, and objects that have been destroyed.</summary>
    public static void SetActive(this IEnumerable<Node>? nodes, bool active)
    {
        foreach (Node node in nodes ?? [])
        {
            if (node != null)
            {
                node.Active = active;
            }
        }
    }

    /// <summary>Runs a pass of each layout component that is enabled and on an object that is itself active.</summary>
    public static void RunPasses(this IEnumerable<BASE_EDITOR_SCRIPT> layouts)
    {
        foreach (BASE_EDITOR_SCRIPT layout in layouts)
        {
            if (layout != null && layout.Enabled && layout.Node.Active)
            {
                layout.force_update();
            }
        }
    }
}
