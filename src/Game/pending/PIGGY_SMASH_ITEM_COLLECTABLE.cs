/*
 * Declares a tutorial popup event whose empty accessors hold no handlers.
 */
namespace Quorvel.Game;

// TODO
public class PIGGY_SMASH_ITEM_COLLECTABLE : Component
{
    public static event Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>? piggy_smash_item_collectable_show_tutorial_popup_delegate { add { } remove { } }
}
