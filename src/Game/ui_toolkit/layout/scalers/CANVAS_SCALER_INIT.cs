/*
 * Writes a fixed reference size, and a match if asked, to the root canvas's scaler, on activation
 * as well as on each layout pass.
 */
namespace Quorvel.Game;

/// <summary>Gives the canvas a fixed reference resolution, and resets its own box.</summary>
public class CANVAS_SCALER_INIT : LAYOUT_COMPONENT
{
    public Vector2 refRes;
    public bool setMatch;
    public float matchValue;
    public bool resetOffsets;

    protected override void update_body() => set_scaler();

    public void set_scaler()
    {
        if (root_box.OrNull()?.Get<CanvasScaler>() is not { } scaler)
        {
            // Without a scaler, the node's scale and the box's offsets stay as they are too.
            return;
        }

        scaler.ReferenceSize = refRes;
        scaler.Match = setMatch ? matchValue : scaler.Match;
        Node.Scale = Vector3.One;
        if (resetOffsets)
        {
            Box.OffsetMin = Box.OffsetMax = Vector2.Zero;
        }
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        set_scaler();
    }
}
