/*
 * Runs the opening of one piggy bank as a small state machine driven by taps. init puts the bank
 * into the smash controller and waits in DELAY_BEFORE_START; each accepted tap goes through
 * release_content, which releases an item, finishes one under way, shows the summary or ends the
 * scene. The states button is switched off on each accepted tap and comes back when the controller
 * reports an item set, when a release is cut short or when a short timer runs out. A second timer
 * brings up a help message if the player does not tap.
 */
using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;
using TYPE = Quorvel.Game.PIGGY_BANK.TYPE;

namespace Quorvel.Game;

/// <summary>Opens a piggy bank: one tap for each item, one for the summary and one to leave.</summary>
public class PIGGY_SMASH_SCENE : Component
{
    public const string HELP_MESSAGE_SHOW_ANIM = "Appear";
    public const string HELP_MESSAGE_HIDE_ANIM = "Disappear";
    public const float SHOW_HELP_MESSAGE_DELAY = 7;
    public const float DELAY_BEFORE_ENABLING_STATES_BUTTON = 0.25f;

    public required PIGGY_BANK_SMASH_CONTROLLER smash_controller;
    public required Node content_amount_root;
    public required Label content_amount_label;
    public required Animator help_message_animator;
    public required Button states_button;

    private float state_timer;
    private float help_message_timer;
    private bool should_suppress_help_message;
    private bool should_disable_input;

    /// <summary>
    /// Adding and removing both act on the current world's store, so a handler must be removed in
    /// the same world in which it was added.
    /// </summary>
    public static event Action? piggy_smash_scene_finished
    {
        add => State.piggy_smash_scene_finished += value;
        remove => State.piggy_smash_scene_finished -= value;
    }
    public static event Action<bool>? piggy_smash_scene_dismiss_tutorial_popup_delegate
    {
        add => State.piggy_smash_scene_dismiss_tutorial_popup_delegate += value;
        remove => State.piggy_smash_scene_dismiss_tutorial_popup_delegate -= value;
    }

    public enum STATE
    {
        INVALID,
        DELAY_BEFORE_START,
        RELEASE_CONTENT,
        SHOWING_SUMMARY,
        FINISHED,
    }

    public STATE current_state { get; private set; }

    /// <summary>
    /// Read through the controller, so it can be used only after init has passed the bank to
    /// smash_controller.
    /// </summary>
    private PIGGY_BANK piggy_bank => smash_controller.get_piggy_bank()!;

    protected override void OnActivate()
    {
        Listen(typeof(PIGGY_BANK_SMASH_CONTROLLER), nameof(PIGGY_BANK_SMASH_CONTROLLER.smash_item_set), smash_item_set);
        Listen(typeof(PIGGY_SMASH_ITEM_COLLECTABLE),
            nameof(PIGGY_SMASH_ITEM_COLLECTABLE.piggy_smash_item_collectable_disable_input_delegate), track_tutorial_popup);
    }

    protected override void OnFrame()
    {
        // The state test covers both states and comes first, so state_timer is touched only while
        // one of them waits for its button.
        if (current_state is STATE.DELAY_BEFORE_START or STATE.SHOWING_SUMMARY && UTILITIES.get().timer_done(ref state_timer))
        {
            enable_states_button();
        }

        // The timer is checked before the suppress flag, so it keeps running while a popup holds
        // the message back.
        if (UTILITIES.get().timer_done(ref help_message_timer) && !should_suppress_help_message)
        {
            help_message_animator.Node.Active = true;
            help_message_animator.Restart(HELP_MESSAGE_SHOW_ANIM);
        }
    }

    public void init()
    {
        PIGGY_BANK piggy = GAMEPLAY_DATA.get().get_piggy_bank_to_smash()!;

        // One that was saved in the middle of a smash gives only what is left in it.
        if (!piggy.has_released_cash())
        {
            piggy.init_contents();
            // Counted only together with the filling, so a bank resumed after its cash came out is
            // not counted again.
            count_smash(piggy.get_type());
        }

        // Must come before update_content_amount_indicator below, which reads the bank from the
        // controller.
        smash_controller.init(piggy);
        current_state = STATE.DELAY_BEFORE_START;
        state_timer = DELAY_BEFORE_ENABLING_STATES_BUTTON;
        help_message_timer = SHOW_HELP_MESSAGE_DELAY;
        should_disable_input = should_suppress_help_message = false;
        disable_state_button();
        content_amount_root.Active = true;
        update_content_amount_indicator();
        SOUND_MANAGER.get().play_music(new MUSIC_SET(SOUND_STYLE.MUSIC_ID.LEADERBOARD_JUST_WON));
        log_event(FUNNEL_PIGGY_SMASH_SEQUENCE);
    }

    /// <summary>
    /// Handles one tap. With a single item the accepted taps go: release the item, show the
    /// summary, finish. While a popup has input disabled the tap is dropped before anything
    /// changes, so the button and the help timer stay as they were.
    /// </summary>
    public void release_content()
    {
        if (should_disable_input)
        {
            return;
        }

        hide_help_message_if_visible();
        should_suppress_help_message = false;
        help_message_timer = SHOW_HELP_MESSAGE_DELAY;
        disable_state_button();
        switch (current_state)
        {
            case STATE.DELAY_BEFORE_START or STATE.RELEASE_CONTENT:
                State.piggy_smash_scene_dismiss_tutorial_popup_delegate?.Invoke(false);
                move_on();
                break;
            case STATE.SHOWING_SUMMARY:
                // Set before the event, so a listener that reads current_state sees FINISHED;
                // another call from here on would reach the assert below.
                current_state = STATE.FINISHED;
                State.piggy_smash_scene_finished?.Invoke();
                log_event(FUNNEL_PIGGY_SMASH_COMPLETED);
                break;
            default:
                GLOBAL.ASSERT_MESSAGE($"Unexpected state to release content: {current_state}");
                break;
        }
    }

    /// <summary>
    /// Closes the bank's life: it stops being the bank to smash, is recorded as smashed, and only
    /// then is the game saved, so that the save follows both changes.
    /// </summary>
    public void show_summary()
    {
        current_state = STATE.SHOWING_SUMMARY;
        state_timer = DELAY_BEFORE_ENABLING_STATES_BUTTON;
        smash_controller.show_summary();
        GAMEPLAY_DATA.get().set_piggy_bank_to_smash(null);
        user_data.piggy_bank_smashed(piggy_bank.get_id());
        QUORVEL_SAVE_MANAGER.save();
    }

    public void smash_item_set()
    {
        enable_states_button();
        update_content_amount_indicator();
    }

    /// <summary>
    /// Input follows the latest call, but suppression only latches on: after true and then false,
    /// taps work again while the help message stays suppressed until the next accepted tap or init.
    /// </summary>
    public void track_tutorial_popup(bool new_should_disable_input)
    {
        should_disable_input = new_should_disable_input;
        should_suppress_help_message |= new_should_disable_input;
    }

    public void update_content_amount_indicator() => content_amount_label.Text = $"{piggy_bank.get_content_amount()}";

    public void enable_states_button() => states_button.Interactable = true;

    public void disable_state_button() => states_button.Interactable = false;

    public void hide_help_message_if_visible()
    {
        // Both tests are needed: a message that has not appeared, or is already playing its hide
        // animation, must not start disappearing.
        if (help_message_animator.Node.Active && help_message_animator.IsIn(HELP_MESSAGE_SHOW_ANIM))
        {
            help_message_animator.Restart(HELP_MESSAGE_HIDE_ANIM);
        }
    }

    /// <summary>
    /// Shop silver and gold count towards the same achievements as the ordinary ones. Shop diamond
    /// and legendary are recorded as purchased instead, and a type not listed changes nothing.
    /// </summary>
    private static void count_smash(TYPE type)
    {
        switch (type)
        {
            case TYPE.BRONZE:
                user_data.increment_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH7);
                break;
            case TYPE.SILVER or TYPE.SHOP_SILVER:
                user_data.increment_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH8);
                break;
            case TYPE.GOLD or TYPE.SHOP_GOLD:
                user_data.increment_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH9);
                break;
            case TYPE.SHOP_DIAMOND or TYPE.SHOP_LEGENDARY:
                user_data.set_shop_piggy_purchased(type);
                break;
        }
    }

    /// <summary>
    /// Chooses what a tap does. A release under way is finished first and takes no new item;
    /// otherwise the next item is released, and when none is left the summary appears. After a new
    /// release the button stays off until smash_item_set.
    /// </summary>
    private void move_on()
    {
        if (smash_controller.is_releasing_content())
        {
            smash_controller.finish_releasing_content();
            enable_states_button();
        }
        else if (piggy_bank.any_content_to_release())
        {
            current_state = STATE.RELEASE_CONTENT;
            smash_controller.release_new_content();
        }
        else
        {
            show_summary();
            content_amount_root.Active = false;
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action? piggy_smash_scene_finished;
        public Action<bool>? piggy_smash_scene_dismiss_tutorial_popup_delegate;
    }
}
