/*
 * Stores a lane's value at once but shows it later: set_value records it, plays the blank
 * animation and starts a countdown, and OnFrame calls reveal_value when that runs out.
 * force_set_value skips the wait. The reveal builds one string in update_labels, writes it to the
 * labels and plays an animation picked by the value. Subclasses change wording, margins and
 * animations through the virtual methods, while update_labels decides which pieces make up a
 * value's text. OnCreate must have run first, as it finds the animator and the labels.
 */
using static Quorvel.Game.MACHINE_BOARD;
using static Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game;

/// <summary>Something on the board that holds a lane's value, and reveals it as text after a delay.</summary>
public class MACHINE_BOARD_ITEM : Component
{
    public const string POSITIVE_ANIM_NAME = "Positive";
    public const string NEGATIVE_ANIM_NAME = "Negative";
    public const string MINUS_PREFIX_STRING = "MINUS";
    public const string UP_SUFFIX_STRING = "UP!";
    public const float DELAY_BEFORE_REVEALING_VALUE = 0.5f;

    public Animator animator = null!;
    public Label[] labels = [];

    /// <summary>
    /// Holds the new value from the moment it is set, so get_current_value can return it before the
    /// labels show it.
    /// </summary>
    protected VALUE current_value;

    private float seconds_before_reveal;

    protected static string currency_symbol => QUORVEL_UTILITIES.get().get_currency_symbol();

    protected static bool is_double_coin => match.get_current_coin_type() == MACHINE.COIN_TYPE.DOUBLE;

    protected override void OnCreate()
    {
        labels = [.. GetAllBelow<Label>()];
        animator = GetBelow<Animator>()!;
        animator.KeepsState = true;
    }

    protected override void OnFrame()
    {
        if (UTILITIES.get().timer_done(ref seconds_before_reveal))
        {
            reveal_value();
        }
    }

    public VALUE get_current_value() => current_value;

    /// <summary>Goes blank until the reveal. A delay of <c>INVALID_FLOAT</c> asks for none.</summary>
    public void set_value(VALUE new_value, float delay)
    {
        set_value_body(new_value);
        reset_anim();
        if (delay != GLOBAL.INVALID_FLOAT)
        {
            // With a delay of 1 the reveal comes after 1.5 seconds.
            seconds_before_reveal = delay + DELAY_BEFORE_REVEALING_VALUE;
        }
    }

    public void force_set_value(VALUE new_value)
    {
        set_value_body(new_value);
        // Drops a reveal still pending from set_value, which would otherwise play the animation a
        // second time.
        seconds_before_reveal = 0;
        reveal_value();
    }

    public virtual void set_value_body(VALUE value) => current_value = value;

    public virtual void reveal_value()
    {
        update_labels();
        play_anim(get_current_value_anim_name());
    }

    public virtual void reset_anim() => play_anim(get_default_anim_name());

    public void play_anim(string anim_name) => animator.Play(anim_name, GLOBAL.ANIMATION_DEFAULT_LAYER, 0);

    /// <summary>
    /// Non-cash text is built from the names of the VALUE members, so renaming a member can change
    /// what the board shows. ROLL_AGAIN, BANKRUPT and LOSE take no double-coin suffix. A negative
    /// amount gets its sign from get_minus_tag, because get_amount_label strips it.
    /// </summary>
    public void update_labels() => set_text(current_value switch
    {
        CASH_MINUS_2500 or CASH_MINUS_5000 or MULT_MINUS_1_0 => get_minus_tag() + get_amount_label(),
        ROLL_AGAIN or BANKRUPT or LOSE => update_non_cash_label(current_value.ToString()),
        STEAL or HALF or WIN => update_non_cash_label(current_value.ToString()) + get_double_suffix(),
        PIGGY => update_non_cash_label(current_value.ToString()) + get_up_suffix_tag() + get_double_suffix(),
        GOLD_25 or GOLD_50 or GOLD_100 => update_gold_label(get_gold_for_value(current_value)),
        INVALID => "",
        _ => get_amount_label(),
    });

    /// <summary>
    /// An amount without its last three, six, nine or twelve digits, and the letter for them, chosen by how many zeros it
    /// has wherever they stand: 25,000 is "25" and "K", and so 12,500 is "12" and "K".
    /// </summary>
    protected static (string digits, string letter) get_letters_form(long cash)
    {
        // Zeros are counted, not digits: 100,000 has five, fewer than six, so it loses three
        // digits and gives "100" and "K", while 1,000,000 has six and gives "1" and "M".
        string digits = to_digits(cash);
        (int dropped, string letter) = digits.Count('0') switch
        {
            < QUORVEL_UTILITIES.NUM_ZEROS_M => (QUORVEL_UTILITIES.NUM_ZEROS_K, QUORVEL_UTILITIES.K_SUFFIX),
            < QUORVEL_UTILITIES.NUM_ZEROS_B => (QUORVEL_UTILITIES.NUM_ZEROS_M, QUORVEL_UTILITIES.M_SUFFIX),
            < QUORVEL_UTILITIES.NUM_ZEROS_T => (QUORVEL_UTILITIES.NUM_ZEROS_B, QUORVEL_UTILITIES.B_SUFFIX),
            _ => (QUORVEL_UTILITIES.NUM_ZEROS_T, QUORVEL_UTILITIES.T_SUFFIX),
        };
        // At least one digit must be left over. 500 has three digits and would lose three, so it
        // fails the check and gives two empty strings.
        return GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(digits.Length > dropped) ? (digits[..^dropped], letter) : ("", "");
    }

    protected static string to_digits(long number) => UTILITIES.get().to_string(number);

    protected void set_text(string text) => Array.ForEach(labels, label => label.Text = text);

    /// <summary>Insets the labels, each of which fills its parent.</summary>
    protected void set_margins(float left = 0, float top = 0, float bottom = 0) =>
        Array.ForEach(labels, label => label.Box.SetOffsets(new(left, bottom), new(0, -top)));

    protected virtual string get_minus_tag() => $"<size=40%>{MINUS_PREFIX_STRING}</size>\n";

    protected virtual string get_up_suffix_tag() =>
        match.is_in_free_roll() ? "" : $"\n<size=95%>{UP_SUFFIX_STRING}</size><voffset=100>\n";

    protected virtual bool should_display_vertically() => false;

    protected virtual string get_vertical_label(string text, bool is_cash) => text;

    /// <summary>
    /// The base shows no word for these values, though suffixes are still added: STEAL on a double
    /// coin gives just " ×2".
    /// </summary>
    protected virtual string update_non_cash_label(string name) => "";

    protected virtual string update_gold_label(long gold) => $"{gold}\n<size=95%>{QUORVEL_UTILITIES.GOLD_CURRENCY}</size>";

    protected virtual long get_min_cash_to_use_letters() => 0;

    protected virtual string update_cash_label(long cash)
    {
        (string digits, string letter) = cash < get_min_cash_to_use_letters() ? (to_digits(cash), "") : get_letters_form(cash);
        // An amount without a letter gets no separator, so no empty line trails it.
        string separator = should_display_vertically() && letter != "" ? "\n" : "";
        return get_vertical_label(digits, true) + separator + letter;
    }

    protected virtual string get_double_suffix() => is_double_coin ? " ×2" : "";

    protected virtual string get_current_value_anim_name() =>
        is_losing_value(current_value) || current_value == ROLL_AGAIN ? NEGATIVE_ANIM_NAME : POSITIVE_ANIM_NAME;

    protected virtual string get_default_anim_name() => "";

    /// <summary>
    /// In single player mode the symbol is left off here, and the overrides of update_cash_label
    /// put it after the digits instead.
    /// </summary>
    private string get_amount_label() =>
        (match.is_single_player_mode() ? "" : currency_symbol) + update_cash_label(Math.Abs(get_cash_for_value(current_value)));
}
