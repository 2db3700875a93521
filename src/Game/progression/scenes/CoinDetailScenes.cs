/*
 * Builds two popups, for a flip coin and for a power coin, and the full-screen upgrade scene. The
 * popup builders create the component with its labels, arrange those same labels into a layout,
 * and pass both to Frame, which adds the title and the close button. The upgrade scene has no such
 * frame: it stacks its parts by hand, runs one charge animation and takes taps over the whole
 * screen. Button handlers are connected after the component exists, since they are its methods.
 */
namespace Quorvel.Game;

/// <summary>The popups about one coin, and the scene of its upgrade.</summary>
public static class CoinDetailScenes
{
    public const string FlipCoinName = SCENE_STYLE.COLLECTABLE_DETAIL_SCENE;
    public const string UpgradeName = SCENE_STYLE.UPGRADE_COIN_SCENE;
    public const string PowerCoinName = "CoinCollectionDetailConsumable";

    private const int BarsInARow = 3;
    private const float RingSize = 660;

    [Scene(FlipCoinName)]
    public static Element BuildFlipCoinPopup()
    {
        // The category itself is ignored: the bars are made blank, one for each entry in
        // CATEGORIES and in the same order.
        var bars = Array.ConvertAll(QUESTIONS_STYLE.CATEGORIES, _ => CategoryBars.WithTooltip());
        // Rows hold up to three bars, and the last may be shorter: eight categories would give
        // rows of 3, 3 and 2. The popup receives the rows as well as the bars.
        var rows = bars.Chunk(BarsInARow).Select(row => Row(10, row)).ToArray();
        var categories = Column(10, rows).Raisable();
        var (cost, duplicates, timeLeft) = (Text.Heading("", 60), Text.Heading("", 60), Text.Heading("", 44));
        var popup = new COIN_COLLECTION_COLLECTABLE_DETAIL
        {
            name_label = Text.Title(),
            blurb_label = Text.Body("", 42),
            rarity_item_collectable = RarityCards.Collectable(),
            category_rows = [.. rows.Select(row => row.Node)],
            categories = categories,
            coin_detail_category_bar = bars,
            upgrade_cost_label = cost,
            duplicates_label = duplicates,
            cooldown_label = timeLeft,
            upgrade_cost_root_go = Price("Cost", "Cash", cost).Node,
            cooldown_go = Row(12, Text.Note("Ready in"), Widgets.Amount("IconClock", timeLeft)).Node,
            upgrade_button = Buttons.Confirm("UPGRADE", 420, 136).Named("Upgrade").Raisable().Add(Tutorials.Arrow()),
        };
        // Connected after the initializer, because the button is itself a field of the popup whose
        // method it calls.
        popup.upgrade_button.OnPress(popup.upgrade_button_pressed);
        var coin = Column(16, Effects.Showcase(popup.rarity_item_collectable), popup.cooldown_go).Padded(70, 10);
        var prices = Row(16, Price("Duplicates", "IconCoins", duplicates), popup.upgrade_cost_root_go);
        var facts = Column(
            28,
            popup.blurb_label,
            categories,
            ColumnOrRow(28, prices, popup.upgrade_button))
            .ByOrientation((column, upright) => column.Spacing = upright ? 28 : 14);
        return Frame(popup, ColumnOrRow(24, coin, facts));
    }

    [Scene(PowerCoinName)]
    public static Element BuildPowerCoinPopup()
    {
        var popup = new COIN_COLLECTION_CONSUMABLE_DETAIL
        {
            name_label = Text.Title(),
            blurb_label = Text.Body().NoWiderThan(740),
            rarity_item_consumable = RarityCards.Consumable(),
        };
        return Frame(
            popup, ColumnOrRow(40, Row(0, Effects.Showcase(popup.rarity_item_consumable)).Padded(50, 10), popup.blurb_label));
    }

    [Scene(UpgradeName)]
    public static Element BuildUpgrade()
    {
        // Made before the scene so that the scene can hold the group it sits on, and connected
        // afterwards, when the scene's handler exists.
        var tapAnywhere = new BASE_BUTTON();
        var scene = new UPGRADE_COIN_SCENE
        {
            name_label = Text.Heading("", 72).NoWiderThan(960),
            rarity_item_collectable = RarityCards.Collectable(),
            coin_star_parent = StarRing(),
            coin_detail_category_bar = Array.ConvertAll(QUESTIONS_STYLE.CATEGORIES, CategoryBars.Revealed),
            full_screen_button = Group().Named("Continue").With(tapAnywhere),
            help_message = Text.Heading("TAP TO CONTINUE", 52).At(Anchor.Bottom, 0, 70).Pulsing().Node,
        };
        tapAnywhere.OnPress(scene.full_screen_button_pressed);

        // The card is wrapped in a group of its own, which the charge clip can turn and punch
        // without touching the item's own node.
        var (card, rays, confetti) =
            (Group(scene.rarity_item_collectable), Group(Effects.Sunburst(900)), Effects.ConfettiBurst());
        var coin = Group(rays, scene.coin_star_parent, card, confetti).Sized(RingSize);
        // Two columns need 2 * 316 + 14 = 646, which fits the 660 of the box below. Three rows
        // take 340 of its 400, but four would take 458, and then the grid has to shrink.
        var cells = Cells(2, CategoryBars.Width, CategoryBars.Height, 14, scene.coin_detail_category_bar).ShrunkToFit();
        // With an odd number of categories the last bar stands alone, in the middle.
        cells.CentresLastRow = true;
        var bars = Group(cells).Sized(660, 400).Scaled(1.55f);
        var words = Column(0, Text.Title("UPGRADE!", 130), scene.name_label);
        // Children listed later are drawn on top. The tap area comes last so that nothing above it
        // takes the press.
        var root = Group(
            Effects.Studio(),
            words.Portrait(part => part.At(0, 780)).Landscape(part => part.At(430, 380)),
            coin.Portrait(part => part.At(0, 190).Scaled(1.15f)).Landscape(part => part.At(-560, 30).Scaled(1.1f)),
            bars.Portrait(part => part.At(0, -570)).Landscape(part => part.At(430, -100)),
            scene.help_message,
            scene.full_screen_button);

        // The coin trembles ever harder, and bursts as its star is drawn.
        const float Burst = UPGRADE_COIN_SCENE.START_SHOW_CATEGORIES_DELAY;
        // The clip runs 0.4 seconds past the burst, just long enough for the punch. Before that, t
        // goes from 0 to 1 and its square drives both the swing's width, up to 7, and its pace. At
        // t = 1 the sine has made 22 whole turns and is back at 0, so the card ends upright.
        var charge = new Clip("Charge", Burst + 0.4f).PopIn(words).Hide(confetti).Show(confetti, Burst)
            .During(0, Burst).Scale(rays, 0.3f, 1, Ease.In)
            .Drive(t => card.Turned(t * t * 7 * float.SinPi(t * t * 44)), 0, 1)
            .Punch(card, Burst, 1.3f, 0.4f);
        return Shells.WholeSubScene(
            SCENE_STYLE.UPGRADE_COIN_SCENE, root.With(new Animator(charge), scene), background: Color.Black);
    }

    private static PopupFrame Frame(COIN_DETAIL_POPUP popup, Element contents)
    {
        var frame = Popups.Frame(popup, popup.name_label, contents).Closable(popup.close_button_pressed);
        // The title is capped so that a long coin name keeps within the frame's heading.
        popup.name_label.NoWiderThan(540);
        // Must follow Popups.Frame: until the frame has taken the label in, it has no parent to
        // attach to.
        popup.name_label.Node.Parent!.Attach(new KeptClearOfTutorials());
        return frame;
    }

    private static Panel Price(string caption, string icon, Label amount) =>
        Panels.Well().Sized(320, 136).Add(Column(-6, Text.Note(caption, 32), Widgets.Amount(icon, amount.NoWiderThan(190))));

    /// <summary>A comet of stars, whose head is at the top until the ring is turned.</summary>
    private static Box StarRing()
    {
        // Twelve stars stand 30 degrees apart. Index 0 is the head, 120 in size at the top; the
        // rest run anticlockwise because of the minus before the sine, and shrink from 72 at index
        // 1 to 32 at index 11.
        const int Stars = 12;
        var stars = Enumerable.Range(0, Stars).Select(index =>
        {
            var (sin, cos) = float.SinCosPi(2f * index / Stars);
            return Picture("StarFull", index == 0 ? 120 : 76 - index * 4).At(-sin * RingSize * 0.48f, cos * RingSize * 0.48f);
        });
        return Group([Shapes.Stretched("ThinRing", Palette.Yellow.WithAlpha(0.3f)), .. stars]);
    }
}
