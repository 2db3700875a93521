/*
 * Derives a scaler's match and reference size from a width and height, in one method that
 * subclasses call with their own scaler, size or reference shapes.
 */
namespace Quorvel.Game;

/// <summary>Sets the scaler's match by orientation, and lengthens the canvas on screens longer than 16:9.</summary>
public class CANVAS_SCALER_MATCH_MODE : LAYOUT_COMPONENT
{
    public float portraitValue;
    public float landscapeValue;
    public float referenceResolution = SCREEN_SHAPE.REFERENCE_RESOLUTION;

    protected override void update_body() => retune(root_box.OrNull()?.Get<CanvasScaler>(), root_size);

    protected void retune(
        CanvasScaler? scaler, Vector2 size, float portrait = SCREEN_SHAPE.PORTRAIT, float landscape = SCREEN_SHAPE.LANDSCAPE)
    {
        if (scaler == null)
        {
            return;
        }

        float aspect = size.X / size.Y;
        scaler.Match = aspect < 1 ? portraitValue : landscapeValue;
        // The factor never drops below 1: a 1:2 portrait gives 0.5625 / 0.5 = 1.125, so 2048 by
        // 2304, while 3:4 stays 2048 square.
        scaler.ReferenceSize = referenceResolution * (aspect < 1
            ? new Vector2(1, Math.Max(portrait / aspect, 1))
            : new Vector2(Math.Max(aspect / landscape, 1), 1));
    }
}
