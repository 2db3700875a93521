namespace Quorvel.Engine;

internal enum WaitKind
{
    /// <summary>
    /// Must stay zero, because Wait.Frame is the default struct.
    /// </summary>
    Frame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Until,
    Routine,
    Steps,
}
