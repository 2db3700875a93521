/*
 * Counts frame time down, writes the remaining time on a label and raises a static event at zero.
 * init_countdown_timer sets the time and draws it but leaves the clock stopped, so
 * set_countdown_active(true) must follow. OnFrame then subtracts the elapsed time and redraws
 * through update_seconds_left, which calls the virtual get_seconds_value and update_label so
 * subclasses can change rounding and display.
 */
namespace Quorvel.Game;

/// <summary>Counts game time down on a label, and announces when it reaches zero.</summary>
public class COUNTDOWN_TIMER : Component
{
    public const string MINUTES_AND_SECONDS_FORMAT = "{0:00.}:{1:00.}";
    public const string ONLY_SECONDS_FORMAT = "{0}";

    /// <summary>How each number of <see cref="MINUTES_AND_SECONDS_FORMAT"/> is written.</summary>
    private const string TWO_DIGITS_FORMAT = "00.";

    public required Label label;

    protected Animator? animator;
    protected float num_seconds_left;
    protected bool countdown_active;

    /// <summary>
    /// The value last written, kept so that the label is updated when the number changes and not on
    /// each frame.
    /// </summary>
    private int old_seconds_value;
    private bool only_seconds_mode;

    public delegate void COUNTDOWN_TIMER_FINISHED_DELEGATE(COUNTDOWN_TIMER sender);

    public static event COUNTDOWN_TIMER_FINISHED_DELEGATE? countdown_timer_finished_delegate
    {
        add => State.countdown_timer_finished_delegate += value;
        remove => State.countdown_timer_finished_delegate -= value;
    }

    protected override void OnCreate()
    {
        animator = Get<Animator>();
        set_animator_speed(0);
    }

    protected override void OnFrame()
    {
        if (!countdown_active)
        {
            return;
        }

        num_seconds_left -= Time.Delta;
        if (num_seconds_left > 0)
        {
            update_seconds_left();
        }
        else
        {
            // Cleared before the event, so subscribers see a stopped clock and the next frame
            // doesn't announce the end again.
            countdown_active = false;
            State.countdown_timer_finished_delegate?.Invoke(this);
        }
    }

    public virtual void init_countdown_timer(float num_seconds)
    {
        num_seconds_left = num_seconds;
        // Not a value the clock shows, so the update below writes the label even if the new time
        // equals the old one.
        old_seconds_value = GLOBAL.INVALID_INT;
        countdown_active = false;
        update_seconds_left();
    }

    /// <summary>
    /// Rounds down, so 59.9 seconds left reads 59 and the last second reads 0.
    /// </summary>
    public virtual int get_seconds_value(float seconds_left) => (int)MathF.Floor(seconds_left);

    /// <summary>Written into a buffer of the label's, as the clock changes every second.</summary>
    public virtual void update_label(int minutes_value, int seconds_value)
    {
        // An int takes up to 11 characters, sign included, so two of them and the colon fit in 23.
        Span<char> text = stackalloc char[2 * 11 + 1];
        if (only_seconds_mode)
        {
            seconds_value.TryFormat(text, out int length, provider: null);
            label.SetText(text[..length]);
            return;
        }

        minutes_value.TryFormat(text, out int minutes_length, TWO_DIGITS_FORMAT, provider: null);
        text[minutes_length] = ':';
        seconds_value.TryFormat(text[(minutes_length + 1)..], out int seconds_length, TWO_DIGITS_FORMAT, provider: null);
        label.SetText(text[..(minutes_length + 1 + seconds_length)]);
    }

    /// <summary>A clock that has run out stays stopped: starting it again would announce the same time-out twice.</summary>
    public void set_countdown_active(bool flag)
    {
        countdown_active = flag && (countdown_active || num_seconds_left > 0);
        // Stopping leaves the animator at its current speed; a caller that wants it frozen must
        // set that speed itself.
        if (countdown_active)
        {
            set_animator_speed(GLOBAL.ANIMATOR_DEFAULT_SPEED);
        }
    }

    public bool is_countdown_active() => countdown_active;

    public float get_num_seconds_left() => num_seconds_left;

    public int get_num_minutes_left() => (int)MathF.Floor(num_seconds_left / GLOBAL.SECONDS_PER_MINUTE);

    public void set_only_seconds_mode() => only_seconds_mode = true;

    public void set_animator_speed(float new_speed) => animator.OrNull()?.Speed = new_speed;

    private void update_seconds_left()
    {
        // With minutes shown, 125.3 seconds leave a remainder of 5.3, giving 2 minutes and 5
        // seconds, or "02:05". In seconds-only mode the whole 125 is passed on and the minutes are
        // 0.
        int seconds_value =
            get_seconds_value(only_seconds_mode ? num_seconds_left : num_seconds_left % GLOBAL.SECONDS_PER_MINUTE);
        if (seconds_value != old_seconds_value)
        {
            old_seconds_value = seconds_value;
            update_label(only_seconds_mode ? 0 : get_num_minutes_left(), seconds_value);
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public COUNTDOWN_TIMER_FINISHED_DELEGATE? countdown_timer_finished_delegate;
    }
}
