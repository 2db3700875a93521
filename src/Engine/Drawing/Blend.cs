namespace Quorvel.Engine;

/// <summary>How a surface meets what lies behind it.</summary>
public enum Blend
{
    Solid,

    /// <summary>Drawn after all solids, in sorting order, and only adds light.</summary>
    Glow,
}
