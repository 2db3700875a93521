/*
 * Shows the player's cash and gold, counts them to new values, and announces presses on its plus
 * and settings buttons through events held per world. Figures are read from the save data at
 * activation and whenever a count starts; the counters hand each running value back to the update
 * functions set in OnCreate, which write the labels. Popups report when they show and hide, and a
 * count of the open ones decides whether the plus buttons give way and the counters are drawn on
 * top. The cash parts may be missing, so code that touches them goes through OrNull.
 */
namespace Quorvel.Game;

/// <summary>The player's cash and gold bars, at the top of the menus and, while a coin is being chosen, of a match.</summary>
public class TOP_BAR : Component
{
    /// <summary>
    /// Show and Hide are played on root_animator, Appear and Disappear on the plus buttons.
    /// </summary>
    public const string SHOW_ANIM = "Show";
    public const string HIDE_ANIM = "Hide";
    public const string APPEAR_ANIM = "Appear";
    public const string DISAPPEAR_ANIM = "Disappear";
    public const int PLUS_BUTTON_ANIMATION_LAYER = 1;

    public required COUNTING_NUMBER gold_bars_amount;
    [Plays(APPEAR_ANIM, DISAPPEAR_ANIM)]
    public required Animator gold_bars_plus_button;
    public required Canvas lozenge_gold_canvas;
    public required Box gold_icon_transform;

    // A match's bar has no cash counter and no settings button.
    public COUNTING_NUMBER? cash_amount;
    [Plays(APPEAR_ANIM, DISAPPEAR_ANIM)]
    public Animator? cash_plus_button;
    public Canvas? lozenge_cash_canvas;
    public Box? cash_icon_transform;
    public Node? settings_button;

    /// <summary>On the object that is shown and hidden in a match.</summary>
    public required Animator root_animator;

    /// <summary>A shade behind the bar, for a popup that leaves out its own.</summary>
    public required Node darkened_fade;
    public Node? busy_indicator;

    private static TOP_BAR? instance { get => State.instance; set => State.instance = value; }

    /// <summary>The open popups that hide the plus buttons.</summary>
    private int plus_visibility_count;

    public static event Action? settings_button_pressed_delegate
    {
        add => State.settings_button_pressed_delegate += value;
        remove => State.settings_button_pressed_delegate -= value;
    }

    /// <summary>True for the gold plus, false for the cash plus.</summary>
    public static event Action<bool>? shop_button_pressed_delegate
    {
        add => State.shop_button_pressed_delegate += value;
        remove => State.shop_button_pressed_delegate -= value;
    }

    /// <summary>The bar that was created last.</summary>
    public static TOP_BAR? get() => instance.OrNull();

    /// <summary>
    /// Forgets the current world's bar, so that get() returns null until another bar is created.
    /// </summary>
    public static void reset() => instance = null;

    /// <summary>Draws the current bar's counters over popups, or stops doing so.</summary>
    public static void raise_counters(bool raised)
    {
        get()?.set_override_gold_bars_canvas_sorting(raised);
        get()?.set_override_cash_canvas_sorting(raised);
    }

    protected override void OnCreate()
    {
        instance = this;
        // The label functions are set here, ahead of the init_with calls in OnActivate, so that
        // the first figures can already be written in the right format.
        cash_amount.OrNull()?.set_update_label_function(update_cash_value);
        gold_bars_amount.set_update_label_function(update_gold_bars_value);
    }

    protected override void OnActivate()
    {
        cash_amount.OrNull()?.init_with(user_data.get_cash());
        gold_bars_amount.init_with(user_data.get_gold_bars());
        // This callback is not a Listen, so OnDeactivate has to take it away by hand.
        QUORVEL_IAP_MANAGER.set_failsafe_purchase_callback(start_gold_bars_count);
        Listen(typeof(QUORVEL_CHEAT_MANAGER),
            nameof(QUORVEL_CHEAT_MANAGER.update_top_bar_values), start_cash_and_gold_bars_count);
        // Each popup's shown event is paired with its hidden event. A popup added with only the
        // first would keep the count above zero, and the plus buttons would stay away.
        Listen(typeof(SHOP_ITEM_POPUP), nameof(SHOP_ITEM_POPUP.shop_item_popup_shown), plus_visibility_count_popup_showing);
        Listen(typeof(SHOP_ITEM_POPUP), nameof(SHOP_ITEM_POPUP.shop_item_popup_hidden), plus_visibility_count_popup_hiding);
        Listen(typeof(SHOP_MORE_POPUP), nameof(SHOP_MORE_POPUP.shop_more_popup_shown), plus_visibility_count_popup_showing);
        Listen(typeof(SHOP_MORE_POPUP), nameof(SHOP_MORE_POPUP.shop_more_popup_hidden), plus_visibility_count_popup_hiding);
        Listen(typeof(PIGGY_UNLOCK_RUSH_POPUP),
            nameof(PIGGY_UNLOCK_RUSH_POPUP.piggy_unlock_rush_popup_shown), plus_visibility_count_popup_showing);
        Listen(typeof(PIGGY_UNLOCK_RUSH_POPUP),
            nameof(PIGGY_UNLOCK_RUSH_POPUP.piggy_unlock_rush_popup_hidden), plus_visibility_count_popup_hiding);
        Listen(typeof(COIN_COLLECTION_COLLECTABLE_DETAIL),
            nameof(COIN_COLLECTION_COLLECTABLE_DETAIL.coin_collection_detail_shown), plus_visibility_count_popup_showing);
        Listen(typeof(COIN_COLLECTION_COLLECTABLE_DETAIL),
            nameof(COIN_COLLECTION_COLLECTABLE_DETAIL.coin_collection_detail_hidden), plus_visibility_count_popup_hiding);
        Listen(typeof(SPECIAL_OFFER_POPUP),
            nameof(SPECIAL_OFFER_POPUP.special_offer_popup_shown), plus_visibility_count_popup_showing);
        Listen(typeof(SPECIAL_OFFER_POPUP),
            nameof(SPECIAL_OFFER_POPUP.special_offer_popup_hidden), plus_visibility_count_popup_hiding);
        Listen(typeof(SHOP_CONTROLLER), nameof(SHOP_CONTROLLER.show_busy_indicator_event), show_busy_indicator);
        Listen(typeof(SHOP_CONTROLLER), nameof(SHOP_CONTROLLER.hide_busy_indicator_event), hide_busy_indicator);
    }

    protected override void OnDeactivate()
    {
        // Without this the purchase manager would keep a callback into a bar that is no longer
        // active.
        QUORVEL_IAP_MANAGER.set_failsafe_purchase_callback(null);
    }

    /// <summary>
    /// Does nothing on a bar without a cash counter, so callers need not ask which kind of bar they
    /// have.
    /// </summary>
    public void start_cash_count() => cash_amount.OrNull()?.start_counting_to(user_data.get_cash());

    public void start_gold_bars_count() => gold_bars_amount.start_counting_to(user_data.get_gold_bars());

    public void start_cash_and_gold_bars_count()
    {
        start_cash_count();
        start_gold_bars_count();
    }

    /// <summary>A running figure is cut to hundreds, so that its last two digits keep still.</summary>
    public void update_cash_value(long new_cash_value, bool counting_finished)
    {
        // Whole-number division drops the remainder: 12345 is shown as 12300 while counting, and
        // as 12345 once counting_finished is true.
        long shown = counting_finished ? new_cash_value : new_cash_value / GLOBAL.ONE_HUNDRED * GLOBAL.ONE_HUNDRED;
        cash_amount.OrNull()?.Get<Label>()!.Text =
            QUORVEL_UTILITIES.get().get_string_with_thousand_separators_and_currency_symbol(shown);
    }

    /// <summary>
    /// Takes counting_finished only to fit the counter's callback. Gold is shown exactly at each
    /// step, without the rounding that cash gets.
    /// </summary>
    public void update_gold_bars_value(long new_gold_bars_value, bool counting_finished) =>
        gold_bars_amount.Get<Label>()!.Text = UTILITIES.get().get_string_with_thousand_separators(new_gold_bars_value);

    /// <summary>
    /// Both plus buttons raise the same event, and BOTTOM_BAR passes the flag on when it opens the
    /// shop.
    /// </summary>
    public void add_cash_button_pressed() => State.shop_button_pressed_delegate?.Invoke(false);

    public void add_gold_bars_button_pressed() => State.shop_button_pressed_delegate?.Invoke(true);

    public void settings_button_pressed() => State.settings_button_pressed_delegate?.Invoke();

    public void show_settings_button() => settings_button.OrNull()?.Active = true;

    public void hide_settings_button() => settings_button.OrNull()?.Active = false;

    public void set_plus_buttons_visibility(bool flag)
    {
        string anim = flag ? APPEAR_ANIM : DISAPPEAR_ANIM;
        cash_plus_button.OrNull()?.Play(anim, PLUS_BUTTON_ANIMATION_LAYER, 0);
        gold_bars_plus_button.Play(anim, PLUS_BUTTON_ANIMATION_LAYER, 0);
    }

    public void set_override_gold_bars_canvas_sorting(bool flag) => lozenge_gold_canvas.OverridesSorting = flag;

    public void set_override_cash_canvas_sorting(bool flag) => lozenge_cash_canvas.OrNull()?.OverridesSorting = flag;

    /// <summary>
    /// Only the step from 0 to 1 changes the bar. If a second popup opens over the first, the count
    /// runs 1, 2, 1, 0, and the bar changes at the first opening and the last closing.
    /// </summary>
    public void plus_visibility_count_popup_showing()
    {
        if (plus_visibility_count++ == 0)
        {
            set_over_popup(true);
        }
    }

    public void plus_visibility_count_popup_hiding()
    {
        // The first test ignores a hide that had no show. A count below zero would make the next
        // popup miss the step from 0 to 1.
        if (plus_visibility_count > 0 && --plus_visibility_count == 0)
        {
            set_over_popup(false);
        }
    }

    public void show_in_game()
    {
        gold_bars_plus_button.Node.Active = false;
        // The node may have been switched off by hide_in_game, so it is made active before its
        // animation is restarted.
        root_animator.Node.Active = true;
        root_animator.Restart(SHOW_ANIM);
    }

    public void hide_in_game(bool immediate)
    {
        if (immediate)
        {
            root_animator.Node.Active = false;
        }
        else if (root_animator.Node.Active)
        {
            root_animator.Play(HIDE_ANIM);
        }
    }

    public void show_busy_indicator()
    {
        // The pattern fails both for a missing indicator and for one already shown, so the debug
        // line is printed only when the indicator really changes.
        if (busy_indicator is { Active: false })
        {
            busy_indicator.Active = true;
            GLOBAL.DEBUG_PRINT("show_busy_indicator done");
        }
    }

    public void hide_busy_indicator() => busy_indicator.OrNull()?.Active = false;

    public Vector3 get_gold_bar_world_position() => UTILITIES.get().get_world_position(gold_icon_transform);

    /// <summary>
    /// Falls back to the gold icon on a bar without a cash icon, so that callers still get a
    /// position. get_cash_world_scale makes the same choice, which keeps the two in step.
    /// </summary>
    public Vector3 get_cash_world_position() =>
        UTILITIES.get().get_world_position(cash_icon_transform.OrNull() ?? gold_icon_transform);

    public Vector3 get_gold_bar_world_scale() => gold_icon_transform.WorldScale;

    public Vector3 get_cash_world_scale() => (cash_icon_transform.OrNull() ?? gold_icon_transform).WorldScale;

    /// <summary>
    /// The plus buttons go the opposite way to the sorting: over a popup they disappear while the
    /// counters rise. raise_counters writes the same sorting flags without touching the popup
    /// count, so the later of the two calls decides.
    /// </summary>
    private void set_over_popup(bool flag)
    {
        set_plus_buttons_visibility(!flag);
        set_override_gold_bars_canvas_sorting(flag);
        set_override_cash_canvas_sorting(flag);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public TOP_BAR? instance;
        public Action? settings_button_pressed_delegate;
        public Action<bool>? shop_button_pressed_delegate;
    }
}
