/*
 * Pairs the two lists by index: entry 2 restarts animName[2] on targetAnimator[2].
 * PlaySpecificAnim first checks that both lists exist and match in length, and logs if not, while
 * OnResize goes straight to play for each index in playWhenRotatedIndex.
 */
namespace Quorvel.Game;

/// <summary>Restarts one entry of a list of animators and states, on request or when the screen turns.</summary>
public class PLAY_SPECIFIC_ANIMS : Component
{
    public Animator[]? targetAnimator;
    public string[]? animName;
    public bool playWhenRotated;
    public int[] playWhenRotatedIndex = [];

    public void PlaySpecificAnim(int animIndex)
    {
        if (targetAnimator == null || animName == null)
        {
            GLOBAL.DEBUG_PRINT($"Missing PLAY_SPECIFIC_ANIMS Animator or Anim Name {targetAnimator}[{animName}]");
        }
        else if (targetAnimator.Length != animName.Length)
        {
            GLOBAL.DEBUG_PRINT(
                $"PLAY_SPECIFIC_ANIMS Array Length Mismatch {targetAnimator}[{targetAnimator.Length}], "
                + $"{animName}[{animName.Length}]");
        }
        else
        {
            play(animIndex);
        }
    }

    protected override void OnResize()
    {
        if (playWhenRotated)
        {
            Array.ForEach(playWhenRotatedIndex, play);
        }
    }

    /// <summary>
    /// An index out of range, an empty state name or a missing animator ends here silently, with
    /// nothing restarted.
    /// </summary>
    private void play(int index)
    {
        if (animName?.ElementAtOrDefault(index) is { Length: > 0 } state)
        {
            targetAnimator?.ElementAtOrDefault(index).OrNull()?.Restart(state);
        }
    }
}
