namespace Quorvel.Game;

/// <summary>Turns a drag across its box into the throw of the coin.</summary>
public class COIN_FLIP_DRAG_TRIGGER : Component, IDragTarget
{
    public required PHYSICS_COIN_FLIP physics_coin_flip;

    void IDragTarget.OnDrag(PointerEvent pointer) => OnDragDelegate();

    private void OnDragDelegate()
    {
        GLOBAL.DEBUG_PRINT("Dragging.");
        physics_coin_flip.user_dragged();
    }
}
