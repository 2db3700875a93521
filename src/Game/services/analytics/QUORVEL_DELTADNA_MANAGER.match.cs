/*
 * Collects figures for a question, a qualifier and a roll in State, and turns them into analytics
 * events. set_question_results_data opens a question's notes, the properties let them be updated,
 * and log_question_results sends them and adds them to the qualifier totals. reset_qualifier_data
 * must run before a new qualifier, because log_qualifier_results leaves the totals standing. Rolls
 * go through log_player_or_cpu_roll, which picks the event by whose turn it is.
 */
namespace Quorvel.Game;

// What a single-player match notes down as it goes, and the events that report it. None of it is saved.
public static partial class QUORVEL_DELTADNA_MANAGER
{
    /// <summary>
    /// Has to hold the current question before set_question_results_data runs, since the seen count
    /// is looked up by it, and to stay unchanged until log_question_results sends it.
    /// </summary>
    public static string question_id { get => State.question_id; set => State.question_id = value; }
    public static string coin_id { get => State.coin_id; set => State.coin_id = value; }

    public static int question_results_stage { get => State.question_results_stage; set => State.question_results_stage = value; }
    public static GAME_SECTION_ENUM question_results_game_section
    {
        get => State.question_results_game_section;
        set => State.question_results_game_section = value;
    }
    /// <summary>
    /// Not touched by set_question_results_data, so the turn number has to be set separately before
    /// the question is logged.
    /// </summary>
    public static int question_results_turn_number
    {
        get => State.question_results_turn_number;
        set => State.question_results_turn_number = value;
    }
    public static string question_results_question_difficulty
    {
        get => State.question_results_question_difficulty;
        set => State.question_results_question_difficulty = value;
    }
    public static string question_results_question_category
    {
        get => State.question_results_question_category;
        set => State.question_results_question_category = value;
    }
    public static int question_results_num_times_q_seen
    {
        get => State.question_results_num_times_q_seen;
        set => State.question_results_num_times_q_seen = value;
    }
    public static int question_results_coins_available
    {
        get => State.question_results_coins_available;
        set => State.question_results_coins_available = value;
    }
    public static int question_results_coins_flipped
    {
        get => State.question_results_coins_flipped;
        set => State.question_results_coins_flipped = value;
    }
    public static int question_results_coins_bought
    {
        get => State.question_results_coins_bought;
        set => State.question_results_coins_bought = value;
    }
    public static int question_results_total_flips
    {
        get => State.question_results_total_flips;
        set => State.question_results_total_flips = value;
    }
    public static bool question_results_coin_answered
    {
        get => State.question_results_coin_answered;
        set => State.question_results_coin_answered = value;
    }
    public static bool question_results_question_correct
    {
        get => State.question_results_question_correct;
        set => State.question_results_question_correct = value;
    }

    public static int qualifier_results_num_questions_displayed
    {
        get => State.qualifier_results_num_questions_displayed;
        set => State.qualifier_results_num_questions_displayed = value;
    }
    public static int qualifier_results_num_correct_answers
    {
        get => State.qualifier_results_num_correct_answers;
        set => State.qualifier_results_num_correct_answers = value;
    }
    public static int qualifier_results_coins_flipped
    {
        get => State.qualifier_results_coins_flipped;
        set => State.qualifier_results_coins_flipped = value;
    }
    /// <summary>
    /// log_question_results adds nothing to the counts by coin kind, so whoever spends such a coin
    /// has to raise them.
    /// </summary>
    public static int qualifier_results_num_x2_coins_used
    {
        get => State.qualifier_results_num_x2_coins_used;
        set => State.qualifier_results_num_x2_coins_used = value;
    }
    public static int qualifier_results_num_dice_coins_used
    {
        get => State.qualifier_results_num_dice_coins_used;
        set => State.qualifier_results_num_dice_coins_used = value;
    }
    public static int qualifier_results_num_rocket_coins_used
    {
        get => State.qualifier_results_num_rocket_coins_used;
        set => State.qualifier_results_num_rocket_coins_used = value;
    }
    public static int qualifier_results_num_reroll_coins_used
    {
        get => State.qualifier_results_num_reroll_coins_used;
        set => State.qualifier_results_num_reroll_coins_used = value;
    }

    public static int roll_results_turn_number
    {
        get => State.roll_results_turn_number;
        set => State.roll_results_turn_number = value;
    }
    /// <summary>
    /// Shared by the player's and the computer's rolls, so it must be back at 0 before the other
    /// side rolls, or one side's coins would be reported for the other.
    /// </summary>
    public static int roll_results_num_reroll_coins_used
    {
        get => State.roll_results_num_reroll_coins_used;
        set => State.roll_results_num_reroll_coins_used = value;
    }

    /// <summary>
    /// Stages are counted from 1 in the events: an enum value of 0 is reported as 1.
    /// </summary>
    private static int stage_number => (int)STAGE_DATA.get_current_stage() + 1;

    /// <summary>Starts the notes on the question in <see cref="question_id"/>.</summary>
    public static void set_question_results_data(string new_question_difficulty, string new_question_category)
    {
        // Fixed at this point, so the question is reported under the stage it began in, even if
        // the stage has moved on by the time it is logged.
        question_results_stage = stage_number;
        question_results_game_section =
            GAMEPLAY_DATA.get().is_in_first_round() ? GAME_SECTION_ENUM.QUALIFIER : GAME_SECTION_ENUM.BANK_ROLL;
        question_results_question_difficulty = new_question_difficulty;
        question_results_question_category = new_question_category;
        question_results_num_times_q_seen = app_data.get_num_times_question_used(question_id);
        // A snapshot from the start of the question, which later flips do not lower.
        question_results_coins_available = user_data.get_number_of_flippable_coins(new_question_category);
        // Clearing the counters and the two outcomes keeps the previous question's figures out of
        // this one. A flip counted before this point is lost.
        question_results_coins_flipped = 0;
        question_results_coins_bought = 0;
        question_results_total_flips = 0;
        question_results_coin_answered = false;
        question_results_question_correct = false;
    }

    /// <summary>
    /// Call it once per question, after the outcome and the coin counts are final: each call sends
    /// an event and adds to the qualifier totals again.
    /// </summary>
    public static void log_question_results()
    {
        record_event(new AnalyticsEvent(QUESTION_RESULTS)
            .With(STAGE, question_results_stage)
            .With(GAME_SECTION, question_results_game_section)
            .With(TURN_NUMBER, question_results_turn_number)
            .With(QUESTION_ID, question_id)
            .With(QUESTION_DIFFICULTY, question_results_question_difficulty)
            .With(QUESTION_CATEGORY, question_results_question_category)
            .With(NUM_TIMES_Q_SEEN, question_results_num_times_q_seen)
            .With(COINS_AVAILABLE, question_results_coins_available)
            .With(COINS_FLIPPED, question_results_coins_flipped)
            .With(COINS_BOUGHT, question_results_coins_bought)
            .With(TOTAL_FLIPS, question_results_total_flips)
            .With(COIN_ANSWERED, question_results_coin_answered)
            .With(QUESTION_CORRECT, question_results_question_correct));

        // The totals grow whatever section the question belongs to. Two questions, one of them
        // right, with 2 and 1 coins flipped, add 2 displayed, 1 correct and 3 flipped.
        qualifier_results_num_questions_displayed++;
        qualifier_results_num_correct_answers += question_results_question_correct ? 1 : 0;
        qualifier_results_coins_flipped += question_results_coins_flipped;
    }

    public static void reset_qualifier_data()
    {
        qualifier_results_num_questions_displayed = 0;
        qualifier_results_num_correct_answers = 0;
        qualifier_results_coins_flipped = 0;
        qualifier_results_num_x2_coins_used = 0;
        qualifier_results_num_dice_coins_used = 0;
        qualifier_results_num_rocket_coins_used = 0;
        qualifier_results_num_reroll_coins_used = 0;
        // The roll count is cleared along with the qualifier's, so coins left from an unreported
        // roll do not reach the next roll event.
        roll_results_num_reroll_coins_used = 0;
    }

    /// <summary>
    /// Sends the totals as they stand, so the last question must have been logged first. The stage
    /// is the current one at the time of the call, not the one noted with the questions.
    /// </summary>
    public static void log_qualifier_results(bool did_beat_opponent)
    {
        record_event(new AnalyticsEvent(QUALIFIER_RESULTS)
            .With(BEAT_OPPONENT, did_beat_opponent)
            .With(NUM_QUESTIONS_DISPLAYED, qualifier_results_num_questions_displayed)
            .With(NUM_CORRECT_ANSWERS, qualifier_results_num_correct_answers)
            .With(COINS_FLIPPED, qualifier_results_coins_flipped)
            .With(STAGE, stage_number)
            .With(NUM_X2_COINS_USED, qualifier_results_num_x2_coins_used)
            .With(NUM_DICE_COINS_USED, qualifier_results_num_dice_coins_used)
            .With(NUM_ROCKET_COINS_USED, qualifier_results_num_rocket_coins_used)
            .With(NUM_REROLL_COINS_USED, qualifier_results_num_reroll_coins_used));
    }

    /// <summary>
    /// Sent even when no reroll coin was used, in contrast to the computer's event.
    /// </summary>
    public static void log_roll_results()
    {
        record_event(new AnalyticsEvent(ROLL_RESULTS)
            .With(STAGE, stage_number)
            .With(TURN_NUMBER, roll_results_turn_number)
            .With(NUM_REROLL_COINS_USED, roll_results_num_reroll_coins_used));
        // Cleared only after the event has taken the value, so that the next roll counts from 0.
        roll_results_num_reroll_coins_used = 0;
    }

    public static void log_cpu_reroll_event()
    {
        // Below 1 there is nothing to report, and a count of 0 needs no clearing before the next
        // roll.
        if (roll_results_num_reroll_coins_used < 1)
        {
            debug_print("the computer used no reroll coin");
            return;
        }

        record_event(new AnalyticsEvent(CPU_REROLL)
            .With(STAGE, stage_number)
            .With(NUM_REROLL_COINS_USED, roll_results_num_reroll_coins_used));
        roll_results_num_reroll_coins_used = 0;
    }

    /// <summary>
    /// Has to run while the roller is still the current contestant, since that decides between the
    /// two events.
    /// </summary>
    public static void log_player_or_cpu_roll()
    {
        GAMEPLAY_DATA match = GAMEPLAY_DATA.get();
        // Outside single-player mode nothing is sent and the reroll count is left as it is.
        if (!match.is_single_player_mode())
        {
            return;
        }

        if (match.get_current_contestant().is_cpu_player())
        {
            log_cpu_reroll_event();
        }
        else
        {
            log_roll_results();
        }
    }
}
