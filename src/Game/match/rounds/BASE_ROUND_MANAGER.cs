/*
 * Drives a turn through delays and events rather than one long call. When
 * transition_to_machine_delay runs out, the camera moves to the launcher; the end of that move
 * calls return_to_machine, whose own delay leads to go_to_machine_delay_finished, where the
 * machine is prepared for a launch. A coin reaching a bucket then records its lane in
 * machine_board_value, and the subclass carries the turn on from its overrides. init must supply
 * the machine screen before start or any of these steps, because nearly all of them work through
 * it.
 */
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;
using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

/// <summary>
/// The frame of a turn that every round shares: back to the machine, load, roll, question. The rules are the subclasses'.
/// Only the enabled manager hears events. Every delay is a one-shot count-down in game seconds, idle at zero or less.
/// </summary>
public abstract partial class BASE_ROUND_MANAGER : GAMEPLAY_SCREEN
{
    /// <summary>
    /// Must stay above zero, because a delay of zero counts as idle and would never fire.
    /// </summary>
    public const float DELAY_ONE_FRAME = 0.01f;
    public const float DELAY_BEFORE_RETURNING_TO_MACHINE_TO_ROLL_AGAIN = 1;
    public const float DELAY_BEFORE_CURRENT_PODIUM_DISAPPEAR = 2.5f;
    public const string APPEAR_REROLL_POPUP_TOP_BAR_ANIM = "Normal-TopBar";
    public const string HIDE_REROLL_POPUP_TOP_BAR_ANIM = "Normal";
    public const string DISAPPEAR_REROLL_POPUP_TOP_BAR_ANIM = "TopBar-Normal";

    public required ROUND_WIDGETS widgets;

    /// <summary>
    /// Null until init is called, and the machine property reads through it.
    /// </summary>
    protected MACHINE_GAMEPLAY_SCREEN machine_gameplay_screen = null!;
    protected QUORVEL_COUNTDOWN_TIMER countdown_timer = null!;
    protected float roll_finished_delay;
    protected float transition_to_machine_delay;
    protected float go_to_machine_delay;
    protected bool already_started;
    /// <summary>
    /// Tells hide_avatar whether the avatar should make an exit or simply be hidden.
    /// </summary>
    protected bool is_switching_contestants;
    protected int ddna_coins_flipped;

    public delegate void BASE_ROUND_PAUSE_BUTTON_PRESSED_DELEGATE();

    /// <summary>
    /// The accessors pass subscribers to the per-world state, so a static event does not carry
    /// listeners from one world into the next.
    /// </summary>
    public static event BASE_ROUND_PAUSE_BUTTON_PRESSED_DELEGATE? pause_button_pressed_delegate
    {
        add => State.pause_button_pressed_delegate += value;
        remove => State.pause_button_pressed_delegate -= value;
    }

    /// <summary>The lane that the last coin fell into, until that has been dealt with.</summary>
    public MACHINE_BOARD.VALUE machine_board_value { get; protected set; } = MACHINE_BOARD.VALUE.INVALID;

    protected static SOUND_MANAGER sound => QUORVEL_SOUND_MANAGER.get();

    protected static bool speech_is_on => QUORVEL_SAVE_MANAGER.get_app_data().get_speech_enabled();

    protected static bool is_cpus_turn => match.get_current_contestant().is_cpu_player();

    /// <summary>The development switches; none in a release build.</summary>
    protected static QUORVEL_CHEAT_MANAGER? cheats => CHEAT_MANAGER.cheats_enabled ? QUORVEL_CHEAT_MANAGER.get() : null;

    protected MACHINE machine => machine_gameplay_screen.get_machine();

    protected INFO_OVERLAY info_overlay => widgets.info_overlay_portrait;

    protected IN_GAME_QA_CONTROLLER qa_controller => widgets.qa_controller_portrait;

    protected override void OnCreate()
    {
        // Whatever a turn brings up later starts hidden, including every avatar below this node,
        // so each step has to show what it needs.
        Element[] hidden_at_first =
        [
            info_overlay, widgets.pass_or_play_controller_portrait, qa_controller, widgets.first_round_countdown_timer,
            widgets.final_round_countdown_timer, widgets.piggy_award_controller, widgets.swap_camera_button,
            widgets.coins_indicator, widgets.questions_indicator, .. GetAllBelow<AVATAR>(),
        ];
        Array.ForEach(hidden_at_first, hide_gameobject);
        show_gameobject(widgets.pause_button);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Events are named by type and member. Using nameof makes a renamed event fail to compile
        // instead of going unheard in play.
        Listen(typeof(IN_GAME_QA_CONTROLLER), nameof(IN_GAME_QA_CONTROLLER.finished_delegate), qa_controller_finished);
        Listen(typeof(MACHINE_QA_VIEW_CONTROLLER),
            nameof(MACHINE_QA_VIEW_CONTROLLER.appear_finish_delegate), machine_qa_view_appear_finish);
        Listen(typeof(MACHINE_QA_VIEW_CONTROLLER),
            nameof(MACHINE_QA_VIEW_CONTROLLER.disappear_finish_delegate), machine_qa_view_disappear_finish);
        Listen(typeof(BUCKET), nameof(BUCKET.coin_collided_with_bucket_delegate), roll_finished);
        Listen(typeof(MACHINE_CAMERA_MANAGER), nameof(MACHINE_CAMERA_MANAGER.new_camera_delegate), camera_state_changed);
        Listen(typeof(MACHINE_CAMERA_MANAGER),
            nameof(MACHINE_CAMERA_MANAGER.transition_to_launcher_finished_delegate), transition_to_launcher_finished);
        Listen(typeof(CURRENT_PODIUM_VIEW_CONTROLLER),
            nameof(CURRENT_PODIUM_VIEW_CONTROLLER.appear_finish_delegate), current_podium_view_appear_finish);
        Listen(typeof(CURRENT_PODIUM_VIEW_CONTROLLER),
            nameof(CURRENT_PODIUM_VIEW_CONTROLLER.disappear_finish_delegate), current_podium_view_disappear_finish);
        Listen(typeof(USE_COIN_LIST_ENTRY), nameof(USE_COIN_LIST_ENTRY.stop_countdown_delegate), stop_countdown_for_tutorial);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // At most one of the two delays is acted on in a frame. If both are due together, the
        // return to the machine goes first and the camera transition waits for a later frame.
        if (timer_done(ref go_to_machine_delay))
        {
            // The podium view and banner are cleared before the hook runs, so overrides of it
            // start from a machine view without them.
            machine_gameplay_screen.hide_current_podium_view_controller();
            hide_info_overlay();
            go_to_machine_delay_finished();
        }
        else if (timer_done(ref transition_to_machine_delay))
        {
            play_transition_to_launcher();
        }
    }

    /// <summary>
    /// Call this before start: the contestants are seated through the new screen, and later steps
    /// use the stored reference.
    /// </summary>
    public virtual void init(MACHINE_GAMEPLAY_SCREEN new_machine_gameplay_screen)
    {
        machine_gameplay_screen = new_machine_gameplay_screen;
        machine_gameplay_screen.all_podiums_view_controller.seat_contestants();
    }

    /// <summary>Acts only the first time.</summary>
    public void start()
    {
        if (!already_started)
        {
            // Set before start_body runs, so a call to start from inside it does nothing.
            already_started = true;
            // The first turn counts as a change of contestant, since nobody has played before it.
            is_switching_contestants = true;
            machine_board_value = MACHINE_BOARD.VALUE.INVALID;
            // The count is reset before start_body, so the subclass can rely on zero there.
            set_num_questions_asked(0);
            start_body();
        }
    }

    /// <summary>The length of the round.</summary>
    public abstract int get_num_questions();

    public abstract int get_num_questions_asked();

    public abstract void set_num_questions_asked(int new_num_questions_asked);

    public void set_switching_contestants() => is_switching_contestants = true;

    public void pause_button_pressed()
    {
        // A press that reaches a disabled manager is dropped, so only the round being played
        // announces the pause.
        if (Enabled)
        {
            State.pause_button_pressed_delegate?.Invoke();
        }
    }

    /// <summary>Replays the message that says why there is nothing to press.</summary>
    public void cpus_turn_button_pressed()
    {
        if (widgets.cpus_turn_message_animator is { } message)
        {
            // Hidden first so that showing it is a real change of state even while the message is
            // still up. Showing an object that is already active would not replay it.
            hide_gameobject(message);
            show_gameobject(message);
        }
    }

    public void make_room_for_top_bar() => widgets.top_bar_room_animator.Play(APPEAR_REROLL_POPUP_TOP_BAR_ANIM);

    public void reclaim_room_for_top_bar() => widgets.top_bar_room_animator.Play(DISAPPEAR_REROLL_POPUP_TOP_BAR_ANIM);

    public void hide_room_for_top_bar() => widgets.top_bar_room_animator.Play(HIDE_REROLL_POPUP_TOP_BAR_ANIM);

    /// <summary>
    /// Taken by ref so that the count-down is written back to the caller's own field.
    /// </summary>
    protected static bool timer_done(ref float delay) => UTILITIES.get().timer_done(ref delay);

    /// <summary>Goes on when the presenter has said the line, or at once when speech is off.</summary>
    protected static void say_then(SPEECH_ID line, Action next)
    {
        // With speech off, next runs before this method returns, so callers should set any state
        // that next depends on before calling.
        if (speech_is_on)
        {
            sound.play_speech(line, next);
        }
        else
        {
            next();
        }
    }

    protected abstract void start_body();

    /// <summary>
    /// Only sets the delay, and OnFrame does the rest. A second call replaces the time left, and a
    /// value of zero or less cancels the return.
    /// </summary>
    protected virtual void return_to_machine(float delay_seconds) => go_to_machine_delay = delay_seconds;

    protected virtual void play_transition_to_launcher() => machine_gameplay_screen.play_transition_to_launcher_camera();

    /// <summary>The turn at the machine begins.</summary>
    protected virtual void go_to_machine_delay_finished()
    {
        // The camera follows the current contestant, so the contestant must already have been
        // switched by the time this delay runs out.
        show_launcher_camera();
        show_roll_coin_tutorial_if_due();
        machine_gameplay_screen.prepare_for_launch(get_num_questions_asked());
        show_avatar();
        show_coin_count_tutorial_at_launcher();
    }

    /// <summary>
    /// Only records the lane. Overrides should call this first if they go on to read
    /// machine_board_value.
    /// </summary>
    protected virtual void roll_finished(BUCKET sender) => machine_board_value = sender.get_current_value();

    protected virtual void show_machine_qa_view_controller() => machine_gameplay_screen.show_machine_qa_view_controller();

    /// <summary>
    /// Empty so that only a round with something to do at this point needs an override.
    /// </summary>
    protected virtual void machine_qa_view_appear_finish()
    {
    }

    /// <summary>
    /// The panel is hidden once its exit has finished; hiding it sooner would cut that short.
    /// </summary>
    protected virtual void machine_qa_view_disappear_finish() => machine_gameplay_screen.hide_machine_qa_view_controller();

    protected abstract void current_podium_view_appear_finish();

    protected abstract void current_podium_view_disappear_finish();

    protected abstract void camera_state_changed(CAMERA_STATE new_state);

    protected virtual void show_avatar()
    {
    }

    protected virtual void hide_avatar()
    {
        // An avatar that is not showing is left alone, so this can be called at any point in a
        // turn.
        if (!widgets.player_avatar.Node.Active)
        {
            return;
        }

        // When the turn passes to someone else the avatar makes its exit; when the same contestant
        // goes on, it is hidden at once.
        if (is_switching_contestants)
        {
            widgets.player_avatar.disappear();
        }
        else
        {
            hide_gameobject(widgets.player_avatar);
        }
    }

    protected virtual void show_swap_camera_button()
    {
    }

    protected void hide_swap_camera_button() => hide_gameobject(widgets.swap_camera_button);

    /// <summary>
    /// The null-conditional assignment does nothing when the widgets have no such button.
    /// </summary>
    protected void enable_cpus_turn_button() => widgets.cpus_turn_button_go.OrNull()?.Active = true;

    protected void disable_cpus_turn_button()
    {
        widgets.cpus_turn_button_go.OrNull()?.Active = false;
        // The message goes with its button, so it cannot stay on screen into a human player's
        // turn.
        widgets.cpus_turn_message_animator.OrNull()?.Node.Active = false;
    }

    protected void show_info_overlay(string label)
    {
        // The overlay starts hidden, so its object is made active before it is told to appear.
        show_gameobject(info_overlay);
        info_overlay.appear(label);
    }

    protected void show_info_overlay_with_callback(string label, Action callback, float delay)
    {
        show_gameobject(info_overlay);
        info_overlay.appear_with_appear_finish_callback(label, callback, delay);
    }

    /// <summary>The banner leaves by itself after a while, or sooner at a tap.</summary>
    protected void let_info_overlay_go_after(float seconds)
    {
        info_overlay.set_to_auto_disappear(seconds);
        info_overlay.set_as_dismissable();
    }

    protected void dismiss_info_overlay()
    {
        // Without this check, a banner that is not on screen would be told to leave.
        if (info_overlay.is_on_screen())
        {
            info_overlay.disappear();
        }
    }

    protected void hide_info_overlay() => hide_gameobject(info_overlay);

    /// <summary>
    /// Goes through the delay instead of calling the next step directly, so the turn begins from
    /// OnFrame and not inside the camera's event.
    /// </summary>
    private void transition_to_launcher_finished() => return_to_machine(DELAY_ONE_FRAME);

    private void show_launcher_camera() => machine_gameplay_screen.set_camera_state(
        is_cpus_turn ? CAMERA_STATE.CPU_MACHINE_WITH_LAUNCHER : CAMERA_STATE.MACHINE_WITH_LAUNCHER);

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        /// <summary>
        /// Null until something subscribes, which is why the event is raised with a
        /// null-conditional call.
        /// </summary>
        public BASE_ROUND_PAUSE_BUTTON_PRESSED_DELEGATE? pause_button_pressed_delegate;
        public SHOW_USE_CONSUMABLE_POPUP_DELEGATE? show_use_consumable_popup_delegate;
        public BASE_ROUND_SHOW_TUTORIAL_POPUP_DELEGATE? show_tutorial_popup_delegate;
        public BASE_ROUND_DISMISS_TUTORIAL_POPUP_DELEGATE? dismiss_tutorial_popup_delegate;
    }
}
