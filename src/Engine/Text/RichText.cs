/*
 * Turns marked-up text into a flat list of symbols, each carrying the whole format in force where
 * it stands. Parse walks the text once and offers each bracketed run to TryApply, which either
 * consumes it as a tag or declines it, so that its characters are read as text. An opening tag
 * saves the format before it and changes one property; TryClose puts that property back from the
 * saved copy. Strip runs the same walk, so tags are recognised alike in both.
 */
using System.Globalization;
using System.Text;

namespace Quorvel.Engine;

/// <summary>
/// Reads the tags size, sprite, voffset, indent, color, b, s and link. A tag left open runs to the end of the text,
/// and anything that is not a well-formed tag is plain text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Counted with both brackets, so the closing one must be among the first 128 characters. This
    /// bounds the search made at each opening bracket.
    /// </summary>
    private const int LongestTag = 128;
    private const float LargestNumber = 10_000;

    /// <summary>The tags open at a place of the text being read, kept for the next text: labels change every second.</summary>
    [ThreadStatic]
    private static List<(Tag Tag, TextFormat Before)>? openTags;

    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = new(1, 1, 1),
        ["black"] = new(0, 0, 0),
        ["red"] = new(1, 0.25f, 0.3f),
        ["green"] = new(0.49f, 0.94f, 0.54f),
        ["blue"] = new(0.36f, 0.78f, 1),
        ["yellow"] = new(1, 0.89f, 0.3f),
        ["orange"] = new(1, 0.68f, 0.1f),
    };

    /// <summary>The text as it reads, with its tags and sprites left out.</summary>
    public static string Strip(string text)
    {
        // Sprites are dropped before the conversion because their code is an index, which need not
        // be a valid code point.
        var symbols = new List<TextSymbol>();
        Parse(text, readTags: true, symbols);
        return string.Concat(symbols.Where(symbol => !symbol.IsSprite).Select(symbol => char.ConvertFromUtf32(symbol.Code)));
    }

    internal static void Parse(ReadOnlySpan<char> text, bool readTags, List<TextSymbol> symbols)
    {
        symbols.Clear();
        var format = TextFormat.Plain;
        // Made on first use because an initialiser on a thread-static field runs on one thread
        // only. It must be cleared for each text, since tags left open stay in it.
        var open = openTags ??= [];
        open.Clear();
        for (var rest = text; !rest.IsEmpty;)
        {
            var end = readTags && rest[0] == '<' ? rest[..Math.Min(rest.Length, LongestTag)].IndexOf('>') : -1;
            // An end of 1 is an empty pair of brackets, which stays text; beyond that, TryApply
            // can rely on a non-empty body.
            if (end > 1 && TryApply(rest[1..end], ref format, open, symbols))
            {
                rest = rest[(end + 1)..];
                continue;
            }

            // A lone surrogate decodes to the replacement character with a length of 1, so the
            // loop always moves on.
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            rest = rest[length..];
            // Other control characters vanish: a carriage return before a line feed leaves a
            // single line break.
            if (rune.Value is '\n' or '\t' || !Rune.IsControl(rune))
            {
                symbols.Add(new TextSymbol(rune.Value == '\t' ? ' ' : rune.Value, IsSprite: false, format));
            }
        }
    }

    private static bool TryApply(
        ReadOnlySpan<char> body, ref TextFormat format, List<(Tag Tag, TextFormat Before)> open, List<TextSymbol> symbols)
    {
        if (body[0] == '/')
        {
            return TryClose(TagOf(body[1..]), ref format, open);
        }

        var equals = body.IndexOf('=');
        var tag = TagOf(equals < 0 ? body : body[..equals]);
        var value = equals < 0 ? [] : body[(equals + 1)..].Trim('"');
        // Digits only, with no sign or spaces. A sprite tag that fails here matches no case below
        // and is shown as text.
        if (tag == Tag.Sprite && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            symbols.Add(new TextSymbol(index, IsSprite: true, format));
            return true;
        }

        // A failed guard gives null, so a bold tag with a value stays text. One of Ems and Units
        // is always zero, so their sum tests the sign of the size.
        TextFormat? changed = tag switch
        {
            Tag.Bold when equals < 0 => format with { Bold = true },
            Tag.Strike when equals < 0 => format with { Strike = true },
            Tag.Size when TryLength(value, out var size) && size.Ems + size.Units > 0 => format with { Size = size },
            Tag.Rise when TryLength(value, out var rise) => format with { Rise = rise },
            Tag.Indent when TryLength(value, out var indent) => format with { Indent = indent },
            Tag.Color when TryColor(value, out var color) => format with { Color = color },
            Tag.Link when !value.IsEmpty => format with { Link = value.ToString() },
            _ => null,
        };
        if (changed is { } next)
        {
            open.Add((tag, format));
            format = next;
        }

        return changed.HasValue;
    }

    /// <summary>Restores only what the tag changed, so tags may close in any order.</summary>
    private static bool TryClose(Tag tag, ref TextFormat format, List<(Tag Tag, TextFormat Before)> open)
    {
        // Searching from the end finds the innermost tag of this kind: closing size 20 inside size
        // 50 returns to 50. With none open, the plain value is restored.
        var before = TextFormat.Plain;
        for (var i = open.Count - 1; i >= 0; i--)
        {
            if (open[i].Tag == tag)
            {
                before = open[i].Before;
                open.RemoveAt(i);
                break;
            }
        }

        format = tag switch
        {
            Tag.Bold => format with { Bold = before.Bold },
            Tag.Strike => format with { Strike = before.Strike },
            Tag.Size => format with { Size = before.Size },
            Tag.Rise => format with { Rise = before.Rise },
            Tag.Indent => format with { Indent = before.Indent },
            Tag.Color => format with { Color = before.Color },
            Tag.Link => format with { Link = before.Link },
            _ => format,
        };
        return tag is not (Tag.Unknown or Tag.Sprite);
    }

    /// <summary>
    /// Names match by exact case, unlike the colour names.
    /// </summary>
    private static Tag TagOf(ReadOnlySpan<char> name) => name switch
    {
        "b" => Tag.Bold,
        "s" => Tag.Strike,
        "size" => Tag.Size,
        "voffset" => Tag.Rise,
        "indent" => Tag.Indent,
        "color" => Tag.Color,
        "link" => Tag.Link,
        "sprite" => Tag.Sprite,
        _ => Tag.Unknown,
    };

    private static bool TryLength(ReadOnlySpan<char> value, out TextLength length)
    {
        // "150%" gives 1.5 ems, "2em" gives 2 ems and "30" gives 30 units.
        var (suffix, ems) = value.EndsWith("%") ? (1, 0.01f) : value.EndsWith("em") ? (2, 1f) : (0, 0f);
        // The limit applies before percentages are scaled, and also rejects NaN and infinity.
        var valid = float.TryParse(value[..^suffix], NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && MathF.Abs(number) <= LargestNumber;
        length = suffix == 0 ? new TextLength(0, number) : new TextLength(number * ems, 0);
        return valid;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value is ['#', .. { Length: 6 or 8 } digits]
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            // Six digits gain a full alpha: FF8000 becomes FF8000FF, and each byte is then divided
            // by 255.
            bits = digits.Length == 6 ? bits << 8 | 0xFF : bits;
            color = new Color((bits >> 24) / 255f, (bits >> 16 & 0xFF) / 255f, (bits >> 8 & 0xFF) / 255f, (bits & 0xFF) / 255f);
            return true;
        }

        return NamedColors.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
    }

    private enum Tag
    {
        Unknown,
        Bold,
        Strike,
        Size,
        Rise,
        Indent,
        Color,
        Link,
        Sprite,
    }
}
