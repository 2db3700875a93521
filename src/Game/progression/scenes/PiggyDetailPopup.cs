/*
 * Builds the popup for one piggy bank, whose main button has five forms that lead to the same
 * handler, main_button_pressed. Labels are made first as locals, because each is both a field of
 * the popup and a part of the layout. The popup object comes next, then the press handlers and the
 * size fitter, which need its buttons, and last the frame. Timer, Fact, RushButton and Priced
 * build the repeated parts, while Ribbon makes the stage tag with its animator.
 */
namespace Quorvel.Game;

/// <summary>A piggy bank on show, what it holds, and the button that unlocks, rushes, opens or buys it.</summary>
public static class PiggyDetailPopup
{
    public const string Name = SCENE_STYLE.PIGGY_UNLOCK_RUSH_POPUP_SCENE;
    /// <summary>
    /// Width of the column of facts, status and buttons. The sizes in Fact derive from it, and the
    /// fitter's maximum is twice it, 1640.
    /// </summary>
    private const float Width = 820;
    private const float ButtonHeight = 176;

    [Scene(Name)]
    public static Element Build()
    {
        var (country, rarity) = (Text.Heading("", 44), Text.Heading("", 38));
        var (items, least) = (Text.Prize("", 72), Text.Prize("", 72));
        var (wait, left) = (Text.Heading("", 72), Text.Heading("", 72).Tinted(Tone.Teal.Light));
        var price = Text.On(Tone.Green, "", 56);
        var card = Picture("CardCommon", 130).Add(Picture("IconQuestion", 64));
        var skip = Buttons.Make<OUR_BUTTON>(Tone.Blue, PIGGY_UNLOCK_RUSH_POPUP.SKIP_BUTTON_STRING, 330, ButtonHeight)
            .WithIcon("IconVideo").Named("SkipAnHour");
        skip.Caption().FontSize = 46;
        // Made empty because the popup's initialiser needs it as the tutorial target, while the
        // buttons that fill it are themselves made in that initialiser.
        var mainButtons = new Box("MainButtons");

        // The rarity animator gets an empty "None" state and one state per rarity. Entering a
        // state changes the card's sprite and the rarity label's colour together: LEGENDARY, for
        // instance, gives the light shade of Tone.Gold.
        var popup = new PIGGY_UNLOCK_RUSH_POPUP
        {
            type_label = Text.Title(),
            country_label = country,
            coins_label = items,
            rarity_type_label = rarity,
            rarity_value_label = least,
            piggy_bank_controller = PiggyPictures.Controller(480),
            piggy_ribbon_animator = Ribbon(country),
            rarity_animator = card.Node.Attach(new Animator(RarityCards.States(shown =>
                (card.Sprite, rarity.Color) = (RarityCards.SpriteOf(shown), RarityCards.ToneOf(shown).Light)))),
            timer_start_root = Timer("Takes to unlock", "IconLock", wait),
            timer_start_value = wait,
            timer_start_button = Buttons.Make<OUR_BUTTON>(Tone.Green, "START UNLOCK", 660, ButtonHeight),
            timer_rush_root = Timer("Opens in", "IconClock", left),
            timer_rush_value = left,
            timer_rush_button = RushButton("Rush"),
            piggy_in_progress_root = Text.Body("Another piggy bank is already unlocking.", 44).NoWiderThan(600),
            piggy_in_progress_button = RushButton("OpenEarly"),
            open_now_button = Buttons.Make<OUR_BUTTON>(Tone.Gold, "OPEN!", 560, ButtonHeight),
            skip_button = skip,
            skip_button_label = skip.Caption(),
            open_now_root = Text.Body("No waiting: it opens at once!", 44),
            open_shop_piggy_button = Priced(new OUR_BUTTON(), "BUY", price).Named("BuyPiggy"),
            open_shop_piggy_value = price,
            tutorial_buttons_canvas = Tutorials.Target(mainButtons),
            layout_fitter = new DYNAMIC_LAYOUT_FITTER { width = true, height = true, max = 2 * Width, forceUpdate = true },
        };
        // A new form of the main button has to be listed here: this array gives the buttons their
        // handler, their place in the holder and their entry in the fitter. The skip button stays
        // out, as it has its own handler and place.
        OUR_BUTTON[] forms =
        [
            popup.timer_start_button, popup.timer_rush_button, popup.piggy_in_progress_button, popup.open_now_button,
            popup.open_shop_piggy_button,
        ];

        // One form shows at a time, and the holder takes its size, so that the row places it beside the skip button.
        mainButtons.Add(forms.Select(button => button.OnPress(popup.main_button_pressed))).With(popup.layout_fitter);
        // The fitter receives the boxes of the same buttons that the holder contains, so the two
        // lists must stay in step.
        popup.layout_fitter.content = [.. forms.Select(button => button.Box)];

        var show = Column(10, Effects.Showcase(popup.piggy_bank_controller.Bobbing(8)), popup.piggy_ribbon_animator).Wide(600);
        // The gap of 20 is also written into Fact's width: two facts of 400 and the gap make 820,
        // exactly Width.
        var contents = Row(20,
            Fact(Picture("IconCoins", 130), items, Text.Heading("ITEMS", 38), "Contains"),
            Fact(card, least, rarity, "At least"));
        var status = Column(0, popup.timer_start_root, popup.timer_rush_root, popup.piggy_in_progress_root, popup.open_now_root);
        // Beside the skip button, a priced form fills the column exactly: 330 + 20 + 470 = 820.
        // The wider forms, 560 and 660, fit within Width only without it.
        var actions = Row(20, skip.OnPress(popup.skip_button_pressed), mainButtons);
        return Popups.Frame(popup, popup.type_label, ColumnOrRow(32, show, Column(32, contents, status, actions).Wide(Width)))
            .Closable(popup.x_button_pressed);
    }

    /// <summary>The stage that the piggy bank was won on. One from elsewhere has no ribbon.</summary>
    private static Animator Ribbon(Label country)
    {
        var tag = Widgets.Tag(Tone.Pink, country);
        // Clips are named after the stages in lower case, so a stage is selected by its
        // lower-cased enum name. FREE_ROLL switches the tag off and the other values switch it on.
        var stages = Enum.GetValues<STAGE_DATA.STAGE_ID>()
            .Select(stage => new Clip(stage.ToString().ToLowerInvariant()).Switch(tag, stage != STAGE_DATA.STAGE_ID.FREE_ROLL));
        return Row(0, tag).Node.Attach(new Animator([.. stages]));
    }

    /// <summary>
    /// The width is half of what Width leaves after the row's gap: (820 - 20) / 2 = 400.
    /// </summary>
    private static Panel Fact(Element picture, Label amount, Label what, string heading) =>
        Panels.Well(36).Sized((Width - 20) / 2, 210).Add(
            picture.Pin(Anchor.Left, 84),
            Column(-8, Text.Note(heading, 34), amount, what.NoWiderThan(214)).Pin(Anchor.Centre, 72));

    /// <summary>
    /// The time label comes from the caller, which also gives it to the popup, so the value can be
    /// written without searching the layout. Left alignment in a fixed width keeps the text's start
    /// in place as the time changes length.
    /// </summary>
    private static Stack Timer(string heading, Sprite icon, Label time) =>
        Column(0, Text.Note(heading, 38), Row(16, Picture(icon, 88), time.Aligned(TextAlign.Left).Sized(340, 92)));

    /// <summary>
    /// Makes a new price label on each call, so the two rush buttons have separate prices, each
    /// reached through currency_value_label.
    /// </summary>
    private static OUR_BUTTON_WITH_CURRENCY RushButton(string name)
    {
        var price = Text.On(Tone.Green, "", 52);
        return Priced(new OUR_BUTTON_WITH_CURRENCY { currency_value_label = price }, "OPEN NOW", Widgets.Gold(price)).Named(name);
    }

    /// <summary>
    /// The caption is left blank because the action and the price are stacked inside the button
    /// instead. Being generic, it hands back the button's own type, so the currency button can
    /// still be stored in its typed field.
    /// </summary>
    private static T Priced<T>(T button, string action, Element price) where T : Control =>
        Buttons.Dress(button, Tone.Green, "", 470, ButtonHeight).Holding(Column(-10, Text.On(Tone.Green, action, 52), price));
}
