namespace Quorvel.Game;

/// <summary>Copies a pair of anchors onto a box every frame, so that a clip can drive them; or records the box's own.</summary>
public class ANCHORS_IN_UPDATE : Component
{
    public Box? target;
    public Vector2 minAnchors, maxAnchors;

    /// <summary>Records instead of applying.</summary>
    public bool recieve;

    protected override void OnFrame()
    {
        if (target == null)
        {
            return;
        }

        if (recieve)
        {
            (minAnchors, maxAnchors) = (target.AnchorMin, target.AnchorMax);
        }
        else
        {
            (target.AnchorMin, target.AnchorMax) = (minAnchors, maxAnchors);
        }
    }
}
