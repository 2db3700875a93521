/*
 * Adds three static events to this partial class; their empty accessors store no handler, so the
 * order of adding and removing does not matter.
 */
namespace Quorvel.Game;

// TODO
public partial class GAMEPLAY_SCENE
{
    public static event Action<bool>? set_fast_forward { add { } remove { } }
    public static event Action<bool>? set_fast_forward_message { add { } remove { } }
    public static event Action? rect_transform_dimensions_changed { add { } remove { } }
}
