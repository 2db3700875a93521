/*
 * Lists the scene's active boxes in a scrolling column on the right, where a press flips an
 * object's active state. cheat_init_show_objects chooses the roots and flattens their children
 * into canvas_children, and draw_object_tree redraws from that snapshot. The snapshot is rebuilt
 * when main_canvas_inited is false, when there are no roots, or when a root has gone or been
 * switched off.
 */
namespace Quorvel.Game;

// The object tree: a press on an entry hides or shows its object.
public partial class CHEAT_MANAGER
{
    /// <summary>
    /// Children of a root count as depth 1 and the test is strict, so depth 5 is the deepest
    /// listed.
    /// </summary>
    public const int CHEAT_MAX_CHILDREN_DEPTH = 6;
    public const string SHOW_OBJECTS_ROOT_CANVAS_NAME = "Canvas";

    /// <summary>Below this depth, only objects with children of their own are listed.</summary>
    private const int ALWAYS_LISTED_DEPTH = 2;
    private const int INDENT = 20;

    private Node[] canvas = [];
    private (Node node, int depth)[] canvas_children = [];
    private bool main_canvas_inited;

    public void cheat_init_show_objects()
    {
        main_canvas_inited = true;
        // Starts with active roots that carry a canvas themselves. A root with the expected name
        // and more than one entry is then used alone; otherwise the search widens to roots with a
        // canvas anywhere below.
        canvas = [.. Scenes.Active.Roots.Where(root => root.Active && root.Get<Canvas>() != null)];

        // A shell's canvas can be empty, with every screen on a root of its own beside it.
        if (Array.Find(canvas,
            root => root.Name == SHOW_OBJECTS_ROOT_CANVAS_NAME && entries_below(root, 1).Count() > 1) is { } named)
        {
            canvas = [named];
        }
        else
        {
            GLOBAL.DEBUG_PRINT("No root Canvas available, using Root Game Objects instead");
            canvas = [.. Scenes.Active.Roots.Where(root => root.Active && root.GetBelow<Canvas>() != null)];
        }

        canvas_children = [.. canvas.SelectMany(root => entries_below(root, 1))];
    }

    /// <summary>
    /// Yields each parent before its children, which gives the list its tree order. A child that
    /// fails a filter takes its whole subtree with it.
    /// </summary>
    private static IEnumerable<(Node node, int depth)> entries_below(Node parent, int depth) => parent.Children
        .Where(child => child is Box { Active: true } && depth < CHEAT_MAX_CHILDREN_DEPTH)
        .Where(child => depth <= ALWAYS_LISTED_DEPTH || child.Children.Count > 0)
        .SelectMany(child => entries_below(child, depth + 1).Prepend((child, depth)));

    private void draw_object_tree()
    {
        // An entry hidden by a press stays in the snapshot, drawn in red, so it can be pressed
        // again; a rebuild would drop it.
        if (!main_canvas_inited || canvas.Length == 0 || canvas.Any(root => root == null || !root.Active))
        {
            cheat_init_show_objects();
        }

        float width = 1.2f * long_button_width;
        // Rows lose one pixel of height per level, so the sum must use the same formula as the
        // loop below: a 40-pixel button at depth 3 takes 37.
        int total_height = canvas_children.Sum(entry => long_button_height - entry.depth);
        var view = new Rect(Screen.Width - width, Screen.Height / 13, width, 15 * long_button_height);
        gui.BeginScroll(view, total_height);
        keep_notes_below(view.Min.Y + view.Height);
        float y = 0;
        foreach (var (node, depth) in canvas_children.Where(entry => entry.node != null))
        {
            var area = new Rect(depth * INDENT, y, width - depth * INDENT, long_button_height - depth);
            var style = new ImmediateStyle(long_button_height / 2.5f, node.Active ? new(0, 1, 0) : new(1, 0, 0), TextAlign.Left);
            // The exclusive or flips the state on a press and leaves it alone otherwise.
            node.Active ^= gui.Button(area, node.Name, style);
            y += area.Height;
        }

        gui.EndScroll();
    }
}
