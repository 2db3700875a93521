namespace Quorvel.Game;

/// <summary>A count badge. Its own animator's clips bring it in and take it away; this code never hides it.</summary>
public class CIRCLE_INDICATOR : Component
{
    public const string APPEAR_ANIM = "Appear";
    public const string DISAPPEAR_ANIM = "Disappear";

    public required Label value_label;

    private int value;
    private Animator? animator;

    public void set_value(int new_value)
    {
        QUORVEL_UTILITIES.get().set_write_only_text(value_label, new_value);
        if (new_value <= 0)
        {
            play(DISAPPEAR_ANIM);
        }
        else
        {
            Node.Active = true;
            if (value == 0)
            {
                play(APPEAR_ANIM);
            }
        }

        value = new_value;
    }

    protected override void OnCreate() => animator = Get<Animator>();

    private void play(string state)
    {
        if (animator != null && animator.IsRunning)
        {
            animator.Play(state);
        }
    }
}
