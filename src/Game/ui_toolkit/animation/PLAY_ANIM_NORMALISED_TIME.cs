/*
 * Hands the state, layer and start time to the animator, either on request or, with playOnEnable
 * set, at each activation. Without an animator it only logs.
 */
namespace Quorvel.Game;

/// <summary>Plays a state from part of the way through.</summary>
public class PLAY_ANIM_NORMALISED_TIME : Component
{
    public Animator? animator;
    [Plays(On = nameof(animator))]
    public string animName = "";
    public int animLayer;
    /// <summary>
    /// A fraction of the state's length: 0.5 starts it halfway.
    /// </summary>
    public float normalisedTime;
    public bool playOnEnable;

    public void PlayAnimNormalisedTime()
    {
        if (animator == null)
        {
            GLOBAL.DEBUG_PRINT($"Missing Animator {animName} on {Node.Name}");
            return;
        }

        animator.Play(animName, animLayer, normalisedTime);
    }

    protected override void OnActivate()
    {
        if (playOnEnable)
        {
            PlayAnimNormalisedTime();
        }
    }
}
