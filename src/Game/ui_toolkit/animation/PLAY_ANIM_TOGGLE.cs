/*
 * Each call to PlayAnimToggle plays one state and then flips a flag, so calls give animName1,
 * animName2, animName1 and so on.
 */
namespace Quorvel.Game;

/// <summary>Plays two states by turns.</summary>
public class PLAY_ANIM_TOGGLE : Component
{
    public required Animator targetAnimator;
    [Plays(On = nameof(targetAnimator))]
    public required string animName1;
    [Plays(On = nameof(targetAnimator))]
    public required string animName2;

    private bool toggle;

    public void PlayAnimToggle()
    {
        targetAnimator.Play(toggle ? animName2 : animName1);
        toggle = !toggle;
    }
}
