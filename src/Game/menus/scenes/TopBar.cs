namespace Quorvel.Game;

/// <summary>The player's balances: both of them in the menus, the gold alone in a match.</summary>
public static class TopBar
{
    private const float Seconds = 0.25f;

    // Where the match's gold counter stands on a wide screen: under the player's face, clear of a hint at the top.
    private const float LandscapeLeft = 40;
    private const float LandscapeTop = -210;

    public static TOP_BAR ForMenus()
    {
        var (cash, gold) = (new Balance("Cash", 540), new Balance("GoldBar", 380));
        var settings = Buttons.Around(Picture("IconGear", 104).Tinted(Palette.Lilac)).Named("Settings");
        var shade = Shapes.Shade().Hidden();
        var bar = new TOP_BAR
        {
            gold_bars_amount = gold.Amount,
            gold_bars_plus_button = gold.PlusAnimator,
            lozenge_gold_canvas = gold.Canvas,
            gold_icon_transform = gold.Icon,
            cash_amount = cash.Amount,
            cash_plus_button = cash.PlusAnimator,
            lozenge_cash_canvas = cash.Canvas,
            cash_icon_transform = cash.Icon,
            settings_button = settings.Node,
            root_animator = new Animator(),
            darkened_fade = shade.Node,
        };
        cash.Plus.OnPress(bar.add_cash_button_pressed);
        gold.Plus.OnPress(bar.add_gold_bars_button_pressed);
        settings.OnPress(bar.settings_button_pressed);
        Panels.Band(Anchor.Top, Metrics.TopBarHeight).Named("TopBar").With(bar.root_animator, bar)
            .Add(shade, Row(44, cash.Canvas, gold.Canvas).At(Anchor.Left, 44), settings.At(Anchor.Right, -24));
        return bar;
    }

    /// <summary>It arrives awake, so that it can be found, and its first clip puts it away.</summary>
    public static Element ForMatch()
    {
        var gold = new Balance("GoldBar", 380);

        // Lighter than a popup's, so that the lanes can be read while a reroll is on offer.
        var shade = Shapes.Shade().Tinted(Palette.Night.WithAlpha(0.45f)).Hidden();
        var busy = Group(Shapes.Shade().Blocking(), Widgets.Spinner()).Hidden();
        var band = Panels.Band(Anchor.Top, Metrics.TopBarHeight);
        Node[] backdrop = [.. band.Node.Children];
        var blocker = band.Get<InputBlocker>()!;

        // Across a wide screen the band would lie over the prize at the top of the machine, so the counter stands
        // alone under the player's plate, and the rows of coins and questions there step aside for it.
        band.Add(gold.Canvas).ByOrientation((_, portrait) =>
        {
            Array.ForEach(backdrop, piece => piece.Active = portrait);
            blocker.Enabled = portrait;
            if (portrait)
            {
                gold.Canvas.At(Anchor.Centre);
            }
            else
            {
                gold.Canvas.At(Anchor.TopLeft, LandscapeLeft, LandscapeTop);
            }
        });
        var root = Group(shade, band, busy).Named("TopBar");
        var above = new Vector2(0, Metrics.TopBarHeight + 30);
        var bar = new TOP_BAR
        {
            gold_bars_amount = gold.Amount,
            gold_bars_plus_button = gold.PlusAnimator,
            lozenge_gold_canvas = gold.Canvas,
            gold_icon_transform = gold.Icon,
            darkened_fade = shade.Node,
            busy_indicator = busy,
            root_animator = new Animator(
                new Clip("Away").Slide(band, above, above).Fade(band, 0, 0).Hide(root),
                new Clip(TOP_BAR.SHOW_ANIM, Seconds).Slide(band, above, default, Ease.Out).FadeIn(band, seconds: Seconds)
                    .FadeIn(shade),
                new Clip(TOP_BAR.HIDE_ANIM, Seconds).Slide(band, default, above, Ease.In).FadeOut(band, seconds: Seconds)
                    .FadeOut(shade).Hide(root, at: Seconds))
            { UsesRealTime = true },
        };
        gold.Plus.OnPress(bar.add_gold_bars_button_pressed);
        return root.With(bar.root_animator, bar);
    }

    /// <summary>A counter with its plus button, on a canvas of its own so that it can be raised over a popup.</summary>
    private sealed class Balance
    {
        public Balance(string icon, float width)
        {
            var label = Text.Heading("", 54);
            Amount = label.Node.Attach(new COUNTING_NUMBER());
            Plus = Buttons.Icon(Tone.Green, "IconPlus", 88).Named(icon == "Cash" ? "MoreCash" : "MoreGold");

            // Deaf as soon as it starts to go, or the shop could open under the popup that sent it away.
            PlusAnimator = Plus.Node.Attach(new Animator().Layer(
                new Clip("Idle"),
                new Clip(TOP_BAR.APPEAR_ANIM, Seconds).Scale(Plus, to: 1, Ease.OutBack).Set(() => Plus.Box.Interactive = true),
                new Clip(TOP_BAR.DISAPPEAR_ANIM, Seconds).Scale(Plus, to: 0, Ease.InBack)
                    .Set(() => Plus.Box.Interactive = false)));
            var counter = Widgets.Counter(icon, label, width, Plus).Raisable(Layers.AbovePopup);
            Canvas = counter.Get<Canvas>()!;
            Icon = (Box)counter.Node.Child(icon)!;
        }

        public COUNTING_NUMBER Amount { get; }

        public BASE_BUTTON Plus { get; }

        public Animator PlusAnimator { get; }

        public Canvas Canvas { get; }

        public Box Icon { get; }
    }
}
