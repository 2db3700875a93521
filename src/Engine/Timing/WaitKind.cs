namespace Quorvel.Engine;

internal enum WaitKind
{
    Frame,
    EndOfFrame,
    Seconds,
    Until,
    Routine,
    Steps,
}
