namespace Quorvel.Game;

/// <summary>Restarts several states of one animator, one on each of its layers.</summary>
public class PLAY_ANIMS_BY_ANIMATOR : Component
{
    public Animator? targetAnimator;
    public string[] animName = [];
    public bool playAtStart;

    public void PlayAnims()
    {
        for (int i = animName.Length - 1; i >= 0 && targetAnimator != null; i--)
        {
            targetAnimator.Restart(animName[i]);
        }
    }

    protected override void OnFirstFrame()
    {
        if (playAtStart)
        {
            PlayAnims();
        }
    }
}
