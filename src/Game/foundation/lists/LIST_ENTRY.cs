namespace Quorvel.Game;

/// <summary>The base of a list's row.</summary>
public class LIST_ENTRY : Component
{
    public Image? bg_image;

    public void init(bool should_show_bg_image) => bg_image.OrNull()?.Enabled = should_show_bg_image;

    /// <summary>Shows one data row. A recycled row is given another at any time.</summary>
    public virtual void init_entry(BASE_STATS_DATA data, Box scroll_rect, int data_index)
    {
    }
}
