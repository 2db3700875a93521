/*
 * Accepts an open action and the source of the request; show returns without invoking the action
 * or recording the source.
 */
namespace Quorvel.Game;

// TODO
public class SPECIAL_OFFER_POPUP : QUORVEL_POPUP
{
    public enum SOURCE { AUTO_POPUP, MAIN_MENU_BUTTON }
    public static event Action? special_offer_popup_shown { add { } remove { } }
    public static event Action? special_offer_popup_hidden { add { } remove { } }
    public void show(Action open, SOURCE source) { }
}
