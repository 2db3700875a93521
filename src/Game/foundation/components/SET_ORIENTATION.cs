namespace Quorvel.Game;

/// <summary>Says which ways up the screen may be, but only while it is enabled.</summary>
public class SET_ORIENTATION : ORIENTATION_SETTINGS
{
    public void set_orientations()
    {
        if (Enabled)
        {
            apply();
        }
    }
}
