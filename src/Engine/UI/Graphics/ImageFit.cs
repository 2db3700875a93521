namespace Quorvel.Engine;

/// <summary>How a picture meets a box of another shape.</summary>
public enum ImageFit
{
    /// <summary>Fills the box. A sprite with slice borders stretches only between them.</summary>
    Stretch,

    /// <summary>Keeps its shape, whole.</summary>
    Contain,

    /// <summary>Keeps its shape and fills the box; the rest is cut off.</summary>
    Cover,
}
