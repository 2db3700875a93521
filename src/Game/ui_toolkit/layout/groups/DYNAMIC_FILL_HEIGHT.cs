namespace Quorvel.Game;

/// <summary>Makes its box as high as its parent, whatever the scale between them.</summary>
public class DYNAMIC_FILL_HEIGHT : LAYOUT_COMPONENT
{
    /// <summary>The world scale that the parent is taken to have.</summary>
    public float rootScale = 0.004882813f;
    public float modifier = 1;

    protected override void update_body()
    {
        if (Node.Parent is Box parent && Node.WorldScale.X != 0)
        {
            Box.SizeDelta = Box.SizeDelta with { Y = modifier * parent.Height * rootScale / Node.WorldScale.X };
        }
    }
}
