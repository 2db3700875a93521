namespace Quorvel.Game;

/// <summary>Plays a state on the animator of its object's parent.</summary>
public class PLAY_ANIM_PARENT : Component
{
    public string animName = "";

    public void PlayAnimParent()
    {
        Animator? targetAnimator = Node.Parent.OrNull()?.Get<Animator>();
        if (targetAnimator == null || animName == "")
        {
            GLOBAL.DEBUG_PRINT($"Missing PLAY_ANIM_PARENT Animator or Anim Name {targetAnimator}[{animName}]");
            return;
        }

        targetAnimator.Play(animName);
    }
}
