namespace Quorvel.Game;

/// <summary>The screen shapes that the art is laid out for, as width over height.</summary>
public static class SCREEN_SHAPE
{
    public const float PORTRAIT = 0.5625f;
    public const float LANDSCAPE = 1.7777778f;

    /// <summary>Canvas units along the long side.</summary>
    public const float REFERENCE_RESOLUTION = 2048;

    /// <summary>From this many pixels wide, a portrait screen counts as a tablet.</summary>
    public const int TABLET_WIDTH = 1024;
}
