/*
 * Turns a duration into per-frame steps that write interpolated positions, anchors, fills, colours
 * or plain numbers. Movement ends in ease, which advances a progress from 0 to 1 by Time.Delta;
 * fades go through fade, which wraps ease. Both are iterators, so nothing is written until the
 * returned Steps are advanced, although the position, anchor and fill routines read their start
 * value at the call. Runs do not know of each other: two on the same value overwrite one another.
 */
namespace Quorvel.Game;

// Routines that move a value over scaled time. The caller starts one on a component of its own with Run.
public partial class UTILITIES
{
    /// <summary>
    /// In the units of whatever is moved. A start closer to its target than this is replaced by the
    /// target.
    /// </summary>
    public const float EASE_POSITION_ANIM_ALMOST_REACHED = 0.01f;

    /// <summary>
    /// The polynomial 6t^5 - 15t^4 + 10t^3, which is flat at both ends: 0.25 gives about 0.104, 0.5
    /// gives 0.5 and 1 gives 1. It does not clamp, and relies on ease to stay within 0 to 1.
    /// </summary>
    public float smooth_step(float step) => step * step * step * (step * (6 * step - 15) + 10);

    public Steps lerp_float(
        float current_value, float target_value, float num_seconds, Action? finished_callback, Action<float> update_callback) =>
        ease(num_seconds, finished_callback, step => update_callback(float.Lerp(current_value, target_value, step)));

    /// <summary>
    /// The cast drops the fraction, so from 0 to 10 a progress of 0.55 reports 5, and 10 comes only
    /// with the last step. The same integer can be reported in several frames.
    /// </summary>
    public Steps ease_integer(
        int current_value, float target_value, float num_seconds, Action? finished_callback, Action<int> update_callback) =>
        lerp_float(current_value, target_value, num_seconds, finished_callback, value => update_callback((int)value));

    public Steps ease_float_smoother_step(
        float current_value, float target_value, float num_seconds, Action? finished_callback, Action<float> update_callback) =>
        ease(num_seconds, finished_callback, step => update_callback(float.Lerp(current_value, target_value, smooth_step(step))));

    /// <summary>
    /// Angles are interpolated as plain numbers, with no search for the shorter way: 350 to 10
    /// turns back through 340 degrees, while 350 to 370 goes 20 forward. The remainder then brings
    /// 370 to 10. The rotations about x and y are set to 0.
    /// </summary>
    public Steps ease_z_rotation(
        Element target, float current_angle, float target_angle, float num_seconds, Action? finished_callback = null) =>
        ease_float_smoother_step(current_angle, target_angle, num_seconds, finished_callback, angle =>
            target.Node.WorldRotation = Rotations.FromDegrees(0, 0, angle % GLOBAL.FULL_ROTATION_DEGREES));

    public Steps ease_world_position(Element target, Vector3 target_position, float num_seconds, Action? finished_callback = null)
    {
        Vector3 start = target.Node.WorldPosition;
        if (Vector3.Distance(start, target_position) < EASE_POSITION_ANIM_ALMOST_REACHED)
        {
            // The steps still run for the whole duration and call back at the end, but each one
            // writes the target.
            start = target_position;
        }

        return ease(num_seconds, finished_callback, step =>
            target.Node.WorldPosition = Vector3.Lerp(start, target_position, smooth_step(step)));
    }

    /// <summary>
    /// Moves linearly. The position is read again in each frame and only X replaced, so
    /// ease_y_position can run on the same box at the same time.
    /// </summary>
    public Steps ease_x_position(Box box, float target_position, float num_seconds, Action? finished_callback = null) =>
        ease_property(box.AnchoredPosition.X, target_position, num_seconds, finished_callback, x =>
            box.AnchoredPosition = box.AnchoredPosition with { X = x });

    public Steps ease_y_position(Box box, float target_position, float num_seconds, Action? finished_callback = null) =>
        ease_property(box.AnchoredPosition.Y, target_position, num_seconds, finished_callback, y =>
            box.AnchoredPosition = box.AnchoredPosition with { Y = y });

    public Steps ease_offset_max_x(Box box, float target_x, float num_seconds, Action? finished_callback = null) =>
        ease_property(box.OffsetMax.X, target_x, num_seconds, finished_callback, x =>
            box.OffsetMax = box.OffsetMax with { X = x });

    public Steps ease_anchor_max_x(Box box, float target_x, float num_seconds, Action? finished_callback = null) =>
        ease_property(box.AnchorMax.X, target_x, num_seconds, finished_callback, x =>
            box.AnchorMax = box.AnchorMax with { X = x });

    public Steps ease_anchor_min_x(Box box, float target_x, float num_seconds, Action? finished_callback = null) =>
        ease_property(box.AnchorMin.X, target_x, num_seconds, finished_callback, x =>
            box.AnchorMin = box.AnchorMin with { X = x });

    public Steps ease_image_fill(Image image, float target_fill, float num_seconds, Action? finished_callback = null) =>
        ease_property(image.FillAmount, target_fill, num_seconds, finished_callback, fill => image.FillAmount = fill);

    /// <summary>Changes either the alpha or the rest of the colour on the way, and all of it at the end.</summary>
    public Steps colour_fade(
        ITinted image, Color start_colour, Color target_colour, float num_seconds, bool fading_alpha,
        Action? finished_callback = null)
    {
        void write(float step)
        {
            // One of the two parts keeps its start value throughout, so the other part of
            // target_colour appears only when finish runs.
            Color mixed = Color.Lerp(start_colour, target_colour, step);
            image.Color = fading_alpha ? start_colour.WithAlpha(mixed.A) : mixed.WithAlpha(start_colour.A);
        }

        void finish()
        {
            image.Color = target_colour;
            finished_callback?.Invoke();
        }

        // Passing finish as the callback puts it after fade's last write, which would otherwise
        // overwrite the full target colour.
        return fade(num_seconds, finish, write);
    }

    /// <summary>
    /// Only the alpha is replaced in each frame, so a change of colour made meanwhile is kept.
    /// </summary>
    public Steps alpha_fade(ITinted material, float num_seconds, float target_alpha, Action? finished_callback = null) =>
        fade_in_or_out(target_alpha, num_seconds, finished_callback, alpha => material.Color = material.Color.WithAlpha(alpha));

    /// <summary>Any object is a group: its opacity fades all that lies below it.</summary>
    public Steps fade_canvas_group(Element? group, float target_alpha, float num_seconds, Action? finished_callback = null) =>
        GLOBAL.PTR_IS_VALID_ELSE_ASSERT(group, GLOBAL.UNEXPECTED_FALSE_EXPRESSION)
            ? fade_in_or_out(target_alpha, num_seconds, finished_callback, alpha => group.Node.Opacity = alpha)
            : Enumerable.Empty<Wait>().GetEnumerator();

    private Steps ease_property(float start, float target, float num_seconds, Action? finished_callback, Action<float> write)
    {
        // A fill going from 0.495 to 0.5 is written as 0.5 from the first step, yet takes
        // num_seconds to finish.
        bool is_almost_reached = MathF.Abs(target - start) < EASE_POSITION_ANIM_ALMOST_REACHED;
        return lerp_float(is_almost_reached ? target : start, target, num_seconds, finished_callback, write);
    }

    private Steps fade_in_or_out(float target_alpha, float num_seconds, Action? finished_callback, Action<float> write)
    {
        // The start comes from the target, not from the present opacity: a target of full alpha
        // starts at none, and any other, such as 0.5, starts at full.
        float start = effectively_equals(target_alpha, GLOBAL.FULL_ALPHA) ? GLOBAL.NO_ALPHA : GLOBAL.FULL_ALPHA;
        return fade(num_seconds, finished_callback, step => write(float.Lerp(start, target_alpha, step)));
    }

    /// <summary>Writes the progress up to exactly 1, and finishes in the frame after that.</summary>
    private static Steps ease(float num_seconds, Action? finished_callback, Action<float> write)
    {
        for (float step = 0; step < 1;)
        {
            // Progress moves before the first write, so 0 is not written unless Time.Delta is 0.
            // With frames of 0.1 s, a run of 0.25 s writes 0.4, 0.8 and 1. A duration of zero or
            // less writes 1 at once, which also avoids the division.
            step = num_seconds > 0 ? MathF.Min(1, step + Time.Delta / num_seconds) : 1;
            write(step);
            yield return Wait.Frame;
        }

        finished_callback?.Invoke();
    }

    /// <summary>Like <see cref="ease"/>, but one that takes no time finishes at once.</summary>
    private static Steps fade(float num_seconds, Action? finished_callback, Action<float> write)
    {
        if (num_seconds > 0)
        {
            // The callback is withheld from ease, as it would otherwise run twice.
            yield return Wait.For(ease(num_seconds, null, write));
        }

        write(1);
        finished_callback?.Invoke();
    }
}
