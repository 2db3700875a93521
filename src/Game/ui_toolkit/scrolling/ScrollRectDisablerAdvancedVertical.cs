namespace Quorvel.Game;

/// <summary>Keeps a long list of equally tall entries cheap, by deactivating those that lie well outside the window.</summary>
public class ScrollRectDisablerAdvancedVertical : Component
{
    public ScrollView? scroll_rect;
    public Node[] disable_objects = [];

    /// <summary>How many entries stay active past the window.</summary>
    public int threshold = 4;

    /// <summary>Added to the viewport's height.</summary>
    public int padding = 4;
    public int minimum_visible = 4;
    public bool disabled;

    public int current_list_start { get; private set; }
    public int current_list_finish { get; private set; }

    public void set_disabled(bool new_disabled)
    {
        disabled = new_disabled;
        if (disabled)
        {
            enable_all();
        }
    }

    public void populate_list() => disable_objects = [.. scroll_rect.OrNull()?.Content.Children ?? []];

    public void enable_all() => scroll_rect.OrNull()?.Content.Children.SetActive(true);

    /// <summary>Measures afresh each time, since the window can be resized and the list refilled.</summary>
    public void disable_subset(Vector2 value)
    {
        if (disabled || scroll_rect == null)
        {
            return;
        }

        Box content = scroll_rect.Content;
        if (disable_objects.Length != content.Children.Count)
        {
            populate_list();
        }

        int count = disable_objects.Length;
        if (count == 0 || content.Height <= 0)
        {
            return;
        }

        float viewport_ratio = content.Height / (scroll_rect.Viewport.Height + padding);
        int entries_visible = (int)(count / viewport_ratio);
        if (entries_visible >= count)
        {
            // The list may have been cut down for a smaller window than this.
            if (current_list_finish > 0)
            {
                enable_all();
                current_list_start = current_list_finish = 0;
            }

            return;
        }

        float max_content_y = content.Height - scroll_rect.Viewport.Height;
        current_list_start = (int)((count - entries_visible) * content.AnchoredPosition.Y / max_content_y);
        current_list_finish = entries_visible + current_list_start + threshold;
        apply_window(Math.Min(current_list_start, count - minimum_visible), current_list_finish);
    }

    protected override void OnFirstFrame()
    {
        if (scroll_rect == null)
        {
            Log.Error("Missing Scroll Rect");
            return;
        }

        scroll_rect.Scrolled += disable_subset;
    }

    /// <summary>The entry at <paramref name="finish"/> keeps its state, so that it does not flicker on the boundary.</summary>
    private void apply_window(int start, int finish)
    {
        for (int i = 0; i < disable_objects.Length; i++)
        {
            if (i != finish)
            {
                disable_objects[i].OrNull()?.Active = i >= start && i < finish;
            }
        }
    }
}
