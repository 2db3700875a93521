namespace Quorvel.Game;

/// <summary>Picks the scaler's match by whether the screen is wider than its reference resolution.</summary>
public class CANVAS_SCALER_FIXED_ORIENTATION : LAYOUT_COMPONENT
{
    public float wideValue;
    public float narrowValue;

    protected override void update_body()
    {
        if (root_box.OrNull()?.Get<CanvasScaler>() is { } scaler)
        {
            bool is_wide = root_size.X / root_size.Y > scaler.ReferenceSize.X / scaler.ReferenceSize.Y;
            scaler.Match = is_wide ? wideValue : narrowValue;
        }
    }
}
