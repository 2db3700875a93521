namespace Quorvel.Game;

/// <summary>Contents with no plate of their own swell under the pointer and shrink when pressed.</summary>
public sealed class SwellLook(Box contents) : ControlLook
{
    protected override void Show(float hovered, float held, float greyed, float on) =>
        contents.Scaled(float.Lerp(1 + 0.04f * hovered, 0.95f, held));
}
