/*
 * Plays the machine's light animations and brings them back to an idle one. Nearly all requests
 * and event handlers end in play_machine_anim, which tells the set_machine_trigger subscribers,
 * triggers the animator and sets delay_before_machine_gameplay_anim for animations with a time of
 * their own. OnFrame watches that delay and calls play_gameplay_anim when it is over. What counts
 * as idle depends on the match and is worked out anew at each request. Only play_default_anim goes
 * round this path.
 */
namespace Quorvel.Game;

// The machine's lights. Each trigger is passed on to the podiums.
public partial class MACHINE
{
    public const float SECONDS_BEFORE_MACHINE_GAMEPLAY_ANIM = 3;
    /// <summary>
    /// Set by PreReset; what plays when it is over is the idle animation.
    /// </summary>
    public const float SECONDS_BEFORE_MACHINE_RESET_ANIM = 5.5f;
    public const float SECONDS_BEFORE_MACHINE_ENDS_WIN_ANIM = 30;

    public const string MACHINE_GAMEPLAY_ANIM = "Gameplay";
    public const string MACHINE_POSITIVE_ANIM = "Positive";
    public const string MACHINE_NEGATIVE_ANIM = "Negative";
    public const string MACHINE_PRERESET_ANIM = "PreReset";
    public const string MACHINE_RESET_ANIM = "Reset";
    public const string MACHINE_MONEY_UP_ANIM = "MoneyUp";
    public const string MACHINE_MONEY_DOWN_ANIM = "MoneyDown";
    public const string MACHINE_BANKROLL_START_ANIM = "Bankroll_Start";
    public const string MACHINE_BANKROLL_QUESTIONS_ANIM = "Bankroll_Questions";
    public const string MACHINE_BANKROLL_ROLL_ANIM = "Bankroll_Roll";
    /// <summary>
    /// The same trigger as the bankroll start, so a change to that name also changes free roll and
    /// a won first round.
    /// </summary>
    public const string MACHINE_FREEROLL_ANIM = MACHINE_BANKROLL_START_ANIM;
    public const string MACHINE_END_OF_FIRST_ROUND_WON_ANIM = MACHINE_BANKROLL_START_ANIM;
    public const string MACHINE_END_OF_FIRST_ROUND_LOST_ANIM = "LostFirstRound";
    public const string MACHINE_WIN_ANIM = "Win";

    private float delay_before_machine_gameplay_anim;

    public void play_machine_anim(string anim_name)
    {
        State.set_machine_trigger?.Invoke(anim_name);
        machine_animator.SetTrigger(anim_name);
        // A name without its own time keeps the running delay: MoneyUp one second after Positive
        // leaves about two of the three seconds.
        delay_before_machine_gameplay_anim = anim_name switch
        {
            MACHINE_POSITIVE_ANIM or MACHINE_NEGATIVE_ANIM or MACHINE_RESET_ANIM => SECONDS_BEFORE_MACHINE_GAMEPLAY_ANIM,
            MACHINE_PRERESET_ANIM => SECONDS_BEFORE_MACHINE_RESET_ANIM,
            MACHINE_WIN_ANIM => SECONDS_BEFORE_MACHINE_ENDS_WIN_ANIM,
            _ => delay_before_machine_gameplay_anim,
        };
    }

    public void play_gameplay_anim() => play_machine_anim(get_idle_anim_name());

    public void play_positive_anim() => play_machine_anim(MACHINE_POSITIVE_ANIM);

    public void play_negative_anim() => play_machine_anim(MACHINE_NEGATIVE_ANIM);

    public void play_prereset_anim() => play_machine_anim(MACHINE_PRERESET_ANIM);

    public void play_reset_anim() => play_machine_anim(MACHINE_RESET_ANIM);

    public void play_bankroll_start_anim() => play_machine_anim(MACHINE_BANKROLL_START_ANIM);

    public void play_bankroll_questions_anim() => play_machine_anim(MACHINE_BANKROLL_QUESTIONS_ANIM);

    public void play_bankroll_roll_anim() => play_machine_anim(MACHINE_BANKROLL_ROLL_ANIM);

    public void play_end_of_first_round_anim(bool player_won) =>
        play_machine_anim(player_won ? MACHINE_END_OF_FIRST_ROUND_WON_ANIM : MACHINE_END_OF_FIRST_ROUND_LOST_ANIM);

    public void play_win_anim() => play_machine_anim(MACHINE_WIN_ANIM);

    public void end_win_anim() => play_gameplay_anim();

    public void play_money_up_anim() => play_unless_on_stage(MACHINE_MONEY_UP_ANIM);

    public void play_money_down_anim() => play_unless_on_stage(MACHINE_MONEY_DOWN_ANIM);

    /// <summary>
    /// A valid stage outranks free roll, so its animation is used even when both hold.
    /// </summary>
    private static string get_idle_anim_name() => STAGE_DATA.is_on_valid_stage() ? STAGE_DATA.get_current_stage_anim_name()
        : match.is_in_free_roll() ? MACHINE_FREEROLL_ANIM : MACHINE_GAMEPLAY_ANIM;

    /// <summary>
    /// Enters the state directly at its start: no subscriber is told and the delay is left alone.
    /// </summary>
    private void play_default_anim() => machine_animator.Play(get_idle_anim_name(), GLOBAL.ANIMATION_DEFAULT_LAYER, 0);

    private void play_unless_on_stage(string anim_name)
    {
        // Money changes must not replace the stage's own animation.
        if (!STAGE_DATA.is_on_valid_stage())
        {
            play_machine_anim(anim_name);
        }
    }

    private void answer_revealed(bool answered_correct)
    {
        // Outside the first round this handler leaves the lights as they are.
        if (match.is_in_first_round())
        {
            play_machine_anim(answered_correct ? MACHINE_POSITIVE_ANIM : MACHINE_NEGATIVE_ANIM);
        }
    }

    /// <summary>
    /// When the count ends, the counting_end_delegate handler set in OnActivate brings the idle
    /// animation back.
    /// </summary>
    private void podium_counting_started(bool counting_down) =>
        play_unless_on_stage(counting_down ? MACHINE_MONEY_DOWN_ANIM : MACHINE_MONEY_UP_ANIM);
}
