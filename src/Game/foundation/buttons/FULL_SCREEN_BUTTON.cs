namespace Quorvel.Game;

/// <summary>An invisible surface that reports a touch as it starts and as it ends: the launch area of a roll.</summary>
public class FULL_SCREEN_BUTTON : Button
{
    public Action? on_pointer_down_callback;
    public Action? on_pointer_up_callback;

    public void set_on_pointer_down_callback(Action? callback) => on_pointer_down_callback = callback;

    public void set_on_pointer_up_callback(Action? callback) => on_pointer_up_callback = callback;

    protected override void OnPointerDown(PointerEvent pointer) => on_pointer_down_callback?.Invoke();

    protected override void OnPointerUp(PointerEvent pointer) => on_pointer_up_callback?.Invoke();
}
