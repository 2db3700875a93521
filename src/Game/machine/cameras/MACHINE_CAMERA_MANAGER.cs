/*
 * Holds the current camera state and switches on the controller that belongs to it.
 * set_camera_state stores the state and coin, switch_cameras puts out the other cameras and starts
 * the chosen one, and new_camera_delegate then tells listeners. check_roll_cameras picks states
 * from the coin's Z as it rolls. There is one set of controllers for landscape and one for
 * portrait, and update_current_cameras swaps them when the screen turns, keeping the state. Two
 * further events report the end of the launcher transition and of the establishing shot.
 */
using static Quorvel.Game.MACHINE_CAMERA_MANAGER.CAMERA_STATE;

namespace Quorvel.Game;

/// <summary>Keeps exactly one of the machine's cameras on, and cuts from one to the next as a coin travels.</summary>
public class MACHINE_CAMERA_MANAGER : Component
{
    /// <summary>
    /// These are compared with the coin's world Z, which has to be greater than the trigger, not
    /// equal to it. The backward trigger lies below the overhead one, 6 against 7.25, so a coin
    /// wavering between them does not flip the camera back and forth.
    /// </summary>
    public const float TRIGGER_OVERHEAD_ZOOM_LANDSCAPE = 8.42f;
    public const float TRIGGER_OVERHEAD_ZOOM_PORTRAIT = 8.42f;
    public const float TRIGGER_OVERHEAD_STATIC_LANDSCAPE = 7.25f;
    public const float TRIGGER_OVERHEAD_STATIC_PORTRAIT = 7.25f;
    public const float TRIGGER_COIN_LANDSCAPE = 3.0f;
    public const float TRIGGER_COIN_PORTRAIT = 2.0f;
    public const float TRIGGER_COIN_SHUFFLE_PORTRAIT = 4.0f;
    public const float TRIGGER_LAUNCHER_LANDSCAPE = 0.25f;
    public const float TRIGGER_LAUNCHER_PORTRAIT = 0.25f;
    public const float TRIGGER_BACKWARD_COIN_LANDSCAPE = 6.0f;
    public const float TRIGGER_BACKWARD_COIN_PORTRAIT = 6.0f;

    public const string DEFAULT_LAUNCHER_CAMERA_ANIM = "NoLauncherButton";
    public const string TRANSITION_TO_LAUNCHER_CAMERA_ANIM = "ShowLauncherButton";
    public const string TRANSITION_TO_CPU_LAUNCHER_CAMERA_ANIM = "ShowLauncherButtonPortraitCPU";
    public const string DEFAULT_ESTABLISHING_SHOT_ANIM_NAME = "Default";
    public const string ESTABLISHING_SHOT_ANIM_NAME = "Intro";
    public const string ESTABLISHING_SHOT_FREE_ROLL_ANIM_NAME = "IntroFreeRoll";

    /// <summary>
    /// The three arrays run in parallel: the controller for states[i] stands at index i in both
    /// sets. The order of the enum does not matter, but the order here does.
    /// </summary>
    public required CAMERA_STATE[] states;
    public required OUR_CAMERA_CONTROLLER[] landscape_cameras_controllers;
    public required OUR_CAMERA_CONTROLLER[] portrait_cameras_controllers;

    private OUR_CAMERA_CONTROLLER[] camera_controllers = [];
    private CAMERA_STATE current_camera_state;
    private Node? current_launched_coin;
    private Animator launcher_camera_animator = null!;
    private Animator establishing_shot_camera_animator = null!;

    public static event Action<CAMERA_STATE>? new_camera_delegate
    {
        add => State.new_camera_delegate += value;
        remove => State.new_camera_delegate -= value;
    }
    public static event Action? transition_to_launcher_finished_delegate
    {
        add => State.transition_to_launcher_finished_delegate += value;
        remove => State.transition_to_launcher_finished_delegate -= value;
    }
    public static event Action? machine_establishing_shot_finished
    {
        add => State.machine_establishing_shot_finished += value;
        remove => State.machine_establishing_shot_finished -= value;
    }

    public enum CAMERA_STATE
    {
        MACHINE_WITH_LAUNCHER,
        LAUNCHER,
        COIN,
        OVERHEAD_STATIC,
        OVERHEAD_ZOOM,
        GAMEPLAY_2_PLAYERS_PODIUM_1,
        GAMEPLAY_2_PLAYERS_PODIUM_2,
        GAMEPLAY_3_PLAYERS_PODIUM_1,
        GAMEPLAY_3_PLAYERS_PODIUM_2,
        GAMEPLAY_3_PLAYERS_PODIUM_3,
        GAMEPLAY_2_PLAYERS_ALL_PODIUMS,
        GAMEPLAY_3_PLAYERS_ALL_PODIUMS,
        GAMEPLAY_2_PLAYERS_PASS_OR_PLAY,
        GAMEPLAY_3_PLAYERS_PASS_OR_PLAY,
        MACHINE_QA_NO_LAUNCHER,
        CPU_MACHINE_WITH_LAUNCHER,
        COIN_LOAD,
        ESTABLISHING_SHOT,
        PIGGY_UP,
        REROLL_POPUP_TOP_BAR,
        ALL_CAMERAS_OFF,
        INVALID,
    }

    protected override void OnCreate()
    {
        GLOBAL.ASSERT(landscape_cameras_controllers.Length == states.Length
            && portrait_cameras_controllers.Length == states.Length);
        // The state is set before the cameras are updated. In this state is_moving_to_launcher
        // answers without reading launcher_camera_animator, which is not filled in until below.
        current_camera_state = MACHINE_WITH_LAUNCHER;
        camera_controllers = landscape_cameras_controllers;
        update_current_cameras();
        launcher_camera_animator = get_controller(MACHINE_QA_NO_LAUNCHER).Get<Animator>()!;
        establishing_shot_camera_animator = get_controller(ESTABLISHING_SHOT).Get<Animator>()!;
    }

    protected override void OnActivate()
    {
        Listen(typeof(GAMEPLAY_SCENE), nameof(GAMEPLAY_SCENE.rect_transform_dimensions_changed), update_current_cameras);

        // The screen may have been turned while the machine was hidden.
        update_current_cameras();
    }

    public CAMERA_STATE get_camera_state() => current_camera_state;

    public void set_camera_state(CAMERA_STATE new_state, Node? launched_coin)
    {
        // Asking for the present state again does nothing, even with another coin, so
        // check_roll_cameras can repeat a request without restarting the camera's movement.
        if (new_state == current_camera_state)
        {
            return;
        }

        // Puts the launcher camera back to its resting clip on the way out, so that it does not
        // return with the transition already played.
        if (current_camera_state == MACHINE_QA_NO_LAUNCHER)
        {
            play_launcher_camera_anim(DEFAULT_LAUNCHER_CAMERA_ANIM);
        }

        (current_camera_state, current_launched_coin) = (new_state, launched_coin);
        // Reads the state and coin stored just above, and must come before the event so that
        // listeners find the new camera on.
        switch_cameras();
        if (new_state == ESTABLISHING_SHOT)
        {
            play_establishing_shot();
        }

        State.new_camera_delegate?.Invoke(current_camera_state);
    }

    /// <summary>
    /// As Z grows the state goes from LAUNCHER to COIN to OVERHEAD_STATIC to OVERHEAD_ZOOM. Rolling
    /// back, a coin passes to OVERHEAD_STATIC between the two overhead triggers and to COIN at the
    /// backward trigger. At or below the launcher trigger nothing changes.
    /// </summary>
    public void check_roll_cameras(Node launched_coin)
    {
        bool portrait = UTILITIES.get().is_in_portrait_mode();
        float z = launched_coin.WorldPosition.Z;
        if (z > (portrait ? TRIGGER_OVERHEAD_ZOOM_PORTRAIT : TRIGGER_OVERHEAD_ZOOM_LANDSCAPE))
        {
            set_camera_state(OVERHEAD_ZOOM, launched_coin);
        }
        else if (z > (portrait ? TRIGGER_OVERHEAD_STATIC_PORTRAIT : TRIGGER_OVERHEAD_STATIC_LANDSCAPE))
        {
            set_camera_state(OVERHEAD_STATIC, launched_coin);
        }

        float coin_trigger = portrait ? TRIGGER_COIN_PORTRAIT : TRIGGER_COIN_LANDSCAPE;
        bool shows_shuffle = portrait && match.get_current_coin_type() == MACHINE.COIN_TYPE.SHUFFLE;
        if (z > (shows_shuffle ? TRIGGER_COIN_SHUFFLE_PORTRAIT : coin_trigger))
        {
            // Only a coin coming from the launcher view starts the COIN camera and the music here.
            // In landscape, one at 3.5 does so once, as the state is then no longer LAUNCHER.
            if (current_camera_state == CAMERA_STATE.LAUNCHER)
            {
                set_camera_state(CAMERA_STATE.COIN, launched_coin);
                SOUND_MANAGER.get().play_music(SOUND_STYLE.MUSIC_ID.COIN_ROLLING_BED);
            }
        }
        else if (z > (portrait ? TRIGGER_LAUNCHER_PORTRAIT : TRIGGER_LAUNCHER_LANDSCAPE))
        {
            set_camera_state(CAMERA_STATE.LAUNCHER, launched_coin);
        }

        float backward_trigger = portrait ? TRIGGER_BACKWARD_COIN_PORTRAIT : TRIGGER_BACKWARD_COIN_LANDSCAPE;
        // Handles the way back only: in landscape a coin at 5.5 that is still seen from above
        // returns to the COIN camera, without starting the music again.
        if (z > coin_trigger && z <= backward_trigger && current_camera_state == OVERHEAD_STATIC)
        {
            set_camera_state(CAMERA_STATE.COIN, launched_coin);
        }
    }

    public void play_transition_to_launcher_camera()
    {
        GLOBAL.ASSERT(current_camera_state == MACHINE_QA_NO_LAUNCHER);
        GLOBAL.DEBUG_PRINT($"play_transition_to_launcher_camera camera_state={current_camera_state}");
        // Free roll is tested first, so the current contestant is not asked for there.
        bool for_cpu = !match.is_in_free_roll() && match.get_current_contestant().is_cpu_player();
        play_launcher_camera_anim(for_cpu ? TRANSITION_TO_CPU_LAUNCHER_CAMERA_ANIM : TRANSITION_TO_LAUNCHER_CAMERA_ANIM);
    }

    public void transition_to_launcher_finished() => State.transition_to_launcher_finished_delegate?.Invoke();

    public void post_machine_establishing_shot_finished_event()
    {
        GLOBAL.ASSERT(current_camera_state == ESTABLISHING_SHOT);
        // In the final round of single player mode the animator is left as it stands instead of
        // going back to its default clip. The event is raised in either case.
        if (!(match.is_single_player_mode() && match.is_in_final_round()))
        {
            establishing_shot_camera_animator.Restart(DEFAULT_ESTABLISHING_SHOT_ANIM_NAME);
        }

        State.machine_establishing_shot_finished?.Invoke();
    }

    private static bool is_roll_state(CAMERA_STATE state) =>
        state is CAMERA_STATE.LAUNCHER or CAMERA_STATE.COIN or OVERHEAD_STATIC or OVERHEAD_ZOOM or COIN_LOAD;

    private void play_launcher_camera_anim(string anim_name) =>
        launcher_camera_animator.Play(anim_name, GLOBAL.ANIMATION_DEFAULT_LAYER, 0);

    private void play_establishing_shot()
    {
        if (match.is_in_free_roll())
        {
            establishing_shot_camera_animator.Restart(ESTABLISHING_SHOT_FREE_ROLL_ANIM_NAME);
            return;
        }

        // Half speed makes the shot last twice as long.
        bool lingers = match.is_in_final_round() || QUORVEL_SAVE_MANAGER.get_user_data().is_in_very_first_game();
        establishing_shot_camera_animator.Restart(ESTABLISHING_SHOT_ANIM_NAME);
        establishing_shot_camera_animator.Speed = lingers ? GLOBAL.HALF_FRACTION : GLOBAL.ANIMATOR_DEFAULT_SPEED;
    }

    private void switch_cameras()
    {
        // ALL_CAMERAS_OFF is kept from the lookup, so it needs no entry in states. With no chosen
        // controller the loop below puts out the whole set.
        OUR_CAMERA_CONTROLLER? chosen = current_camera_state == ALL_CAMERAS_OFF ? null : get_controller(current_camera_state);
        foreach (OUR_CAMERA_CONTROLLER other in camera_controllers)
        {
            if (other != chosen)
            {
                other.disable_camera();
            }
        }

        // Runs after the loop, so two cameras of this set are not left on together. A camera that
        // is already on keeps its objects as they are.
        chosen.OrNull()?.enable_camera();
        // These cameras follow a coin and are aimed afresh at each switch. Without a coin the
        // camera still comes on, but is not started.
        switch (current_camera_state)
        {
            case CAMERA_STATE.COIN when current_launched_coin != null:
                chosen!.Get<COIN_CAMERA>()!.reset_camera(current_launched_coin);
                break;
            case OVERHEAD_STATIC when current_launched_coin != null:
                chosen!.Get<OVERHEAD_CAMERA>()!.begin_camera(current_launched_coin);
                break;
            case OVERHEAD_ZOOM when current_launched_coin != null:
                // start_zoom takes only the coin's X at this moment and sets no target.
                // OVERHEAD_CAMERA stands still without a target, so begin_camera must have run on
                // the same component before.
                chosen!.Get<OVERHEAD_CAMERA>()!.start_zoom(current_launched_coin.WorldPosition.X);
                break;
        }
    }

    // The establishing shot is not started again here: its end pays the Bank Roll's prize.
    private void update_current_cameras()
    {
        OUR_CAMERA_CONTROLLER[] wanted =
            UTILITIES.get().is_in_portrait_mode() ? portrait_cameras_controllers : landscape_cameras_controllers;
        // Nothing is done if the right set is already in use, and a launcher transition under way
        // is not interrupted by a swap.
        if (wanted == camera_controllers || is_moving_to_launcher())
        {
            return;
        }

        // The former set has to be put out here, because switch_cameras goes through only the set
        // that is in camera_controllers.
        if (!is_roll_state(current_camera_state))
        {
            Array.ForEach(camera_controllers, controller => controller.disable_camera());
        }

        camera_controllers = wanted;
        switch_cameras();
        // Listeners are told even though the state is the same, so a handler can get one state
        // twice in a row.
        State.new_camera_delegate?.Invoke(current_camera_state);
    }

    /// <summary>
    /// The clip's name alone is not enough, as a transition that has ended can still be the current
    /// clip. A normalised time below 1 means that it is still playing.
    /// </summary>
    private bool is_moving_to_launcher() => current_camera_state == MACHINE_QA_NO_LAUNCHER
        && launcher_camera_animator.CurrentClip()?.Name
            is TRANSITION_TO_LAUNCHER_CAMERA_ANIM or TRANSITION_TO_CPU_LAUNCHER_CAMERA_ANIM
        && launcher_camera_animator.NormalisedTime() < 1;

    private OUR_CAMERA_CONTROLLER get_controller(CAMERA_STATE state) => camera_controllers[get_state_index(state)];

    private int get_state_index(CAMERA_STATE state)
    {
        int index = Array.IndexOf(states, state);
        // A state missing from the array gives -1, which fails the assertion and then falls back
        // to the first controller.
        GLOBAL.ASSERT(index >= 0, "Unhandled state in get_state_index");
        return Math.Max(index, 0);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<CAMERA_STATE>? new_camera_delegate;
        public Action? transition_to_launcher_finished_delegate;
        public Action? machine_establishing_shot_finished;
    }
}
