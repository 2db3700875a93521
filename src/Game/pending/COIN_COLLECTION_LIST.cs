/*
 * Gives the coin list screen its entry points, which return without touching state; the two static
 * events discard handlers on add and remove.
 */
namespace Quorvel.Game;

// TODO
public class COIN_COLLECTION_LIST : MENU_SCREEN_WITH_MENU_BARS
{
    public static event Action<bool>? coin_collection_dismiss_tutorial_popup_delegate { add { } remove { } }
    public static event Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>? coin_collection_show_tutorial_popup_delegate { add { } remove { } }
    public void init() { }
    public void scroll_list(bool flag) { }
    public void clear_coins_inited() { }
}
