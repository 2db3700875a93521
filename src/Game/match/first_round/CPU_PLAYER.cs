namespace Quorvel.Game;

/// <summary>The computer contestant. One skill, from 0 to 100, drives its aim, its answers and how readily it passes.</summary>
public class CPU_PLAYER(float new_skill, string new_fb_id)
{
    public const float EASY_QUESTION_MODIFIER = 33.3f;
    public const float HARD_QUESTION_MODIFIER = -25;

    // The outermost lanes only give another roll, so they share their neighbour's angle.
    private static readonly float[] aim_angle_by_lane = [-14.3f, -14.3f, -11.21f, -8, -1.61f, 1.61f, 8, 11.21f, 14.3f, 14.3f];

    /// <summary>The launcher direction to fire at, in degrees.</summary>
    public float cpu_launch_angle;
    public bool cpu_can_launch;

    /// <summary>The lane aimed at. It stays set through a roll-again lane.</summary>
    public int cpu_last_lane_used = GLOBAL.INVALID_INT;

    /// <summary>Whose picture to show; empty for an offline opponent.</summary>
    public string fb_id = new_fb_id;

    private readonly float skill = new_skill;
    private int answer_choice_index;
    private bool chose_play;
    private int num_turns_in_lead;

    public enum SKILL
    {
        LOW = 0,
        MEDIUM = 50,
        HIGH = 100,
    }

    public float get_cpu_skill() => skill;

    public float get_angle_from_lane_index(int lane_index) => aim_angle_by_lane.ElementAtOrDefault(lane_index);

    public bool check_if_successful() => succeeds_at(skill);

    public bool will_answer_correct(string question_difficulty) => succeeds_at(skill + question_difficulty switch
    {
        nameof(QUESTIONS_STYLE.DIFFICULTY.EASY) => EASY_QUESTION_MODIFIER,
        nameof(QUESTIONS_STYLE.DIFFICULTY.HARD) => HARD_QUESTION_MODIFIER,
        _ => 0,
    });

    public void start_of_turn() => num_turns_in_lead = 0;

    /// <summary>
    /// Behind, it always plays on. Ahead, it may play once more, and the more skilled it is the less it risks. In a rigged
    /// match it always passes, and on the first question, when it went first, it tosses a coin.
    /// </summary>
    public bool will_choose_play(bool is_in_lead, int num_questions_asked)
    {
        if (GAMEPLAY_DATA.get().is_rigged())
        {
            return false;
        }

        if (num_questions_asked == 1 && GAMEPLAY_DATA.get().did_cpu_go_first())
        {
            return chose_play = Dice.Range(0, 2) == 0;
        }

        if (is_in_lead)
        {
            num_turns_in_lead++;
        }

        return chose_play = Dice.Range(0, 2) >= num_turns_in_lead && !(is_in_lead && check_if_successful());
    }

    public bool get_chose_play() => chose_play;

    public void set_answer_choice_index(int new_index) => answer_choice_index = new_index;

    public int get_answer_choice_index() => answer_choice_index;

    private static bool succeeds_at(float percentage) => Dice.Range(0f, (float)SKILL.HIGH) < percentage;
}
