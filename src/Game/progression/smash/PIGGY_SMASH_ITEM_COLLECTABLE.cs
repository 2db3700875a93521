/*
 * Shows flip coins won from a piggy bank, fills their upgrade bar and may lead into a tutorial.
 * init_collectable() records the award, decides whether the bar should move and picks at most one
 * tutorial to schedule. OnFrame() then finishes the bar first and runs the tutorial timer after
 * it, so a popup does not cover a moving bar. Input is switched off when a tutorial is scheduled,
 * and back on by show_tutorial_or_enable_input(). Summary copies show the same texts but skip both
 * stages.
 */
using static Quorvel.Game.COLLECTABLE_COIN_STYLE;
using static Quorvel.Game.TUTORIAL_DATA;

namespace Quorvel.Game;

/// <summary>Flip coins out of a piggy bank. Their bar fills towards the next upgrade, and a tutorial may follow.</summary>
public class PIGGY_SMASH_ITEM_COLLECTABLE : PIGGY_SMASH_ITEM
{
    public const string COLLECTABLE_COIN_TITLE = " FLIP ";
    public const string PROGRESS_TO_READY_ANIM_NAME = "Progress-Ready";
    public const string PULSE_ANIM_NAME = "Pulse";
    public const float TUT_FLIP_COIN_DELAY = 1;
    public const float DELAY_BEFORE_FILL_BAR = 0.1f;
    public const float DELAY_AFTER_FILL_BAR = 0.5f;
    public const float DEFAULT_COUNTING_NUM_SECONDS = 0.5f;
    public const float PULSE_COUNTING_NUM_SECONDS = 0.2f;

    public required RARITY_ITEM_COLLECTABLE rarity_item_collectable;

    private float tutorial_timer;
    private float fill_bar_timer;
    /// <summary>
    /// The scheduled tutorial. INVALID, once the timer runs out, means that the popup has been
    /// shown and input can come back.
    /// </summary>
    private ID tutorial_shown = ID.INVALID;
    private bool is_summary;
    private bool should_fill_bar;
    /// <summary>
    /// INVALID_FLOAT marks a bar whose filling has not begun. It is assigned from the constant and
    /// not computed, so the exact comparison in update_fill_bar() holds.
    /// </summary>
    private float target_normalised_time = GLOBAL.INVALID_FLOAT;
    private PLAYER_COLLECTABLE_COIN_INFO? current_coin_info;
    private RARITY current_coin_rarity;
    private int awarded_amount;
    private string? end_of_fill_bar_anim;

    public static event Action<ID, Action?, TUTORIAL_ARROW?, int, int>? piggy_smash_item_collectable_show_tutorial_popup_delegate
    {
        add => State.piggy_smash_item_collectable_show_tutorial_popup_delegate += value;
        remove => State.piggy_smash_item_collectable_show_tutorial_popup_delegate -= value;
    }
    public static event Action<bool>? piggy_smash_item_collectable_disable_input_delegate
    {
        add => State.piggy_smash_item_collectable_disable_input_delegate += value;
        remove => State.piggy_smash_item_collectable_disable_input_delegate -= value;
    }

    private COUNTING_NUMBER counting_number => Get<COUNTING_NUMBER>()!;

    protected override void OnCreate() => rarity_item_collectable.set_fill_bar_even_if_upgrade_ready();

    protected override void OnFrame()
    {
        base.OnFrame();
        if (is_summary)
        {
            return;
        }

        if (should_fill_bar)
        {
            update_fill_bar();
        }
        else if (UTILITIES.get().timer_done(ref tutorial_timer))
        {
            show_tutorial_or_enable_input();
        }
    }

    /// <summary>Call before the coins are added to the player: the bar starts from what was owned.</summary>
    public void init_collectable(RARITY rarity, string id, string value, int amount_value, bool new_is_summary)
    {
        (is_summary, current_coin_rarity, awarded_amount) = (new_is_summary, rarity, amount_value);
        (tutorial_timer, fill_bar_timer, should_fill_bar) = (0, 0, false);
        // Null for a coin the player does not own yet, which choose_tutorial() allows for.
        current_coin_info = user_data.get_owned_coin_info(id);

        // A count that was hurried past must not write on this coin's bar.
        counting_number.set_update_label_function(null);
        init_coin(rarity, COLLECTABLE_COIN_TITLE, value, amount_value);
        rarity_item_collectable.init_in_smash_sequence(rarity, id);
        if (is_summary)
        {
            return;
        }

        // start_filling_bar() needs coin info and a level with a requirement above zero, so this
        // answer must be false when either is missing.
        should_fill_bar = rarity_item_collectable.should_bar_be_filled();
        fill_bar_timer = should_fill_bar ? DELAY_BEFORE_FILL_BAR : 0;
        target_normalised_time = GLOBAL.INVALID_FLOAT;
        choose_tutorial(id);
    }

    public bool check_and_show_tutorial(ID tutorial_id)
    {
        if (!can_show_tutorial(tutorial_id))
        {
            return false;
        }

        // Shared by the bar and the popup: input goes off now, while the popup itself waits for
        // the bar, if there is one, and then for the one-second timer.
        tutorial_shown = tutorial_id;
        tutorial_timer = TUT_FLIP_COIN_DELAY;
        State.piggy_smash_item_collectable_disable_input_delegate?.Invoke(true);
        return true;
    }

    public void update_bar_label(long new_value, bool count_finished)
    {
        // Replaces the count before the separator and keeps the needed number after it. A missing
        // label, or a text that does not split into exactly two parts, is left as it is.
        if (rarity_item_collectable.bar_progress_label is { } label
            && label.Text.Split(COLLECTED_SEPARATOR_CHAR) is [_, var needed])
        {
            label.Text = string.Format(COLLECTED_SEPARATOR_FORMAT, new_value, needed);
        }
    }

    /// <summary>
    /// Gives 0 for a level past the end of the table, so callers must check for it before comparing
    /// or dividing.
    /// </summary>
    private int get_duplicates_needed(int level) =>
        COLLECTABLE_RARITY_DATA.get_info(current_coin_rarity).duplicates_needed.ElementAtOrDefault(level);

    private void choose_tutorial(string id)
    {
        // The order sets the priority: once a tutorial is scheduled, the later ones are not
        // considered for this coin.
        if (check_and_show_tutorial(ID.TUT12) || (current_coin_rarity == RARITY.LEGENDARY && check_legendary_tutorial()))
        {
            return;
        }

        int needed = get_duplicates_needed(0);
        // A coin not yet owned starts from -1, because its first copy unlocks it and is no
        // duplicate. With 3 awarded and 2 needed, -1 + 3 = 2 is just enough.
        int duplicates = (current_coin_info?.duplicates ?? -1) + tut25_get_num_already_awarded(id);
        if (id == FIRST_UPGRADE_FLIP_COIN_ID && needed > 0 && duplicates >= needed)
        {
            check_and_show_tutorial(ID.TUT25);
        }
    }

    private bool check_legendary_tutorial()
    {
        // A player who already has a legendary coin does not need the introduction, so it is
        // marked as shown. This works because the new coin has not been added yet.
        if (can_show_tutorial(ID.TUT19) && user_data.already_owns_a_legendary())
        {
            have_shown_tutorial(ID.TUT19);
        }

        return check_and_show_tutorial(ID.TUT19);
    }

    private void show_tutorial_or_enable_input()
    {
        // Reached twice for a shown tutorial: first to raise the popup, and again a second later,
        // with tutorial_shown cleared, to restore input. If the tutorial has been ruled out in the
        // meantime, input returns without a popup.
        if (tutorial_shown == ID.INVALID || !can_show_tutorial(tutorial_shown))
        {
            State.piggy_smash_item_collectable_disable_input_delegate?.Invoke(false);
            return;
        }

        State.piggy_smash_item_collectable_show_tutorial_popup_delegate?.Invoke(
            tutorial_shown, null, null, GLOBAL.INVALID_INT, GLOBAL.INVALID_INT);
        tutorial_shown = ID.INVALID;
        tutorial_timer = TUT_FLIP_COIN_DELAY;
    }

    /// <summary>
    /// Called every frame while should_fill_bar is true. It moves through a short wait, the count,
    /// a pause and the closing clip, told apart by fill_bar_timer, target_normalised_time and
    /// whether the counter is running.
    /// </summary>
    private void update_fill_bar()
    {
        if (!has_finished_appearing())
        {
            return;
        }

        bool timer_ran_out = UTILITIES.get().timer_done(ref fill_bar_timer);
        if (timer_ran_out && target_normalised_time == GLOBAL.INVALID_FLOAT)
        {
            start_filling_bar(current_coin_info!);
        }
        else if (timer_ran_out)
        {
            should_fill_bar = false;
            if (end_of_fill_bar_anim != null)
            {
                rarity_item_collectable.play_end_of_fill_bar_anim(end_of_fill_bar_anim);
            }
        }
        else if (fill_bar_timer <= 0 && !counting_number.is_counting())
        {
            // The count has just ended. Setting the timer again starts the closing pause, and its
            // next expiry finds a target already set and takes the finishing branch.
            fill_bar_timer = DELAY_AFTER_FILL_BAR;
            if (target_normalised_time < 1)
            {
                // Sets a partly filled bar to its exact target, in case the animator stopped a
                // little short or ran past it.
                rarity_item_collectable.play_bar_anim(COIN_COLLECTION_PROGRESS_ANIM, target_normalised_time, 0);
            }
        }
    }

    private void start_filling_bar(PLAYER_COLLECTABLE_COIN_INFO coin_info)
    {
        int needed = get_duplicates_needed(coin_info.level);
        // Surplus copies are capped, so the target does not go above 1: 7 of 10 gives 0.7, and 12
        // of 10 gives 1.
        target_normalised_time = (float)Math.Min(coin_info.duplicates, needed) / needed;
        float progress = rarity_item_collectable.get_progress_anim_normalised_time();
        // Speed is the distance left divided by the counting time: from 0.4 to 0.7 in 0.5 seconds
        // gives 0.6. Clamping keeps the bar from running backwards.
        rarity_item_collectable.set_bar_animator_speed(
            Math.Clamp(target_normalised_time - progress, 0, 1) / DEFAULT_COUNTING_NUM_SECONDS);

        // Separates a bar that was full before this award, which pulses at once and counts faster,
        // from one that fills up now, which plays its ready clip when the count is over.
        bool was_full = target_normalised_time >= 1 && progress >= 1;
        end_of_fill_bar_anim = target_normalised_time >= 1 && !was_full ? PROGRESS_TO_READY_ANIM_NAME : null;
        if (was_full)
        {
            rarity_item_collectable.play_end_of_fill_bar_anim(PULSE_ANIM_NAME);
        }

        counting_number.set_update_label_function(update_bar_label);
        // Duplicates already include the award by the time this runs, so taking it off gives the
        // old number: with 7 now and 3 awarded, the label counts from 4 to 7.
        counting_number.init_with(coin_info.duplicates - awarded_amount);
        counting_number.start_counting_to(
            coin_info.duplicates, was_full ? PULSE_COUNTING_NUM_SECONDS : DEFAULT_COUNTING_NUM_SECONDS);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<ID, Action?, TUTORIAL_ARROW?, int, int>? piggy_smash_item_collectable_show_tutorial_popup_delegate;
        public Action<bool>? piggy_smash_item_collectable_disable_input_delegate;
    }
}
