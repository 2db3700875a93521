namespace Quorvel.Game;

/// <summary>Runs one animation on a group, evenly out of phase, as chasing lights do.</summary>
public class PLAY_ANIM_GROUP_OFFSET : Component
{
    public Animator[] targetAnimators = [];
    [Plays(On = nameof(targetAnimators))]
    public string animName = "";

    public void PlayAnims()
    {
        for (int i = 0; i < targetAnimators.Length && animName != ""; i++)
        {
            targetAnimators[i].Play(animName, layer: 0, time: (i + 1f) / targetAnimators.Length);
        }
    }

    protected override void OnActivate() => PlayAnims();
}
