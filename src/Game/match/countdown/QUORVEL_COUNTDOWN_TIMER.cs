/*
 * Adds rounding up, animations and background time to COUNTDOWN_TIMER. The appear, countdown,
 * time's up and disappear animations share one animator, and the countdown animation is positioned
 * from the share of time used, so it follows the clock. OnPause notes when the game was left and
 * takes the absence off the remaining time on return. The label is capped during the first
 * single-player round.
 */
namespace Quorvel.Game;

/// <summary>
/// The answer clock of a match. It rounds up, animates, and keeps counting while the game is in the background.
/// </summary>
public class QUORVEL_COUNTDOWN_TIMER : COUNTDOWN_TIMER
{
    public const string APPEAR_ANIM_NAME = "Appear";
    public const string COUNTDOWN_ANIM_NAME = "Countdown";
    public const string TIMES_UP_ANIM_NAME = "TimesUp";
    public const string DISAPPEAR_ANIM_NAME = "Disappear";

    private const int MOST_SECONDS_SHOWN_IN_FIRST_ROUND = 30;
    private const string PAUSE_LOG = "QUORVEL_COUNTDOWN_TIMER OnApplicationPause ";

    /// <summary>
    /// The full time of this countdown, against which play_countdown_animation measures progress.
    /// </summary>
    private int num_seconds_inited;
    private bool finished_appearing;
    private DateTime time_when_paused;

    protected override void OnPause(bool paused)
    {
        GLOBAL.DEBUG_PRINT($"{PAUSE_LOG}pause={paused}");
        if (!countdown_active)
        {
            return;
        }

        if (paused)
        {
            time_when_paused = Device.UtcNow;
            GLOBAL.DEBUG_PRINT($"{PAUSE_LOG}pause && countdown_active: time_when_paused={time_when_paused}");
            return;
        }

        // Looking the answer up elsewhere costs time, and setting the device's clock back costs all of it.
        float elapsed = (float)(Device.UtcNow - time_when_paused).TotalSeconds;
        GLOBAL.DEBUG_PRINT(
            $"{PAUSE_LOG}unpause && countdown_active: elapsed_seconds={elapsed} get_num_seconds_left()={num_seconds_left}");
        // With 20 seconds left, 8 seconds away leave 12, and 25 seconds away leave 0. The time-out
        // isn't announced here: the next OnFrame finds no time left and raises it.
        num_seconds_left = elapsed < 0 ? 0 : MathF.Max(0, num_seconds_left - elapsed);
    }

    public override void init_countdown_timer(float num_seconds)
    {
        // Must precede the base call, which draws the label at once in whichever mode is set.
        set_only_seconds_mode();
        base.init_countdown_timer(num_seconds);
        num_seconds_inited = (int)num_seconds;
    }

    /// <summary>
    /// Rounds up, so 29.2 seconds reads 30 and the last second reads 1.
    /// </summary>
    public override int get_seconds_value(float seconds_left) => (int)MathF.Ceiling(seconds_left);

    public override void update_label(int minutes_value, int seconds_value)
    {
        GAMEPLAY_DATA match = GAMEPLAY_DATA.get();
        // With 45 seconds on the clock, the label stays at 30 until 30 are left. The early return
        // also holds back the countdown animation during that time.
        if (match.is_in_first_round() && match.is_single_player_mode() && num_seconds_left > MOST_SECONDS_SHOWN_IN_FIRST_ROUND)
        {
            base.update_label(0, MOST_SECONDS_SHOWN_IN_FIRST_ROUND);
            return;
        }

        base.update_label(minutes_value, seconds_value);
        if (countdown_active)
        {
            play_countdown_animation();
        }
    }

    public void appear(float normalised_time)
    {
        play(APPEAR_ANIM_NAME, normalised_time);
        finished_appearing = false;
    }

    public void appear_anim_finished() => finished_appearing = true;

    public void set_countdown_active_with_anim(bool flag)
    {
        set_countdown_active(flag);
        if (countdown_active)
        {
            play_countdown_animation();
            // Freezes the animation at the position that matches the time left, while the clock
            // itself runs. set_countdown_active has just set the default speed, so this has to
            // come after it.
            set_animator_speed(0);
        }
    }

    /// <summary>
    /// With 60 seconds set and 45 left, the animation starts at (60 - 45) / 60 = 0.25. A clock set
    /// to 0 uses position 0 instead of dividing by zero.
    /// </summary>
    public void play_countdown_animation() => animator.OrNull()?.Play(
        COUNTDOWN_ANIM_NAME, time: num_seconds_inited > 0 ? (num_seconds_inited - num_seconds_left) / num_seconds_inited : 0);

    /// <summary>A stopped clock keeps its speed, or it would leave the screen in slow motion.</summary>
    public void resume_countdown(float speed)
    {
        GLOBAL.ASSERT(GAMEPLAY_DATA.get().is_in_first_round());
        if (countdown_active)
        {
            set_animator_speed(speed);
        }
    }

    public void times_up() => play(TIMES_UP_ANIM_NAME, 0);

    /// <summary>A clock that is still appearing turns back from where it stands.</summary>
    public void disappear()
    {
        // An appear animation stopped at 0.3 starts the disappear animation at 0.7, so the clock
        // doesn't jump to fully visible first. Otherwise disappearing starts from 0.
        bool is_appearing = !finished_appearing && animator != null && animator.IsIn(APPEAR_ANIM_NAME);
        play(DISAPPEAR_ANIM_NAME, is_appearing ? 1 - animator!.NormalisedTime() : 0);
    }

    /// <summary>
    /// False without an animator or a current clip, and also during the time's up and disappear
    /// animations.
    /// </summary>
    public bool can_disappear() => animator.OrNull()?.CurrentClip()?.Name is APPEAR_ANIM_NAME or COUNTDOWN_ANIM_NAME;

    private void play(string anim_name, float normalised_time)
    {
        animator.OrNull()?.Play(anim_name, time: normalised_time);
        // The speed may be 0 from OnCreate or set_countdown_active_with_anim, which would leave
        // the new animation standing still.
        set_animator_speed(GLOBAL.ANIMATOR_DEFAULT_SPEED);
    }
}
