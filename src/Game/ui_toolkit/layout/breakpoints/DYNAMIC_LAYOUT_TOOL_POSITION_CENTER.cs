namespace Quorvel.Game;

/// <summary>Centres a box where a box as wide as the reference would have its centre.</summary>
public class DYNAMIC_LAYOUT_TOOL_POSITION_CENTER : LAYOUT_COMPONENT
{
    public Box? targetRect;
    public Box? refRect;
    public bool x;
    public float anchorsPivot;

    protected override void update_body()
    {
        if (targetRect == null || refRect == null || !x)
        {
            return;
        }

        targetRect.AnchorAt(Axis.X, anchorsPivot);
        targetRect.Pivot = targetRect.Pivot with { X = anchorsPivot };
        targetRect.AnchoredPosition =
            targetRect.AnchoredPosition with { X = (targetRect.Width - refRect.Width) * (anchorsPivot - 0.5f) };
    }
}
