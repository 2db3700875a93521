/*
 * Puts together a menu screen with a prize, a scrolling list of challenges and a popup for the
 * gift. The popup component is made first, because the button that opens it and the frame that
 * shows it both need the same instance. Each part states its place for portrait and for landscape,
 * and the frame then adds the entrances: the prize pops in and the list slides.
 */
namespace Quorvel.Game;

/// <summary>A whole screen and its popup, written as the game's scenes are: the pattern to copy.</summary>
public static class SampleScreen
{
    /// <summary>
    /// The goal must not be 0, as the progress bar divides by it.
    /// </summary>
    private static readonly (string Icon, string Task, int Done, int Goal)[] Challenges =
    [
        ("CategoryGeography", "Answer 20 Geography questions", 20, 20),
        ("IconTrophy", "Win 3 games", 2, 3),
        ("IconHammer", "Smash 5 piggy banks before the end of the day", 1, 5),
        ("IconDice", "Use 4 power coins", 0, 4),
        ("IconCoins", "Flip 10 coins", 7, 10),
        ("IconCrown", "Reach the Bank Roll twice", 1, 2),
    ];

    [GalleryPage("Sample screen", Order = 4)]
    public static Element Build()
    {
        var gift = new QUORVEL_POPUP();
        var prize = Column(
                24,
                Effects.Showcase(Picture("PiggyGold", 400).Bobbing()),
                Text.Title("DAILY PRIZE"),
                Buttons.Confirm("OPEN").OnPress(gift.show))
            .Portrait(column => column.At(Anchor.Top, 0, -70))
            .Landscape(column => column.At(-620, 0));
        // Upright, the list starts 780 from the top to leave room for the prize; sideways, it
        // takes the right 60% of the width.
        var list = Panels.Well(48).Add(Lists.Vertical(Column(16, Challenges.Select(Challenge)).Padded(0, 20)).Fill(4))
            .Portrait(well => well.Fill(Metrics.Margin, 780, Metrics.Margin, Metrics.Margin))
            .Landscape(well => well.Span(0.4f, 0, 1, 1, Metrics.Margin));

        return Screens.Frame(new MENU_SCREEN(), prize, list, GiftPopup(gift)).Popping(prize).Sliding(list, 0, -300);
    }

    private static Element Challenge((string Icon, string Task, int Done, int Goal) challenge)
    {
        // Decides the card's colour, the bar's tone and whether there is a button to claim or the
        // reward still to be won.
        var complete = challenge.Done == challenge.Goal;
        // The cast comes before the division, as whole numbers would give 0 for 2 of 3 instead of
        // 0.67.
        var bar = Widgets.Bar(520, 48, complete ? Tone.Green : Tone.Teal, (float)challenge.Done / challenge.Goal);
        bar.Label.Text = $"{challenge.Done} / {challenge.Goal}";
        Element reward = complete ? Buttons.Make(Tone.Gold, "CLAIM", 230, 110) : Widgets.Gold(Text.Heading("5"));
        return Panels.Card(complete ? Palette.Yellow : null).Tall(200).FillWidth(20).Add(
            Picture(challenge.Icon, 140).At(Anchor.Left, 28),
            Text.Body(challenge.Task, 42).Aligned(TextAlign.Left).Fill(196, 16, 280, 90),
            bar.At(Anchor.BottomLeft, 196, 32),
            reward.Pin(Anchor.Right, -140));
    }

    private static PopupFrame GiftPopup(QUORVEL_POPUP gift)
    {
        var words = Column(
            28,
            Widgets.Gold(Text.Prize("25")),
            Text.Body("Come back tomorrow for an even bigger prize.").NoWiderThan(700),
            Buttons.Confirm("COLLECT").OnPress(gift.ok_button_pressed));
        var frame = Popups.Frame(gift, "A gift!", ColumnOrRow(50, Effects.Showcase(Picture("IconGoldShop4", 400)), words))
            .Closable(gift.cancel_button_pressed);
        // Hidden until the gift's show is called by the OPEN button.
        frame.Root.Hidden().Add(Effects.CoinBurst());
        return frame;
    }
}
