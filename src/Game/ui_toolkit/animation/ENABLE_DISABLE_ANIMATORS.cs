namespace Quorvel.Game;

/// <summary>Lets a button or a clip switch a group of animators on and off.</summary>
public class ENABLE_DISABLE_ANIMATORS : Component
{
    public Animator[] animators = [];

    public void enable_animators() => set_animators(true);

    public void disable_animators() => set_animators(false);

    public void set_animators(bool enabled) => Array.ForEach(animators, animator => animator.Enabled = enabled);
}
