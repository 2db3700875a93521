namespace Quorvel.Engine;

/// <summary>
/// Keeps its box out of its parent's stack or grid. A box stretched both ways is a background, and left out anyway.
/// </summary>
public sealed class Floating : Component;
