namespace Quorvel.Game;

/// <summary>Plays one animation on a group one after another, in order or at random.</summary>
public class PLAY_ANIM_GROUP_SEQUENCE : Component
{
    public Animator[] animators = [];
    [Plays(On = nameof(animators))]
    public string anim_name = "";
    public bool random_order;
    public float speed_min = 1, speed_max = 1;

    public int current_animator { get; private set; } = GLOBAL.INVALID_INT;

    protected override void OnActivate()
    {
        current_animator = GLOBAL.INVALID_INT;
        play_next();
    }

    protected override void OnFrame()
    {
        if (current_animator != GLOBAL.INVALID_INT && animators[current_animator].NormalisedTime() >= 1)
        {
            play_next();
        }
    }

    private void play_next()
    {
        if (animators.Length == 0 || anim_name == "")
        {
            return;
        }

        // A random step of less than a full lap never lands on the same animator, unless it is the only one.
        current_animator = current_animator == GLOBAL.INVALID_INT
            ? (random_order ? Dice.Range(0, animators.Length) : 0)
            : (current_animator + (random_order ? Dice.Range(1, animators.Length) : 1)) % animators.Length;

        Animator animator = animators[current_animator];
        animator.Speed = Dice.Range(speed_min, speed_max);
        animator.Play(anim_name, layer: 0, time: 0);
    }
}
