namespace Quorvel.Game;

/// <summary>Spreads boxes at even anchor fractions across their parent: by default from edge to edge.</summary>
public class FIXED_LAYOUT_TOOL : LAYOUT_COMPONENT
{
    public Box[] targets = [];
    public bool vertical, horizontal;

    /// <summary>Shifts every target by this many steps.</summary>
    public int start;

    /// <summary>The parent is divided into this many steps fewer than there are targets.</summary>
    public int end = 1;

    protected override void update_body()
    {
        if (targets.Length == end)
        {
            return;
        }

        foreach (var (i, target) in targets.Index())
        {
            float fraction = (float)(i + start) / (targets.Length - end);
            if (vertical)
            {
                target.AnchorAt(Axis.Y, fraction);
            }

            if (horizontal)
            {
                target.AnchorAt(Axis.X, fraction);
            }
        }
    }
}
