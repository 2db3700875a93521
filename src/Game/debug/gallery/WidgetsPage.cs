/*
 * Lays out samples of the themed parts in two stacks, lettering and displays, which Build joins
 * and shrinks to fit the page. All values are fixed samples, so the page needs no saved data or
 * services.
 */
namespace Quorvel.Game;

/// <summary>The theme's lettering, grounds and displays.</summary>
public static class WidgetsPage
{
    [GalleryPage("Widgets", Order = 2)]
    public static Element Build() => ColumnOrRow(50, Lettering(), Displays()).ShrunkToFit(30);

    /// <summary>
    /// The note mixes accented letters, a degree sign, a curly apostrophe and a multiplication
    /// sign, so a glyph missing from the font shows up here.
    /// </summary>
    private static Stack Lettering() => Column(
        28,
        Panels.Sign(Text.Title("QUORVEL")),
        Text.Prize("£25,000"),
        Panels.Section("Heading"),
        Column(
            12,
            Panels.Raised(Palette.Yellow),
            Text.Body("Which river flows through Vienna, Budapest and Belgrade on its way to the Black Sea?", 52),
            Text.Note("Café, señor, Zürich, 21°, it’s 3×"),
            Widgets.Tag(Tone.Teal, "Geography").At(Anchor.TopLeft, 40, 34).Floating()).Padded(50, 60));

    private static Stack Displays()
    {
        // Fill and label are set separately and do not follow each other. The bar's 0.62 is 31 /
        // 50 worked out by hand, so change both together.
        var (bar, ring) = (Widgets.Bar(520, 56, value: 0.62f), Widgets.Ring(value: 0.7f));
        (bar.Label.Text, ring.Label.Text) = ("31 / 50", "21");
        // The second, thinner bar is filled to only 0.02, which shows how the fill is drawn when
        // it is almost empty. The cards below give panels of one size different grounds and
        // contents for comparison.
        return Column(
            44,
            Row(
                50,
                Widgets.Counter("Cash", Text.Heading("12,450", 50), 450, Buttons.Icon(Tone.Green, "IconPlus", 88)),
                Widgets.Counter("GoldBar", Text.Heading("35", 50), 340)),
            Row(40, Widgets.Avatar("FaceGuest"), Column(20, bar, Widgets.Bar(520, 32, Tone.Gold, 0.02f)), ring),
            Row(
                24,
                Panels.Card(Palette.Yellow).Sized(220, 290).Add(Effects.Glow(260), Picture("PiggyGold", 190).Hopping()),
                Panels.Card(Tone.Pink).Sized(220, 290).Add(Picture("PiggySilver", 190)),
                Panels.Well().Sized(220, 290).Add(Widgets.Spinner()),
                Picture("DashedSlot", 290).Add(Picture("PiggyEmpty", 190))),
            Row(30, Widgets.Tag(Tone.Red, "NEW"), Widgets.Gold(Text.Heading("35")), Widgets.Cash(Text.Heading("1,000"))));
    }
}
