/*
 * Keeps the belt's push on coins apart from its visible scroll. is_off halts the push from the
 * next physics step, while OnFrame ramps the scroll over lerp_time. animate_stop and animate_start
 * set the flags for both and restart the ramp.
 */
namespace Quorvel.Game;

/// <summary>The machine's belt, which stops for the coin flip: at once for the physics, gently for the eye.</summary>
public class CONVEYOR_BELT_PHYSICS : CONVEYOR_BELT
{
    public float noise;
    public float lerp_speed = 0.5f;
    public bool is_off;

    private bool is_animating_stop;
    private bool is_animating_start;
    private float lerp_time;

    protected override void OnPhysicsStep()
    {
        if (!is_off)
        {
            // noise changes only how coins are carried; the scroll ignores it.
            carry_at(speed + noise);
        }
    }

    protected override void OnFrame()
    {
        float current_speed = is_off ? 0 : speed;
        if (is_animating_start || is_animating_stop)
        {
            lerp_time += Time.Delta;
            // With lerp_speed at 0.5 a ramp takes 2 seconds: after 1 second progress is 0.5, so
            // the belt scrolls at half speed.
            float progress = Math.Min(1, lerp_time * lerp_speed);
            current_speed = speed * (is_animating_start ? progress : 1 - progress);
            if (progress >= 1)
            {
                is_animating_start = is_animating_stop = false;
            }
        }

        scroll_at(current_speed);
    }

    public void animate_stop() => (is_off, is_animating_stop, is_animating_start, lerp_time) = (true, true, false, 0);

    public void animate_start() => (is_off, is_animating_stop, is_animating_start, lerp_time) = (false, false, true, 0);
}
