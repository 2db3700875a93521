namespace Quorvel.Game;

/// <summary>Fades an image in as a box moves up, such as a shadow over a list that has been scrolled.</summary>
public class IMAGE_ALPHA_POSITION_RANGE : Component
{
    public Image? image;
    public Box? targetRect;
    public float maxAlpha = 1;

    /// <summary>The height at which the alpha would reach 1.</summary>
    public required float Threshold;

    protected override void OnFrame()
    {
        if (image != null && targetRect != null)
        {
            image.Color = image.Color.WithAlpha(Math.Clamp(targetRect.AnchoredPosition.Y / Threshold, 0, maxAlpha));
        }
    }
}
