namespace Quorvel.Engine;

/// <summary>Reports presses on its box as events, beside any control that is there too.</summary>
public sealed class PointerArea : Component, IPressTarget
{
    public event Action? Down;

    public event Action? Up;

    public event Action<Vector2>? ClickedAt;

    void IPressTarget.OnPointerDown(PointerEvent pointer) => Log.Guard(Down);

    void IPressTarget.OnPointerUp(PointerEvent pointer) => Log.Guard(Up);

    void IPressTarget.OnClick(PointerEvent pointer) => Log.Guard(ClickedAt, pointer.Position);
}
