/*
 * Takes a coin through its roll. prepare_for_launch or load_coin asks for a coin and sets
 * delay_before_allow_launch; when OnFrame finds that delay over, allow_launch sets can_launch and
 * tells the subscribers. start_roll lowers the launcher stop, and finish_roll freezes the coin and
 * raises the stop again. In between, launcher_stop.Active is the shared sign of whether the coin
 * is waiting or released. A stand-alone scene, recognised in OnCreate, drives the same steps
 * itself from a pointer press or auto_launch and a reload timer.
 */
using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

/// <summary>The coin machine: it loads a coin, arms the launch once the board is ready, and lets the coin go.</summary>
public partial class MACHINE : Component
{
    /// <summary>
    /// Must cover the COIN_TYPE values before SIZE, 0 to 5, because in a match coin_index is the
    /// type.
    /// </summary>
    public const int REAL_POOL_SIZE = 6;
    public const int TEST_POOL_SIZE = 10;
    public const float SETTLE_DELAY = 0.1f;
    public const float RELOAD_DELAY = 2.0f;
    public const float DELAY_BEFORE_SPEECH_ROLL_COIN = 5;
    public const float DELAY_BEFORE_SPEECH_ROLL_COIN_LOADED = 7;
    public const float DELAY_BEFORE_SPEECH_ROLL_COIN_FINAL_ROUND = 10;
    public const float CPU_LAUNCH_MIN_DELAY = 2;
    public const float CPU_LAUNCH_MAX_DELAY = 4;
    public const string BUTTON_PRESS_ANIM = "Press";
    public const string BUTTON_UNPRESSED_ANIM = "Unpressed";

    private const int FIRST_MIDDLE_LANE = 3;
    private const int LAST_MIDDLE_LANE = 6;

    public required LAUNCHER launcher;
    public required MACHINE_CAMERA_MANAGER camera_manager;
    public required MACHINE_BOARD machine_board;
    public required Light shadow_light;
    public required Animator machine_animator;
    [Plays(BUTTON_PRESS_ANIM, BUTTON_UNPRESSED_ANIM)]
    public required Animator button_animator;
    public required Node launcher_start;
    public required Node launcher_stop;
    public required Node win_particles;
    public CONVEYOR_PHYSICS? conveyor;
    public TEST_DISTRIBUTION? test_distribution;
    public bool auto_launch;
    public bool coin_in_play;
    public bool can_launch;

    private bool is_stand_alone;
    private float delay_before_allow_launch;
    private float delay_before_load_coin;
    private float speech_roll_coin_delay;
    /// <summary>
    /// Holds for one coin: release_coin clears it so that the next launch can set the sweep once
    /// more.
    /// </summary>
    private bool already_set_launch_angle_for_player;

    public delegate void MACHINE_READY_TO_LAUNCH();

    public delegate void MACHINE_COIN_FINISHED();

    public delegate void SET_MACHINE_TRIGGER(string trigger_name);

    public delegate void SET_FAST_FORWARD_MESSAGE(bool state);

    /// <summary>
    /// Static to its users, but the handlers live in the current world's State, so a handler must
    /// be removed in the same world in which it was added.
    /// </summary>
    public static event MACHINE_READY_TO_LAUNCH? machine_ready_to_launch
    {
        add => State.machine_ready_to_launch += value;
        remove => State.machine_ready_to_launch -= value;
    }
    public static event MACHINE_COIN_FINISHED? machine_coin_finished
    {
        add => State.machine_coin_finished += value;
        remove => State.machine_coin_finished -= value;
    }
    public static event SET_MACHINE_TRIGGER? set_machine_trigger
    {
        add => State.set_machine_trigger += value;
        remove => State.set_machine_trigger -= value;
    }
    public static event SET_FAST_FORWARD_MESSAGE? set_fast_forward_message
    {
        add => State.set_fast_forward_message += value;
        remove => State.set_fast_forward_message -= value;
    }

    private static SOUND_MANAGER sound => SOUND_MANAGER.get();

    private static bool is_single_player_final_round => match.is_single_player_mode() && match.is_in_final_round();

    protected override void OnCreate()
    {
        is_stand_alone = UTILITIES.get().running_single_scene();
        pool_size = is_stand_alone ? TEST_POOL_SIZE : REAL_POOL_SIZE;
        // In a match auto_launch is cleared here, whatever it was set to.
        auto_launch &= is_stand_alone;
        turn_off_shadows();
        coin_pool = new COIN?[pool_size];
        play_default_anim();
        machine_animator.KeepsState = true;
    }

    protected override void OnActivate()
    {
        Listen(typeof(BUCKET), nameof(BUCKET.coin_collided_with_bucket_delegate), coin_reached_bucket);
        Listen(typeof(SPINNER_SLOT), nameof(SPINNER_SLOT.last_spinner_slot_revealed), set_instant_delay_before_allow_launch);
        Listen(typeof(IN_GAME_QA_CONTROLLER), nameof(IN_GAME_QA_CONTROLLER.answer_revealed), answer_revealed);
        Listen(typeof(PODIUM_CONTROLLER), nameof(PODIUM_CONTROLLER.counting_start_delegate), podium_counting_started);
        Listen(typeof(PODIUM_CONTROLLER), nameof(PODIUM_CONTROLLER.counting_end_delegate), play_gameplay_anim);
        launcher.jumped += carry_waiting_coin;
    }

    protected override void OnDeactivate()
    {
        // Undone by hand because it was added by hand; left in place, it would be there twice
        // after the next activation.
        launcher.jumped -= carry_waiting_coin;
    }

    protected override void OnFirstFrame()
    {
        if (is_stand_alone)
        {
            // There is no question count here, and INVALID_INT makes the launch arm without asking
            // the board.
            prepare_for_launch(GLOBAL.INVALID_INT);
        }
    }

    protected override void OnPhysicsStep()
    {
        // Done before the aim is worked out, so that the check below already sees the new coin.
        if (needs_to_load)
        {
            needs_to_load = false;
            put_coin_on_launcher();
        }

        // True between release and the end of the ramp: the stop is down but the coin has not yet
        // left.
        launcher.holds_aim = !launcher_stop.Active && get_current_coin() is { is_on_ramp: true };

        // Here as well as in the frame: a fast-forwarded frame could carry the coin through a camera's whole stretch.
        follow_coin_with_cameras();
    }

    protected override void OnFrame()
    {
        follow_coin_with_cameras();
        if (UTILITIES.get().timer_done(ref delay_before_allow_launch))
        {
            allow_launch();
        }

        update_launch_prompt();
        if (UTILITIES.get().timer_done(ref delay_before_machine_gameplay_anim))
        {
            play_gameplay_anim();
        }

        if (is_stand_alone)
        {
            update_stand_alone();
        }
        else if (coin_in_play && get_current_coin() is { } coin)
        {
            watch_roll(coin);
        }
    }

    public void prepare_for_launch(int num_questions_asked)
    {
        sound.play_music(match.is_in_free_roll() || match.is_in_final_round() ? MUSIC_ID.SUB_MENU_BED : MUSIC_ID.PRE_LAUNCH_BED);
        if (match.is_in_final_round())
        {
            // Must come before starting_coin enters the pool below, or that coin would be
            // destroyed with the silver ones.
            destroy_silver_coins();
        }

        if (starting_coin != null)
        {
            coin_pool[coin_index] = starting_coin;
            set_instant_delay_before_allow_launch();
        }
        else if (special_coin_index == 0)
        {
            // With a power coin chosen nothing is loaded here; start_special_coin_load and
            // special_coin_load_finished do the loading and arming.
            load_coin(num_questions_asked);
        }

        turn_on_shadows();
        show_launcher_stop();
        button_animator.Play(BUTTON_UNPRESSED_ANIM);
    }

    public void load_coin(int num_questions_asked)
    {
        // The final round keeps its gold or power index, and a stand-alone scene its place in the
        // slots.
        if (!match.is_in_final_round() && !is_stand_alone)
        {
            coin_index = (int)COIN_TYPE.NORMAL;
        }

        needs_to_load = true;
        show_launcher_stop();
        set_delay_before_allow_launch(SETTLE_DELAY, num_questions_asked);
    }

    /// <summary>Does nothing when the board is about to change: the reveal of its last lane then arms the launch.</summary>
    public void set_delay_before_allow_launch(float delay, int num_questions_asked)
    {
        // The board is asked only with a real count outside the final round; in the other cases
        // the delay is set at once.
        if (num_questions_asked == GLOBAL.INVALID_INT || match.is_in_final_round()
            || !machine_board.should_update_board(num_questions_asked))
        {
            delay_before_allow_launch = delay;
        }
    }

    /// <summary>
    /// INVALID_INT skips the board check, so the launch arms after 0.1 seconds whatever the round.
    /// </summary>
    public void set_instant_delay_before_allow_launch() => set_delay_before_allow_launch(SETTLE_DELAY, GLOBAL.INVALID_INT);

    public void allow_launch()
    {
        can_launch = true;
        // Counts from the moment of arming, 10 seconds in the final round and 5 elsewhere, and
        // replaces the 7 set when a power coin was offered.
        speech_roll_coin_delay = match.is_in_final_round()
            ? DELAY_BEFORE_SPEECH_ROLL_COIN_FINAL_ROUND : DELAY_BEFORE_SPEECH_ROLL_COIN;
        if (is_stand_alone)
        {
            machine_board.enable_bucket_colliders();
        }
        else
        {
            State.machine_ready_to_launch?.Invoke();
        }
    }

    public void start_roll()
    {
        // With the stop already down the coin is on its way, so a second call does not press the
        // button again, though it does restart the conveyor.
        if (launcher_stop.Active)
        {
            release_coin();
        }

        conveyor.OrNull()?.reset_position();
        conveyor.OrNull()?.start_moving();
        if (is_stand_alone)
        {
            // After these two seconds update_stand_alone loads the next coin, without waiting for
            // this one to finish.
            delay_before_load_coin = RELOAD_DELAY;
        }
    }

    public void finish_roll()
    {
        turn_off_shadows();
        // A kinematic body is no longer moved by forces or collisions, so the coin stays where it
        // lies.
        get_current_coin().OrNull()?.my_rigidbody.IsKinematic = true;
        special_coin_index = 0;
        show_launcher_stop();
    }

    /// <summary>Picks the computer's lane, and sets the sweep to reach it a few seconds after the delay.</summary>
    public void set_launcher_angle_if_cpu(float delay_seconds)
    {
        if (match.get_current_contestant().get_cpu_player() is not { } cpu)
        {
            return;
        }

        // A lane left from an earlier roll means that this is a repeat. The first roll aims at the
        // best lane if the success check passes and at the worst good one if not; a repeat draws
        // from lanes 3 to 6, with + 1 so that 6 can come up.
        bool is_rolling_again = cpu.cpu_last_lane_used != GLOBAL.INVALID_INT;
        cpu.cpu_last_lane_used = is_rolling_again ? Dice.Range(FIRST_MIDDLE_LANE, LAST_MIDDLE_LANE + 1)
            : cpu.check_if_successful() ? machine_board.get_best_lane_index() : machine_board.get_worst_good_lane_index();
        cpu.cpu_launch_angle = cpu.get_angle_from_lane_index(cpu.cpu_last_lane_used);
        // The wait is drawn from 2 to 4 seconds and added to the given delay: 1.5 makes it 3.5 to
        // 5.5.
        launcher.set_starting_launcher_angle(
            cpu.cpu_launch_angle, Dice.Range(CPU_LAUNCH_MIN_DELAY, CPU_LAUNCH_MAX_DELAY) + delay_seconds);
    }

    public void set_launcher_angle_if_player(float cycle_offset)
    {
        if (!already_set_launch_angle_for_player)
        {
            already_set_launch_angle_for_player = true;
            launcher.set_launcher_cycle_offset(cycle_offset);
        }
    }

    public MACHINE_CAMERA_MANAGER.CAMERA_STATE get_camera_state() => camera_manager.get_camera_state();

    public void set_camera_state(MACHINE_CAMERA_MANAGER.CAMERA_STATE new_state) =>
        camera_manager.set_camera_state(new_state, null);

    public void play_transition_to_launcher_camera() => camera_manager.play_transition_to_launcher_camera();

    public void force_finish_establishing_shot()
    {
        if (!is_single_player_final_round)
        {
            camera_manager.post_machine_establishing_shot_finished_event();
        }
    }

    public void turn_on_shadows() => shadow_light.HasShadows = true;

    public void turn_off_shadows() => shadow_light.HasShadows = false;

    public void show_launcher_stop() => launcher_stop.Active = true;

    public void hide_launcher_stop() => launcher_stop.Active = false;

    private static void log_if_gold_coin_roll(string event_name)
    {
        if (is_single_player_final_round)
        {
            QUORVEL_DELTADNA_MANAGER.log_event(event_name);
        }
    }

    private void release_coin()
    {
        // Lowering the stop also marks the roll as begun: the guard in start_roll, the roll
        // cameras and the aim hold all read it.
        hide_launcher_stop();
        already_set_launch_angle_for_player = false;
        // Keeps update_stand_alone from launching again on the next frame; allow_launch sets it
        // for the next coin.
        can_launch = false;
        button_animator.Play(BUTTON_PRESS_ANIM);
        sound.play_sfx(SFX_ID.LAUNCHER_PRESS);
        speech_roll_coin_delay = 0;
        begin_roll_watch();
        sound.play_sfx(SFX_ID.COIN_RELEASED_RUMBLE);
        log_if_gold_coin_roll(QUORVEL_DELTADNA_MANAGER.FUNNEL_GOLD_COIN_LAUNCHED);
    }

    private void follow_coin_with_cameras()
    {
        if (!launcher_stop.Active && !is_stand_alone && get_current_coin() is { } coin)
        {
            camera_manager.check_roll_cameras(coin.Node);
        }
    }

    private void update_stand_alone()
    {
        if (UTILITIES.get().timer_done(ref delay_before_load_coin))
        {
            load_coin(GLOBAL.INVALID_INT);
            turn_on_shadows();
        }

        // auto_launch fires as soon as the launch is armed; without it a pointer press is awaited.
        if (can_launch && (auto_launch || Input.PointerWentDown))
        {
            start_roll();
        }
    }

    /// <summary>
    /// Looked up at each use and not kept, so it follows a change of the current world.
    /// </summary>
    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public MACHINE_READY_TO_LAUNCH? machine_ready_to_launch;
        public MACHINE_COIN_FINISHED? machine_coin_finished;
        public SET_MACHINE_TRIGGER? set_machine_trigger;
        public SET_FAST_FORWARD_MESSAGE? set_fast_forward_message;
    }
}
