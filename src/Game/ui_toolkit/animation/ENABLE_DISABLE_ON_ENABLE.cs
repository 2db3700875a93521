namespace Quorvel.Game;

/// <summary>Switches other objects on and off when its own comes and goes.</summary>
public class ENABLE_DISABLE_ON_ENABLE : Component
{
    public Node[]? OnEnableTargetsTrue, OnEnableTargetsFalse;
    public Node[]? OnDisableTargetsTrue, OnDisableTargetsFalse;

    protected override void OnActivate()
    {
        OnEnableTargetsTrue.SetActive(true);
        OnEnableTargetsFalse.SetActive(false);
    }

    protected override void OnDeactivate()
    {
        OnDisableTargetsTrue.SetActive(true);
        OnDisableTargetsFalse.SetActive(false);
    }
}
