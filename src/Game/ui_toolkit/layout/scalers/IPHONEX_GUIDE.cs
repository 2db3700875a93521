/*
 * Compares the canvas's aspect with two stored ones and turns on the guide that matches, once both
 * guides are assigned.
 */
namespace Quorvel.Game;

/// <summary>Shows a guide overlay on screens of exactly the tall-phone shape.</summary>
public class IPHONEX_GUIDE : LAYOUT_COMPONENT
{
    private const float TOLERANCE = 1e-6f;

    public Node? portraitGuide;
    public Node? landscapeGuide;
    public float portraitAspect = 0.46182266f;
    public float landscapeAspect = 2.164835f;

    protected override void update_body()
    {
        if (portraitGuide == null || landscapeGuide == null)
        {
            return;
        }

        float aspect = root_size.X / root_size.Y;
        // The tolerance is a share of the stored aspect, so it absorbs rounding only.
        bool is_portrait_shape = Math.Abs(aspect - portraitAspect) <= portraitAspect * TOLERANCE;
        bool is_landscape_shape = Math.Abs(aspect - landscapeAspect) <= landscapeAspect * TOLERANCE;
        // An aspect strictly between the two hides both guides; one beyond either end, such as
        // 0.45, leaves both as they were.
        if (is_portrait_shape || is_landscape_shape || (portraitAspect < aspect && aspect < landscapeAspect))
        {
            portraitGuide.Active = is_portrait_shape;
            landscapeGuide.Active = is_landscape_shape;
        }
    }
}
