namespace Quorvel.Engine;

/// <summary>Cuts the drawing and the hits of its box's children to the box's upright rectangle on the screen.</summary>
public sealed class Clipper : Component;
