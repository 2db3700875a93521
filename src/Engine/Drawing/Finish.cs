namespace Quorvel.Engine;

/// <summary>How a surface takes the light. The first two are much the cheaper to draw, so use them for what is large.</summary>
public enum Finish
{
    Unlit,
    Matte,

    /// <summary>Matte under a clear coat with a white highlight.</summary>
    Glossy,

    /// <summary>Mirrors a studio's lamps in its own colour.</summary>
    Metal,
}
