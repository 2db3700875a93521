/*
 * Turns the view's sizes and position each late frame into a start and a share of the track, and
 * moves the box's anchors only when that pair has changed.
 */
namespace Quorvel.Game;

/// <summary>Shows along a scroll view's edge how much of its content is in sight, and where.</summary>
public sealed class ScrollMark(ScrollView view) : Component
{
    public const float Thickness = 10;

    private const float Margin = 12;
    private const float SmallestShare = 0.08f;

    private (float Start, float Share)? shown;

    protected override void OnLateFrame()
    {
        var axis = view.Vertical ? 1 : 0;
        var share = Math.Clamp(view.Viewport.Size[axis] / MathF.Max(1, view.Content.Size[axis]), SmallestShare, 1);
        // The start runs over what the mark leaves free: with a share of 0.25, position 1 gives
        // 0.75.
        var start = Math.Clamp(view.Position[axis], 0, 1) * (1 - share);
        // Comes before the early return because the view's Enabled can change while the pair stays
        // the same.
        Node.Opacity = share < 1 && view.Enabled ? 1 : 0;
        if (shown == (start, share))
        {
            return;
        }

        shown = (start, share);
        Box.SetAnchors(Anchor.BottomRight.WithElement(axis, start), Anchor.BottomRight.WithElement(axis, start + share));
        Box.SizeDelta = new Vector2(Thickness).WithElement(axis, -2 * Margin);
        Box.AnchoredPosition = new Vector2(-Thickness, Thickness).WithElement(axis, 0);
    }
}
