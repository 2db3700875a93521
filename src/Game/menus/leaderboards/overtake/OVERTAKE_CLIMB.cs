namespace Quorvel.Game;

/// <summary>The timing of an overtake: a pause, the climb with its counting place, and a pause to admire the result.</summary>
public sealed class OVERTAKE_CLIMB
{
    public const float START_SCROLL_DELAY = 1;
    public const float DISMISS_POPUP_DELAY = 3;
    public const float Z_OFFSET = -0.25f;

    public required Curve scroll_animation_curve;
    public required Curve gap_height_animation_curve;
    public Curve entry_z_animation_curve = Curve.Constant(0);
    public float scroll_speed = 1;

    /// <summary>Runs the whole of it on a stage that has been set.</summary>
    /// <param name="started">Called as the row sets off.</param>
    /// <param name="show_rank">Given the place as it runs from the old one to the new, unrounded.</param>
    public Steps play(OVERTAKE_STAGE stage, int rank_from, int rank_to, Action? started, Action<float> show_rank, Action dismiss)
    {
        yield return Wait.Seconds(START_SCROLL_DELAY);
        stage.set_user_to_position();
        started?.Invoke();
        for (float scroll_time = 0; scroll_time < 1;)
        {
            yield return Wait.Frame;
            scroll_time += scroll_speed * Time.Delta;
            float at(Curve curve) => Math.Clamp(curve.At(scroll_time), 0, 1);
            stage.pose(at(scroll_animation_curve), at(gap_height_animation_curve), Z_OFFSET * at(entry_z_animation_curve));
            show_rank(float.Lerp(rank_from, rank_to, at(scroll_animation_curve)));
        }

        yield return Wait.Seconds(DISMISS_POPUP_DELAY);
        dismiss();
    }
}
