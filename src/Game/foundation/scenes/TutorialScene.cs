/*
 * Builds the tutorial manager with a table of factories, each of which makes a new popup when it
 * is called. Message, Launch, Pointing and Hint differ in what closes the popup and in what lies
 * behind its card. Each starts with Popup for the labels, lays them out with Card and ends in
 * Assemble, which joins backdrop, card and any hand under one root. Assemble also adds the clips
 * and a TutorialPlacement, which positions the card from then on. Popup must come first, because
 * Card reads the labels from it.
 */
namespace Quorvel.Game;

/// <summary>The tutorial manager's sub-scene, with a layout for every tutorial that is shown.</summary>
public static class TutorialScene
{
    /// <summary>
    /// Must stay a constant, because the Scene attribute on Build takes it as an argument.
    /// </summary>
    public const string Name = SCENE_STYLE.TUTORIAL_POPUP_SCENE;
    /// <summary>
    /// With the picture's 230 and the gap of 36 in Card, words of this width make a row 906 wide.
    /// </summary>
    private const float WordsWidth = 640;
    private const float SideWidth = 440;
    private const float PictureSize = 230;

    /// <summary>Lighter than a popup's, since the player should still see what is being talked about.</summary>
    private static readonly Color Shade = Palette.Night.WithAlpha(0.66f);

    /// <summary>
    /// A fraction of the screen box, with height counted upwards. It is only a wish:
    /// TutorialPlacement picks the cheapest point of a grid inside the edge margins, and follows a
    /// raised control instead where there is one.
    /// </summary>
    private static readonly Vector2 High = new(0.5f, 0.8f);

    /// <summary>Below the machine's board, the close-up of a coin and the contestants' cards.</summary>
    private static readonly Vector2 Low = new(0.5f, 0.22f);

    [Scene(Name)]
    public static Element Build() => Shells.WholeSubScene("Tutorials", Manager(), Layers.Tutorial);

    public static TUTORIAL_MANAGER Manager() => Group().Named("TutorialManager").Attach(new TUTORIAL_MANAGER
    {
        tutorial_prefabs = new()
        {
            ["Tutorial1"] = () => Message("GoldCoin", "LET'S GO!"),
            ["Tutorial2"] = () => Launch("SilverCoin"),
            ["Tutorial5"] = () => Message("CategoryGeneral", "I'M READY", place: Low),
            ["Tutorial6"] = () => Message("Cash", "I'M READY", place: Low),
            ["Tutorial7"] = () => Message("PiggyGold", "I'M READY", place: Low),
            ["Tutorial8"] = () => Message("GoldCoin", "LET'S ROLL!", place: Low),
            ["Tutorial9"] = () => Pointing("PiggyPink"),
            ["Tutorial10"] = () => Pointing("IconClock"),
            ["Tutorial11"] = () => Pointing("GoldBar"),
            ["Tutorial12"] = () => Hint("IconCoins", Anchor.BottomLeft),
            ["Tutorial13"] = () => Pointing("GoldCoin"),
            ["Tutorial14"] = () => Pointing("StageBadge0"),
            ["Tutorial15"] = () => Pointing("IconBulb"),
            ["Tutorial16"] = () => Pointing("SilverCoin"),
            ["Tutorial17"] = () => Pointing("IconLeaderboard"),
            ["Tutorial18"] = () => Message("PowerSilverRocket"),
            ["Tutorial19"] = () => Hint("IconCrown", Anchor.BottomLeft),
            ["Tutorial20"] = () => Message("PowerSilverRocket", place: Low),
            ["Tutorial21"] = () => Message("PowerSilverDice", place: Low),
            ["Tutorial22"] = () => Message("PowerSilverDouble", place: Low),
            ["Tutorial23"] = () => Message("SilverCoin"),
            ["Tutorial25"] = () => Hint("IconPromote", Anchor.BottomLeft),
            ["Tutorial26"] = () => Pointing("IconCoins"),
            ["Tutorial27"] = () => Pointing("IconPromote", screenHasArrow: true),
            ["Tutorial28"] = () => Pointing("StarFull", screenHasArrow: true),
            ["Tutorial32"] = () => Message("IconHammer"),
            ["Tutorial33"] = () => Message("IconClock", "LET'S GO!", place: Low),
            ["Tutorial34"] = () => Message("SilverCoin"),
            ["Tutorial35"] = () => Message("IconDice", place: Low),
            ["Tutorial36"] = () => Hint("IconCoins", Anchor.Top, Tutorials.SwipingHand().Pin(new(0.5f, 0.26f), 120)),
            ["Tutorial37"] = () => Message("IconMultiplayer", place: Low),
            ["Tutorial39"] = () => Hint("CoinBrannoc", High),
            ["Tutorial42"] = () => Pointing("IconTrophy"),
            ["Tutorial44"] = () => Pointing("IconGift", screenHasArrow: true),
        },
    });

    /// <summary>Closed by its own button.</summary>
    private static TUTORIAL_POPUP Message(string picture, string caption = "GOT IT", Vector2? place = null)
    {
        var popup = Popup();
        // The press is bound to this popup's own method, so the popup has to exist before its
        // button.
        popup.dismiss_button = Buttons.Make<Button>(Tone.Green, caption, 440, 130).Named("TutorialDismiss")
            .OnPress(popup.dismiss_button_pressed);
        // The centre is filled in here because a default parameter value must be a compile-time
        // constant.
        return Assemble(popup, Card(popup, Emblem(picture), popup.dismiss_button), place ?? Anchor.Centre,
            Shapes.Solid(Shade).Blocking());
    }

    /// <summary>Closed by the touch that launches the coin, so the machine stays in full view.</summary>
    private static TUTORIAL_POPUP Launch(string picture)
    {
        var popup = Popup();
        // The hand sits inside the touch area and is not passed to Assemble, since
        // TutorialPlacement would switch it off whenever no control is raised.
        var area = Group(Tutorials.TappingHand().Pin(new(0.72f, 0.2f))).Named("TutorialLaunch")
            .With(new FULL_SCREEN_BUTTON { on_pointer_down_callback = popup.launch_button_down });
        // Kept in a variable so that the orientation callback can switch it off later.
        var emblem = Emblem(picture);
        var card = Card(popup, emblem);

        // On its side the screen frames the lanes close, from the sign to the launcher: the card stands on the stage
        // beside them, below the landmark, narrow and with no picture.
        card.ByOrientation((_, upright) =>
        {
            emblem.Active = upright;
            popup.title_label.NoWiderThan(upright ? WordsWidth : SideWidth);
            popup.body_label.Wide(upright ? WordsWidth : SideWidth);
        });
        // The wide place asks for the left edge, which the grid turns into its leftmost column. In
        // a box 1920 wide with a card of 700, the room is 1920 - 700 - 88 = 1132, so that column
        // is at -566.
        return Assemble(popup, card, Anchor.Top, area, wideRestingPlace: new(0, 0.43f));
    }

    /// <summary>Closed by the control that its screen raises above the shade.</summary>
    private static TUTORIAL_POPUP Pointing(string picture, bool screenHasArrow = false)
    {
        var popup = Popup();
        // With no hand, TutorialPlacement skips the pointing but still sets the card beside the
        // raised control, so the screen's arrow is not doubled.
        var hand = screenHasArrow ? null : Tutorials.TappingHand();
        // The centre counts only while no control is raised; otherwise the card aims for the
        // middle of the smallest one.
        return Assemble(popup, Card(popup, Emblem(picture)), Anchor.Centre, Shapes.Solid(Shade).Blocking(), hand);
    }

    /// <summary>Lets every touch through to the screen, which closes it.</summary>
    private static TUTORIAL_POPUP Hint(string picture, Vector2 place, params Element[] gestures)
    {
        var popup = Popup();
        // The gestures take the backdrop's slot, so they fade with the root and lie under the
        // card. With none given, the group is empty.
        return Assemble(popup, Card(popup, Emblem(picture)), place, Group(gestures));
    }

    /// <summary>
    /// The title is only limited in width, while the body has a set one. Launch changes both when
    /// the screen turns.
    /// </summary>
    private static TUTORIAL_POPUP Popup() => new()
    {
        title_label = Text.Title(size: 64).NoWiderThan(WordsWidth),
        body_label = Text.Body(size: 44).Aligned(TextAlign.Left).Wide(WordsWidth),
    };

    /// <summary>
    /// The fixed size keeps the layout at 230 although the glow is 345 across, so the glow reaches
    /// 57.5 beyond each side without pushing the words away.
    /// </summary>
    private static Box Emblem(string picture) =>
        Group(Effects.Glow(PictureSize * 1.5f), Picture(picture, PictureSize * 0.92f).Rocking()).Sized(PictureSize);

    private static Stack Card(TUTORIAL_POPUP popup, Box emblem, params Element[] controls)
    {
        var words = Column(10, popup.title_label, popup.body_label).Aligned(Anchor.Left);
        var ground = Panels.Make("Ground", 56, Palette.Popup, Tone.Gold.Gradient, shadow: true);
        // Controls follow the row of picture and words, so a dismiss button stands beneath it; the
        // kinds that pass none end with the row.
        return Column(32, [ground, Row(36, emblem, words), .. controls]).Padded(68, 44).Named("Card");
    }

    /// <summary>The backdrop lies under any raised control, and the card and the hand over it.</summary>
    private static TUTORIAL_POPUP Assemble(
        TUTORIAL_POPUP popup, Stack card, Vector2 place, Element backdrop, Box? hand = null, Vector2? wideRestingPlace = null)
    {
        // The canvas sorts card and hand apart from the backdrop, which leaves room for a raised
        // control between them. A missing hand is left out of the group rather than added as null.
        var words = Group(hand == null ? [card] : [card, hand])
            .With(new Canvas { SortingOrder = Layers.TutorialWords, OverridesSorting = true });
        // One root over both lets a single fade cover the backdrop and the words, while only the
        // card pops.
        var root = Group(backdrop, words);
        // The clips go by the names that the popup's class defines. The end of the hide clip is
        // what tells the popup that it has gone, so that callback must stay on it.
        var animator = new Animator(
            new Clip(TUTORIAL_POPUP.SHOW_ANIM_NAME, Metrics.PopupSeconds).FadeIn(root).PopIn(card),
            new Clip(TUTORIAL_POPUP.HIDE_ANIM_NAME, Metrics.PopupSeconds).FadeOut(root, at: 0.05f).PopOut(card)
                .AtEnd(popup.disappear_anim_finished));
        // The placement goes on the root because it measures the room from its own box. It sets
        // the card's position in every late frame, so a clip that moved the card would be pulled
        // back.
        root.With(animator, popup, new TutorialPlacement(card.Box, place, hand, wideRestingPlace));
        return popup;
    }
}
