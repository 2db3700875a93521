namespace Quorvel.Game;

/// <summary>When asked, deactivates each entry of a list whose own position puts it outside the window.</summary>
public class ScrollRectDisablerSimpleVertical : Component
{
    public ScrollView? scroll_rect;

    /// <summary>Anchored and pivoted at their top edge.</summary>
    public Box[] disable_objects = [];

    /// <summary>How far outside the window an entry stays active.</summary>
    public float threshold;

    public void disable_off_screen()
    {
        if (scroll_rect == null)
        {
            return;
        }

        float window_top = scroll_rect.Content.AnchoredPosition.Y;
        float window_bottom = window_top + scroll_rect.Viewport.Height;
        foreach (Box entry in disable_objects)
        {
            float top = -entry.AnchoredPosition.Y;
            entry.Active = window_top <= top + entry.Height + threshold && window_bottom + threshold >= top;
        }
    }
}
