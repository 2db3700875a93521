/*
 * Chooses the next question by walking the saved rotation, least recently asked first, and taking
 * the first row that has the wanted difficulty, a category not used lately and a title length that
 * suits the round. Tutorials can bypass that search and force a question by id. Choosing and
 * asking are separate steps: get_next_question only advances the place in the run of difficulties,
 * while select_question moves the id to the end of the rotation and saves. The length limits and
 * the id index come from all_question_databases_parsed, so the questions must be loaded before one
 * is chosen.
 */
using static Quorvel.Game.QUESTIONS_STYLE;

namespace Quorvel.Game;

/// <summary>Picks each question by the round's run of difficulties, its length and category, and the tutorials' needs.</summary>
public sealed partial class QUORVEL_QUESTION_MANAGER : QUESTION_MANAGER
{
    /// <summary>Titles this close to the mean length suit both rounds.</summary>
    private const float QUESTION_LENGTH_OVERLAP_FACTOR = 0.1f;
    /// <summary>
    /// With 3, a category is barred until three more questions have been selected: after General,
    /// Sport, Film and Music, General is free again.
    /// </summary>
    private const int NUM_LAST_CATEGORIES_USED_TO_TRACK = 3;

    private static QUORVEL_QUESTION_MANAGER? instance { get => State.instance; set => State.instance = value; }

    /// <summary>
    /// A lookup gives an empty sequence for an unknown id instead of throwing, and
    /// find_ideal_question relies on that. It starts empty so that it can be read before the file
    /// is parsed.
    /// </summary>
    private ILookup<string, string?[]> questions_by_id = index_by_id([]);
    private int max_question_length_for_final_round;
    private int min_question_length_for_first_round;

    /// <summary>The place in the run of difficulties. The Bank Roll counts on from the first round.</summary>
    private int num_questions_selected_this_round;

    private static APP_DATA app_data => QUORVEL_SAVE_MANAGER.get_app_data();

    public static new QUORVEL_QUESTION_MANAGER get() => instance ??= new QUORVEL_QUESTION_MANAGER();

    public override void reset_for_new_game()
    {
        base.reset_for_new_game();
        num_questions_selected_this_round = 0;
    }

    public override string?[][] get_current_question_array()
    {
        GLOBAL.ASSERT(match.get_current_pack_type() == PACK_TYPE.STANDARD, "Unhandled pack type in get_current_question_array");
        return base.get_current_question_array();
    }

    public override void select_question(string?[] question_selected)
    {
        base.select_question(question_selected);
        string question_id = text_of(question_selected, COLUMN.ID);
        if (app_data.set_question_shown(question_id))
        {
            QUORVEL_DELTADNA_MANAGER.log_first_repeated_question(question_id);
        }

        // Saved last, so that both the moved id and the shown mark are written.
        QUORVEL_SAVE_MANAGER.save();
    }

    protected override string?[] get_next_question(string?[][] array_to_get_question_from)
    {
        // Read before the count goes up, so the first question of a match uses entry 0 of its
        // sequence.
        var difficulty = get_wanted_difficulty();
        keep_flip_tutorial_question_from_cpu();
        if (take_tutorial_question_id() is { } forced_id)
        {
            // Returns before the increment, so a forced question takes no place in the run of
            // difficulties.
            return force_specific_question(array_to_get_question_from, forced_id);
        }

        num_questions_selected_this_round++;
        string?[]? question = find_ideal_question(difficulty);
        GLOBAL.ASSERT(question != null, "No valid question could be found?");
        // When nothing fits, the first row of the file is asked, whatever its difficulty, length
        // or category.
        return question ?? get_fallback_question(array_to_get_question_from);
    }

    /// <summary>The first round gets the long questions, and the Bank Roll, against the clock, the short ones.</summary>
    protected override bool question_valid_for_section(string?[] question_selected)
    {
        // Outside both rounds no question is valid, so a search made then finds nothing.
        int length = text_of(question_selected, COLUMN.TITLE).Length;
        return match.is_in_first_round()
            ? length >= min_question_length_for_first_round
            : match.is_in_final_round() && length <= max_question_length_for_final_round;
    }

    protected override void all_question_databases_parsed(string?[][] questions)
    {
        questions_by_id = index_by_id(questions);
        // The mean is a whole number, and the divisor of at least 1 keeps an empty file from
        // dividing by zero. A mean of 60 gives an overlap of 6: the first round takes titles of 54
        // characters or more, the final round those up to 66, and 54 to 66 suit both.
        int mean_length = questions.Sum(question => text_of(question, COLUMN.TITLE).Length) / Math.Max(1, questions.Length);
        float overlap = mean_length * QUESTION_LENGTH_OVERLAP_FACTOR;
        max_question_length_for_final_round = (int)(mean_length + overlap);
        min_question_length_for_first_round = (int)(mean_length - overlap);
    }

    protected override int get_num_last_categories_used_to_track() => NUM_LAST_CATEGORIES_USED_TO_TRACK;

    protected override string[] get_question_ids_array() => app_data.get_question_ids_array() ?? [];

    protected override bool question_ids_array_was_set() => app_data.question_ids_array_was_set();

    protected override void move_question_id_to_end(string question_id, bool question_was_used) =>
        app_data.move_question_id_to_end(question_id, question_was_used);

    protected override void set_question_ids_array(string[] new_ids_array, bool should_reset_total_questions_asked)
    {
        app_data.set_question_ids_array(new_ids_array, should_reset_total_questions_asked);
        QUORVEL_SAVE_MANAGER.save();
    }

    private DIFFICULTY get_wanted_difficulty()
    {
        // A human player in the very first game gets easy questions until a coin is collected,
        // whatever the run says.
        if (match.is_single_player_mode() && user_data.is_in_very_first_game()
            && !match.get_current_contestant().is_cpu_player() && !user_data.any_coin_collected())
        {
            return DIFFICULTY.EASY;
        }

        var sequence = match.is_in_first_round() ? FIRST_ROUND_DIFFICULTIES
            : match.is_single_player_mode() ? SINGLE_PLAYER_FINAL_ROUND_DIFFICULTIES
            : MULTIPLAYER_FINAL_ROUND_DIFFICULTIES;
        // The remainder starts the run again when it is used up. After 10 picks, a single-player
        // final round reads entry 10 % 8 = 2, which is EASY.
        return sequence[num_questions_selected_this_round % sequence.Length];
    }

    private void keep_flip_tutorial_question_from_cpu()
    {
        if (!match.is_single_player_mode() || !TUTORIAL_DATA.can_show_tutorial(TUTORIAL_DATA.ID.TUT15))
        {
            return;
        }

        // Cleared at each pick while the tutorial is pending, so a term added for the CPU does not
        // also bar the question from the human player. The term is an id, which works because the
        // exclusion test searches the id cell as well as the title and answers.
        reset_substrings_to_exclude();
        if (match.get_current_contestant().is_cpu_player())
        {
            add_substrings_to_exclude(TUTORIAL_DATA.FIRST_FLIP_COIN_QUESTION_ID);
        }
    }

    /// <summary>The id of the question that a pending tutorial is written around, if there is one.</summary>
    private static string? take_tutorial_question_id()
    {
        bool in_first_game = user_data.is_in_very_first_game();
        if (TUTORIAL_DATA.can_show_gameplay_tutorial(TUTORIAL_DATA.ID.TUT3) && in_first_game)
        {
            // Marked as shown when the question is picked, not when it appears on screen.
            TUTORIAL_DATA.have_shown_tutorial(TUTORIAL_DATA.ID.TUT3);
            return TUTORIAL_DATA.VERY_FIRST_QUESTION_ID;
        }

        bool teaches_flipping =
            TUTORIAL_DATA.can_show_gameplay_tutorial(TUTORIAL_DATA.ID.TUT15) && !in_first_game && user_data.any_coin_collected();
        // This tutorial is not marked as shown here, so its id is returned at every pick for as
        // long as the conditions hold.
        return teaches_flipping ? TUTORIAL_DATA.FIRST_FLIP_COIN_QUESTION_ID : null;
    }

    private string?[] force_specific_question(string?[][] array_to_get_question_from, string question_id)
    {
        GLOBAL.ASSERT(questions_by_id.Contains(question_id), $"ERROR: Couldn't find question to force for ID={question_id}");
        // Skips the checks on difficulty, length and recent categories. An unknown id falls back
        // to the first row of the file.
        return questions_by_id[question_id].FirstOrDefault() ?? get_fallback_question(array_to_get_question_from);
    }

    private string?[]? find_ideal_question(DIFFICULTY difficulty)
    {
        string difficulty_name = difficulty.ToString();
        // Rotation order makes the first match the least recently asked one. Ids without a row add
        // nothing. The difficulty cell must equal the enum name exactly, such as "EASY", or its
        // row is never found here.
        return get_question_ids_array().SelectMany(id => questions_by_id[id]).FirstOrDefault(question =>
            question[(int)COLUMN.DIFFICULTY] == difficulty_name
            && !last_categories_used_contains(question[(int)COLUMN.CATEGORY])
            && is_question_selectable(question));
    }

    /// <summary>
    /// Rows that share an id are kept together under it, where a dictionary would throw on the
    /// second.
    /// </summary>
    private static ILookup<string, string?[]> index_by_id(string?[][] questions) =>
        questions.ToLookup(question => text_of(question, COLUMN.ID));

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public QUORVEL_QUESTION_MANAGER? instance;
    }
}
