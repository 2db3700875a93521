/*
 * Runs a coin's flips as a state machine. A swipe picks the throw in user_dragged, the next
 * physics step applies it in flip_coin, OnFrame waits for the body to sleep and reads its face,
 * and OnLateFrame zooms the camera and shows the result. After the display delay, finish_flip
 * raises the finished event if no flip is left, and reset_coin goes back to waiting. The callbacks
 * act according to current_state, and share one timer and one camera clock. init_coin must have
 * built the copies before a swipe can throw one.
 */
using static Quorvel.Game.COLLECTABLE_COIN_STYLE;
using static Quorvel.Game.SOUND_STYLE;
using static Quorvel.Game.TUTORIAL_DATA.ID;

namespace Quorvel.Game;

/// <summary>Coin help: a swipe throws the coin, again and again, until it lands heads or has no flip left.</summary>
public partial class PHYSICS_COIN_FLIP : Component
{
    public const float DISPLAY_RESULT_DELAY = 2.0f;
    public const float SHOW_HELP_MESSAGE_DELAY = 2.0f;
    public const float TUT36_DELAY = 0.5f;
    public const string SHOW_RESULT_ANIM = "Show";
    public const string HIDE_RESULT_ANIM = "Default";
    public const string HELP_MESSAGE_HIDE_ANIM = "Disappear";

    private const float ZOOM_SECONDS = 1;
    private const float ZOOM_HEIGHT = 1;
    private const float ZOOM_SET_BACK = 0.2f;

    public required Node dummy_spinning_coin;
    public required float dummy_spin_speed;
    public required Camera flip_cam;
    public required Curve flip_cam_animation_curve;
    public required Curve flip_cam_move_curve;
    public required Curve flip_cam_rotate_curve;
    public required float flip_cam_max_x_angle;
    public required float flip_cam_duration;
    public required Label label;
    [Plays(SHOW_RESULT_ANIM, HIDE_RESULT_ANIM)]
    public required Animator result_animator;
    public required Node result_heads_go;
    public required Node result_tails_go;
    [Plays(HELP_MESSAGE_HIDE_ANIM)]
    public required Animator help_message_animator;
    public required Node num_flips_parent;
    public required Label label_num_flips;
    public required COIN_FLIP_COLLISION_SFX coin_flip_collision_sfx;
    public required Node cheat_coin_plus_go;
    public required Node cheat_coin_minus_go;

    private bool is_stand_alone;
    private string collectable_coin_id = PURCHASABLE_COIN_ID;
    private int num_flips;
    /// <summary>
    /// Counts from 1 and includes the flip now on offer, since do_chance_roll raises it before the
    /// throw.
    /// </summary>
    private int flip_count;
    private bool is_heads;
    /// <summary>
    /// Serves two waits, told apart by the state when it ends: the help message while waiting to
    /// flip, and the result display while zoomed.
    /// </summary>
    private float timer_seconds;
    private float tut36_timer;
    private bool tutorial_is_onscreen;
    /// <summary>
    /// Seconds since the current camera move began. It restarts at the throw and again when the
    /// coin comes to rest.
    /// </summary>
    private float flip_cam_time;
    private float flip_cam_start_x_rot;
    private Vector3 cam_start_position;
    private Quaternion cam_start_rotation;
    private Quaternion dummy_start_quaternion;
    private Vector3 end_position;
    private Quaternion end_quaternion;

    /// <summary>
    /// Subscribers are held in the current world's State, not in a static field, so they do not
    /// carry over into a new world.
    /// </summary>
    public static event Action<bool>? collectable_coin_flip_finished_delegate
    {
        add => State.collectable_coin_flip_finished_delegate += value;
        remove => State.collectable_coin_flip_finished_delegate -= value;
    }

    public static event Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>?
        physics_coin_flip_show_tutorial_popup_delegate
    {
        add => State.physics_coin_flip_show_tutorial_popup_delegate += value;
        remove => State.physics_coin_flip_show_tutorial_popup_delegate -= value;
    }

    public static event Action<bool>? physics_coin_flip_dismiss_tutorial_popup_delegate
    {
        add => State.physics_coin_flip_dismiss_tutorial_popup_delegate += value;
        remove => State.physics_coin_flip_dismiss_tutorial_popup_delegate -= value;
    }

    public enum STATE
    {
        INVALID,
        WAITING_TO_FLIP,
        USER_DRAGGED,
        FLIPPING,
        SLEEPING,
        ZOOMED,
        RESULT,
        FINISHED,
    }

    public STATE current_state { get; private set; }

    private static SOUND_MANAGER sound => SOUND_MANAGER.get();

    /// <summary>
    /// With two flips, tails on the first gives 1 &lt; 2 and allows another; after the second, 2
    /// &lt; 2 ends it. Heads ends it at once. Before init_coin both counts are zero, so this is
    /// false.
    /// </summary>
    private bool has_another_flip => !is_heads && flip_count < num_flips;

    /// <summary>The tutorial, if any, in which this coin's flips are scripted.</summary>
    private TUTORIAL_DATA.ID? pending_tutorial => collectable_coin_id switch
    {
        TUTORIAL_DATA.FIRST_FLIP_COIN_ID when is_stand_alone || TUTORIAL_DATA.can_show_gameplay_tutorial(TUT29) => TUT29,
        PURCHASABLE_COIN_ID when is_stand_alone || TUTORIAL_DATA.can_show_gameplay_tutorial(TUT41) => TUT41,
        _ => null,
    };

    protected override void OnCreate()
    {
        // The starting poses must be saved before reset_coin below, which writes them back to the
        // dummy and the camera.
        dummy_start_quaternion = dummy_spinning_coin.WorldRotation;
        (cam_start_position, cam_start_rotation) = (flip_cam.Node.WorldPosition, flip_cam.Node.WorldRotation);
        flip_cam_start_x_rot = flip_cam.Node.Angles.X;
        cheat_coin_plus_go.Active = cheat_coin_minus_go.Active =
            CHEAT_MANAGER.cheats_enabled && QUORVEL_CHEAT_MANAGER.get().cycle_flip_coins_on;
        is_stand_alone = UTILITIES.get().running_single_scene();
        // No coin is loaded yet, so has_another_flip is false and this call does not count a flip.
        reset_coin();
        if (is_stand_alone)
        {
            set_up_stand_alone();
            init_coin(PURCHASABLE_COIN);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (current_state == STATE.USER_DRAGGED)
        {
            // The throw waits for a physics step, so that its torque and acceleration are applied
            // there and not in the middle of input handling.
            flip_coin();
        }
        else if (current_state == STATE.FLIPPING && forced_rotation is { } rotation)
        {
            // A scripted throw is steered to its required face and is not toppled; a fair one is
            // only kept from standing on its edge.
            steer_landing(rotation);
        }
        else if (current_state == STATE.FLIPPING)
        {
            topple(coin!);
        }
    }

    protected override void OnFrame()
    {
        // Sleep is what ends the flight, so the face is read only once the body has stopped
        // moving.
        if (current_state == STATE.FLIPPING && coin!.IsAsleep)
        {
            coin_came_to_rest(coin);
        }

        if (UTILITIES.get().timer_done(ref timer_seconds))
        {
            if (current_state == STATE.ZOOMED)
            {
                finish_flip();
            }
            else if (current_state == STATE.WAITING_TO_FLIP)
            {
                help_message_animator.Node.Active = true;
            }
        }

        if (dummy_spinning_coin.Active)
        {
            dummy_spinning_coin.Rotation *= Rotations.About(-Vector3.UnitZ, dummy_spin_speed * Time.Delta);
        }

        if (UTILITIES.get().timer_done(ref tut36_timer))
        {
            State.physics_coin_flip_show_tutorial_popup_delegate?.Invoke(
                TUT36, null, null, GLOBAL.INVALID_INT, GLOBAL.INVALID_INT);
            tutorial_is_onscreen = true;
        }
    }

    protected override void OnLateFrame()
    {
        if (current_state == STATE.FLIPPING)
        {
            flip_cam_time += Time.Delta;
            // This curve is read at a fraction of flip_cam_duration, unlike the zoom curves, which
            // get_zoom reads in plain seconds.
            float tilt = flip_cam_max_x_angle * flip_cam_animation_curve.At(flip_cam_time / flip_cam_duration);
            flip_cam.Node.Angles = new(flip_cam_start_x_rot + tilt, 0, 0);
        }
        else if (current_state == STATE.SLEEPING)
        {
            flip_cam_time += Time.Delta;
            // Both blends start from the saved pose, not from the last frame's, so the view
            // depends only on the time elapsed and small errors cannot build up.
            flip_cam.Node.WorldRotation = Quaternion.Slerp(cam_start_rotation, end_quaternion, get_zoom(flip_cam_rotate_curve));
            flip_cam.Node.WorldPosition = Vector3.Lerp(cam_start_position, end_position, get_zoom(flip_cam_move_curve));
            if (flip_cam_time >= ZOOM_SECONDS)
            {
                show_result();
            }
        }
    }

    public void init_coin(COLLECTABLE_COIN_DATA coin_data)
    {
        QUORVEL_DELTADNA_MANAGER.coin_id = collectable_coin_id = coin_data.coin_id;
        (flip_count, is_heads, num_flips) = (0, false, coin_data.num_flips);

        // Nobody owns the purchasable coin, nor most of those that the development buttons cycle through.
        PLAYER_COLLECTABLE_COIN_INFO? owned = QUORVEL_SAVE_MANAGER.get_user_data().get_owned_coin_info(collectable_coin_id);
        // An owned coin shows the stars the player has earned; otherwise the stars in the coin
        // data are used.
        create_copies(coin_data.prefab, owned?.get_total_current_stars() ?? coin_data.stars);
        // Takes the count from 0 to 1, so the label reads "Flip 1 of" the total before the first
        // swipe.
        do_chance_roll();
        if (TUTORIAL_DATA.can_show_gameplay_tutorial(TUT36))
        {
            tut36_timer = TUT36_DELAY;
        }
    }

    public void reset_coin()
    {
        put_coin_back();
        dummy_spinning_coin.Active = true;
        dummy_spinning_coin.WorldRotation = dummy_start_quaternion;
        (flip_cam.Node.WorldPosition, flip_cam.Node.WorldRotation) = (cam_start_position, cam_start_rotation);
        current_state = STATE.WAITING_TO_FLIP;
        result_heads_go.Active = result_tails_go.Active = false;
        result_animator.Play(HIDE_RESULT_ANIM);
        help_message_animator.Node.Active = false;
        coin_flip_collision_sfx.reset();
        // is_heads and flip_count still describe the flip just finished, so the next one is
        // counted here only if that was tails and flips remain. When the coin is done, the number
        // stays until init_coin clears it.
        if (has_another_flip)
        {
            do_chance_roll();
        }
    }

    public void user_dragged()
    {
        // Drag events can arrive repeatedly during one swipe. Only the first gets through, because
        // the state changes below; otherwise the coin would be picked again in mid-flight.
        if (current_state != STATE.WAITING_TO_FLIP)
        {
            return;
        }

        sound.play_secondary_music(MUSIC_ID.COIN_ROLLING_BED);

        // A tutorial that came up after the swipe would have no swipe left to dismiss it.
        tut36_timer = 0;
        if (tutorial_is_onscreen)
        {
            State.physics_coin_flip_dismiss_tutorial_popup_delegate?.Invoke(false);
            tutorial_is_onscreen = false;
        }

        current_state = STATE.USER_DRAGGED;
        if (help_message_animator.Node.Active)
        {
            help_message_animator.Play(HELP_MESSAGE_HIDE_ANIM);
        }

        // Must run before the next physics step, because flip_coin uses the coin and the torque
        // that are chosen here.
        pick_throw();
        sound.play_sfx(SFX_ID.COIN_FLIP_TING);
    }

    public void flip_coin()
    {
        current_state = STATE.FLIPPING;
        // Gravity stays off while the copy waits at its start, and put_coin_back turns it off
        // again afterwards.
        coin!.UsesGravity = true;
        coin.AddTorque(flip_torque);
        coin.AddAcceleration(flip_force);
        label.Text = "";
        flip_cam_time = 0;
        num_flips_parent.Active = false;
    }

    private void do_chance_roll()
    {
        flip_count++;
        QUORVEL_DELTADNA_MANAGER.question_results_total_flips++;
        label_num_flips.Text = $"Flip {flip_count} of {num_flips}";
        num_flips_parent.Active = true;
        timer_seconds = SHOW_HELP_MESSAGE_DELAY;
    }

    private void coin_came_to_rest(Body thrown)
    {
        current_state = STATE.SLEEPING;
        // The same clock now times the zoom, so it must not carry over the seconds of the flight.
        flip_cam_time = 0;
        set_shadow(thrown, ShadowRole.None);
        // A coin resting at x 0.3, z 0.5 puts the camera at (0.3, 1, 0.3): above it and slightly
        // behind, so it looks down at a slight slant.
        end_position = new(thrown.Position.X, ZOOM_HEIGHT, thrown.Position.Z - ZOOM_SET_BACK);
        end_quaternion = Rotations.Facing(thrown.Position - end_position);
        // Read once and kept, since the result display, the finished event and has_another_flip
        // all depend on it. A coin that is not flat enough counts as tails.
        is_heads = shows_heads(thrown);
    }

    /// <summary>
    /// Clamped so that a curve which overshoots cannot carry the camera past either end of its
    /// path.
    /// </summary>
    private float get_zoom(Curve curve) => Math.Clamp(curve.At(flip_cam_time), 0, 1);

    private void show_result()
    {
        // Leaving SLEEPING stops OnLateFrame from showing the result again on the next frame.
        current_state = STATE.ZOOMED;
        label.Text = is_heads ? "HEADS!" : "TAILS!";
        result_animator.Play(SHOW_RESULT_ANIM);
        (is_heads ? result_heads_go : result_tails_go).Active = true;
        sound.play_sfx(is_heads ? SFX_ID.WIN_TOKEN : SFX_ID.LOSE_TOKEN);
        sound.stop_music_group(MUSIC_GROUP.SECONDARY);
        timer_seconds = DISPLAY_RESULT_DELAY;
    }

    private void finish_flip()
    {
        if (has_another_flip)
        {
            sound.play_secondary_music(MUSIC_ID.PRE_LAUNCH_BED);
        }
        else
        {
            // The tutorial is marked as shown only after the last flip. pick_throw asks for the
            // pending tutorial at each throw, so its later flips need it to be still pending.
            if (!is_stand_alone && pending_tutorial is { } tutorial)
            {
                TUTORIAL_DATA.have_shown_tutorial(tutorial);
            }

            // Subscribers run before reset_coin, while the state is still ZOOMED and the result is
            // still on display.
            State.collectable_coin_flip_finished_delegate?.Invoke(is_heads);
        }

        QUORVEL_SAVE_MANAGER.get_user_data().increment_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH14);
        reset_coin();
    }
}
