namespace Quorvel.Engine;

/// <summary>Something to press: its whole box is the target. It draws nothing; a look reads its state.</summary>
public abstract class Control : Component, IPressTarget
{
    private bool held;

    /// <summary>When false it ignores presses and its look is greyed. A disabled control ignores them and looks the same.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsPressable => IsRunning && Interactable && Pointer.Answers(Node);

    public bool IsHovered => ReferenceEquals(Pointer.Dispatcher.Hovered, Node) && IsPressable;

    public bool IsHeld => held && Input.PointerHeld && IsPressable;

    void IPressTarget.OnPointerDown(PointerEvent pointer)
    {
        held = IsPressable;
        if (held)
        {
            OnPointerDown(pointer);
        }
    }

    void IPressTarget.OnPointerUp(PointerEvent pointer)
    {
        if (held)
        {
            held = false;
            OnPointerUp(pointer);
        }
    }

    void IPressTarget.OnClick(PointerEvent pointer)
    {
        if (IsPressable)
        {
            OnClick();
        }
    }

    protected virtual void OnPointerDown(PointerEvent pointer) { }

    protected virtual void OnPointerUp(PointerEvent pointer) { }

    protected virtual void OnClick() { }
}
