namespace Quorvel.Game;

/// <summary>When asked, sizes its box to keep the shape of a picture that is too large for it.</summary>
public class IMAGE_SIZE_FITTER : BASE_EDITOR_SCRIPT
{
    public Image? content;
    public bool width, height;

    /// <summary>The size for a picture that fits as it is.</summary>
    public int targetWidth = 600, targetHeight = 600;
    public float padding;

    public float reductionRatio { get; private set; }

    public void image_size_fitter(int imageWidth, int imageHeight)
    {
        if (content != null)
        {
            fit(Box, imageWidth, imageHeight);
        }
    }

    protected void fit(Box box, int imageWidth, int imageHeight)
    {
        box.SizeDelta = new Vector2(
            width ? fit_side(imageWidth, box.Height / imageHeight, targetWidth) : box.SizeDelta.X,
            height ? fit_side(imageHeight, box.Width / imageWidth, targetHeight) : box.SizeDelta.Y);
    }

    private float fit_side(int image_size, float share_of_other_side_that_fits, int target_size)
    {
        bool is_too_large = share_of_other_side_that_fits < 1;
        reductionRatio = is_too_large ? share_of_other_side_that_fits : 1;
        return (is_too_large ? reductionRatio * image_size : target_size) + padding;
    }
}
