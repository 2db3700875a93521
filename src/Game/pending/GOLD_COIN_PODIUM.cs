/*
 * Gives a coin podium a hide_coin call that leaves it unchanged.
 */
namespace Quorvel.Game;

// TODO
public class GOLD_COIN_PODIUM : Component
{
    public void hide_coin() { }
}
