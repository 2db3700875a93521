/*
 * PlayAnims sends AnimName to the animators in list order; an empty slot is reported with its
 * index and the node's name, and the rest still play.
 */
namespace Quorvel.Game;

/// <summary>Plays one state on several animators.</summary>
public class PLAY_ANIMS_BY_NAME : Component
{
    [Plays(On = nameof(Animators))]
    public string AnimName = "";
    public Animator?[] Animators = [];

    public void PlayAnims()
    {
        foreach (var (i, animator) in Animators.Index())
        {
            if (animator == null)
            {
                GLOBAL.DEBUG_PRINT($"Missing PLAY_SHAKE Animator {AnimName}[{i}] on {Node.Name}");
            }
            else
            {
                animator.Play(AnimName);
            }
        }
    }
}
