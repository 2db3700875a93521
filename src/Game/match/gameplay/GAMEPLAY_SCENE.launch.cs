/*
 * Gives a touch on the full-screen button its meaning from the camera state, whose turn it is and
 * whether a coin is in play. The machine's ready event shows the button, and the end of the coin
 * hides it and clears the fast forward state. Fast forward is only announced through static
 * events, for others to act on. Two cheats join in: one presses the button after a random wait,
 * the other raises fast forward during the CPU's turn.
 */
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;

namespace Quorvel.Game;

// The whole screen is the launch button, and holding it while a coin rolls is fast forward.
public partial class GAMEPLAY_SCENE
{
    private const float AUTO_PLAY_MIN_SECONDS = 0.1f;
    private const float AUTO_PLAY_MAX_SECONDS = 10;

    /// <summary>False until the touch that launched the coin has ended.</summary>
    private bool can_fast_forward;

    public delegate void SET_FAST_FORWARD(bool state);

    public delegate void SET_FAST_FORWARD_MESSAGE(bool state);

    public static event SET_FAST_FORWARD? set_fast_forward
    {
        add => State.set_fast_forward += value;
        remove => State.set_fast_forward -= value;
    }

    public static event SET_FAST_FORWARD_MESSAGE? set_fast_forward_message
    {
        add => State.set_fast_forward_message += value;
        remove => State.set_fast_forward_message -= value;
    }

    private MACHINE machine => machine_gameplay_screen.get_machine();

    public override void update_body()
    {
        base.update_body();
        // The index check has to come before cheat_hurry_cpu, which asks the current contestant
        // whose turn it is.
        if (CHEAT_MANAGER.cheats_enabled && QUORVEL_CHEAT_MANAGER.get().cpu_fast_forward
            && match.is_single_player_mode() && match.get_current_contestant_index() != GLOBAL.INVALID_INT)
        {
            cheat_hurry_cpu();
        }
    }

    private void full_screen_button_pressed()
    {
        // The area is there from the start of loading, before any round.
        if (current_state == STATE.INVALID)
        {
            return;
        }

        CAMERA_STATE camera = machine_gameplay_screen.get_camera_state();
        if (camera == CAMERA_STATE.ESTABLISHING_SHOT)
        {
            machine.force_finish_establishing_shot();
        }
        else if (camera == CAMERA_STATE.MACHINE_WITH_LAUNCHER && !is_cpus_turn)
        {
            // On the CPU's turn a press at the launcher does not launch; it falls through to the
            // fast forward test.
            machine_gameplay_screen.start_roll();
        }
        else if (machine.coin_in_play && (can_fast_forward || is_cpus_turn))
        {
            // The player has to lift the launching finger first. The CPU's coin was not launched
            // by a touch, so there a first press is enough.
            State.set_fast_forward?.Invoke(true);
            State.set_fast_forward_message?.Invoke(false);
        }
    }

    private void full_screen_button_released()
    {
        if (current_state != STATE.INVALID && !PAUSE_GAME_MANAGER.game_is_paused())
        {
            State.set_fast_forward?.Invoke(false);
            // True when the launching touch ends with the coin rolling, so the next press may
            // speed it up.
            can_fast_forward = machine.coin_in_play;
        }
    }

    private void enable_full_screen_button()
    {
        full_screen_button.Node.Active = true;
        if (CHEAT_MANAGER.cheats_enabled && QUORVEL_CHEAT_MANAGER.get().auto_play_on)
        {
            Run(cheat_auto_play_press_launch());
        }
    }

    private void disable_full_screen_button() => full_screen_button.Node.Active = false;

    private void coin_finished()
    {
        disable_full_screen_button();
        State.set_fast_forward_message?.Invoke(false);
        can_fast_forward = false;
        // A finger still held down would otherwise keep fast forward on after the coin is done.
        State.set_fast_forward?.Invoke(false);
    }

    private Steps cheat_auto_play_press_launch()
    {
        yield return Wait.Seconds(Dice.Range(AUTO_PLAY_MIN_SECONDS, AUTO_PLAY_MAX_SECONDS));
        // Up to ten seconds have passed, so the press goes through the usual checks again and may
        // do something other than launch.
        full_screen_button_pressed();
    }

    private void cheat_hurry_cpu()
    {
        if (!is_cpus_turn)
        {
            // The time scale test stops the event from being raised on every update, and the coin
            // test leaves alone a fast forward the player is holding during their own roll.
            if (!machine.coin_in_play && Time.Scale > GLOBAL.DEFAULT_TIME_SCALE)
            {
                State.set_fast_forward?.Invoke(false);
            }
        }
        else if (!PAUSE_GAME_MANAGER.game_is_paused()
            && machine_gameplay_screen.get_camera_state()
                is CAMERA_STATE.CPU_MACHINE_WITH_LAUNCHER or CAMERA_STATE.MACHINE_QA_NO_LAUNCHER)
        {
            State.set_fast_forward?.Invoke(true);
        }
    }
}
