namespace Quorvel.Game;

/// <summary>What the toolkit's gallery pages are made of: cards that each show a few components at work.</summary>
internal static class Exhibits
{
    private const float CardWidth = 540;
    private const float CardHeight = 440;
    private const float CaptionHeight = 130;

    public static Tone[] Tones { get; } = [Tone.Red, Tone.Gold, Tone.Green, Tone.Teal, Tone.Blue, Tone.Violet, Tone.Pink];

    public static Element Page(params IEnumerable<Element> cards) =>
        Lists.Vertical(new ScrollRectEx(), Cells(0, CardWidth, CardHeight, 20, cards).Padded(20));

    /// <summary>A card, captioned with the toolkit components that its samples carry.</summary>
    public static Box Card(params Element[] samples)
    {
        var stage = Group(samples).Fill(16, 16, 16, CaptionHeight).Clipped();
        var caption = Text.Note(CaptionOf(stage), 30).Tall(CaptionHeight - 20).At(Anchor.Bottom, 0, 12).FillWidth(16);
        return Group(Panels.Card(), Panels.Well(24).Fill(16, 16, 16, CaptionHeight), stage, caption).Sized(CardWidth, CardHeight);
    }

    /// <summary>
    /// The toolkit components in a tree, which unlike the theme's are named in upper case, as words that can wrap.
    /// </summary>
    public static string CaptionOf(Element tree) => string.Join(", ", tree.GetAllBelow<Component>()
        .Select(component => component.GetType().Name)
        .Where(name => !name.Any(char.IsLower) || name.StartsWith("UIPage") || name.StartsWith("ScrollRect"))
        .Distinct()
        .Select(name => name.Replace('_', ' ')));

    public static Box Block(int tone, float width = 70, float height = 70) =>
        Shapes.Rounded(14, Tones[tone % Tones.Length].Gradient).Sized(width, height).Box;

    public static Box[] Blocks(int count, float width = 70, float height = 70) =>
        [.. Enumerable.Range(0, count).Select(i => Block(i, width, height))];

    /// <summary>An outline that shows the size of a box.</summary>
    public static Box Outline(float width, float height) => Shapes.Rim(16, Palette.Cream).Sized(width, height).Box;

    /// <summary>A small button on the bottom edge of a card's stage.</summary>
    public static Button Try(string text, Action pressed, float x = 0) =>
        Buttons.Make<Button>(Tone.Blue, text, 200, 80).At(Anchor.Bottom, x, 14).OnPress(pressed);

    /// <summary>Swings a value to and fro for ever, as a clip would.</summary>
    public static T Swinging<T>(this T element, float from, float to, Action<float> write) where T : Element =>
        element.With(new Animator(new Clip("Swing", 4).Looping().Drive(write, new Curve((0, from), (2, to), (4, from)))));
}
