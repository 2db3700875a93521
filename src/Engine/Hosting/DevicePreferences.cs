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

    /// <summary>The one way up to hold the screen in. With none it turns as far as <see cref="MayTurnTo"/> lets it.</summary>
    public Orientations Orientation { get; set; }

    public Orientations MayTurnTo { get; set; } = Orientations.Any;

    /// <summary>Whether a picture of this shape is one that the game allows.</summary>
    public bool Allows(Vector2 size) =>
        ((Orientation == Orientations.None ? MayTurnTo : Orientation)
            & (size.Y >= size.X ? Orientations.Tall : Orientations.Wide)) != 0;
}
