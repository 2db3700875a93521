/*
 * Builds a coin sprite from its id by prefixing Coin, so id 7 gives Coin7; get() makes a new
 * manager per call.
 */
namespace Quorvel.Game;

public class COIN_SPRITES_MANAGER : Component
{
    // TODO
    public static COIN_SPRITES_MANAGER get() => new(); // TODO
    public Sprite get_collectable_sprite(string id) => $"Coin{id}"; // TODO
}
