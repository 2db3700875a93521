namespace Quorvel.Game;

/// <summary>Shows the gold coin until it is taken to the launcher.</summary>
public class GOLD_COIN_PODIUM : Component
{
    public required Element[] coin_objects;

    public void hide_coin() => Array.ForEach(coin_objects, UTILITIES.get().hide_object);
}
