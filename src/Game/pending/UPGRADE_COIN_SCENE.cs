/*
 * Takes a coin id in init without using it; its finish event keeps no handlers.
 */
namespace Quorvel.Game;

// TODO
public class UPGRADE_COIN_SCENE : Component
{
    public static event Action? upgrade_coin_scene_finished { add { } remove { } }
    public void init(string id) { }
}
