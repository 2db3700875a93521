/*
 * Shows seven reward entries and either a "ready" panel or a countdown. init opens the popup, and
 * refresh fills the entries from the player's daily_reward record. From then on the one-second
 * timer event drives update_deadline, which switches the two panels and re-evaluates the entries
 * once a reward is ready. When an entry raises collect_pressed, the countdown is frozen until
 * set_new_deadline is called. Closing by the cancel button runs the caller's callback after the
 * disappear animation.
 */
using static Quorvel.Game.DAILY_REWARD_DATA;
using Analytics = Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>The week's seven rewards and the countdown to the next. The menus pay whatever is collected.</summary>
public class DAILY_REWARD_POPUP : POPUP_WITH_TOP_BAR
{
    public const float TUT44_DELAY = 0.5f;

    /// <summary>
    /// Caps the first cash pile at index 4, which the entry draws as pile 5. One later cash day can
    /// still show the larger pile 6 before the entry's own limit applies.
    /// </summary>
    private const int HIGHEST_FIRST_CASH_ICON = 4;

    public required RARITY_ITEM_DAILY_REWARD[] reward_entries;
    public required Label deadline_value_label;
    public required Element deadline_root;
    public required Element no_deadline_root;

    // The award of a power coin, which the menus direct.
    public required Animator coin_collected_animator;
    public required Animator award_coin_animator;
    public required PIGGY_SMASH_ITEM_CONSUMABLE coin_consumable;
    public required Element help_message;
    public float award_coin_appear_time_seconds;
    public bool did_press_full_screen_button;

    private Action? cancel_callback;
    private bool did_cancel;
    /// <summary>
    /// Remembers a collection made during this opening, so that closing logs it as collected even
    /// when no reward is ready any more.
    /// </summary>
    private bool ddna_did_collect;
    /// <summary>
    /// While true, update_deadline returns at once, so the panels and day states stay as they were
    /// when collect was pressed.
    /// </summary>
    private bool suppress_deadline;
    /// <summary>
    /// Holds the first entry's canvas only while the tutorial has its sorting overridden; null
    /// otherwise.
    /// </summary>
    private Canvas? button_canvas;
    private float tut44_timer;

    public static event Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>?
        daily_reward_popup_show_tutorial_popup_delegate
    {
        add => State.daily_reward_popup_show_tutorial_popup_delegate += value;
        remove => State.daily_reward_popup_show_tutorial_popup_delegate -= value;
    }

    private static DAILY_REWARD progress => user_data.get_player_info()!.daily_reward;

    protected override void OnActivate()
    {
        Listen(typeof(ONE_SECOND_TIMER), nameof(ONE_SECOND_TIMER.one_second_timer_triggered), update_deadline);
        Listen(typeof(RARITY_ITEM_DAILY_REWARD), nameof(RARITY_ITEM_DAILY_REWARD.collect_pressed), collect_pressed);
    }

    protected override void OnFrame()
    {
        if (UTILITIES.get().timer_done(ref tut44_timer))
        {
            State.daily_reward_popup_show_tutorial_popup_delegate?.Invoke(
                TUTORIAL_DATA.ID.TUT44, tut44_callback, reward_entries[0].GetBelow<TUTORIAL_ARROW>(),
                GLOBAL.INVALID_INT, GLOBAL.INVALID_INT);
            // The first entry's canvas leaves its parent's sorting while the tutorial is up. The
            // reference is kept so that tut44_callback can undo this.
            button_canvas = reward_entries[0].Get<Canvas>()!;
            button_canvas.OverridesSorting = true;
        }
    }

    public void init(Action? new_cancel_callback)
    {
        // A call while the popup is already active is ignored, and its callback is dropped with
        // it.
        if (Node.Active)
        {
            return;
        }

        cancel_callback = new_cancel_callback;
        init_top_bar();
        TOP_BAR.get()?.set_plus_buttons_visibility(false);
        // The flags must be cleared before refresh: a suppress_deadline left over from an earlier
        // opening would make update_deadline return without setting the panels.
        did_cancel = ddna_did_collect = suppress_deadline = false;
        open_ladder();
        show();
        refresh();
        // Holds only while the first reward of the first week is still uncollected. OnFrame then
        // starts the tutorial when the timer runs out, unless hide or a collection has zeroed it
        // first.
        if (TUTORIAL_DATA.can_show_tutorial(TUTORIAL_DATA.ID.TUT44)
            && progress is { unlock_epoch: DAILY_REWARD.FIRST_REWARD_READY, current_day_index: 0, week_index: 0 })
        {
            tut44_timer = TUT44_DELAY;
        }
    }

    public void refresh()
    {
        init_entries();
        update_deadline();
    }

    public void do_hide() => hide();

    public override void hide()
    {
        // A tutorial that came now would point at nothing.
        tut44_timer = 0;
        base.hide();
    }

    public void update_deadline()
    {
        if (suppress_deadline)
        {
            return;
        }

        bool is_ready = is_reward_ready();
        no_deadline_root.Node.Active = is_ready;
        deadline_root.Node.Active = !is_ready;
        if (is_ready)
        {
            // Entries are re-evaluated on each tick while a reward is ready. This is cheap to
            // repeat, because set_state ignores a state that has not changed.
            update_day();
        }
        else
        {
            set_deadline_label(deadline_value_label);
        }
    }

    public void update_day()
    {
        foreach (var entry in reward_entries)
        {
            entry.update_day(get_current_day_adjusted_for_unlock_epoch());
        }
    }

    /// <summary>Each day of cash or gold shows a bigger pile than the last.</summary>
    public void init_entries()
    {
        // Integer division moves the first pile up one step for every two stages: stage 5 gives 2,
        // and stage 8 or above gives 4.
        int cash_icon = Math.Min(progress.scale_stage_index / 2, HIGHEST_FIRST_CASH_ICON);
        int gold_icon = 0;
        foreach (var (day, entry) in reward_entries.Index())
        {
            int amount = get_reward_amount(out TYPE type, day, get_current_week(), progress.scale_stage_index);
            // Each counter advances only on days of its own type. With cash_icon at 2, three cash
            // days get 2, 3 and 4, whatever lies between them. Other types receive cash_icon too,
            // but the entry does not read it for them.
            int icon = type == TYPE.GOLD_AMOUNT ? gold_icon++ : type == TYPE.CASH_AMOUNT ? cash_icon++ : cash_icon;
            entry.init(this, day, amount, type, get_current_day_adjusted_for_unlock_epoch(), icon);
        }
    }

    public void set_deadline_label(Label label) =>
        QUORVEL_UTILITIES.get().set_time_left_label(label, progress.unlock_epoch - user_data.get_synched_epoch());

    /// <summary>The award is over: the countdown to the next reward starts to show.</summary>
    public void set_new_deadline()
    {
        suppress_deadline = false;
        update_deadline();
    }

    public void full_screen_button_pressed() => did_press_full_screen_button = true;

    public void collect_pressed(RARITY_ITEM_DAILY_REWARD sender)
    {
        // Set before the award plays, so that the next one-second tick cannot switch the panels or
        // day states under it.
        ddna_did_collect = suppress_deadline = true;
        tut44_timer = 0;
        tut44_callback();
    }

    /// <summary>
    /// Serves both as the callback handed to the tutorial and as the clean-up on collection. A
    /// second call does nothing, since the canvas reference is already null.
    /// </summary>
    public void tut44_callback()
    {
        button_canvas.OrNull()?.OverridesSorting = false;
        button_canvas = null;
    }

    public override void cancel_button_pressed()
    {
        base.cancel_button_pressed();
        did_cancel = true;
        // Logs only if there was something to collect: closing during the countdown with nothing
        // taken sends no event.
        if (ddna_did_collect || is_reward_ready())
        {
            Analytics.log_simple(Analytics.DAILY_REWARD_AVAILABLE, Analytics.DAILY_REWARD_COLLECTED, ddna_did_collect);
        }
    }

    public override void disappear_anim_finished()
    {
        TOP_BAR.get()?.set_plus_buttons_visibility(true);
        base.disappear_anim_finished();
        // A popup closed through do_hide alone leaves did_cancel false, so the callback is
        // skipped.
        if (did_cancel)
        {
            cancel_callback?.Invoke();
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>? daily_reward_popup_show_tutorial_popup_delegate;
    }
}
