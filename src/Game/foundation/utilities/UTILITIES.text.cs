/*
 * Turns numbers into text and back, and tidies words and sentences. The currency method joins
 * sign, symbol and digits, which are made apart, and the digits come from the grouped long
 * overload. Grouped forms follow the current culture, while to_string and the two parsers use the
 * invariant one, so grouped text can be read back only where the culture groups with commas. Apart
 * from the string builder that string_with_format locks, the code holds no state.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quorvel.Game;

// Numbers and texts as the player reads them, in the player's culture. Identifiers use the invariant culture instead.
public partial class UTILITIES
{
    private readonly StringBuilder string_builder = new();

    public string to_string(long number) => number.ToString(CultureInfo.InvariantCulture);

    public string get_string_with_thousand_separators(long new_value) =>
        GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(new_value != GLOBAL.INVALID_LONG) ? new_value.ToString("N0") : "";

    public string get_string_with_thousand_separators(float new_value) =>
        GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(new_value != GLOBAL.INVALID_FLOAT) ? new_value.ToString("N2") : "";

    /// <summary>
    /// Text that fails to parse asserts and then goes on as 0, since get_string_as_long hands back
    /// 0.
    /// </summary>
    public string get_string_with_thousand_separators(string new_string) =>
        get_string_with_thousand_separators(get_string_as_long(new_string));

    public virtual string get_currency_symbol() => GLOBAL.GBP_SYMBOL;

    /// <summary>
    /// The sign is split off first so that it stands before the symbol, not between symbol and
    /// digits.
    /// </summary>
    public virtual string get_string_with_thousand_separators_and_currency_symbol(long new_value) =>
        sign_of(new_value) + get_currency_symbol() + unsigned_digits_of(new_value);

    /// <summary>Truncated, not rounded.</summary>
    public string to_string_as_percentage(int operand_1, int operand_2)
    {
        bool valid = GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(operand_2 > 0 && operand_1 != GLOBAL.INVALID_INT);
        // The cast keeps the fraction, which integer division would drop: 7 of 8 is 0.875, then
        // 87.5, then 87.
        return to_string(valid ? (int)((float)operand_1 / operand_2 * 100) : 0) + GLOBAL.PERCENTAGE_STRING;
    }

    /// <summary>Digits and commas only: anything else, a sign included, gives 0.</summary>
    public long get_string_as_long(string? number_string)
    {
        // A failed parse, null and overflow included, leaves value at 0; "1,234" gives 1234.
        GLOBAL.ASSERT(long.TryParse(number_string, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out long value));
        return value;
    }

    /// <summary>Digits and one decimal point only: anything else, a sign included, gives 0.</summary>
    public float get_string_as_float(string? number_string)
    {
        GLOBAL.ASSERT(
            float.TryParse(number_string, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float value));
        return value;
    }

    // These three also shape identifiers and the game's English texts, which a Turkish dotless i would break.
    public string to_uppercase(string text) => text.ToUpperInvariant();

    public string to_lowercase(string text) => text.ToLowerInvariant();

    /// <summary>
    /// Lowercased first because ToTitleCase leaves words in capitals as they are.
    /// </summary>
    public string to_titlecase(string text) => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(to_lowercase(text));

    [return: NotNullIfNotNull(nameof(text))]
    public string? to_capital_first_word(string? text) => string.IsNullOrEmpty(text) ? text : to_uppercase(text[..1]) + text[1..];

    public string remove_suffix(string string_with_suffix)
    {
        int underscore = string_with_suffix.LastIndexOf('_');
        // Cuts at the last underscore, so a_b_c gives a_b; with the only one at the very start the
        // text stays whole, as nothing would be left of it.
        return underscore > 0 ? string_with_suffix[..underscore] : string_with_suffix;
    }

    [return: NotNullIfNotNull(nameof(text))]
    public string? remove_trailing_spaces(string? text) => text is { Length: > 1 } ? text.TrimEnd(GLOBAL.SPACE_CHARACTER) : text;

    [return: NotNullIfNotNull(nameof(text))]
    public string? add_full_stop_if_needed(string? text)
    {
        if (text is not { Length: > 1 })
        {
            return text;
        }

        string trimmed = remove_trailing_spaces(text);
        // Text of spaces alone trims to nothing and gets no full stop.
        return trimmed is "" or [.., '.' or '!' or '?'] ? trimmed : trimmed + GLOBAL.DOT_STRING;
    }

    /// <summary>
    /// 11, 12 and 13 fall to the default, so 11 gives 11th while 21 gives 21st.
    /// </summary>
    public string get_day_with_suffix(int day) => to_string(day) + day switch
    {
        1 or 21 or 31 => "st",
        2 or 22 => "nd",
        3 or 23 => "rd",
        _ => "th",
    };

    public string string_with_format(string format, params object?[] args)
    {
        // Callers of this object share the builder, so the lock keeps one text from being cleared
        // while another is built.
        lock (string_builder)
        {
            return string_builder.Clear().AppendFormat(format, args).ToString();
        }
    }

    /// <summary>For labels written every frame: makes no new text while the number stays the same.</summary>
    public void set_write_only_text(Label label, int value)
    {
        // Eleven characters hold the longest int, -2147483648, so TryFormat cannot run out of
        // room.
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out int length, provider: CultureInfo.InvariantCulture);
        label.SetText(digits[..length]);
    }

    public string get_md5_sum(string string_to_encrypt) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(string_to_encrypt)));

    protected static string sign_of(long value) => value < 0 ? GLOBAL.DASH_STRING : "";

    protected string unsigned_digits_of(long value) => get_string_with_thousand_separators(value < 0 ? -value : value);
}
