namespace Quorvel.Game;

/// <summary>One question category of a coin or of a player: its icon, its stars and a tooltip. Every part is optional.</summary>
public class COIN_DETAIL_CATEGORY_BAR : Component
{
    public Element[] star_slots = [];
    public Element[] stars = [];

    /// <summary>One for each category, in their order.</summary>
    public Element[] category_icon = [];

    /// <summary>Its parent is the tooltip, which closes when the bar is hidden.</summary>
    public Label? tooltip_label;

    protected override void OnDeactivate() => tooltip_label.OrNull()?.Node.Parent.OrNull()?.Active = false;

    public void init(int star_count, int max_star_count, string new_category_string, string new_tooltip_string)
    {
        tooltip_label.OrNull()?.Text = new_tooltip_string;
        if (new_category_string != "")
        {
            show_where(category_icon, index => QUESTIONS_STYLE.CATEGORIES[index] == new_category_string);
        }

        if (star_count != GLOBAL.INVALID_INT)
        {
            show_where(stars, index => index < star_count);
        }

        if (max_star_count != GLOBAL.INVALID_INT)
        {
            show_where(star_slots, index => index < max_star_count);
        }
    }

    private static void show_where(Element[] objects, Func<int, bool> is_shown)
    {
        for (int index = 0; index < objects.Length; index++)
        {
            objects[index].Node.Active = is_shown(index);
        }
    }
}
