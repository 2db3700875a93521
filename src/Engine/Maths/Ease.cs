namespace Quorvel.Engine;

/// <summary>The pace of a change.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,
    InBack,
    OutBack,
    OutBounce,

    /// <summary>Goes to the end and comes back, smoothly: a pulse, or one breath of a loop.</summary>
    ThereAndBack,
}
