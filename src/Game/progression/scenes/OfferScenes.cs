/*
 * Builds the element trees that sell the special offer, and the popup for gifted gold. Offer makes
 * a SPECIAL_OFFER_PIGGY with blank labels and a piggy picture; Countdown and Worth then lay out
 * those same label objects, so text written to the component later appears in place. The button
 * and banner finish in Pressable, which returns the component rather than the button around it.
 * The popups are wired in a fixed order: labels and buttons, then the popup object that refers to
 * them, then the frame, then whatever needs the frame or the popup's handlers.
 */
namespace Quorvel.Game;

/// <summary>The special offer's button, banner and popup, and the popup of gifted gold.</summary>
public static class OfferScenes
{
    public const string OfferName = "SpecialOfferPopup";
    public const string GiftName = "GiftGoldPopup";

    /// <summary>For the main menu.</summary>
    public static SPECIAL_OFFER_PIGGY Button(Action pressed)
    {
        var piggy = PiggyPictures.Controller(170);
        // Title and multiplier stay unset here, so this component must not be passed to Worth,
        // which takes the multiplier as present.
        var offer = new SPECIAL_OFFER_PIGGY { time_left = Text.Heading("", 32), piggy_bank_controllers = [piggy] };
        var look = Group(
            Effects.Sunburst(280).At(0, 24),
            piggy.At(0, 36).Rocking(),
            Panels.Well(22).At(Anchor.Bottom, 0, -4).Sized(190, 48).Add(offer.time_left),
            Widgets.Tag(Tone.Red, "OFFER", 30).At(0, -38));
        return Pressable(offer, look.Sized(220), pressed);
    }

    /// <summary>For the top of the shop.</summary>
    public static SPECIAL_OFFER_PIGGY Banner(Action pressed)
    {
        var offer = Offer(270, Text.Title("", 72).NoWiderThan(470));
        var words = Column(4, Text.On(Tone.Red, "SPECIAL OFFER", 38), offer.title!, Countdown(offer));
        var look = Group(
            Panels.Make("Card", 44, new Gradient(Tone.Red.Body, Tone.Pink.Edge), Tone.Gold.Gradient),
            Row(20, Effects.Showcase(offer.piggy_bank_controllers[0].Rocking()), words, Worth(offer))
                .ByOrientation((row, upright) => row.Spacing = upright ? 36 : 170)).Clipped();
        // The size follows the orientation: 1080 by 280 when upright, 1972 by 280 otherwise, the
        // same widths as the shop's grid of piggy banks.
        return Pressable(offer, look, pressed).ByOrientation((banner, upright) => banner.Sized(upright ? 1080 : 1972, 280));
    }

    [Scene(OfferName)]
    public static Element BuildOfferPopup()
    {
        var offer = Offer(440, Text.Title());
        var buy = Buttons.Make<Button>(Tone.Green, "", 620).Named("Buy");
        var cash = Rewards.CashRow(76);
        var gold = Rewards.GoldRow(76);
        // The price is the buy button's own caption, so the button has to exist before the popup.
        // The canvas group is null only until the frame, which itself takes the popup, has been
        // made.
        var popup = new SPECIAL_OFFER_POPUP
        {
            description = Text.Heading("", 48).NoWiderThan(820),
            cash_amount = cash.amount,
            gold_amount = gold.amount,
            price = buy.Caption(),
            special_offer_piggy = offer,
            cash_reward = cash,
            gold_reward = gold,
            interaction_canvas_group = null!,
            shop_controller = new SHOP_CONTROLLER(),
        };
        var seal = Worth(offer).Pin(Anchor.TopRight, -50, -110);
        var prize = Group(Effects.Showcase(offer.piggy_bank_controllers[0].Rocking()), seal).Sized(680, 460).With(offer);
        var amounts = Column(8, Panels.Well(), cash, gold).Padded(70, 14);
        var frame = Popups.Frame(
            popup, offer.title, ColumnOrRow(40, prize, Column(16, popup.description, amounts, Countdown(offer), buy)))
            .Closable(popup.cancel_button_pressed);
        // Must follow Popups.Frame, as the panel does not exist earlier, and must not be dropped,
        // or the popup keeps the null from its initialiser.
        popup.interaction_canvas_group = frame.Panel;
        buy.OnPress(popup.purchase_button_pressed);
        frame.Root.With(popup.shop_controller);
        return frame;
    }

    /// <summary>
    /// The frame's order is Layers.Popup + 3, one above the +2 of the confirmation that the shop's
    /// "more" popup carries.
    /// </summary>
    [Scene(GiftName)]
    public static Element BuildGiftPopup()
    {
        // The top bar is looked up when the lambda runs, not while the scene is built, and the
        // result is null if there is no top bar then.
        var reward = Rewards.Row("GoldBar", () => TOP_BAR.get()?.gold_icon_transform, 130);
        var gift = new GIFT_GOLD_POPUP
        {
            collect_button = Buttons.Make<Button>(Tone.Green, "COLLECT"),
            gold_amount_label = reward.amount,
            gold_bars_reward = reward,
        };
        var words = Column(
            30, Text.Body("You have been given gold bars!"), reward, gift.collect_button.OnPress(gift.collect_button_pressed));
        var frame = Popups.Frame(gift, "A GIFT!", ColumnOrRow(56, Effects.Showcase(Picture("IconGift", 380).Rocking()), words));
        frame.Panel.Add(Effects.ConfettiBurst());

        // It comes unasked, perhaps while another popup is open.
        return frame.Ordered(Layers.Popup + 3);
    }

    /// <summary>
    /// The caller supplies the title because its place differs: the banner sets it among its words,
    /// the popup hands it to the frame.
    /// </summary>
    private static SPECIAL_OFFER_PIGGY Offer(float piggyWidth, Label title) => new()
    {
        time_left = Text.Heading("", 44),
        multiplier = Text.On(Tone.Gold, "", 84),
        title = title,
        piggy_bank_controllers = [PiggyPictures.Controller(piggyWidth)],
    };

    private static Stack Countdown(SPECIAL_OFFER_PIGGY offer) => Widgets.Amount("IconClock", offer.time_left);

    /// <summary>A gold seal: "5× VALUE".</summary>
    private static Box Worth(SPECIAL_OFFER_PIGGY offer) => Group(
        Shapes.Disc(Palette.Cream),
        Shapes.Disc(Tone.Gold.Gradient).Fill(8),
        Column(-22, Row(0, offer.multiplier!, Text.On(Tone.Gold, "×", 64)), Text.On(Tone.Gold, "VALUE", 34)).At(0, 8))
        .Sized(190).Turned(-10).Pulsing();

    /// <summary>
    /// The offer is attached to the button's node, so callers can go on to size or place the
    /// returned component as they would the button.
    /// </summary>
    private static SPECIAL_OFFER_PIGGY Pressable(SPECIAL_OFFER_PIGGY offer, Element look, Action pressed) =>
        Buttons.Around(look).Named("SpecialOffer").OnPress(pressed).Node.Attach(offer);
}
