namespace Quorvel.Engine;

/// <summary>A drag goes to the nearest node on which a target wants it, and there to every target.</summary>
public interface IDragTarget : IPointerTarget
{
    bool WantsDrag(PointerEvent pointer) => true;

    void OnDragStart(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnDragEnd(PointerEvent pointer) { }
}
