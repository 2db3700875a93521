/*
 * Sets the match and reference size of the root canvas's scaler from the canvas's aspect on each
 * layout pass.
 */
namespace Quorvel.Game;

/// <summary>Retunes the canvas's scaler so that tablets and very wide screens get more canvas, not larger art.</summary>
public class CANVAS_SCALER_ADVANCED : LAYOUT_COMPONENT
{
    public float referenceResolution = SCREEN_SHAPE.REFERENCE_RESOLUTION;

    protected override void update_body()
    {
        if (root_box.OrNull()?.Get<CanvasScaler>() is not { } scaler)
        {
            return;
        }

        float aspect = root_size.X / root_size.Y;
        if (aspect < 1)
        {
            bool is_tablet = aspect > SCREEN_SHAPE.PORTRAIT && Screen.Width >= SCREEN_SHAPE.TABLET_WIDTH;
            scaler.Match = 1;
            // At the default resolution, a 3:4 tablet gets 0.75 / 0.5625 = 1.333, so about 2048 by
            // 2731.
            scaler.ReferenceSize = referenceResolution * new Vector2(1, is_tablet ? aspect / SCREEN_SHAPE.PORTRAIT : 1);
        }
        else
        {
            float stretch = aspect / SCREEN_SHAPE.LANDSCAPE;
            scaler.Match = 0;
            // The larger of the ratio and its inverse is at least 1 on either side of 16:9: 4:3
            // gives 0.75, hence 1.333.
            scaler.ReferenceSize = referenceResolution * new Vector2(Math.Max(stretch, 1 / stretch), 1);
        }
    }
}
