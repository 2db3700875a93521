/*
 * Writes a price onto the button's label.
 */
namespace Quorvel.Game;

public class OUR_BUTTON_WITH_CURRENCY : OUR_BUTTON
{
    public required Label currency_value_label;

    /// <summary>
    /// With can_show_free_label true, 5 appears struck through and followed by FREE!; otherwise it
    /// is a plain 5. red_if_unaffordable has no influence on the text.
    /// </summary>
    public void set_gold_bars_value(int new_value, bool can_show_free_label, bool red_if_unaffordable) =>
        currency_value_label.Text = can_show_free_label ? $"<s>{new_value}</s> FREE!" : $"{new_value}"; // TODO
    public void set_cash_value(int amount) => currency_value_label.Text = get_cash_value(amount); // TODO
    public static string get_cash_value(int amount) => $"{amount}"; // TODO
}
