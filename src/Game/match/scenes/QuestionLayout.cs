namespace Quorvel.Game;

/// <summary>
/// Where a question stands on the screen: its card above its answers in portrait, and beside them in landscape. The clock
/// and the coin list are separate objects that line up with it.
/// </summary>
public static class QuestionLayout
{
    public static float Height(bool portrait) => portrait ? 1020 : 610;

    /// <summary>The room at the bottom of the screen that holds the two areas below.</summary>
    public static Box Stage(params IEnumerable<Element> contents) => Group(contents).Named("QuestionStage")
        .ByOrientation(
        (stage, portrait) => stage.Sized(portrait ? Canvas.ShortSide : Canvas.LongSide, Height(portrait)).At(Anchor.Bottom));

    public static Box CardArea(params IEnumerable<Element> contents) => Group(contents).Named("CardArea")
        .Portrait(area => area.Sized(1064, 352).At(Anchor.Bottom, 0, 566))
        .Landscape(area => area.Sized(1064, 460).At(Anchor.BottomLeft, 44, 48));

    public static Box AnswerArea(params IEnumerable<Element> contents) => Group(contents).Named("AnswerArea")
        .Portrait(area => area.Sized(990, 510).At(Anchor.Bottom, 0, 32))
        .Landscape(area => area.Sized(884, 510).At(Anchor.BottomRight, -30, 28));

    /// <summary>Dims the machine behind the question, fading out upwards.</summary>
    public static Box Dusk()
    {
        var dark = Palette.Night.WithAlpha(0.62f);
        return Group(
            Shapes.Solid(dark).Span(0, 0, 1, 0.8f), Shapes.Solid(new Gradient(dark.WithAlpha(0), dark)).Span(0, 0.8f, 1, 1))
            .Named("Dusk").ByOrientation((dusk, portrait) => dusk.Tall(Height(portrait) + 60).At(Anchor.Bottom).FillWidth());
    }

    /// <summary>The nine categories' icons on top of one another, hidden, in their table's order.</summary>
    public static Element[] CategoryIcons(float size) =>
        [.. QUESTIONS_STYLE.CATEGORIES.Select(name => Picture($"Category{name}", size).Hidden())];
}
