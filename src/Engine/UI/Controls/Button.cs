namespace Quorvel.Engine;

public class Button : Control
{
    /// <summary>A whole click: down and up on the button.</summary>
    public event Action? Pressed;

    /// <summary>Runs the handlers, whatever state the button is in.</summary>
    public void Press() => Log.Guard(Pressed);

    protected override void OnClick() => Press();
}
