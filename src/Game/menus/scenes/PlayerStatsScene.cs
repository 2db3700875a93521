/*
 * Builds the profile popup from a contestant card, two standing cards and a record of answers and
 * coins. The labels and bars are created empty and handed to the popup object, and the same
 * instances are then placed in the layout, so whatever the popup writes appears on screen.
 * Category makes one bar with its tooltip, and Rarity one card with its coin and total.
 */
namespace Quorvel.Game;

/// <summary>A player's profile.</summary>
public static class PlayerStatsScene
{
    public const string Name = "PlayerStatsPopup";
    /// <summary>
    /// The card and the standing column together span this width: their gap is what remains of 940
    /// after the card's width and the column's 480.
    /// </summary>
    private const float Width = 940;
    private const float BarHeight = 250;

    /// <summary>
    /// The order counts: the totals are created in this order and later zipped with these names, so
    /// total i sits on card i. The names also choose the pictures.
    /// </summary>
    private static readonly string[] RarityCards = ["Common", "Uncommon", "Rare", "Epic", "Legendary"];

    [Scene(Name)]
    public static Element Build()
    {
        var card = new ContestantCard(0, showsLevel: true);
        // The array is needed because Category builds new elements on every call. A lazy sequence
        // would run again for each use below, and the popup would hold bars and fillings other
        // than those on screen.
        var categories = QUESTIONS_STYLE.CATEGORIES.Select(Category).ToArray();
        var stats = new PLAYER_STATS_POPUP
        {
            avatar = card.Avatar,
            league_label = Text.Heading("", 50).NoWiderThan(420),
            league_icons = ContestantCard.LeagueGems(200),
            total_winnings = Text.Prize("", 64).NoWiderThan(420),
            collectable_coin_totals = [.. RarityCards.Select(_ => Text.Heading("", 36))],
            category_bars = [.. categories.Select(category => category.Bar)],
            category_correct_bars = [.. categories.Select(category => category.Filling)],

            // A prompt to log in, for a layout that shows friends; filling the popup always hides it.
            fb_connect_go = Text.Note("Log in to find your friends here", 34).Named("SocialPrompt").Hidden(),
        };

        var standing = Column(
            24,
            Panels.Card().Sized(480, 336).Add(Column(8, Group(stats.league_icons).Sized(200), stats.league_label)),
            Panels.Card().Sized(480, 220).Add(Column(8, Text.Note("ALL-TIME WINNINGS"), stats.total_winnings)));
        // Both rows reuse what the popup object already holds: the bars from the array above, and
        // the totals paired with the rarity names by position.
        var record = Column(
            16,
            Panels.Section("Correct answers", 220),
            Row(6, categories.Select(category => category.Bar)),
            Panels.Section("Coins collected", 220),
            Row(26, RarityCards.Zip(stats.collectable_coin_totals, Rarity)),
            stats.fb_connect_go);

        // It opens on top of the leaderboards' popups.
        return Popups.Frame(
            stats, "PLAYER STATS", ColumnOrRow(36, Row(Width - ContestantCard.Width - 480, card, standing), record))
            .Closable(stats.cancel_button_pressed)
            .Ordered(Layers.Popup + 1);
    }

    /// <summary>A column that fills from the bottom, over the category's icon. Pressing it shows the figures.</summary>
    private static (COIN_DETAIL_CATEGORY_BAR Bar, Image Filling) Category(string subject)
    {
        var filling = Shapes.Rounded(20, Tone.Teal.Gradient).Fill(6);
        // The filling has the full size of the well from the start; its fill amount decides how
        // much shows, counted from the bottom.
        filling.Fill = ImageFill.Upwards;
        var bar = new COIN_DETAIL_CATEGORY_BAR { tooltip_label = Text.Heading("", 36) };
        // The tooltip has a canvas of its own, sorted at Popup + 2, so that it lies over its
        // neighbours and over this popup, which is at Popup + 1.
        var tooltip = Column(0, Panels.Raised(Palette.Yellow, 28), bar.tooltip_label).Padded(24, 16).Pin(Anchor.Top, 0, -40)
            .Hidden()
            .With(new Canvas { SortingOrder = Layers.Popup + 2, OverridesSorting = true });
        var column = Column(10, Panels.Well(26).Sized(68, BarHeight).Add(filling), Picture($"Category{subject}", 98))
            .Named(subject);
        var button = Buttons.Around(column).With(bar).Add(tooltip);
        button.OnPress(() =>
        {
            // This must be read before the loop, which closes this tooltip along with the others.
            // Read afterwards it would be false, and a second press would reopen the tooltip and
            // not close it.
            var wasOpen = tooltip.Node.Active;
            // The search starts from the button's parent, the row, and so reaches all the
            // categories. A label's parent is taken to be its tooltip, so wrapping the label in
            // another element would break the closing.
            button.Node.Parent!.GetAllBelow<COIN_DETAIL_CATEGORY_BAR>()
                .ForEach(other => other.tooltip_label!.Node.Parent!.Active = false);
            tooltip.Node.Active = !wasOpen;
        });
        return (bar, filling);
    }

    /// <summary>
    /// Common and Uncommon cards carry a silver coin, and any other rarity a gold one.
    /// </summary>
    private static Image Rarity(string rarity, Label total) => Picture($"Card{rarity}", 216).Add(
        Picture(rarity is "Common" or "Uncommon" ? "SilverCoin" : "GoldCoin", 110).At(0, 20), total.At(Anchor.Bottom, 0, 10));
}
