/*
 * Takes a consumable coin type in show_popup and returns without changing anything.
 */
namespace Quorvel.Game;

// TODO
public class COIN_COLLECTION_CONSUMABLE_DETAIL : QUORVEL_POPUP
{
    public void show_popup(CONSUMABLE_COIN_STYLE.TYPE type) { }
}
