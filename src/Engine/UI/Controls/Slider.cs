namespace Quorvel.Engine;

/// <summary>A value chosen by pressing or dragging across its box, from left to right.</summary>
public class Slider : Control, IDragTarget
{
    public event Action<float>? Changed;

    public event Action? Grabbed;

    public event Action? Released;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public float Value
    {
        get;
        set
        {
            var before = field;
            field = Math.Clamp(value, Min, Math.Max(Min, Max));
            ShowValue();
            Log.Guard(field == before ? null : Changed, field);
        }
    }

    /// <summary>How far along the value is, from 0 to 1.</summary>
    public float Fraction { get => Max > Min ? (Value - Min) / (Max - Min) : 0; set => Value = float.Lerp(Min, Max, value); }

    /// <summary>A box whose right anchor follows the value.</summary>
    public Box? Filling { get; set; }

    /// <summary>A box whose anchors ride on the value.</summary>
    public Box? Handle { get; set; }

    bool IDragTarget.WantsDrag(PointerEvent pointer) => IsPressable;

    void IDragTarget.OnDrag(PointerEvent pointer) => Follow(pointer);

    protected override void OnActivate() => ShowValue();

    protected override void OnPointerDown(PointerEvent pointer)
    {
        Log.Guard(Grabbed);
        Follow(pointer);
    }

    protected override void OnPointerUp(PointerEvent pointer) => Log.Guard(Released);

    private void Follow(PointerEvent pointer) => Fraction = (Box.PixelToLocal(pointer.Position).X - Box.Rect.Left) / Box.Width;

    private void ShowValue()
    {
        Filling?.SetAnchors(Filling.AnchorMin, Filling.AnchorMax with { X = Fraction });
        Handle?.SetAnchors(Handle.AnchorMin with { X = Fraction }, Handle.AnchorMax with { X = Fraction });
    }
}
