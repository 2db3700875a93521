namespace Quorvel.Engine;

/// <summary>Something to press: its whole box is the target. It draws nothing; a look reads its state.</summary>
public abstract class Control : Component, IPressTarget
{
    /// <summary>The number of the last press that began while it could answer.</summary>
    private long takenPress = -1;

    /// <summary>
    /// When false it ignores presses and its look is greyed. A disabled control ignores them and looks the same.
    /// </summary>
    public bool Interactable { get; set; } = true;

    public bool IsPressable => IsRunning && Interactable && Pointer.Answers(Node);

    public bool IsHovered => ReferenceEquals(Pointer.Dispatcher.Hovered, Node) && IsPressable;

    public bool IsHeld => HasThePress && ReferenceEquals(Pointer.Dispatcher.Pressed, Node) && IsPressable;

    private bool HasThePress => takenPress == Pointer.Dispatcher.PressCount;

    void IPressTarget.OnPointerDown(PointerEvent pointer)
    {
        if (IsPressable)
        {
            takenPress = Pointer.Dispatcher.PressCount;
            OnPointerDown(pointer);
        }
    }

    void IPressTarget.OnPointerUp(PointerEvent pointer)
    {
        if (HasThePress)
        {
            OnPointerUp(pointer);
        }
    }

    void IPressTarget.OnClick(PointerEvent pointer)
    {
        if (HasThePress && IsPressable)
        {
            OnClick();
        }
    }

    protected virtual void OnPointerDown(PointerEvent pointer) { }

    protected virtual void OnPointerUp(PointerEvent pointer) { }

    protected virtual void OnClick() { }
}
