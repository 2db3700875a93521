namespace Quorvel.Game;

/// <summary>Dots that follow a paged view, by scrubbing an animation that draws them from the first page to the last.</summary>
public class PAGE_DOTS : Component
{
    private const float ALMOST_AT_END = 0.99999f;

    public required Box referencePage;
    public required Animator animator;
    public required string animName;
    public int animLayer;

    /// <summary>The content's horizontal position at the first page and at the last.</summary>
    public float pageStart;
    public float pageEnd;

    private float storedX;

    protected override void OnActivate() => dot_movement();

    protected override void OnFrame()
    {
        if (referencePage.AnchoredPosition.X != storedX)
        {
            dot_movement();
        }
    }

    public void dot_movement()
    {
        storedX = referencePage.AnchoredPosition.X;
        float fraction = pageEnd == pageStart ? 0 : (storedX - pageStart) / (pageEnd - pageStart);
        animator.Play(animName, animLayer, Math.Clamp(fraction, 0, ALMOST_AT_END));
    }
}
