namespace Quorvel.Game;

/// <summary>A plate lights under the pointer, sinks when pressed, and is muted while it cannot be.</summary>
public sealed class PlateLook(Plate plate) : ControlLook
{
    private const float HoverLight = 0.3f;

    /// <summary>For a toggle: its tone while it is off.</summary>
    public Tone? OffTone { get; init; }

    public bool GreysOut { get; set; } = true;

    protected override void Show(float hovered, float held, float greyed, float on)
    {
        var tone = OffTone is { } off ? Tone.Lerp(off, plate.Tone, on) : plate.Tone;
        plate.Paint(Tone.Lerp(tone.Lightened(HoverLight * hovered * (1 - held)), Tone.Muted, GreysOut ? greyed : 0));
        plate.Face.Shift = new Vector2(0, -plate.Depth * 0.8f * held);
    }
}
