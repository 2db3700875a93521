namespace Quorvel.Game;

/// <summary>When asked, sizes a chosen box to keep the shape of the image's picture.</summary>
public class IMAGE_SIZE_FITTER_TARGETED : IMAGE_SIZE_FITTER
{
    public Box? targetedRectTransform;

    public void image_size_fitter_targeted()
    {
        if (content != null && content.Sprite is { } sprite && targetedRectTransform != null)
        {
            fit(targetedRectTransform, (int)sprite.Size.X, (int)sprite.Size.Y);
        }
    }
}
