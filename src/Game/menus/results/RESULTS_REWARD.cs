namespace Quorvel.Game;

/// <summary>A reward that flies to where it is kept. Its clip says when the amount lands, and when all is over.</summary>
public class RESULTS_REWARD : Component
{
    public const string ADD_REWARD_ANIM_NAME = "Add";

    [Plays(ADD_REWARD_ANIM_NAME)]
    public required Animator animator;
    public required Label amount;

    private Action? start_count_callback;
    private Action? finished_callback;

    public void init(string new_amount) => amount.Text = new_amount;

    public void add_reward(Action? new_start_count_callback, Action? new_finished_callback)
    {
        animator.Play(ADD_REWARD_ANIM_NAME, GLOBAL.ANIMATION_DEFAULT_LAYER, 0);
        start_count_callback = new_start_count_callback;
        finished_callback = new_finished_callback;
    }

    /// <summary>Lays the path to the top bar as things stand now, if the reward follows one.</summary>
    public void set_award_positions() => GetBelow<AWARD_POSITION>()?.set_award_positions();

    public void start_count() => run_once(ref start_count_callback);

    public void add_reward_anim_finished() => run_once(ref finished_callback);

    /// <summary>Cleared first, so that the callback can add the next reward.</summary>
    private static void run_once(ref Action? stored)
    {
        Action? callback = stored;
        stored = null;
        callback?.Invoke();
    }
}
