namespace Quorvel.Game;

/// <summary>Gives one animator of a list the speed that is listed for it.</summary>
public class SET_ANIMATOR_SPEED : Component
{
    public Animator[] animators = [];
    public float[] speeds = [];

    public void SetAnimatorSpeeds(int animatorIndex)
    {
        if (animators.Length == speeds.Length)
        {
            animators[animatorIndex].Speed = speeds[animatorIndex];
        }
    }
}
