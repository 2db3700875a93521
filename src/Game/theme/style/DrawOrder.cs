namespace Quorvel.Game;

/// <summary>The sorting orders of the canvases, back to front.</summary>
public static class DrawOrder
{
    public const int Backdrop = -100;
    public const int Screen = 0;
    public const int Bars = 100;
    public const int Popup = 200;

    /// <summary>The top bar's counters, while a popup shows them.</summary>
    public const int RaisedCounters = 300;

    public const int Tutorial = 400;

    /// <summary>A control that a tutorial points at.</summary>
    public const int Raised = 500;

    public const int MessageBox = 600;

    /// <summary>The black image, with its input blocker.</summary>
    public const int Fade = 1000;

    /// <summary>What must answer while the scene's input is blocked: the pause menu, the loading screen.</summary>
    public const int AboveFade = 1100;
}
