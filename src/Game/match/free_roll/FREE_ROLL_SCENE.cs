/*
 * Takes one coin from the end of loading to the return to the menus. The machine's events and a
 * set of one-shot timers call move_to_next_state, which runs the entry action of each step.
 * Touches reach the scene through the full-screen button, and the camera state decides what a
 * press means. A bucket hit stores the landed value, which the results step reads once the delay
 * after the coin's end is over, so the hit has to come first. Landing on ROLL_AGAIN loops back to
 * the launcher; other values are written to the match before the closing fade loads the menus.
 */
using static Quorvel.Game.MACHINE_BOARD;
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;
using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>
/// One coin with no questions and no opponent. Cash and gold bars are left in the match record for the menus to pay; a
/// piggy bank is the player's at once, and the menus smash it.
/// </summary>
public class FREE_ROLL_SCENE : PARENT_SCENE_DATA_DRIVEN
{
    public const float DELAY_BEFORE_INITING_BOARD = 0.66f;
    public const float PREPARE_LAUNCH_DELAY = 2.0f;
    public const float GO_TO_MACHINE_DELAY = 0.5f;
    public const float DELAY_BEFORE_FINISHING_ROLL = 1.5f;
    public const float ROLL_AGAIN_DELAY = 1.0f;
    public const float FINISH_DELAY = 3.0f;

    public MACHINE_GAMEPLAY_SCREEN machine_gameplay_screen = null!;
    public FULL_SCREEN_BUTTON full_screen_button = null!;

    /// <summary>
    /// The step last asked for. update_current_state clears it, while the steps from FREE_ROLL on
    /// leave it standing, which is how black_fade_finished recognises the closing fade.
    /// </summary>
    private STATE next_state;
    /// <summary>
    /// Written by roll_finished and read by show_results. It keeps ROLL_AGAIN during a repeat roll
    /// until the next bucket hit replaces it.
    /// </summary>
    private VALUE machine_board_value = VALUE.INVALID;
    /// <summary>
    /// Each of these timers is started by assigning its delay and polled in update_body. Zero means
    /// not running, so assigning zero cancels one.
    /// </summary>
    private float delay_before_initing_board;
    private float prepare_launch_timer;
    private float go_to_machine_timer;
    private float roll_again_timer;
    private float roll_finished_timer;
    private float finish_timer;

    /// <summary>False until the touch that launched the coin has ended.</summary>
    private bool can_fast_forward;

    /// <summary>
    /// Handlers are kept with the current world, so one has to be removed while the world it was
    /// added in is current.
    /// </summary>
    public static event Action<bool>? set_fast_forward
    {
        add => State.set_fast_forward += value;
        remove => State.set_fast_forward -= value;
    }

    public static event Action<bool>? set_fast_forward_message
    {
        add => State.set_fast_forward_message += value;
        remove => State.set_fast_forward_message -= value;
    }

    public enum STATE
    {
        /// <summary>
        /// Being first makes this the default value, so a new world starts out as still loading.
        /// </summary>
        INVALID,
        ESTABLISHING_SHOT,
        INIT_BOARD,
        FREE_ROLL,
        RESULTS,
        ROLL_AGAIN,
        FINISHED,
    }

    /// <summary>Goes no further than <see cref="STATE.INIT_BOARD"/>: the later states live in <see cref="next_state"/>.</summary>
    public static STATE current_state { get => State.current_state; private set => State.current_state = value; }

    private MACHINE machine => machine_gameplay_screen.get_machine();

    /// <summary>
    /// The state belongs to the world and outlives the scene, so a second free roll would find
    /// INIT_BOARD left by the first. Without the reset, move_to_next_state would not see that the
    /// scene was loading and would skip the fade from black.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        (next_state, current_state) = (current_state, STATE.INVALID);
    }

    /// <summary>
    /// A bucket hit only records the value; it is the end of the coin that starts the wait for the
    /// results.
    /// </summary>
    protected override void OnActivate()
    {
        Listen(typeof(MACHINE), nameof(MACHINE.machine_ready_to_launch), enable_full_screen_button);
        Listen(typeof(MACHINE), nameof(MACHINE.machine_coin_finished), coin_finished);
        Listen(typeof(BUCKET), nameof(BUCKET.coin_collided_with_bucket_delegate), roll_finished);
        Listen(typeof(MACHINE_CAMERA_MANAGER), nameof(MACHINE_CAMERA_MANAGER.machine_establishing_shot_finished),
            establishing_shot_finished);
    }

    public override void setup_scenes_to_load()
    {
        base.setup_scenes_to_load();
        add_scene_for_member(machine_gameplay_screen, nameof(machine_gameplay_screen));
        add_scene_for_member(full_screen_button, nameof(full_screen_button));
    }

    public override void add_scene_to_load(string scene_name)
    {
        base.add_scene_to_load(scene_name);
        scenes_to_load.Add(scene_name);
    }

    /// <summary>
    /// The chosen method receives the root of the loaded scene and fills the matching field. A new
    /// sub-scene that needs wiring up needs an arm here, as other names give null.
    /// </summary>
    public override void load_next_additive_scene() => load_first_queued_scene(scene_name => scene_name switch
    {
        GAMEPLAY_SCENE.MACHINE_SCENE => setup_machine_scene,
        SCENE_STYLE.FULL_SCREEN_BUTTON_SCENE => setup_full_screen_button,
        _ => null,
    });

    public override void loading_scene_finished()
    {
        QUESTION_MANAGER.get().init_before_game();
        Fendrel_TTS_Singleton.speechOn = QUORVEL_SAVE_MANAGER.get_app_data().get_spoken_questions_enabled();
        if (Fendrel_TTS_Singleton.speechOn)
        {
            QUORVEL_UTILITIES.get().do_voice_setup(true);
        }

        // The state is still INVALID at this point, so this call also starts the fade from black.
        move_to_next_state(STATE.ESTABLISHING_SHOT);
    }

    /// <summary>
    /// Because of the else chain, one timer at most acts in an update, and those below it are not
    /// polled until the next one.
    /// </summary>
    public override void update_body()
    {
        base.update_body();
        if (timer_done(ref delay_before_initing_board))
        {
            machine_board_value = VALUE.INVALID;
            machine_gameplay_screen.update_machine_board(GLOBAL.INVALID_INT);
        }
        else if (timer_done(ref prepare_launch_timer))
        {
            move_to_next_state(STATE.FREE_ROLL);
        }
        else if (timer_done(ref go_to_machine_timer))
        {
            machine_gameplay_screen.set_camera_state(CAMERA_STATE.MACHINE_WITH_LAUNCHER);
        }
        else if (timer_done(ref roll_again_timer))
        {
            move_to_next_state(STATE.ROLL_AGAIN);
        }
        else if (timer_done(ref roll_finished_timer))
        {
            move_to_next_state(STATE.RESULTS);
        }
        else if (timer_done(ref finish_timer))
        {
            move_to_next_state(STATE.FINISHED);
        }
    }

    /// <summary>
    /// Three cases: a fade from black has ended and the base class handles it; the closing fade is
    /// black and the menus load; or another fade is black, and the pending state is taken over and
    /// shown.
    /// </summary>
    public override void black_fade_finished()
    {
        if (!has_faded_to_black())
        {
            base.black_fade_finished();
        }
        else if (next_state == STATE.FINISHED)
        {
            MENUS_SCENE.load_scene(only_loading_matchmaking: false, reset_sound_infos: true);
            match.set_in_game(false);
        }
        else
        {
            update_current_state(next_state);
            fade_from_black();
        }
    }

    public void move_to_next_state(STATE new_next_state)
    {
        // Read before the switch, which may change the state. It is true for the first step after
        // loading and false afterwards, so the fade below runs once per scene.
        bool was_loading = current_state == STATE.INVALID;
        next_state = new_next_state;
        switch (new_next_state)
        {
            case STATE.ESTABLISHING_SHOT:
                update_current_state(new_next_state);
                delay_before_initing_board = DELAY_BEFORE_INITING_BOARD;
                machine_gameplay_screen.set_camera_state(CAMERA_STATE.ESTABLISHING_SHOT);
                break;
            case STATE.INIT_BOARD:
                update_current_state(new_next_state);
                machine_gameplay_screen.set_camera_state(CAMERA_STATE.MACHINE_QA_NO_LAUNCHER);
                prepare_launch_timer = PREPARE_LAUNCH_DELAY;
                break;
            case STATE.FREE_ROLL:
                machine_gameplay_screen.prepare_for_launch(GLOBAL.INVALID_INT);
                machine_gameplay_screen.play_transition_to_launcher_camera();
                // When this runs out, update_body sets MACHINE_WITH_LAUNCHER, the camera state in
                // which a press launches the coin.
                go_to_machine_timer = GO_TO_MACHINE_DELAY;
                break;
            case STATE.RESULTS:
                show_results();
                break;
            case STATE.ROLL_AGAIN:
                machine_gameplay_screen.prepare_for_launch(GLOBAL.INVALID_INT);
                // Here the camera is at the launcher at once, so a press can launch while the
                // timer below still runs. A press after 0.2 would leave 0.3 of the 0.5 to go,
                // which is why the press clears it.
                machine_gameplay_screen.set_camera_state(CAMERA_STATE.MACHINE_WITH_LAUNCHER);
                go_to_machine_timer = GO_TO_MACHINE_DELAY;
                break;
            case STATE.FINISHED:
                // Repeat rolls do not pass through here, so the event is logged once however often
                // the coin lands on ROLL_AGAIN.
                log_event(FUNNEL_FREE_ROLL_TAKEN);
                fade_to_black();
                break;
            default:
                GLOBAL.ASSERT_MESSAGE("Unhandled state in move_to_next_state");
                break;
        }

        if (was_loading && current_state != STATE.INVALID)
        {
            fade_from_black();
        }
    }

    private static bool timer_done(ref float delay) => UTILITIES.get().timer_done(ref delay);

    /// <summary>
    /// Names the prize for analytics. Piggy banks and gold go by kind, cash by its rank on the
    /// board of the highest unlocked stage.
    /// </summary>
    private static string describe_prize(VALUE value)
    {
        if (value == VALUE.PIGGY || is_gold_value(value))
        {
            return value == VALUE.PIGGY ? WHAT_WAS_WON_PIGGY : WHAT_WAS_WON_GOLD;
        }

        // DefaultIfEmpty supplies a single 0 when the board has no positive cash lane, since Min
        // and Max would throw on an empty array.
        long[] amounts = [.. FREE_ROLL_DATA.get_values(STAGE_DATA.get_highest_unlocked_stage_index())
            .Where(is_positive_cash_value).Select(get_cash_for_value).DefaultIfEmpty()];
        (long cash, long smallest, long largest) = (get_cash_for_value(value), amounts.Min(), amounts.Max());
        GLOBAL.DEBUG_PRINT($"FREE_ROLL_SCENE smallest={smallest} largest={largest}");
        // With amounts of 100, 500 and 1000, 100 is small, 1000 is large and 500 is medium. The
        // smallest is tested first, so on a board where the amounts are all equal the prize counts
        // as small.
        return cash == smallest ? WHAT_WAS_WON_CASH_SMALL : cash == largest ? WHAT_WAS_WON_CASH_LARGE : WHAT_WAS_WON_CASH_MEDIUM;
    }

    private void update_current_state(STATE new_state) => (current_state, next_state) = (new_state, STATE.INVALID);

    private void setup_machine_scene(string scene_name, bool should_hide, Node root_object) =>
        machine_gameplay_screen = root_object.Get<MACHINE_GAMEPLAY_SCREEN>()!;

    private void setup_full_screen_button(string scene_name, bool should_hide, Node root_object)
    {
        full_screen_button = root_object.GetBelow<FULL_SCREEN_BUTTON>()!;
        full_screen_button.on_pointer_down_callback = full_screen_button_pressed;
        full_screen_button.on_pointer_up_callback = full_screen_button_released;
        full_screen_button.Node.Active = !should_hide;
    }

    private void establishing_shot_finished() => move_to_next_state(STATE.INIT_BOARD);

    private void enable_full_screen_button() => full_screen_button.Node.Active = true;

    /// <summary>
    /// The camera decides: during the establishing shot a press skips it, at the launcher it starts
    /// the roll, and otherwise it speeds up a coin in play.
    /// </summary>
    private void full_screen_button_pressed()
    {
        CAMERA_STATE camera = machine_gameplay_screen.get_camera_state();
        if (camera == CAMERA_STATE.ESTABLISHING_SHOT)
        {
            machine.force_finish_establishing_shot();
        }
        else if (camera == CAMERA_STATE.MACHINE_WITH_LAUNCHER)
        {
            // After a quick second launch, the timer would cut away from the rolling coin.
            go_to_machine_timer = 0;
            machine_gameplay_screen.start_roll();
        }
        else if (machine.coin_in_play && can_fast_forward)
        {
            State.set_fast_forward?.Invoke(true);
            State.set_fast_forward_message?.Invoke(false);
        }
    }

    /// <summary>
    /// The release that follows the launch finds the coin in play and so allows fast forward; the
    /// next press turns it on and its release turns it off. A release during a pause changes
    /// nothing.
    /// </summary>
    private void full_screen_button_released()
    {
        if (!PAUSE_GAME_MANAGER.game_is_paused())
        {
            State.set_fast_forward?.Invoke(false);
            can_fast_forward = machine.coin_in_play;
        }
    }

    private void roll_finished(BUCKET bucket)
    {
        machine_board_value = bucket.get_current_value();
        GLOBAL.DEBUG_PRINT($"FREE_ROLL_SCENE roll_finished value={machine_board_value}");
        // This counts every landing, ROLL_AGAIN included, whereas the daily challenge and the
        // result event below wait for the landing that decides the prize.
        user_data.increment_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH2);
        if (machine_board_value != VALUE.ROLL_AGAIN)
        {
            user_data.increment_daily_challenges_new_progress(DAILY_CHALLENGES_DATA.ID.DC3);
            log_simple(FREE_ROLL_RESULTS, WHAT_WAS_WON, describe_prize(machine_board_value));
        }
    }

    private void coin_finished()
    {
        full_screen_button.Node.Active = false;
        State.set_fast_forward_message?.Invoke(false);
        // The next coin again has to wait for the release of its own launching touch.
        can_fast_forward = false;
        roll_finished_timer = DELAY_BEFORE_FINISHING_ROLL;
        // The finger may still be down on a button that has just been hidden, so fast forward ends
        // here without waiting for a release.
        State.set_fast_forward?.Invoke(false);
    }

    private void show_results()
    {
        machine_gameplay_screen.finish_roll();
        // Nothing is written to the match on this path; the timer leads to the ROLL_AGAIN step and
        // another launch.
        if (machine_board_value == VALUE.ROLL_AGAIN)
        {
            roll_again_timer = ROLL_AGAIN_DELAY;
            return;
        }

        match.set_free_roll_board_value(machine_board_value);
        // If the machine has no piggy bank to give, the landed value is still recorded but no bank
        // changes hands.
        if (machine_board_value == VALUE.PIGGY && machine_gameplay_screen.get_piggy_bank() is { } piggy_bank)
        {
            // The bank passes from the match to the player's data. The match keeps it only as the
            // one to smash, and drops it from its own banks by id.
            user_data.add_piggy_bank(piggy_bank);
            match.set_piggy_bank_to_smash(piggy_bank);
            match.remove_piggy_bank(piggy_bank.get_id());
        }

        // This leaves the launcher camera, so a press can no longer start a roll while the finish
        // timer runs.
        machine_gameplay_screen.set_camera_state(CAMERA_STATE.MACHINE_QA_NO_LAUNCHER);
        finish_timer = FINISH_DELAY;
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<bool>? set_fast_forward;
        public Action<bool>? set_fast_forward_message;
        public STATE current_state;
    }
}
