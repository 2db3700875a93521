/*
 * Compares the list's vertical speed with a threshold every frame and plays the matching
 * animation, doing nothing while either reference is missing.
 */
namespace Quorvel.Game;

/// <summary>Shows a scroll bar while its list moves fast, and hides it otherwise.</summary>
public class SCROLL_BAR_AUTO_HIDE_VERTICAL : Component
{
    public ScrollView? scrollRectEx;
    public Animator? animator;
    [Plays(On = nameof(animator))]
    public required string showAnimName;
    [Plays(On = nameof(animator))]
    public required string hideAnimName;
    public int animLayer;
    public float normalisedTime;
    public float velocityThreshold;

    protected override void OnFrame()
    {
        if (scrollRectEx == null || animator == null)
        {
            return;
        }

        // Either direction counts, and a speed exactly at the threshold hides the bar. Only the
        // show animation uses animLayer and normalisedTime.
        if (Math.Abs(scrollRectEx.Velocity.Y) > velocityThreshold)
        {
            animator.Play(showAnimName, animLayer, normalisedTime);
        }
        else
        {
            animator.Play(hideAnimName);
        }
    }
}
