using System.Text;

namespace Quorvel.Server;

/// <summary>A request's form, as the game posts it: URL-encoded UTF-8 text of a single field.</summary>
internal static class Form
{
    /// <summary>The name and value of the form's only field, each decoded in place, a '+' standing for a space.</summary>
    /// <remarks>Empty pairs are skipped, and a pair without '=' is a name with an empty value.</remarks>
    /// <exception cref="RefusedException">The form has no field, or more than one.</exception>
    public static (string Name, string Value) Field(Span<byte> form)
    {
        Range? only = null;
        foreach (var pair in ((ReadOnlySpan<byte>)form).Split((byte)'&'))
        {
            if (form[pair].IsEmpty)
            {
                continue;
            }

            only = only == null ? pair : throw new RefusedException("The form must have exactly one field.");
        }

        var field = only is { } found ? form[found] : throw new RefusedException("The form must have exactly one field.");
        var equals = field.IndexOf((byte)'=');
        return equals < 0 ? (Decoded(field), "") : (Decoded(field[..equals]), Decoded(field[(equals + 1)..]));
    }

    /// <summary>Percent escapes that are not two hexadecimal digits are kept as they stand.</summary>
    private static string Decoded(Span<byte> text)
    {
        var length = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var next = text[i];
            if (next == '+')
            {
                next = (byte)' ';
            }
            else if (next == '%' && i + 2 < text.Length && Digit(text[i + 1]) is >= 0 and var high
                && Digit(text[i + 2]) is >= 0 and var low)
            {
                next = (byte)((high << 4) | low);
                i += 2;
            }

            text[length++] = next;
        }

        return Encoding.UTF8.GetString(text[..length]);
    }

    private static int Digit(byte character) => character switch
    {
        >= (byte)'0' and <= (byte)'9' => character - '0',
        >= (byte)'a' and <= (byte)'f' => character - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => character - 'A' + 10,
        _ => -1,
    };
}
