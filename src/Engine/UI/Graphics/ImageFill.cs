namespace Quorvel.Engine;

/// <summary>The way in which a partly shown image grows.</summary>
public enum ImageFill
{
    Rightwards,
    Leftwards,
    Upwards,
    Downwards,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,
    Anticlockwise,
}
