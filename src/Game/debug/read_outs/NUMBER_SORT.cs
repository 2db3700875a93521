/*
 * Logs one line for each sample set on the component's first frame. number_in reduces an answer to
 * a number or null, and describe sorts a set by those numbers only when each answer has one and no
 * two are equal.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvel.Game;

/// <summary>Tries the ordering of numerical answers on awkward sets, and logs how each comes out.</summary>
public class NUMBER_SORT : Component
{
    public const string REGEX_DETECT_NUMBER_PATTERN = "[ ^ 0-9]";
    /// <summary>
    /// Removes all but digits and points, so "1,000" becomes 1000 and "163.7mph" becomes 163.7.
    /// </summary>
    public const string REGEX_REPLACE_PATTERN = "[^0-9.]";

    public static readonly string[][] answers =
    [
        ["1.1", "0.1", "2.1"],
        ["Crank 2", "The Transporter 2", "Cellular 2"],
        ["163.7mph", "124.5mph", "159.2mph"],
        ["The 1975", "The 1973", "The 1970"],
        ["9 days", "9 months", "9 years"],
        ["1,000", "100", "1,000,000"],
        ["Jaws", "Close Encounters of the Third Kind", "1941"],
        ["3.14", "3.41", "3.51"],
        ["£2.5 million", "£5 million", "£10 million"],
        ["5500 feet", "9 km", "5 miles"],
        ["CO₂", "CH₄", "C₂H₄"],
        ["-273 °C", "-100 °C", "0 °C"],
    ];

    public static string describe(string[] set)
    {
        string before = string.Join(", ", set);
        // OfType drops the nulls and Distinct merges equal values, so a lower count means a
        // missing or repeated number. "9 days", "9 months" and "9 years" give one value for three
        // answers, and the set is not sorted.
        return set.Select(number_in).OfType<float>().Distinct().Count() < set.Length
            ? $"Distinct numerical values not detected in all answers: {before}"
            : $"Numerical Before {before}. After {string.Join(", ", set.OrderBy(number_in))}";
    }

    protected override void OnFirstFrame() => Array.ForEach(answers, set => GLOBAL.DEBUG_PRINT(describe(set)));

    /// <summary>
    /// The invariant culture reads the point as the decimal mark whatever the device's language.
    /// Text that does not parse, such as an empty remainder or one with two points, gives null.
    /// </summary>
    private static float? number_in(string answer) => Regex.IsMatch(answer, REGEX_DETECT_NUMBER_PATTERN)
        && float.TryParse(Regex.Replace(answer, REGEX_REPLACE_PATTERN, ""), CultureInfo.InvariantCulture, out float number)
        ? number
        : null;
}
