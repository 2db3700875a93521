/*
 * Picks one of two vectors by the canvas's aspect on each layout pass and copies it into the
 * ticked box properties, leaving the others as they are.
 */
namespace Quorvel.Game;

/// <summary>Writes one pair in portrait and another in landscape into the ticked properties of its box.</summary>
public class DYNAMIC_ORIENTATION_VALUES : ORIENTATION_SWITCH
{
    public bool scale, position, size, anchorMin, anchorMax, pivot;
    public Vector2 portraitValues;
    public Vector2 landscapeValues;

    public Vector2 newValues { get; private set; }

    protected override void update_body()
    {
        newValues = is_landscape ? landscapeValues : portraitValues;
        // The pair supplies only X and Y, so a ticked scale gets a Z of 0.
        Box.Scale = scale ? new Vector3(newValues, 0) : Box.Scale;
        Box.AnchoredPosition = position ? newValues : Box.AnchoredPosition;
        Box.SizeDelta = size ? newValues : Box.SizeDelta;
        Box.AnchorMin = anchorMin ? newValues : Box.AnchorMin;
        Box.AnchorMax = anchorMax ? newValues : Box.AnchorMax;
        Box.Pivot = pivot ? newValues : Box.Pivot;
    }
}
