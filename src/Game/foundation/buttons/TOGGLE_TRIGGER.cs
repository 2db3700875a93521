namespace Quorvel.Game;

/// <summary>Turns the value of the toggle beside it into a trigger of the animator beside it.</summary>
public class TOGGLE_TRIGGER : Component
{
    public string onTrigger = "On";
    public string offTrigger = "Off";

    public delegate void TOGGLE_TRIGGERED_DELEGATE(TOGGLE_TRIGGER sender);

    public static event TOGGLE_TRIGGERED_DELEGATE? toggle_triggered_delegate
    {
        add => State.toggle_triggered_delegate += value;
        remove => State.toggle_triggered_delegate -= value;
    }

    public void Trigger()
    {
        Get<Animator>()?.SetTrigger(Get<Toggle>() is { IsOn: true } ? onTrigger : offTrigger);
        State.toggle_triggered_delegate?.Invoke(this);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public TOGGLE_TRIGGERED_DELEGATE? toggle_triggered_delegate;
    }
}
