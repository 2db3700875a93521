/*
 * Lays a lane's value out as a column and animates it on two layers, the text on the default layer
 * and the background on another. The base class runs the countdown and composes the text, and the
 * overrides here stack the characters and set margins to suit the value. A slot marked by
 * set_last_spinner_slot raises last_spinner_slot_revealed at the end of its reveal, for listeners
 * in the same world.
 */
using static Quorvel.Game.MACHINE_BOARD;
using static Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game;

/// <summary>The tall strip above a lane, which spells its value downwards.</summary>
[Plays(DEFAULT_BG_ANIM_NAME, On = nameof(animator))]
public class SPINNER_SLOT : MACHINE_BOARD_ITEM
{
    public const string DEFAULT_ANIM_NAME = "BlankValue";
    public const string DEFAULT_BG_ANIM_NAME = "BlankBG";
    public const string DYNAMIC_ANIM_NAME = "Dynamic";
    public const string GOLD_SPACING_START = "<voffset=100><indent=40>";
    public const string GOLD_SPACING_END = "</indent></voffset>";
    public const long MIN_CASH_VALUE_TO_USE_LETTERS = 100000;

    private const int BG_ANIM_LAYER = 1;

    private bool is_last_spinner_slot;

    public delegate void LAST_SPINNER_SLOT_REVEALED();

    public static event LAST_SPINNER_SLOT_REVEALED? last_spinner_slot_revealed
    {
        add => State.last_spinner_slot_revealed += value;
        remove => State.last_spinner_slot_revealed -= value;
    }

    public void set_last_spinner_slot() => is_last_spinner_slot = true;

    /// <summary>
    /// The single player arm must come first to win over the rest. Its 10 and -10 move the label
    /// down by 10 without changing its height, while the equal pairs shrink it from both ends.
    /// </summary>
    public override void set_value_body(VALUE value)
    {
        base.set_value_body(value);
        (float top, float bottom) = value switch
        {
            _ when match.is_single_player_mode() && is_cash_or_gold_value(value) => (10, -10),
            BANKRUPT => (30, 30),
            STEAL => (50, 50),
            HALF => (80, 80),
            PIGGY => (24, 24),
            _ => (0, 0),
        };
        set_margins(top: top, bottom: bottom);
    }

    public override void reveal_value()
    {
        update_labels();
        // The base method is not called, as it would play the Positive or Negative clip on the
        // default layer, which Dynamic uses here.
        play_anim(DYNAMIC_ANIM_NAME);
        animator.Play(get_current_value_anim_name(), BG_ANIM_LAYER, 0);
        if (match.is_in_final_round() && match.get_current_coin_type() != MACHINE.COIN_TYPE.SHUFFLE
            && current_value is WIN or LOSE)
        {
            SOUND_MANAGER.get().play_sfx(current_value == WIN ? SOUND_STYLE.SFX_ID.WIN_TOKEN : SOUND_STYLE.SFX_ID.LOSE_TOKEN);
        }

        // Raised last, so that listeners find the labels, animations and sound already set going.
        if (is_last_spinner_slot)
        {
            State.last_spinner_slot_revealed?.Invoke();
        }
    }

    public override void reset_anim()
    {
        base.reset_anim();
        // Both layers need a reset, or the last value's background would stay behind the blank
        // text.
        animator.Play(DEFAULT_BG_ANIM_NAME, BG_ANIM_LAYER, 0);
    }

    protected override bool should_display_vertically() => true;

    /// <summary>One character to a line, but for the thousands of an amount such as 25,000, which stay together.</summary>
    protected override string get_vertical_label(string text, bool is_cash)
    {
        string stacked = string.Join('\n', text.Where(letter => letter != '_'));
        // Taking out the first line break joins the first two digits: "25000" becomes 25 above
        // three single zeros, and "25" stays on one line. "250" has three digits and is stacked
        // whole.
        return is_cash && text.Length is 2 or 5 ? stacked.Remove(1, 1) : stacked;
    }

    protected override string update_non_cash_label(string name) => get_vertical_label(name, false);

    /// <summary>
    /// Passing false keeps gold fully stacked, 2 above 5 for 25, where a cash amount would stay on
    /// one line.
    /// </summary>
    protected override string update_gold_label(long gold) =>
        $"{GOLD_SPACING_START}{get_vertical_label(to_digits(gold), false)}{GOLD_SPACING_END}\n{QUORVEL_UTILITIES.GOLD_CURRENCY}";

    protected override long get_min_cash_to_use_letters() => MIN_CASH_VALUE_TO_USE_LETTERS;

    /// <summary>
    /// Outside single player mode get_amount_label puts the currency symbol in front, so the
    /// leading line break gives that symbol a line to itself.
    /// </summary>
    protected override string update_cash_label(long cash) => match.is_single_player_mode()
        ? $"{base.update_cash_label(cash)}\n{currency_symbol}<voffset=200>\n"
        : $"\n{base.update_cash_label(cash)}";

    protected override string get_default_anim_name() => DEFAULT_ANIM_NAME;

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public LAST_SPINNER_SLOT_REVEALED? last_spinner_slot_revealed;
    }
}
