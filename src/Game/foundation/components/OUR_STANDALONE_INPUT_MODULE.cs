namespace Quorvel.Game;

/// <summary>Tells what the one touch is dragging. Each top-level scene has one.</summary>
public class OUR_STANDALONE_INPUT_MODULE : Component
{
    public bool pressed_this_frame { get; private set; }

    public bool released_this_frame { get; private set; }

    public Node? get_dragged_game_object()
    {
        pressed_this_frame = Input.PointerWentDown;
        released_this_frame = Input.PointerWentUp;
        return Pointer.Dragged;
    }
}
