namespace Quorvel.Game;

/// <summary>Shrinks its object on screens taller than 9:16.</summary>
public class IPHONEX_SCALE : LAYOUT_COMPONENT
{
    public float originalScale = 1;

    /// <summary>How far the shrink is pulled back towards 1.</summary>
    public float offset;

    public float newScale { get; private set; }

    protected override void update_body()
    {
        if (root_box is not { } root)
        {
            return;
        }

        float portrait9_16 = root.Height * SCREEN_SHAPE.PORTRAIT;
        newScale = root.Width > portrait9_16 ? originalScale : float.Lerp(originalScale * root.Width / portrait9_16, 1, offset);
        Node.Scale = new Vector3(newScale);
    }
}
