namespace Quorvel.Game;

/// <summary>Sizes, in canvas units, and timings that screens share.</summary>
public static class Metrics
{
    public const float TopBarHeight = 140;
    public const float BottomBarHeight = 190;
    public const float Margin = 48;
    public const float ButtonWidth = 480;
    public const float ButtonHeight = 150;
    public const float IconButtonSide = 120;
    public const float PopupSeconds = 0.25f;
    public const float ScreenSeconds = 0.25f;
}
