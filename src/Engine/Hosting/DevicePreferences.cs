namespace Quorvel.Engine;

/// <summary>How the game would like to be run. The window follows these.</summary>
public sealed class DevicePreferences
{
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Vertical blanks to a frame; 0 for none.</summary>
    public int VerticalSync { get; set; } = 1;

    /// <summary>When false, only the first finger on a touch screen counts.</summary>
    public bool MultiTouch { get; set; } = true;

    public bool KeepAwake { get; set; }
}
