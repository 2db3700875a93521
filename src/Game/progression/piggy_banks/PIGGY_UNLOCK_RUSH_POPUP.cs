/*
 * Shows one piggy bank and keeps the popup in step with its countdown. show and show_shop_piggy
 * both go through show_body, which stores the bank and resets the fields, and then init_common,
 * which sets current_state and switches the buttons to match. After that the one-second tick moves
 * the state on by itself, from RUSH to READY_TO_OPEN or from OTHER_PIGGY_IN_PROGRESS to
 * START_UNLOCK, while OnFrame runs the delay before a tutorial. When the closing animation ends,
 * disappear_anim_finished reports the outcome from current_state. Listeners are held per world in
 * State.
 */
using static Quorvel.Game.TUTORIAL_DATA;

namespace Quorvel.Game;

/// <summary>A piggy bank's details, and the one thing that can be done with it: unlock, rush, open or buy it.</summary>
public partial class PIGGY_UNLOCK_RUSH_POPUP : POPUP_WITH_TOP_BAR
{
    public const float TUT10_START_UNLOCK_DELAY = 0.5f;
    public const float TUT11_RUSH_DELAY = 0.5f;
    public const string PIGGY_TYPE_SUFFIX = " PIGGY BANK";
    public const string SKIP_BUTTON_STRING = "Skip\n1 Hour";
    public const int SKIP_TIME_MINUTES = 60;

    public required Label type_label;
    public required Label country_label;
    public required Label coins_label;
    public required Label rarity_type_label;
    public required Label rarity_value_label;
    public required PIGGY_BANK_CONTROLLER piggy_bank_controller;
    public required Animator piggy_ribbon_animator;
    public required Animator rarity_animator;
    public required Element timer_start_root;
    public required Label timer_start_value;
    public required OUR_BUTTON timer_start_button;
    public required Element timer_rush_root;
    public required Label timer_rush_value;
    public required OUR_BUTTON_WITH_CURRENCY timer_rush_button;
    public required Element piggy_in_progress_root;
    public required OUR_BUTTON_WITH_CURRENCY piggy_in_progress_button;
    public required OUR_BUTTON open_now_button;
    public required OUR_BUTTON skip_button;
    public required Label skip_button_label;
    public required Element open_now_root;
    public required OUR_BUTTON open_shop_piggy_button;
    public required Label open_shop_piggy_value;

    /// <summary>Holds every form of the main button.</summary>
    public required Canvas tutorial_buttons_canvas;

    /// <summary>Sizes the holder of the main button's forms to the one that shows.</summary>
    public required DYNAMIC_LAYOUT_FITTER layout_fitter;

    /// <summary>
    /// Set by show_body; null until the popup is first shown, so nothing that reads the bank may
    /// run earlier.
    /// </summary>
    private PIGGY_BANK piggy_bank = null!;
    private float tutorial_timer;
    /// <summary>
    /// Holds back the hidden event for a showing whose shown event was replaced by a tutorial, so
    /// listeners get the two as a pair. Cleared in OnActivate.
    /// </summary>
    private bool did_show_tutorial;
    /// <summary>
    /// Set only for a shop purchase. While it is set, a READY_TO_OPEN close reports a purchase
    /// instead of raising ready_to_smash.
    /// </summary>
    private Action<PIGGY_BANK>? shop_piggy_purchased_callback;

    /// <summary>
    /// This and the events below store their listeners in the current world's PerWorld, so a
    /// subscription does not carry over to a new world.
    /// </summary>
    public static event Action<PIGGY_BANK>? ready_to_smash
    {
        add => State.ready_to_smash += value;
        remove => State.ready_to_smash -= value;
    }
    public static event Action<PIGGY_BANK>? started_unlock
    {
        add => State.started_unlock += value;
        remove => State.started_unlock -= value;
    }
    public static event Action<ID, Action?, TUTORIAL_ARROW?, int, int>? show_tutorial_popup_delegate
    {
        add => State.show_tutorial_popup_delegate += value;
        remove => State.show_tutorial_popup_delegate -= value;
    }
    public static event Action<bool>? dismiss_tutorial_popup_delegate
    {
        add => State.dismiss_tutorial_popup_delegate += value;
        remove => State.dismiss_tutorial_popup_delegate -= value;
    }
    public static event Action<int>? not_enough_gold_delegate
    {
        add => State.not_enough_gold_delegate += value;
        remove => State.not_enough_gold_delegate -= value;
    }
    public static event Action? piggy_unlock_rush_popup_shown
    {
        add => State.piggy_unlock_rush_popup_shown += value;
        remove => State.piggy_unlock_rush_popup_shown -= value;
    }
    public static event Action? piggy_unlock_rush_popup_hidden
    {
        add => State.piggy_unlock_rush_popup_hidden += value;
        remove => State.piggy_unlock_rush_popup_hidden -= value;
    }

    public enum STATE
    {
        /// <summary>
        /// Also set by x_button_pressed, so that closing the popup reports no outcome.
        /// </summary>
        INVALID,
        START_UNLOCK,
        RUSH,
        OTHER_PIGGY_IN_PROGRESS,
        READY_TO_OPEN,
        SHOP_PIGGY,
    }

    public STATE current_state { get; private set; }

    protected override void OnActivate()
    {
        did_show_tutorial = false;
        Listen(typeof(ONE_SECOND_TIMER), nameof(ONE_SECOND_TIMER.one_second_timer_triggered), one_second_timer_triggered);
    }

    protected override void OnFrame()
    {
        if (UTILITIES.get().timer_done(ref tutorial_timer))
        {
            check_tutorials();
        }
    }

    public static bool any_piggy_unlocking() => user_data.get_piggy_banks().Any(piggy => piggy.is_unlocking());

    /// <summary>
    /// The bank's own countdown is tested first, because a bank that is unlocking also counts in
    /// any_piggy_unlocking and would be taken for another one. RUSH turns into READY_TO_OPEN inside
    /// init_common when the time label is empty.
    /// </summary>
    public void show(PIGGY_BANK new_piggy_bank)
    {
        show_body(new_piggy_bank);

        // The first piggy bank's slot opens this popup even when the countdown is over.
        init_common(
            piggy_bank.get_unlock_timer().has_valid_epoch_to_unlock() ? STATE.RUSH
            : any_piggy_unlocking() ? STATE.OTHER_PIGGY_IN_PROGRESS
            : STATE.START_UNLOCK);
    }

    public void show_shop_piggy(PIGGY_BANK new_piggy_bank, Action<PIGGY_BANK>? purchased_callback)
    {
        show_body(new_piggy_bank);
        init_common(STATE.SHOP_PIGGY);
        layout_fitter.force_update();
        string price = UTILITIES.get().get_string_with_thousand_separators(piggy_bank.get_cost_to_unlock());
        open_shop_piggy_value.Text = $"{price} {QUORVEL_UTILITIES.GOLD_CURRENCY}";
        // Must follow show_body, which clears the callback.
        shop_piggy_purchased_callback = purchased_callback;
    }

    public override void init_top_bar()
    {
        if (!can_show_tutorial(ID.TUT11))
        {
            base.init_top_bar();
        }
    }

    public override void hide()
    {
        // A tutorial that came now would point at nothing, and could not be dismissed.
        tutorial_timer = 0;
        if (!did_show_tutorial)
        {
            State.piggy_unlock_rush_popup_hidden?.Invoke();
        }

        base.hide();
    }

    public override void disappear_anim_finished()
    {
        if (current_state == STATE.READY_TO_OPEN && shop_piggy_purchased_callback is { } purchased)
        {
            // Cleared before the call, so that the callback cannot be run twice and may itself
            // show the popup for another purchase without its new callback being wiped.
            shop_piggy_purchased_callback = null;
            purchased(piggy_bank);
        }
        else if (current_state == STATE.READY_TO_OPEN)
        {
            State.ready_to_smash?.Invoke(piggy_bank);
        }

        base.disappear_anim_finished();
    }

    /// <summary>Switches to a state, showing its objects alone.</summary>
    public void init_common(STATE new_state)
    {
        // Comes first because show_in compares each button's state with current_state.
        current_state = new_state;
        show_in(STATE.START_UNLOCK, timer_start_button, timer_start_root);
        show_in(STATE.RUSH, timer_rush_button, timer_rush_root);
        show_in(STATE.OTHER_PIGGY_IN_PROGRESS, piggy_in_progress_button, piggy_in_progress_root);
        show_in(STATE.READY_TO_OPEN, open_now_button);
        show_in(STATE.SHOP_PIGGY, open_shop_piggy_button, open_now_root);
        country_label.Node.Active = new_state != STATE.SHOP_PIGGY;
        skip_button_label.Text = SKIP_BUTTON_STRING;
        skip_button.Node.Active =
            new_state == STATE.RUSH && UNITY_ADS_MANAGER.get().should_show_rewarded_ad() && !can_show_tutorial(ID.TUT11);
        // Can call init_common again with READY_TO_OPEN. That second pass goes no deeper, since
        // the switch is made only from RUSH.
        update_time_based_values();
    }

    public void update_time_based_values()
    {
        if (current_state == STATE.SHOP_PIGGY)
        {
            return;
        }

        string time_left = piggy_bank.get_unlock_timer().get_seconds_for_timer_label();
        // An empty label is the sign that the countdown is over. The return skips a second
        // refresh, as init_common has already called this method again.
        if (current_state == STATE.RUSH && time_left == "")
        {
            init_common(STATE.READY_TO_OPEN);
            return;
        }

        timer_rush_value.Text = timer_start_value.Text = time_left;
        bool is_free = !user_data.any_coin_collected() && can_show_tutorial(ID.TUT11);
        timer_rush_button.set_gold_bars_value(piggy_bank.get_cost_to_unlock(), is_free, false);
        piggy_in_progress_button.set_gold_bars_value(piggy_bank.get_cost_to_unlock(), is_free, false);
    }

    public void one_second_timer_triggered()
    {
        if (current_state == STATE.OTHER_PIGGY_IN_PROGRESS && !any_piggy_unlocking())
        {
            init_common(STATE.START_UNLOCK);
        }
        else if (current_state == STATE.RUSH)
        {
            update_time_based_values();
        }
    }

    /// <summary>
    /// With TUT10 and TUT11 both pending, START_UNLOCK shows TUT10. After the start the state is
    /// RUSH, so TUT10 is marked as shown, the rush button is enabled and TUT11 follows.
    /// </summary>
    public void check_tutorials()
    {
        // Once the countdown has been started, there is no start button left to point at.
        if (current_state == STATE.RUSH && can_show_tutorial(ID.TUT10))
        {
            have_shown_tutorial(ID.TUT10);
        }

        timer_rush_button.Interactable = !can_show_tutorial(ID.TUT10);
        if (can_show_tutorial(ID.TUT10))
        {
            show_tutorial(ID.TUT10, tut10_callback);
        }
        else if (can_show_tutorial(ID.TUT11))
        {
            show_tutorial(ID.TUT11, tut11_callback);
        }
    }

    public void check_dismiss_tutorial() => State.dismiss_tutorial_popup_delegate?.Invoke(false);

    /// <summary>
    /// Does not mark TUT10 as shown: check_tutorials does so once the countdown is running, so a
    /// player who closes the popup before starting can be shown it again.
    /// </summary>
    public void tut10_callback() => tutorial_buttons_canvas.OverridesSorting = false;

    public void tut11_callback()
    {
        tutorial_buttons_canvas.OverridesSorting = false;
        // Also brings back the top bar and the skip button, which are withheld while TUT11 can be
        // shown, the next time they are set up.
        have_shown_tutorial(ID.TUT11);
    }

    private void show_body(PIGGY_BANK new_piggy_bank)
    {
        show();
        if (can_show_tutorial(ID.TUT10) || can_show_tutorial(ID.TUT11))
        {
            tutorial_timer = TUT10_START_UNLOCK_DELAY;
            did_show_tutorial = true;
        }
        else
        {
            State.piggy_unlock_rush_popup_shown?.Invoke();
        }

        init_top_bar();
        GetAbove<Canvas>()!.Root.Camera = TOP_BAR.get()?.GetAbove<Canvas>()?.Root.Camera;
        piggy_bank = new_piggy_bank;
        // Drops a callback left by an earlier shop showing that was closed without buying;
        // otherwise a later smash would be reported as a purchase.
        shop_piggy_purchased_callback = null;
        timer_rush_button.Interactable = true;
        show_details();
    }

    private void show_details()
    {
        piggy_bank_controller.init(piggy_bank);
        piggy_ribbon_animator.Restart(piggy_bank.get_stage_id().ToString().ToLowerInvariant());
        type_label.Text = PIGGY_BANK.get_piggy_title(piggy_bank.get_type()).ToUpperInvariant() + PIGGY_TYPE_SUFFIX;
        country_label.Text = STAGE_DATA.get_stage_country_name(piggy_bank.get_stage_id());
        coins_label.Text = GLOBAL.TIMES_STRING + piggy_bank.get_info().get_num_items();
        // A text such as "2 EPIC" gives "2" and "EPIC", and further words are ignored. With fewer
        // than two words the rarity labels and animation keep their previous values.
        if (piggy_bank.get_info().min_contents.Split(GLOBAL.SPACE_CHARACTER) is [var amount, var rarity, ..])
        {
            rarity_value_label.Text = GLOBAL.TIMES_STRING + amount;
            rarity_type_label.Text = rarity.ToUpperInvariant();
            rarity_animator.Restart(rarity.ToLowerInvariant());
        }
    }

    /// <summary>
    /// Also hides the parts in every other state, so a part may be listed under one state only: a
    /// later call would hide it again.
    /// </summary>
    private void show_in(STATE state, params Element[] parts) =>
        Array.ForEach(parts, part => part.Node.Active = state == current_state);

    private void show_tutorial(ID id, Action finished_callback)
    {
        State.show_tutorial_popup_delegate?.Invoke(id, finished_callback, null, GLOBAL.INVALID_INT, GLOBAL.INVALID_INT);
        // Lifts the main button's forms into their own sorting order for the tutorial; the
        // tutorial's callback puts them back.
        tutorial_buttons_canvas.OverridesSorting = true;
    }

    /// <summary>
    /// The per-world holder, not to be confused with the STATE enum. Looked up on each use, so it
    /// follows the current world.
    /// </summary>
    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<PIGGY_BANK>? ready_to_smash;
        public Action<PIGGY_BANK>? started_unlock;
        public Action<ID, Action?, TUTORIAL_ARROW?, int, int>? show_tutorial_popup_delegate;
        public Action<bool>? dismiss_tutorial_popup_delegate;
        public Action<int>? not_enough_gold_delegate;
        public Action? piggy_unlock_rush_popup_shown;
        public Action? piggy_unlock_rush_popup_hidden;
    }
}
