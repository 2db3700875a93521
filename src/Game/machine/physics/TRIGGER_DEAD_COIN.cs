namespace Quorvel.Game;

/// <summary>Marks the line beyond which a coin can score. The coin tests its own depth, so this only labels the place.</summary>
public class TRIGGER_DEAD_COIN : Component;
