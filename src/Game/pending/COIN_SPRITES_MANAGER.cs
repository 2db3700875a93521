namespace Quorvel.Game;

public class COIN_SPRITES_MANAGER : Component
{
    // TODO
}
