/*
 * Runs the coin button of the question panel and the tutorial that points it out. Each new
 * question resets the flip result through init_coin_help and decides whether the button shows and
 * whether the tutorial's countdown starts. A press asks for the coin list, at once or shortly
 * after the tutorial popup is dismissed. The flip itself is bracketed by
 * hide_before_collectable_coin_flip and show_after_collectable_coin_flip, which must be called as
 * a pair because the first saves the state that the second restores. The handlers of the
 * controller's events are held here per world.
 */
using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

// The coin button, stepping aside for a flip, and the tutorial that introduces both.
public partial class IN_GAME_QA_CONTROLLER
{
    /// <summary>
    /// Counted from set_question, not from the moment the question has finished appearing.
    /// </summary>
    public const float TUT15_DELAY = 1.0f;
    public const float TUT15_FLIP_DELAY = 0.5f;

    /// <summary>Carries the coin button.</summary>
    public required Element collectable_coin_root;

    /// <summary>Its parent is the badge, which is hidden while no coin can be flipped.</summary>
    public required Label collectable_coin_uses_label;

    /// <summary>
    /// Holds the state to return to after a flip, and has meaning only between the hide and show
    /// calls.
    /// </summary>
    private STATE temp_old_state;
    private COLLECTABLE_COIN_RESULT collectable_coin_result;
    /// <summary>
    /// While this is above zero the tutorial popup is still to come, which end_coin_tutorial uses
    /// to tell a pending popup from one already up.
    /// </summary>
    private float tutorial_timer;
    private float tutorial_flip_delay_timer;

    /// <summary>
    /// UNUSED lets question_appear_finished bring in the answers. After HEADS or TAILS they are
    /// already there. HEADS also disables the coin button and keeps the question from being read
    /// again.
    /// </summary>
    public enum COLLECTABLE_COIN_RESULT
    {
        UNUSED,
        HEADS,
        TAILS,
    }

    /// <summary>With the question's category.</summary>
    public static event Action<string>? show_coin_list_popup_delegate
    {
        add => State.show_coin_list_popup_delegate += value;
        remove => State.show_coin_list_popup_delegate -= value;
    }

    public static event Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>?
        in_game_qa_controller_show_tutorial_popup_delegate
    {
        add => State.in_game_qa_controller_show_tutorial_popup_delegate += value;
        remove => State.in_game_qa_controller_show_tutorial_popup_delegate -= value;
    }

    public static event Action<bool>? in_game_qa_controller_dismiss_tutorial_popup_delegate
    {
        add => State.in_game_qa_controller_dismiss_tutorial_popup_delegate += value;
        remove => State.in_game_qa_controller_dismiss_tutorial_popup_delegate -= value;
    }

    public Button collectable_coin_button => collectable_coin_root.Get<Button>()!;

    private static bool tut15_is_due => TUTORIAL_DATA.can_show_gameplay_tutorial(TUTORIAL_DATA.ID.TUT15);

    private static bool is_coin_tutorial_question =>
        !user_data.is_in_very_first_game() && tut15_is_due && user_data.any_coin_collected();

    public void use_coin_button_pressed()
    {
        // Presses count only while an answer is awaited, so none can open the list during a reveal
        // or a running flip.
        if (current_state != STATE.WAITING_FOR_ANSWER_SELECTED)
        {
            return;
        }

        if (end_coin_tutorial())
        {
            sound.play_button_pressed_sfx();
            // Must follow end_coin_tutorial, which zeroes this timer. update_tutorial_timers opens
            // the list when it runs out.
            tutorial_flip_delay_timer = TUT15_FLIP_DELAY;
        }
        else
        {
            State.show_coin_list_popup_delegate?.Invoke(question_category);
        }
    }

    public void hide_before_collectable_coin_flip()
    {
        set_number_on_use_coin_button();
        // Saved before current_state is overwritten. A second hide without a show between would
        // save the hidden state itself.
        temp_old_state = current_state;
        current_state = STATE.HIDDEN_FOR_COLLECTABLE_COIN_FLIP;
        // The base version only plays the animation. The override would enter DISAPPEARING and
        // raise disappear_start_delegate, ending the question.
        base.disappear();
    }

    public void show_after_collectable_coin_flip(bool success)
    {
        // Set before the button is refreshed, since HEADS is what makes it not interactable.
        collectable_coin_result = success ? COLLECTABLE_COIN_RESULT.HEADS : COLLECTABLE_COIN_RESULT.TAILS;
        set_number_on_use_coin_button();
        if (question_id == TUTORIAL_DATA.FIRST_FLIP_COIN_QUESTION_ID && match.is_in_first_round()
            && user_data.get_total_games_played() == 1)
        {
            GLOBAL.DEBUG_PRINT($"DDNA FUNNEL_DID_FLIP_COIN added parameters SUCCESS={success} COIN_ID={coin_id}");
            record_event(new AnalyticsEvent(FUNNEL_DID_FLIP_COIN).With(FLIP_SUCCESS, success).With(FLIP_COIN_ID, coin_id));
        }

        // Restored before the panel reappears, because question_appear_finished returns early in
        // the hidden state. The base appear is used so that the answers on show are not hidden and
        // the state is not reset.
        current_state = temp_old_state;
        base.appear();
    }

    /// <summary>
    /// Relies on question_category already being set, as the coin count is taken for that category.
    /// </summary>
    private void init_coin_help()
    {
        collectable_coin_result = COLLECTABLE_COIN_RESULT.UNUSED;
        collectable_coin_root.Node.Active = is_single_players_turn && user_data.any_coin_collected();
        if (collectable_coin_root.Node.Active)
        {
            set_number_on_use_coin_button();
            tutorial_timer = tut15_is_due ? TUT15_DELAY : 0;
        }
    }

    private void set_number_on_use_coin_button()
    {
        int num_coins = user_data.get_number_of_flippable_coins(question_category);
        UTILITIES.get().set_write_only_text(collectable_coin_uses_label, num_coins);
        // Zero coins hides the badge but leaves the button pressable. After TAILS it can be
        // pressed again, after HEADS it cannot.
        collectable_coin_uses_label.Node.Parent!.Active = num_coins > 0;
        collectable_coin_button.Interactable = collectable_coin_result != COLLECTABLE_COIN_RESULT.HEADS;
    }

    private void one_second_timer_triggered()
    {
        // Reads the count again on each tick, so a change in the player's coins shows while the
        // question is up.
        if (collectable_coin_root.Node.Active && current_state != STATE.ALL_HIDDEN)
        {
            set_number_on_use_coin_button();
        }
    }

    private void update_tutorial_timers()
    {
        if (UTILITIES.get().timer_done(ref tutorial_timer))
        {
            show_coin_tutorial();
        }
        else if (UTILITIES.get().timer_done(ref tutorial_flip_delay_timer))
        {
            State.show_coin_list_popup_delegate?.Invoke(question_category);
        }
    }

    private void show_coin_tutorial()
    {
        State.in_game_qa_controller_show_tutorial_popup_delegate?.Invoke(
            TUTORIAL_DATA.ID.TUT15, tut15_callback, null, GLOBAL.INVALID_INT, GLOBAL.INVALID_INT);
        // The canvases below the panel stay raised until tut15_callback, handed to the popup
        // above, lowers them.
        tut15_set_sorting(true);
        sound.play_music(new MUSIC_SET(SOUND_STYLE.MUSIC_ID.PRE_LAUNCH_BED));
        log_event(FUNNEL_FLIP_COIN_TUTORIAL);
    }

    /// <summary>The player has acted, so the tutorial is over. True if its popup was up and is now leaving.</summary>
    private bool end_coin_tutorial()
    {
        // A list still on its way must not open over an answered question, or twice.
        tutorial_flip_delay_timer = 0;
        // Checked before anything marks the tutorial as shown, since tut15_is_due is part of the
        // answer.
        if (!is_coin_tutorial_question)
        {
            return false;
        }

        // The player was quicker than the popup. With 0.3 seconds left, say, the countdown is
        // cancelled, the tutorial counts as shown, and false lets a coin press open the list
        // without delay.
        if (tutorial_timer > 0)
        {
            tutorial_timer = 0;
            TUTORIAL_DATA.have_shown_tutorial(TUTORIAL_DATA.ID.TUT15);
            return false;
        }

        // The popup's countdown is over, so it is asked to leave. Marking the tutorial as shown is
        // left to tut15_callback.
        State.in_game_qa_controller_dismiss_tutorial_popup_delegate?.Invoke(false);
        return true;
    }

    private void tut15_callback()
    {
        TUTORIAL_DATA.have_shown_tutorial(TUTORIAL_DATA.ID.TUT15);
        tut15_set_sorting(false);
    }

    private void tut15_set_sorting(bool raised) => GetAllBelow<Canvas>().ForEach(canvas => canvas.OverridesSorting = raised);

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        /// <summary>
        /// Events declared anywhere in the controller keep their handlers here, so adding, removing
        /// and raising must all go through State.
        /// </summary>
        public Action<string>? show_coin_list_popup_delegate;
        public Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>? in_game_qa_controller_show_tutorial_popup_delegate;
        public Action<bool>? in_game_qa_controller_dismiss_tutorial_popup_delegate;
        public Action? appear_finish_delegate;
        public Action? answers_enabled;
        public Action? answer_selected_delegate;
        public Action<bool>? answer_revealed;
        public Action<bool>? disappear_start_delegate;
        public Action<bool>? finished_delegate;
    }
}
