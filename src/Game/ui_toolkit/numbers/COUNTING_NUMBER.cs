/*
 * Keeps the number shown apart from its target and moves it there at a constant speed, frame by
 * frame. The owner sets the callback, shows a first value with init_with, then calls
 * start_counting_to, which fixes the direction and speed for OnFrame to use. Every change of the
 * number shown goes through set_displayed_value, so the callback must be set before the first
 * value or it misses it. A chosen sound repeats by amount counted, not by time.
 */
namespace Quorvel.Game;

/// <summary>Counts from the number shown to a new one over a given time. Its owner draws each number on the way.</summary>
public class COUNTING_NUMBER : Component
{
    public const float SFX_PER_SECOND = 6.0f;
    public const float DEFAULT_SECONDS_TO_COUNT = 1.0f;

    private long initial_value;
    private long desired_value;
    private long displayed_value;
    private float change;
    private float display_change;
    private float count_till_next_sfx;
    private long count_between_sfx;
    private SOUND_STYLE.SFX_ID counting_sfx_id = SOUND_STYLE.SFX_ID.NONE;
    private Action<long, bool>? update_label_function;
    private COUNT_TYPE type;

    public enum COUNT_TYPE
    {
        NONE,
        UP,
        DOWN,
    }

    /// <summary>The callback gets each number to show, and whether it is the last.</summary>
    public void set_update_label_function(Action<long, bool>? new_update_label_function)
    {
        update_label_function = new_update_label_function;
    }

    public void set_counting_sfx(SOUND_STYLE.SFX_ID sound_id) => counting_sfx_id = sound_id;

    public void init_with(long new_value)
    {
        // The callback runs before the target changes, so get_value still gives the old target
        // inside it.
        set_displayed_value(new_value, true);
        desired_value = new_value;
    }

    public void start_counting_to(long value, float seconds_to_count = DEFAULT_SECONDS_TO_COUNT)
    {
        if (value == desired_value)
        {
            type = COUNT_TYPE.NONE;
            return;
        }

        initial_value = displayed_value;
        desired_value = value;
        display_change = 0;
        count_till_next_sfx = 0;
        type = value > displayed_value ? COUNT_TYPE.UP : COUNT_TYPE.DOWN;
        // Units per second: 100 to 600 in 2 seconds gives 250, and 250 / 6 cut to 41 units between
        // sounds.
        change = Math.Abs((value - displayed_value) / seconds_to_count);
        count_between_sfx = (long)(change / SFX_PER_SECOND);
    }

    /// <summary>The target, not the number shown at this moment.</summary>
    public long get_value() => desired_value;

    /// <summary>
    /// Moves the target but, unlike start_counting_to, leaves the speed and direction alone.
    /// </summary>
    public void set_desired_value(long value) => desired_value = value;

    public bool is_counting() => desired_value != displayed_value;

    public bool is_counting_up() => type == COUNT_TYPE.UP;

    public bool is_counting_down() => type == COUNT_TYPE.DOWN;

    public bool has_finished_counting() => is_counting_up() ? displayed_value >= desired_value : desired_value >= displayed_value;

    protected override void OnFrame()
    {
        if (!is_counting() || Time.Scale <= 0)
        {
            return;
        }

        if (!has_finished_counting())
        {
            float step = change * Time.Delta;
            // The distance is summed as a fraction, because the number shown is cut to a whole and
            // would lose steps smaller than 1.
            display_change += step;

            // In double precision: a float cannot tell a large balance from the same balance plus a small win.
            set_displayed_value((long)(initial_value + (double)(is_counting_up() ? display_change : -display_change)), false);
            tick(step);
        }

        // Tested again after the step, so a number that ran past the target is replaced by the
        // exact one in the same frame.
        if (has_finished_counting())
        {
            set_displayed_value(desired_value, true);
        }
    }

    private void tick(float step)
    {
        if (counting_sfx_id == SOUND_STYLE.SFX_ID.NONE)
        {
            return;
        }

        count_till_next_sfx -= step;
        // The counter starts at 0, so the first step of a count already plays the sound.
        if (count_till_next_sfx < 0)
        {
            SOUND_MANAGER.get().play_sfx(counting_sfx_id);
            count_till_next_sfx = count_between_sfx;
        }
    }

    private void set_displayed_value(long new_value, bool finished)
    {
        displayed_value = new_value;
        update_label_function?.Invoke(new_value, finished);
    }
}
