using System.Text.RegularExpressions;
using static Quorvel.Game.QUESTIONS_STYLE;

namespace Quorvel.Game;

/// <summary>
/// The question database, one row of texts a question, with what must not be asked next and the rotation that puts the
/// least recently seen questions first. The subclass decides what suits a round and where the rotation is kept.
/// </summary>
public abstract partial class QUESTION_MANAGER
{
    private static readonly Regex FIELD_REGEX = DELIMITED_TEXT.make_field_regex(QUESTION_DELIMITER_CHAR);

    private readonly List<string?> last_categories_used_array = [];
    private readonly List<string> substrings_to_exclude = [];
    private string?[][]? questions_array_default;
    private bool inited;

    public static QUESTION_MANAGER get() => QUORVEL_QUESTION_MANAGER.get();

    /// <summary>Has the next menus or match load bring the rotation up to date.</summary>
    public void init() => inited = false;

    public void init_for_menus() => init_body();

    public void init_before_game()
    {
        if (CHEAT_MANAGER.cheats_enabled && CHEAT_MANAGER.get().show_all_questions)
        {
            activate_cheat_all_questions();
        }
        else
        {
            deactivate_cheat_all_questions();
        }

        init_body();
        reset_for_new_game();
    }

    public virtual void reset_for_new_game()
    {
        clear_last_categories_used();
        reset_substrings_to_exclude();
    }

    /// <summary>False when the question file is missing or holds no usable row. No match may start then.</summary>
    public bool has_questions()
    {
        init_body();
        return get_num_questions() > 0;
    }

    public int get_num_questions() => get_current_question_array().Length;

    public virtual string?[][] get_current_question_array() => questions_array_default ?? [];

    public string?[] get_question_at_index(int question_index)
    {
        string?[][] questions = get_current_question_array();
        GLOBAL.ASSERT((uint)question_index < questions.Length, "Question index beyond limits?");
        return questions.ElementAtOrDefault(question_index) ?? get_fallback_question(questions);
    }

    /// <summary>The question to ask next. It counts as asked only after <see cref="select_question"/>.</summary>
    public string?[] get_next_question() =>
        CHEAT_MANAGER.cheats_enabled && cheat_all_questions
            ? cheat_get_question()
            : get_next_question(get_current_question_array());

    /// <summary>Notes that a question is now on screen.</summary>
    public virtual void select_question(string?[] question_selected)
    {
        add_to_recent_categories(question_selected[(int)COLUMN.CATEGORY]);
        move_question_id_to_end(text_of(question_selected, COLUMN.ID), question_was_used: true);
    }

    public void clear_last_categories_used() => last_categories_used_array.Clear();

    /// <summary>
    /// The rows of a question file. An empty field is an empty text; the cells of fields missing at the end of a line have
    /// no value. A line with a ninth field, or with no title (a blank line has none), is reported and skipped.
    /// </summary>
    public static string?[][] parse_questions(string? text)
    {
        List<string?[]> rows = [];
        foreach (string line in DELIMITED_TEXT.split_to_lines(text))
        {
            string[] fields = DELIMITED_TEXT.split_to_fields(line, FIELD_REGEX);
            string?[] row = DELIMITED_TEXT.fit_to_row_with_missing(fields, NUM_COLUMNS_PER_QUESTION);
            if (fields.Length > row.Length || row[(int)COLUMN.TITLE] == null)
            {
                GLOBAL.ASSERT_MESSAGE($"Skipping malformed question: {line}");
                continue;
            }

            if (!CATEGORIES.Contains(row[(int)COLUMN.CATEGORY]))
            {
                GLOBAL.ASSERT_MESSAGE($"Question has invalid category: {row[(int)COLUMN.ID]}");
            }

            rows.Add(row);
        }

        return [.. rows];
    }

    protected abstract string?[] get_next_question(string?[][] array_to_get_question_from);

    protected abstract bool question_valid_for_section(string?[] question_selected);

    protected abstract int get_num_last_categories_used_to_track();

    protected abstract void all_question_databases_parsed(string?[][] questions);

    protected static string?[] get_fallback_question(string?[][] questions) =>
        questions.FirstOrDefault() ?? DELIMITED_TEXT.fit_to_row_with_missing(["", ""], NUM_COLUMNS_PER_QUESTION);

    protected bool is_question_selectable(string?[] question) =>
        question_valid_for_section(question) && !question_must_be_excluded(question);

    protected bool last_categories_used_contains(string? category) => last_categories_used_array.Contains(category);

    protected void reset_substrings_to_exclude() => substrings_to_exclude.Clear();

    protected void add_substrings_to_exclude(string new_substring_to_exclude) =>
        substrings_to_exclude.Add(new_substring_to_exclude);

    private bool question_must_be_excluded(string?[] question) => substrings_to_exclude.Exists(
        term => question.Take(LAST_ANSWER_INDEX + 1)
            .Any(cell => cell?.Contains(term, StringComparison.OrdinalIgnoreCase) == true));

    private void add_to_recent_categories(string? category)
    {
        last_categories_used_array.Add(category);
        if (last_categories_used_array.Count > get_num_last_categories_used_to_track())
        {
            last_categories_used_array.RemoveAt(0);
        }
    }

    private void init_body()
    {
        if (inited)
        {
            return;
        }

        questions_array_default ??= parse_questions_database(QUESTION_DATABASE_DEFAULT_FILE_NAME);
        all_question_databases_parsed(questions_array_default);
        update_ids_array_if_needed(questions_array_default);
        inited = true;
    }

    private static string?[][] parse_questions_database(string file_name)
    {
        string?[][] questions = parse_questions(Resources.LoadText(QUESTIONS_PATH + file_name));
        if (questions.Length == 0)
        {
            string message = $"Questions {file_name} could not be loaded.";
            GLOBAL.ASSERT_MESSAGE(message);
            Log.Error(message);
        }

        return questions;
    }
}
