namespace Quorvel.Engine;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum Overscroll
{
    Elastic,
    Clamped,
}
