namespace Quorvel.Game;

public partial class MACHINE
{
    /// <summary>The kind of coin on the launcher, which is also its index in the machine's pool.</summary>
    public enum COIN_TYPE
    {
        NORMAL,
        GOLD,
        ROCKET,
        SHUFFLE,
        DOUBLE,
        REROLL,
        SIZE,
        INVALID = SIZE,
    }
}
