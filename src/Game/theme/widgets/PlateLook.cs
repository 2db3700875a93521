namespace Quorvel.Game;

/// <summary>A plate lights under the pointer, sinks when pressed, and is muted while it cannot be.</summary>
public sealed class PlateLook(Plate plate) : ControlLook
{
    private const float HoverLight = 0.3f;

    private float light;
    private float muted;
    private float chosen;

    /// <summary>For a toggle: its tone while it is off.</summary>
    public Tone? OffTone { get; init; }

    protected override void Show(float hovered, float held, float greyed, float on)
    {
        (light, muted, chosen) = (HoverLight * hovered * (1 - held), greyed, on);
        plate.Lighting ??= Lit;
        plate.Repaint();
        plate.Face.Shift = new Vector2(0, -plate.Depth * 0.8f * held);
    }

    private Tone Lit(Tone own) => Tone.Lerp(Tone.Lerp(OffTone ?? own, own, chosen).Lightened(light), Tone.Muted, muted);
}
