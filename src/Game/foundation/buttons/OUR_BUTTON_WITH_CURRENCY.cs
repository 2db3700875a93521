/*
 * Writes a price into a label as rich text: cash is shortened and given the currency symbol, while
 * gold bars appear in white, in red, or struck out as free. Only the gold-bar path also decides
 * whether the button can be pressed, from the balance in the saved user data.
 */
namespace Quorvel.Game;

/// <summary>A button whose label shows a price in gold bars or in cash.</summary>
public class OUR_BUTTON_WITH_CURRENCY : OUR_BUTTON
{
    public const string FREE_FORMAT = "<s>{0}</s> FREE!";
    public const string COLOUR_PREFIX = "<color=white>";
    public const string COLOUR_PREFIX_FORMAT = COLOUR_PREFIX + "{0}";
    public const string UNAFFORDABLE_COLOUR_PREFIX_FORMAT = "<color=red>{0}";
    public const string CASH_LABEL_FORMAT = "{0}{1}{2}{3}";
    public const string THOUSAND_SUFFIX = "K";
    public const string MILLION_SUFFIX = "M";

    public required Label currency_value_label;

    /// <summary>Rounded down to whole thousands or millions: 2,500 reads 2K.</summary>
    public static string get_cash_value(long new_value)
    {
        // The larger limit is tested first, and whole division never rounds up: 999,999 reads 999K
        // and 1,999,999 reads 1M.
        var (number, suffix) = new_value switch
        {
            >= 1_000_000 => (new_value / 1_000_000, MILLION_SUFFIX),
            >= 1_000 => (new_value / 1_000, THOUSAND_SUFFIX),
            _ => (new_value, ""),
        };
        return string.Format(CASH_LABEL_FORMAT, COLOUR_PREFIX, QUORVEL_UTILITIES.get().get_currency_symbol(), number, suffix);
    }

    public void set_cash_value(long new_value) => currency_value_label.Text = get_cash_value(new_value);

    public void set_gold_bars_value(int new_value, bool can_show_free_label, bool red_if_unaffordable)
    {
        if (can_show_free_label)
        {
            // Returns without touching Interactable, which keeps its earlier value.
            currency_value_label.Text = string.Format(FREE_FORMAT, new_value);
            return;
        }

        // Without red_if_unaffordable the balance is not read and the button is enabled. Otherwise
        // a balance equal to the price is enough. The result also picks the colour below.
        Interactable = !red_if_unaffordable || QUORVEL_SAVE_MANAGER.get_user_data().get_gold_bars() >= new_value;
        currency_value_label.Text =
            string.Format(Interactable ? COLOUR_PREFIX_FORMAT : UNAFFORDABLE_COLOUR_PREFIX_FORMAT, new_value);
    }
}
