namespace Quorvel.Game;

/// <summary>Labels. Each hugs its text until it is given a size; in a box that is too small, it wraps or shrinks.</summary>
public static class Text
{
    private const float ShrinkLimit = 0.35f;
    private const float DisplayWidth = 1040;
    private const float ReadingWidth = 820;

    /// <summary>Gold letters, for the name of a screen or a popup.</summary>
    public static Label Title(string text = "", float size = 88) => Make(text, size, TextStyles.Golden);

    /// <summary>Large gold letters, for what has been won.</summary>
    public static Label Prize(string text = "", float size = 130) => Make(text, size, TextStyles.Golden);

    /// <summary>White and outlined, for headings, names and amounts.</summary>
    public static Label Heading(string text = "", float size = 56) => Make(text, size, TextStyles.Display);

    /// <summary>White, outlined to suit a plate or a button of a tone.</summary>
    public static Label On(Tone tone, string text = "", float size = 56) => Make(text, size, TextStyles.Display.Edged(tone.Edge));

    /// <summary>Sentences, wrapped.</summary>
    public static Label Body(string text = "", float size = 48) =>
        Make(text, size, TextStyles.Reading).Wrapping().NoWiderThan(ReadingWidth);

    /// <summary>Small lilac print.</summary>
    public static Label Note(string text = "", float size = 36) => Body(text, size).Tinted(Palette.Lilac);

    public static Label Make(string text, float size, TextStyle style) => new Box("Label").Attach(new Label
    {
        Text = text,
        Style = style,
        FontSize = size,
        Wraps = false,
        ShrinkLimit = ShrinkLimit,
        Sizing = LabelSizing.Both,
    }).NoWiderThan(DisplayWidth);

    public static Label Aligned(this Label label, TextAlign align)
    {
        label.Align = align;
        return label;
    }

    public static Label Wrapping(this Label label)
    {
        label.Wraps = true;
        return label;
    }

    /// <summary>Evens out its wrapped lines, so that a caption or a question does not end on a word by itself.</summary>
    public static Label Balanced(this Label label)
    {
        label.Balances = true;
        return label;
    }

    /// <summary>Limits a label that hugs its text.</summary>
    public static Label NoWiderThan(this Label label, float width)
    {
        label.MaxWidth = width;
        return label;
    }

    /// <summary>For text that a player wrote: tags in it are not obeyed.</summary>
    public static Label Verbatim(this Label label)
    {
        label.ReadsTags = false;
        return label;
    }
}
