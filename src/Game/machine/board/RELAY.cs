/*
 * Shows a lane's value as soon as a coin meets its bucket, without the countdown of the base
 * class. coin_reached_bucket stores the bucket's value and then reveals it, leaves the old text
 * standing or, for WIN, puts up a count of zero. start_win_count_up then hands
 * update_win_count_labels to a COUNTING_NUMBER, which calls it with the running amount. Both
 * handlers are attached in OnActivate.
 */
using static Quorvel.Game.MACHINE_BOARD;
using static Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game;

/// <summary>The display above the board. It repeats the lane last scored, and counts up the Bank Roll's prize.</summary>
[Plays(WIN_ANIM_NAME, On = nameof(animator))]
public class RELAY : MACHINE_BOARD_ITEM
{
    public const string DEFAULT_ANIM_NAME = "Logo";
    public const string WIN_ANIM_NAME = "Win";

    /// <summary>A roll again is neither won nor lost, so the display has a look of its own for it.</summary>
    public const string ROLL_AGAIN_ANIM_NAME = "RollAgain";
    public const int WIN_ANIM_LAYER = 1;
    public const long MIN_CASH_VALUE_TO_USE_LETTERS = 1000000;

    private const float CURRENCY_MARGIN = 80;

    private COUNTING_NUMBER? counting_number;

    protected override void OnActivate()
    {
        Listen(typeof(BUCKET), nameof(BUCKET.coin_collided_with_bucket_delegate), coin_reached_bucket);
        Listen(typeof(FINAL_ROUND_MANAGER), nameof(FINAL_ROUND_MANAGER.final_round_start_win_count_delegate), start_win_count_up);
    }

    public void coin_reached_bucket(BUCKET sender)
    {
        // The value is stored before the tests below, because is_worth_showing and reveal_value
        // read current_value.
        set_value_body(sender.get_current_value());
        if (current_value == WIN)
        {
            update_win_count_labels(0, false);
        }
        else if (is_worth_showing())
        {
            reveal_value();
        }
    }

    public void start_win_count_up(long win_value)
    {
        counting_number = Get<COUNTING_NUMBER>()!;
        counting_number.set_update_label_function(update_win_count_labels);
        counting_number.start_counting_to(win_value, GLOBAL.ONE_SECOND);
    }

    public void update_win_count_labels(long cash, bool finished)
    {
        set_text(update_cash_label(cash));
        if (finished)
        {
            // The win plays on a layer of its own, so it does not replace the clip that play_anim
            // runs on the default layer.
            animator.Play(WIN_ANIM_NAME, WIN_ANIM_LAYER, 0);
        }
        else
        {
            play_anim(POSITIVE_ANIM_NAME);
        }
    }

    public override void set_value_body(VALUE value)
    {
        base.set_value_body(value);
        // The margin is set for every value, since the 0 has to undo the 80 left by an earlier
        // amount.
        set_margins(left: match.is_single_player_mode() && is_cash_or_gold_value(value) ? CURRENCY_MARGIN : 0);
    }

    protected override string get_minus_tag() => "-";

    protected override string get_up_suffix_tag() => match.is_in_free_roll() ? "" : $" {UP_SUFFIX_STRING}";

    protected override string update_non_cash_label(string name) => name.Replace('_', ' ');

    protected override string update_gold_label(long gold) => $"{gold} {QUORVEL_UTILITIES.GOLD_CURRENCY}";

    protected override long get_min_cash_to_use_letters() => MIN_CASH_VALUE_TO_USE_LETTERS;

    /// <summary>
    /// Writes the digits in full with separators, where the base method would shorten them to a
    /// letter. update_win_count_labels calls this directly, past get_amount_label, so the final
    /// round's currency symbol has to be added here. The final round also leaves out the
    /// double-coin suffix.
    /// </summary>
    protected override string update_cash_label(long cash)
    {
        string text = UTILITIES.get().get_string_with_thousand_separators(cash);
        if (match.is_single_player_mode())
        {
            text += currency_symbol;
        }
        else if (match.is_in_final_round())
        {
            text = QUORVEL_UTILITIES.get().get_regional_currency_symbol() + text;
        }

        return match.is_in_final_round() ? text : text + get_double_suffix();
    }

    protected override string get_double_suffix() => is_double_coin ? "×2" : "";

    protected override string get_default_anim_name() => DEFAULT_ANIM_NAME;

    protected override string get_current_value_anim_name() =>
        current_value == ROLL_AGAIN ? ROLL_AGAIN_ANIM_NAME : base.get_current_value_anim_name();

    /// <summary>
    /// The arms are tried in order: STEAL with an amount to steal shows in either mode, and without
    /// one it falls to the next arm, which shows it only in single player mode. A false result
    /// leaves the previous text on the display.
    /// </summary>
    private bool is_worth_showing() => current_value switch
    {
        CASH_MINUS_2500 or CASH_MINUS_5000 => false,
        STEAL when match.get_cash_to_steal() != GLOBAL.INVALID_LONG => true,
        ROLL_AGAIN or BANKRUPT or HALF or STEAL => match.is_single_player_mode(),
        _ => true,
    };
}
