/*
 * Has two entry points, show for a piggy bank and show_shop_piggy with an extra open action; both
 * return at once, and open is not invoked. The static events have empty add and remove accessors,
 * so subscribing is accepted and has no effect.
 */
namespace Quorvel.Game;

// TODO
public class PIGGY_UNLOCK_RUSH_POPUP : QUORVEL_POPUP
{
    public static event Action<bool>? dismiss_tutorial_popup_delegate { add { } remove { } }
    public static event Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>? show_tutorial_popup_delegate { add { } remove { } }
    public static event Action<int>? not_enough_gold_delegate { add { } remove { } }
    public static event Action? piggy_unlock_rush_popup_shown { add { } remove { } }
    public static event Action? piggy_unlock_rush_popup_hidden { add { } remove { } }
    public static event Action<PIGGY_BANK>? ready_to_smash { add { } remove { } }
    public static event Action<PIGGY_BANK>? started_unlock { add { } remove { } }
    public void show(PIGGY_BANK piggy) { }
    public void show_shop_piggy(PIGGY_BANK piggy, Action<PIGGY_BANK> open) { }
}
