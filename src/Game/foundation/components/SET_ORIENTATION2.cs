namespace Quorvel.Game;

/// <summary>Says which ways up the screen may be. It applies them even while it is disabled.</summary>
public class SET_ORIENTATION2 : ORIENTATION_SETTINGS
{
    public void set_orientations2() => apply();
}
