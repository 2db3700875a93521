namespace Quorvel.Game;

/// <summary>Turns a toggle's value into a trigger of any animator.</summary>
public class TOGGLE_TRIGGER_SPECIFIC : Component
{
    public required Animator animator;
    public string onTrigger = "On";
    public string offTrigger = "Off";

    public void Trigger(bool state) => animator.SetTrigger(state ? onTrigger : offTrigger);
}
