using static Quorvel.Game.QUESTIONS_STYLE.DIFFICULTY;

namespace Quorvel.Game;

/// <summary>The layout of the question file, the categories, and the run of difficulties in each round.</summary>
public static class QUESTIONS_STYLE
{
    public enum COLUMN
    {
        ID,
        TITLE,
        CORRECT_ANSWER,
        INCORRECT_ANSWER_1,
        INCORRECT_ANSWER_2,
        DIFFICULTY,
        CATEGORY,
        REGION,
        INVALID,
    }

    public enum DIFFICULTY
    {
        EASY,
        MEDIUM,
        HARD,
    }

    /// <summary>Saved statistics and coin stars are stored in this order, so it must never change.</summary>
    public enum CAT
    {
        GENERAL,
        SPORT,
        GEOGRAPHY,
        HISTORY,
        SCIENCE,
        FILM,
        TELEVISION,
        MUSIC,
        BOOKS,
    }

    public enum PACK_TYPE
    {
        STANDARD,
        INVALID,
    }

    public const string QUESTIONS_PATH = "questions/";
    public const string QUESTION_DATABASE_DEFAULT_FILE_NAME = "questions";
    public const char QUESTION_DELIMITER_CHAR = ';';
    public const int NUM_COLUMNS_PER_QUESTION = (int)COLUMN.INVALID;
    public const int LAST_ANSWER_INDEX = (int)COLUMN.INCORRECT_ANSWER_2;
    public const int TTS_SPEECH_SPEED = 50;
    public const int TTS_SPEECH_SPEED_FINAL_ROUND = 55;
    public const bool TTS_SPEECH_REMOVE_COMMAS = true;

    /// <summary>The categories as the question file writes them, by <see cref="CAT"/>.</summary>
    public static readonly string[] CATEGORIES =
        ["General", "Sport", "Geography", "History", "Science", "Film", "Television", "Music", "Books"];

    public static readonly DIFFICULTY[] FIRST_ROUND_DIFFICULTIES = [EASY, MEDIUM, MEDIUM, HARD];

    public static readonly DIFFICULTY[] SINGLE_PLAYER_FINAL_ROUND_DIFFICULTIES =
        [EASY, MEDIUM, EASY, HARD, MEDIUM, EASY, MEDIUM, EASY];

    public static readonly DIFFICULTY[] MULTIPLAYER_FINAL_ROUND_DIFFICULTIES =
        [EASY, HARD, MEDIUM, EASY, HARD, HARD, MEDIUM, HARD, HARD, HARD, HARD, HARD];

    public static int get_category_index_from_string(string category) =>
        find(CATEGORIES, category, "ERROR: CATEGORY NOT FOUND in get_category_index_from_string for string:");

    /// <summary>Of a set of icons in the order of <see cref="CATEGORIES"/>, shows only the category's; with null, none.</summary>
    public static void show_category_icon(Element[] icons, string? category)
    {
        foreach (var (icon, name) in icons.Zip(CATEGORIES))
        {
            icon.Node.Active = name == category;
        }
    }

    public static int get_int_for_difficulty_string(string difficulty) =>
        find(Enum.GetNames<DIFFICULTY>(), difficulty, "ERROR: column not found for string = ");

    /// <summary>A cell of a question's row as text: one without a value reads as empty.</summary>
    public static string text_of(string?[] question, COLUMN column) => question[(int)column] ?? "";

    private static int find(string[] names, string name, string not_found_message)
    {
        int index = Array.IndexOf(names, name);
        if (index < 0)
        {
            GLOBAL.ASSERT_MESSAGE(not_found_message + name);
            return int.MinValue;
        }

        return index;
    }
}
