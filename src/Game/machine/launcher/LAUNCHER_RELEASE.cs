namespace Quorvel.Game;

/// <summary>A trigger around the ramp. A coin that leaves it no longer turns with the launcher.</summary>
public class LAUNCHER_RELEASE : Component
{
    public required Node dummy_parent;

    protected override void OnTriggerLeft(Shape other)
    {
        if (other.Body is { Node: var coin } && coin.Parent != dummy_parent)
        {
            GLOBAL.DEBUG_PRINT($"LAUNCHER_RELEASE OnCollisionExit unparented coin {coin.Name}");
            coin.SetParent(dummy_parent, keepWorldPose: true);
        }
    }
}
