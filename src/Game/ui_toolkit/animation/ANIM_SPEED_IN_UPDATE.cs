namespace Quorvel.Game;

/// <summary>Holds an animator at a speed, every frame.</summary>
public class ANIM_SPEED_IN_UPDATE : Component
{
    public Animator? animator;
    public float speed;

    protected override void OnFrame() => animator.OrNull()?.Speed = speed;
}
