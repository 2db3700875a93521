namespace Quorvel.Engine;

/// <summary>Rich text in a box. Its measures are right at once after any write, with or without a window.</summary>
public class Label : Graphic
{
    private readonly TextLayout layout = new();
    private bool parsed;
    private Rect? arrangedIn;

    /// <summary>Counts the layout's arrangements, each of which may place the letters anew.</summary>
    private int arrangements;

    /// <summary>Whether the arranged text holds an inline sprite.</summary>
    private bool showsSprites;

    /// <summary>What it painted last, and all of its own that decided it.</summary>
    private Painter.Memo painted;

    private Look paintedLook;

    /// <summary>What <see cref="SetText"/> last wrote, when it was not given as a string.</summary>
    private char[] written = [];
    private int writtenLength;
    private string? text = "";

    public string Text
    {
        get => text ??= new string(written, 0, writtenLength);
        set => Write(value ?? "", value ?? "");
    }

    private ReadOnlySpan<char> TextSpan => text is { } whole ? whole : written.AsSpan(0, writtenLength);

    public TextStyle Style { get; set => Rewrite(ref field, value); } = TextStyle.Plain;

    /// <summary>When false, tags are shown as they are written.</summary>
    public bool ReadsTags { get; set => Rewrite(ref field, value); } = true;

    public float FontSize { get; set => Rearrange(ref field, value); } = 40;

    /// <summary>Text that does not fit its box shrinks, down to this share of the font size. 1 never shrinks.</summary>
    public float ShrinkLimit { get; set => Rearrange(ref field, value); } = 1;

    public bool Wraps { get; set => Rearrange(ref field, value); } = true;

    public TextAlign Align { get; set => Rearrange(ref field, value); } = TextAlign.Center;

    /// <summary>Wrapped lines are made as even as they can be without taking another line.</summary>
    public bool Balances { get; set => Rearrange(ref field, value); }

    public LabelSizing Sizing { get; set => Rearrange(ref field, value); }

    /// <summary>The widest that a box which follows its text may grow; longer text wraps or shrinks.</summary>
    public float MaxWidth { get; set => Rearrange(ref field, value); } = float.PositiveInfinity;

    /// <summary>The text as it reads, with no tags.</summary>
    public string PlainText => ReadsTags ? RichText.Strip(Text) : Text;

    /// <summary>What the text asks for at its full size: its width unwrapped, and its height wrapped in the box.</summary>
    public Vector2 PreferredSize => new(
        Measure(float.PositiveInfinity).X, Measure(Wraps && Box.Width > 0 ? Box.Width : float.PositiveInfinity).Y);

    /// <summary>The size of the text as it is shown, wrapped and shrunk.</summary>
    public Vector2 RenderedSize => Layout.Size;

    public float RenderedFontSize => Layout.FontSize;

    public int LineCount => Layout.LineCount;

    /// <summary>Where the text lies in the box's space.</summary>
    public Rect TextRect
    {
        get
        {
            var place = new Vector2((int)Align % 3, 2 - (int)Align / 3) / 2;
            return new Rect(Box.Rect.At(place) - RenderedSize * place, RenderedSize);
        }
    }

    protected internal override Rect? Bounds => TextRect.Grown(FontSize);

    internal TextLayout Layout
    {
        get
        {
            if (arrangedIn != Box.Rect)
            {
                Parse();
                var room = Box.Rect;
                layout.Arrange(room.Min, room.Size, FontSize * ShrinkLimit, FontSize, Wraps && room.Width > 0, Align, Balances);
                arrangedIn = room;
                arrangements++;
                showsSprites = false;
                foreach (ref readonly var symbol in layout.Symbols)
                {
                    showsSprites |= symbol.IsSprite;
                }
            }

            return layout;
        }
    }

    /// <summary>
    /// Writes text from a span, as a countdown does each second: the label keeps a copy of its own, so that neither this
    /// nor the drawing makes a string. The same text again changes nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value) => Write(value, null);

    /// <summary>The value of the link tag under a pixel, if any.</summary>
    public string? LinkAt(Vector2 pixel)
    {
        var point = Box.PixelToLocal(pixel);
        var places = Layout.Places;
        for (var i = 0; i < places.Length; i++)
        {
            var (_, origin, size, advance) = places[i];
            var cell =
                new Rect(origin.X, origin.Y - size * (Style.LineHeight - Font.CapHeight) / 2, advance, size * Style.LineHeight);
            if (layout.Symbols[i].Format.Link is { } link && cell.Contains(point))
            {
                return link;
            }
        }

        return null;
    }

    /// <summary>Sizes the box as <see cref="Sizing"/> asks. A running label does this by itself.</summary>
    public void FitBox()
    {
        if (Sizing == LabelSizing.Fixed || !IsAttached)
        {
            return;
        }

        var width = Sizing == LabelSizing.Height ? Box.Width : MaxWidth;
        var size = Measure(Wraps && width > 0 ? width : float.PositiveInfinity);
        size.X = Sizing == LabelSizing.Height ? width : MathF.Min(size.X, width);
        if (Vector2.Distance(size, Box.Size) > 0.001f)
        {
            Box.Size = size;
        }
    }

    /// <remarks>
    /// Letters keep their pictures once drawn, so the quads are the same again while the arrangement, the style and the
    /// colour are; inline sprites are looked up afresh each time, as their atlas may be bound again.
    /// </remarks>
    protected internal override void Paint(Painter painter)
    {
        var arranged = Layout;
        var look = new Look(arrangements, Style, Color);
        if (look == paintedLook && !(showsSprites && Style.Sprites is not null) && painter.Repeats(ref painted))
        {
            return;
        }

        var first = painter.QuadsListed;
        TextPainter.Paint(painter, arranged, Style, Color);
        paintedLook = look;
        painter.Painted(ref painted, first);
    }

    protected override void OnActivate() => FitBox();

    protected override void OnResize() => FitBox();

    private void Write(ReadOnlySpan<char> value, string? whole)
    {
        if (value.SequenceEqual(TextSpan))
        {
            return;
        }

        if (whole is null)
        {
            if (written.Length < value.Length)
            {
                written = new char[Math.Max(value.Length, written.Length * 2)];
            }

            value.CopyTo(written);
            writtenLength = value.Length;
        }

        text = whole;
        parsed = false;
        arrangedIn = null;
        FitBox();
    }

    private void Rewrite<T>(ref T setting, T value)
    {
        parsed &= EqualityComparer<T>.Default.Equals(setting, value);
        Rearrange(ref setting, value);
    }

    private void Rearrange<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            arrangedIn = null;
            FitBox();
        }
    }

    private void Parse()
    {
        if (!parsed)
        {
            layout.SetText(TextSpan, ReadsTags, Style);
            parsed = true;
        }
    }

    private Vector2 Measure(float width)
    {
        Parse();
        arrangedIn = null;
        return layout.Measure(FontSize, width);
    }

    /// <summary>All of its own that its quads are worked out from.</summary>
    private readonly record struct Look(int Arrangement, TextStyle? Style, Color Color);
}
