using System.Globalization;

namespace Quorvel.Game;

// The order in which a question's answers are shown.
public sealed partial class QUORVEL_QUESTION_MANAGER
{
    /// <summary>Ends an answer, such as "Neither", that only makes sense after the others.</summary>
    private const char SHOW_LAST_MARK = '_';

    /// <summary>
    /// The answers in display order: a marked one last, distinct numbers ascending, anything else shuffled. They come in with
    /// the right one first, and <paramref name="correct_answer"/> loses its mark as the displayed text does.
    /// </summary>
    public string[] get_sorted_or_shuffled_answer_order(string[] answers, ref string correct_answer)
    {
        string[] shown = Array.ConvertAll(answers, answer => answer.EndsWith(SHOW_LAST_MARK) ? answer[..^1] : answer);
        if (answers[0].EndsWith(SHOW_LAST_MARK))
        {
            correct_answer = shown[0];
            GLOBAL.DEBUG_PRINT("Found correct answer ending in _");
        }

        int marked = Array.FindLastIndex(answers, answer => answer.EndsWith(SHOW_LAST_MARK));
        float[] numbers = [.. shown.Select(read_number).OfType<float>()];
        if (marked >= 0)
        {
            (shown[marked], shown[^1]) = (shown[^1], shown[marked]);
            ARRAY.shuffle(shown, 0, shown.Length - 1);
            GLOBAL.DEBUG_PRINT("Shuffled with trailing _ removed and placed as last answer");
        }
        else if (numbers.Length == shown.Length && !any_numbers_the_same(numbers))
        {
            Array.Sort(numbers, shown);
            GLOBAL.DEBUG_PRINT($"Numerical Before {string.Join(", ", answers)}. After {string.Join(", ", shown)}");
        }
        else
        {
            ARRAY.shuffle(shown, 0, shown.Length);
            GLOBAL.DEBUG_PRINT($"Distinct numerical values not detected in all answers: {string.Join(", ", answers)}");
        }

        return shown;
    }

    private static bool any_numbers_the_same(float[] numbers) =>
        numbers.Where((number, index) => numbers.Skip(index + 1).Any(other => nearly_equal(number, other))).Any();

    private static bool nearly_equal(float a, float b) =>
        Math.Abs(a - b) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);

    /// <summary>The number that an answer's digits and points spell: 1000 for "1,000 metres".</summary>
    private static float? read_number(string answer)
    {
        string digits = string.Concat(answer.Where(character => char.IsAsciiDigit(character) || character == '.'));
        return float.TryParse(digits, CultureInfo.InvariantCulture, out float number) ? number : null;
    }
}
