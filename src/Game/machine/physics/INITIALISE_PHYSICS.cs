namespace Quorvel.Game;

/// <summary>Sets the frame rate, and the physics step that the machine is tuned for.</summary>
public class INITIALISE_PHYSICS : Component
{
    public const int FPS_120 = 120;

    protected override void OnFirstFrame()
    {
        Device.Preferences.MultiTouch = false;
        Device.Preferences.VerticalSync = 1;
        Device.Preferences.TargetFrameRate = FPS_120;
        Time.PhysicsStep = 1f / FPS_120;
    }
}
