/*
 * Exposes a coin detail popup whose show_popup returns at once. Its static events have empty add
 * and remove accessors, which drop the handler they are given, so subscribing is accepted but
 * leads to no call.
 */
namespace Quorvel.Game;

// TODO
public class COIN_COLLECTION_COLLECTABLE_DETAIL : QUORVEL_POPUP
{
    public static event Action<bool>? coin_collection_detail_dismiss_tutorial_popup_delegate { add { } remove { } }
    public static event Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>? coin_collection_detail_show_tutorial_popup_delegate { add { } remove { } }
    public static event Action<string>? upgrade_coin_delegate { add { } remove { } }
    public static event Action<long>? not_enough_cash_delegate { add { } remove { } }
    public static event Action? coin_collection_detail_shown { add { } remove { } }
    public static event Action? coin_collection_detail_hidden { add { } remove { } }
    public void show_popup(string id) { }
}
