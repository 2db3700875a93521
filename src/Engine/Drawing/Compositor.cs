/*
 * Fills a draw list with a pass for each camera, in rising Order, and a last pass with no camera.
 * Compose and ComposeAlone both call Begin first, because AddPass draws the shared drawables in
 * whatever order the list has.
 */
namespace Quorvel.Engine;

/// <summary>Turns the running cameras and drawables into a draw list.</summary>
internal sealed class Compositor
{
    private long serials;

    public List<Camera> Cameras { get; } = [];

    public List<Drawable> Drawables { get; } = [];
    public List<Light> Lights { get; } = [];

    /// <summary>Back to front.</summary>
    public static int Compare(Drawable a, Drawable b) => KeyOf(a).CompareTo(KeyOf(b));

    public long NextSerial() => ++serials;

    public void Compose(DrawList list)
    {
        Begin(list);
        Cameras.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        for (var i = 0; i < Cameras.Count; i++)
        {
            AddPass(list, Cameras[i]);
        }
        AddPass(list, null);
    }

    public DrawList ComposeAlone(Camera camera)
    {
        var list = new DrawList();
        Begin(list);
        AddPass(list, camera);
        return list;
    }

    /// <summary>
    /// Tuples compare item by item and false sorts before true, so what SystemSheets holds comes
    /// last; Serial settles ties, which List.Sort, being unstable, could leave in any order.
    /// </summary>
    private static (bool, int, int, long) KeyOf(Drawable drawable) =>
        (SystemSheets.Holds(drawable), (int)drawable.SortingLayer, drawable.SortingOrder, drawable.Serial);

    private void Begin(DrawList list)
    {
        list.Clear();
        // Only the last light in the list counts.
        list.Lighting = Lights.Count > 0 ? Lights[^1].Lighting : Lighting.Default;
        Drawables.Sort(static (a, b) => Compare(a, b));
    }

    private void AddPass(DrawList list, Camera? camera)
    {
        list.BeginPass(camera);
        for (var i = 0; i < Drawables.Count; i++)
        {
            // Clip and depth testing are reset before each draw, so that one drawable's settings
            // do not carry over to the next.
            if (Drawables[i].IsSeenBy(camera))
            {
                (list.Clip, list.DepthTested) = (null, false);
                Drawables[i].Draw(list, camera);
            }
        }
    }
}
