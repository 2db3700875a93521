namespace Quorvel.Game;

/// <summary>An orientation for the screen, and the ways up that it may turn to by itself.</summary>
public abstract class ORIENTATION_SETTINGS : Component
{
    /// <summary>None leaves it to the player.</summary>
    public Orientations orientation;
    public bool portrait = true;
    public bool portraitUpsideDown = true;
    public bool landscapeLeft = true;
    public bool landscapeRight = true;
    public bool applyOnActivate;

    protected override void OnActivate()
    {
        if (applyOnActivate)
        {
            apply();
        }
    }

    protected void apply()
    {
        Device.Preferences.Orientation = orientation;
        Device.Preferences.MayTurnTo =
            (portrait ? Orientations.Portrait : 0)
            | (portraitUpsideDown ? Orientations.PortraitUpsideDown : 0)
            | (landscapeLeft ? Orientations.LandscapeLeft : 0)
            | (landscapeRight ? Orientations.LandscapeRight : 0);
    }
}
