namespace Quorvel.Engine;

public interface IPressTarget : IPointerTarget
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>The press has ended: released anywhere, or turned into another box's drag.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>Pressed and released on this box, with no drag between.</summary>
    void OnClick(PointerEvent pointer) { }
}
