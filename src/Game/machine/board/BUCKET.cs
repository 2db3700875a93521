/*
 * Turns a coin's contact, or a direct trigger_bucket call after a time-out, into one event that
 * carries the bucket. A triggered bucket switches its collider off and takes no more contacts
 * until enable_collisions is called, so the board must re-enable it before another roll. The
 * remaining overrides shape the label for the value shown.
 */
using static Quorvel.Game.MACHINE_BOARD;

namespace Quorvel.Game;

/// <summary>The box at the end of a lane. Its event is the only way in which a roll's result is reported.</summary>
public class BUCKET : MACHINE_BOARD_ITEM
{
    public const string DEFAULT_ANIM_NAME = "Empty";
    public const long MIN_CASH_VALUE_TO_USE_LETTERS = 10000;

    private const float CURRENCY_MARGIN = 0.1f;

    public BoxShape box_collider = null!;

    public delegate void COIN_COLLIDED_WITH_BUCKET_DELEGATE(BUCKET sender);

    /// <summary>
    /// The accessors look static but store the handlers in the current world's service, so a
    /// handler added in one world is not called from another.
    /// </summary>
    public static event COIN_COLLIDED_WITH_BUCKET_DELEGATE? coin_collided_with_bucket_delegate
    {
        add => State.coin_collided_with_bucket_delegate += value;
        remove => State.coin_collided_with_bucket_delegate -= value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        box_collider = Get<BoxShape>()!;
    }

    protected override void OnContact(Shape other)
    {
        if (box_collider.Enabled && other.Layer == MACHINE_STYLE.DEAD_COIN_PHYSICS_LAYER
            && other.GetAbove<COIN>() is { already_scored: false } coin)
        {
            // Marked before the trigger so that the same coin touching a neighbouring bucket
            // cannot score twice.
            coin.already_scored = true;
            trigger_bucket();
        }
    }

    public void enable_collisions() => box_collider.Enabled = true;

    public void trigger_bucket()
    {
        box_collider.Enabled = false;
        if (CHEAT_MANAGER.cheats_enabled && QUORVEL_CHEAT_MANAGER.get().force_bucket_value_on)
        {
            // The forced value must be in place before the event, because handlers read the value
            // from the sender.
            set_value_body(QUORVEL_CHEAT_MANAGER.get().force_bucket_value);
        }

        State.coin_collided_with_bucket_delegate?.Invoke(this);
    }

    public override void set_value_body(VALUE value)
    {
        base.set_value_body(value);
        // The condition picks the labels that carry a currency symbol on a second line, and the
        // opposite margins shift those by 0.1.
        bool has_symbol_below = match.is_single_player_mode() && is_cash_or_gold_value(value) && !is_negative_cash_value(value);
        float drop = has_symbol_below ? CURRENCY_MARGIN : 0;
        set_margins(top: drop, bottom: -drop);
    }

    protected override string get_minus_tag() => $"<size=60%>{MINUS_PREFIX_STRING}</size>\n";

    protected override string get_up_suffix_tag() => match.is_in_free_roll() ? "" : $"\n{UP_SUFFIX_STRING}";

    /// <summary>
    /// Breaks names at underscores to fit the narrow box: ROLL_AGAIN becomes two lines.
    /// </summary>
    protected override string update_non_cash_label(string name) => name.Replace('_', '\n');

    protected override string update_gold_label(long gold) => $"{gold}\n<size=150%>{QUORVEL_UTILITIES.GOLD_CURRENCY}";

    protected override long get_min_cash_to_use_letters() => MIN_CASH_VALUE_TO_USE_LETTERS;

    /// <summary>
    /// The symbol is added in single-player mode only, in step with the margin test in
    /// set_value_body.
    /// </summary>
    protected override string update_cash_label(long cash) =>
        base.update_cash_label(cash) + (match.is_single_player_mode() ? $"\n<size=150%>{currency_symbol}" : "");

    protected override string get_default_anim_name() => DEFAULT_ANIM_NAME;

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public COIN_COLLIDED_WITH_BUCKET_DELEGATE? coin_collided_with_bucket_delegate;
    }
}
