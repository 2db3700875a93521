using System.Runtime.InteropServices;

namespace Quorvel.Engine;

/// <summary>Breaks rich text into lines and places each symbol. It needs no window and no glyph pictures.</summary>
internal sealed class TextLayout
{
    /// <summary>The side of an inline sprite's square, in ems.</summary>
    public const float SpriteSize = 1.25f;

    private const float Tolerance = 0.01f;
    private const int ShrinkSteps = 7;
    private const int BalanceSteps = 10;

    private readonly List<TextSymbol> symbols = [];
    private readonly List<Placed> placed = [];
    private readonly List<Line> lines = [];
    private TextStyle style = TextStyle.Plain;
    private bool brokeAWord;

    /// <summary>The size of the text as last arranged.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The font size of the last arrangement, after any shrinking.</summary>
    public float FontSize { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>Whether a word too long for its line was broken, as the last arrangement left it.</summary>
    public bool BrokeAWord => brokeAWord;

    public ReadOnlySpan<TextSymbol> Symbols => CollectionsMarshal.AsSpan(symbols);

    /// <summary>The place of each of <see cref="Symbols"/>.</summary>
    public ReadOnlySpan<Placed> Places => CollectionsMarshal.AsSpan(placed);

    public void SetText(ReadOnlySpan<char> text, bool readTags, TextStyle textStyle)
    {
        style = textStyle;
        RichText.Parse(text, readTags, symbols);
        placed.Clear();
        foreach (var symbol in symbols)
        {
            var font = symbol.Format.Bold ? style.Font.Heavier : style.Font;
            placed.Add(new Placed { Glyph = symbol.IsSprite ? null : font.GlyphOf(symbol.IsLineBreak ? ' ' : symbol.Code) });
        }
    }

    /// <summary>Breaks the text into lines no wider than <paramref name="width"/> and returns its size.</summary>
    public Vector2 Measure(float fontSize, float width)
    {
        FontSize = fontSize;
        brokeAWord = false;
        lines.Clear();
        var size = Vector2.Zero;
        for (var start = 0; start < symbols.Count;)
        {
            var line = BreakLine(start, width);
            lines.Add(line);
            size = new Vector2(MathF.Max(size.X, line.Width), size.Y + line.FontSize * style.LineHeight);
            start = line.End;
        }

        return Size = size;
    }

    /// <summary>Places the text in a box, at the largest size in the range at which it fits with its words whole.</summary>
    /// <remarks>Balanced, wrapped text keeps its number of lines but makes them as even as it can.</remarks>
    public void Arrange(Vector2 corner, Vector2 room, float smallest, float largest, bool wrap, TextAlign align,
        bool balance = false)
    {
        var width = wrap ? room.X : float.PositiveInfinity;
        if (!Fits(largest, width, room) && smallest < largest)
        {
            for (var step = 0; step < ShrinkSteps; step++)
            {
                var middle = (smallest + largest) / 2;
                (smallest, largest) = Fits(middle, width, room) ? (middle, largest) : (smallest, middle);
            }

            Measure(smallest, width);
        }

        if (balance && wrap && lines.Count > 1 && !brokeAWord)
        {
            Balance();
        }

        var across = (int)align % 3 / 2f;
        var down = (int)align / 3 / 2f;
        var top = corner.Y + room.Y - (room.Y - Size.Y) * down;
        var places = CollectionsMarshal.AsSpan(placed);
        foreach (var line in lines)
        {
            var baseline = top - line.FontSize * (style.LineHeight + Font.CapHeight) / 2;
            var left = corner.X + (room.X - line.Width) * across;
            for (var i = line.Start; i < line.End; i++)
            {
                places[i].Origin = new Vector2(left + places[i].Origin.X, baseline + symbols[i].Format.Rise.At(FontSize));
            }

            top -= line.FontSize * style.LineHeight;
        }
    }

    /// <summary>
    /// Narrows the lines for as long as the text still takes as many, so that no word is left alone on the last.
    /// </summary>
    private void Balance()
    {
        var (count, fontSize) = (lines.Count, FontSize);
        var (narrow, wide) = (0f, Size.X);
        for (var step = 0; step < BalanceSteps; step++)
        {
            var middle = (narrow + wide) / 2;
            Measure(fontSize, middle);
            (narrow, wide) = lines.Count == count && !brokeAWord ? (narrow, middle) : (middle, wide);
        }

        Measure(fontSize, wide);
    }

    private bool Fits(float fontSize, float width, Vector2 room)
    {
        var size = Measure(fontSize, width);

        // The air above the first line and below the last may hang out of the box.
        var air = MathF.Max(0, style.LineHeight - 1) * fontSize;
        return !brokeAWord && size.X <= room.X + Tolerance && size.Y - air <= room.Y + Tolerance;
    }

    private Line BreakLine(int start, float width)
    {
        var places = CollectionsMarshal.AsSpan(placed);
        var line = new Line(start, start, 0, 0);
        var atLastGap = line;
        var pen = 0f;
        for (var i = start; i < symbols.Count; i++)
        {
            var symbol = symbols[i];
            var size = symbol.Format.Size.At(FontSize);
            var advance = (places[i].Glyph?.Advance ?? SpriteSize) * size;
            pen = MathF.Max(pen, symbol.Format.Indent.At(FontSize));
            if (!symbol.IsSpace && i > start && pen + advance > width + Tolerance)
            {
                brokeAWord |= atLastGap.End == start;
                return atLastGap.End == start ? line : atLastGap;
            }

            places[i] = places[i] with { Origin = new Vector2(pen, 0), Size = size, Advance = advance };
            pen += advance;

            // A line break gives its size only to an otherwise empty line.
            var tallest = symbol.IsLineBreak && i > start ? line.FontSize : MathF.Max(line.FontSize, size);
            line = new Line(start, i + 1, symbol.IsSpace ? line.Width : pen, tallest);
            if (symbol.IsLineBreak)
            {
                break;
            }

            if (symbol.IsSpace || symbol is { IsSprite: false, Code: '-' })
            {
                atLastGap = line;
            }
        }

        return line;
    }

    /// <summary>A symbol's glyph (none for a sprite), the left end of its baseline, its font size and its width.</summary>
    public record struct Placed(Glyph? Glyph, Vector2 Origin, float Size, float Advance);

    private readonly record struct Line(int Start, int End, float Width, float FontSize);
}
