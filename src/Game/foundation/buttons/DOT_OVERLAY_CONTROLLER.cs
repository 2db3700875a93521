namespace Quorvel.Game;

/// <summary>Shows the near or the far version of an overlay. With both asked for, the near one wins.</summary>
public class DOT_OVERLAY_CONTROLLER : Component
{
    public Element[] farObjects = [];
    public Element[] nearObjects = [];
    public bool farCamera;
    public bool nearCamera;

    protected override void OnActivate()
    {
        if (farCamera || nearCamera)
        {
            Array.ForEach(farObjects, far => far.Node.Active = !nearCamera);
            Array.ForEach(nearObjects, near => near.Node.Active = nearCamera);
        }
    }
}
