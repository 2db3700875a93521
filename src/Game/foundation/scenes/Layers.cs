namespace Quorvel.Game;

/// <summary>The sorting orders of canvases, from back to front. They count among canvases that share a camera.</summary>
public static class Layers
{
    public const int Background = -100;
    public const int LaunchArea = -50;
    public const int Screen = 0;
    public const int Bars = 100;
    public const int Popup = 200;

    /// <summary>The top bar's counters, while a popup has them raised.</summary>
    public const int AbovePopup = 300;
    public const int Tutorial = 400;

    /// <summary>The control that a tutorial points at, between the tutorial's shade and its words.</summary>
    public const int TutorialTarget = 410;

    /// <summary>The control to point at, when the panel around it is raised too.</summary>
    public const int WithinTutorialTarget = 411;
    public const int TutorialWords = 420;
    public const int TutorialHand = 430;
    public const int Fade = 1000;
}
