/*
 * Makes the two kinds of row in the coin list, one for a coin and one for buying a coin. Both
 * start from Make, which lays out the card and fills the fields they have in common, then hands
 * back the details stack for the caller to extend. Each caller then wires its button to the
 * handler of its own entry. Rows start hidden and with empty names, and are filled and shown
 * through the returned entry.
 */
namespace Quorvel.Game;

/// <summary>The rows of the list of coins to flip.</summary>
public static class CoinListRows
{
    private const float Height = 164;
    private const float CoinSize = 118;
    /// <summary>
    /// Measured from the row's edge. The card is inset by 20, so inside it the text starts at 160,
    /// which clears the coin that ends at 20 + 118 = 138.
    /// </summary>
    private const float TextLeft = 180;
    /// <summary>
    /// Five stars of 56 with four gaps of 2 take 288, which just fits the 290 given to them in
    /// Coin; a sixth would need a wider box.
    /// </summary>
    private const int MostStars = 5;

    /// <summary>By rarity.</summary>
    private static readonly Tone[] RarityTones = [Tone.Silver, Tone.Green, Tone.Blue, Tone.Violet, Tone.Gold];

    public static USE_COIN_LIST_ENTRY Coin()
    {
        var button = Buttons.Make<BASE_BUTTON>(Tone.Green, "FLIP", 210, 112).Named("FlipCoin");
        var row = Make(Panels.Card(), button, out var details);
        // Both sets lie on the same spot, the faint sockets beneath the white stars, so a star
        // that is not shown leaves its socket visible.
        var (sockets, stars) = (Stars(Palette.Lilac.WithAlpha(0.25f)), Stars(Color.White));
        row.cooldown_timer_label = Text.Heading("", 42).Tinted(Palette.Cream);
        details.Add(
            Group(Row(2, sockets).At(Anchor.Left), Row(2, stars).At(Anchor.Left)).Sized(290, 60).As(out var starsRoot),
            Widgets.Amount("IconClock", row.cooldown_timer_label).As(out var cooling));

        (row.stars_root, row.stars_go, row.max_stars_go) = (starsRoot, stars, sockets);
        (row.cooldown_timer_root, row.use_collectable_coin_button) =
            (cooling, button.OnPress(row.collectable_coin_button_pressed));
        // Has the same insets as the card and is added last, so it covers the whole card, button
        // included.
        row.disabled_overlay = Shapes.Rounded(32, Palette.Night.WithAlpha(0.4f)).Fill(20, 6, 20, 6);
        return row.Add(row.disabled_overlay);
    }

    public static USE_COIN_LIST_ENTRY Purchase()
    {
        var price = Text.On(Tone.Green, "", 52).NoWiderThan(170);
        var button = Buttons.Dress(new OUR_BUTTON_WITH_CURRENCY { currency_value_label = price }, Tone.Green, "", 270, 112)
            .Holding(Row(6, Picture("GoldBar", 70), price)).Named("BuyCoin");
        var row = Make(Panels.Card(Tone.Gold.Body), button, out var details);
        details.Add(Text.Prize($"{COLLECTABLE_COIN_STYLE.PURCHASABLE_COIN.num_flips} FLIPS", 44));
        (row.is_purchase, row.purchase_button) = (true, button.OnPress(row.purchase_coin_button_pressed));
        return row;
    }

    private static USE_COIN_LIST_ENTRY Make(Panel ground, Button button, out Stack details)
    {
        // The name's right inset follows the button: 240 beside the 210 wide FLIP button, 300
        // beside the 270 wide purchase button. As the button stands 20 from the edge, that leaves
        // a gap of 10.
        var row = new USE_COIN_LIST_ENTRY
        {
            name_label = Text.Heading("", 44).Aligned(TextAlign.Left).Fill(TextLeft - 20, 12, button.Box.Width + 30, 80),
            total_stars_label = Text.On(Tone.Gold, "", 30),
            category_icon = QuestionLayout.CategoryIcons(62),
            coin_icons = [.. RarityTones.Select(CoinIcon)],
        };
        row.category_root = Group(row.category_icon).Sized(62);
        details = Row(10, row.category_root).At(Anchor.BottomLeft, TextLeft - 20, 16);
        var totalStars = Picture("LevelStar", 70).Add(row.total_stars_label).Pin(Anchor.BottomRight, -8, 16);
        ground.Fill(20, 6, 20, 6).Add(
            Group(row.coin_icons).Add(totalStars).Sized(CoinSize).At(Anchor.Left, 20), row.name_label, details,
            button.At(Anchor.Right, -20));
        return Group(ground).Named("CoinRow").Hidden()
            .ByOrientation((box, portrait) => box.Sized(portrait ? 1072 : 886, Height)).Attach(row);
    }

    /// <summary>
    /// One icon is made for each rarity, all hidden and stacked in one place. Their order in
    /// coin_icons is that of RarityTones, so reordering the tones changes which colour an index
    /// gives.
    /// </summary>
    private static COIN_ICON CoinIcon(Tone rarity)
    {
        var picture = Picture("CoinBrannoc", CoinSize);
        return Group(Shapes.Disc(rarity.Gradient).Fill(-7), picture).Hidden().Attach(new COIN_ICON { coin_images = [picture] });
    }

    private static Element[] Stars(Color tint) =>
        [.. Enumerable.Range(0, MostStars).Select(_ => Picture("StarFull", 56).Tinted(tint))];
}
