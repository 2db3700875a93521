/*
 * Lays out the popup that offers a power coin for use or purchase, with each variant of its
 * contents present from the start. Build creates the labels and pictures first, passes them to a
 * USE_CONSUMABLE_POPUP, and only then connects the buttons, because their handlers are methods of
 * that popup. What the player sees of the silver and gold halves and of the USE and BUY wording is
 * left to the popup.
 */
namespace Quorvel.Game;

/// <summary>The offer of a power coin. It keeps to the foot of the screen, so that the lanes stay in sight.</summary>
public static class PowerCoinPopup
{
    public const string Name = "UseConsumablePopup";

    private const float CoinSize = 290;

    [Scene(Name)]
    public static Element Build()
    {
        // The order matters twice: the popup receives the pictures in the enum's ascending order,
        // and the halves are cut from it. With six types, the first three go to silver and the
        // last three to gold, so silver types must come first.
        var pictures = Enum.GetValues<CONSUMABLE_COIN_STYLE.TYPE>()[..CONSUMABLE_COIN_STYLE.NUM_TYPES].Select(CoinPicture)
            .ToArray();
        var (silverCount, goldCount, price) = (Text.Heading(), Text.Heading(), Text.On(Tone.Green, "", 66));
        var silver =
            Metal(Tone.Blue.Light, pictures[..(pictures.Length / 2)], Widgets.Badge(silverCount, 92).As(out var silverBadge));
        var gold = Metal(Tone.Gold.Body, pictures[(pictures.Length / 2)..], Widgets.Badge(goldCount, 92).As(out var goldBadge));

        var accept = Buttons.Dress(new OUR_BUTTON_WITH_CURRENCY { currency_value_label = price }, Tone.Green, "", 640, 160)
            .Named("UsePowerCoin");
        // USE, BUY and the gold bars sit in one row and are handed over separately, so each can be
        // shown alone. The price label is also the button's currency label.
        accept.Holding(Row(
            24,
            Text.On(Tone.Green, "USE", 76).As(out var use),
            Text.On(Tone.Green, "BUY", 66).As(out var buy),
            Row(10, Picture("GoldBar", 96), price).As(out var goldBars)));

        var popup = new USE_CONSUMABLE_POPUP
        {
            ok_button = accept,
            ok_button_use_go = use,
            ok_button_buy_go = buy,
            ok_button_gold_bars_go = goldBars,
            x_button = Buttons.Close(),
            title_text = Text.Title(),
            body_text = Text.Body("", 50).Sized(820, 220),
            silver_parent = silver,
            gold_parent = gold,
            silver_amount = silverBadge,
            gold_amount = goldBadge,
            silver_amount_label = silverCount,
            gold_amount_label = goldCount,
            coin_pictures = pictures,
        };

        var coin = Group(silver, gold).Sized(CoinSize + 70, CoinSize + 20);
        var frame = Popups.Frame(
            popup, popup.title_text, ColumnOrRow(16, coin, Column(24, popup.body_text, accept.OnPress(popup.ok_button_pressed))))
            .Closable(popup.x_button.OnPress(popup.x_button_pressed));
        // Moves the panel's holder instead of the panel. The frame must give the panel a parent
        // with a Stack, or this fails with a null reference.
        frame.Panel.Parent!.Get<Stack>()!.ByOrientation((holder, portrait) => holder.At(Anchor.Bottom, 0, portrait ? 150 : 50));
        popup.darkened = frame.Shade;
        frame.Root.Blocking().Hidden();
        return frame;
    }

    private static Box Metal(Color light, Element[] coins, Box badge) =>
        Group(Effects.Showcase(Group(coins).Sized(CoinSize).Bobbing(8), light), badge).Sized(CoinSize);

    /// <summary>
    /// The picture's name is derived from the enum's: SILVER_ROCKET would give PowerSilverRocket.
    /// Renaming an enum value therefore needs a picture of the matching name.
    /// </summary>
    private static Element CoinPicture(CONSUMABLE_COIN_STYLE.TYPE type) =>
        Picture("Power" + string.Concat(type.ToString().Split('_').Select(UTILITIES.get().to_titlecase)), CoinSize);
}
