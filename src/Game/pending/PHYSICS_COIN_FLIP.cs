/*
 * Receives a coin's data in init_coin and returns without starting a flip. The three static events
 * discard their handlers, so no subscriber hears of a finish.
 */
namespace Quorvel.Game;

// TODO
public class PHYSICS_COIN_FLIP : Component
{
    public static event Action<bool>? collectable_coin_flip_finished_delegate { add { } remove { } }
    public static event Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>? physics_coin_flip_show_tutorial_popup_delegate { add { } remove { } }
    public static event Action<bool>? physics_coin_flip_dismiss_tutorial_popup_delegate { add { } remove { } }
    public void init_coin(COLLECTABLE_COIN_DATA coin_data) { }
}
