namespace Quorvel.Game;

/// <summary>Scales the distance that turns a press into a drag by the screen's pixel density.</summary>
public class DRAG_THRESHOLD_PPI : Component
{
    public const int BASE_PPI = 265;

    protected override void OnFirstFrame()
    {
        // An unknown density would give a threshold of 0, and every click would become a drag.
        if (Screen.Density >= 1)
        {
            Pointer.DragThreshold = Pointer.DragThreshold * (int)Screen.Density / BASE_PPI;
        }
    }
}
