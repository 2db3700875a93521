/*
 * Offers an init that returns at once and two events that keep no handlers, so
 * piggy_smash_scene_finished notifies nobody.
 */
namespace Quorvel.Game;

// TODO
public class PIGGY_SMASH_SCENE : Component
{
    public static event Action<bool>? piggy_smash_scene_dismiss_tutorial_popup_delegate { add { } remove { } }
    public static event Action? piggy_smash_scene_finished { add { } remove { } }
    public void init() { }
}
