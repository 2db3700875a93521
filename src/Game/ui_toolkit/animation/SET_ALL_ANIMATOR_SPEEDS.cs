namespace Quorvel.Game;

/// <summary>Gives a group of animators one of a list of speeds.</summary>
public class SET_ALL_ANIMATOR_SPEEDS : Component
{
    public Animator[] animators = [];
    public float[] speeds = [];

    public void SetAnimatorSpeeds(int whichSpeed) => Array.ForEach(animators, animator => animator.Speed = speeds[whichSpeed]);
}
