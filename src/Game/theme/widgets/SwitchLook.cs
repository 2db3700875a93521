namespace Quorvel.Game;

/// <summary>A switch's knob slides across, and its track lights, when it is on.</summary>
public sealed class SwitchLook(Image track, Box knob, float travel) : ControlLook
{
    protected override void Show(float hovered, float held, float greyed, float on)
    {
        track.Node.Opacity = on;
        knob.Scaled(1 + 0.06f * hovered - 0.12f * held).Faded(1 - greyed / 2).Shift = new Vector2((on - 0.5f) * travel, 0);
    }
}
