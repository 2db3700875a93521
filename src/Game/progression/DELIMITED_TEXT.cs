using System.Text.RegularExpressions;

namespace Quorvel.Game;

/// <summary>Cuts the question and coin files into lines and fields. A field in double quotes may hold the delimiter.</summary>
public static class DELIMITED_TEXT
{
    private const string FIELD_PATTERN = "(?<=^|{0})(\"(?:[^\"]|\"\")*\"|[^{0}]*)";

    public static Regex make_field_regex(char delimiter) =>
        new(string.Format(FIELD_PATTERN, delimiter), RegexOptions.Singleline);

    public static IEnumerable<string> split_to_lines(string? text)
    {
        using var reader = new StringReader(text ?? "");
        while (reader.ReadLine() is { } line)
        {
            yield return line;
        }
    }

    public static string[] split_to_fields(string line, Regex field_regex) =>
        [.. field_regex.Matches(line).Select(field => unquote(field.Value))];

    /// <summary>Exactly <paramref name="num_columns"/> cells: surplus fields are dropped and missing ones are empty.</summary>
    public static string[] fit_to_row(string[] fields, int num_columns) =>
        [.. fields.Concat(Enumerable.Repeat("", num_columns)).Take(num_columns)];

    /// <summary>
    /// Exactly <paramref name="num_columns"/> cells: surplus fields are dropped, and the cells of missing ones have no
    /// value, which is not the same as an empty text.
    /// </summary>
    public static string?[] fit_to_row_with_missing(string[] fields, int num_columns) =>
        [.. fields.Concat(Enumerable.Repeat<string?>(null, num_columns)).Take(num_columns)];

    private static string unquote(string field)
    {
        field = field.StartsWith('"') ? field[1..] : field;
        field = field.EndsWith('"') ? field[..^1] : field;
        return field.Replace("\"\"", "\"");
    }
}
