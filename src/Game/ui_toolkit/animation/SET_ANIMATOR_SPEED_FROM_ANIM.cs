namespace Quorvel.Game;

/// <summary>Passes a speed that a clip drives on to an animator, whenever it changes.</summary>
public class SET_ANIMATOR_SPEED_FROM_ANIM : Component
{
    public Animator? animator;
    public float speed;

    private float old_speed = GLOBAL.INVALID_FLOAT;

    protected override void OnFrame()
    {
        if (speed != old_speed && animator != null)
        {
            animator.Speed = old_speed = speed;
        }
    }
}
