namespace Quorvel.Game;

/// <summary>Makes its box as wide as its parent, whatever the scale between them.</summary>
public class DYNAMIC_FILL_WIDTH : LAYOUT_COMPONENT
{
    public float modifier = 1;

    protected override void update_body()
    {
        if (Node.Parent is Box parent && Node.WorldScale.X != 0)
        {
            float width = modifier * parent.Width * parent.WorldScale.X / Node.WorldScale.X;
            bool stretches = Box.AnchorMin.X < Box.AnchorMax.X;
            Box.SizeDelta = Box.SizeDelta with { X = stretches ? width - parent.Width : width };
        }
    }
}
