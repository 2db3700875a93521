/*
 * Builds the stage selection screen: a swipeable carousel with one page for each stage, two arrows
 * and a row of dots. Page makes a stage's card with its locked, unlocked and unlocking clips, and
 * Slot wraps it in a holder placed where the carousel expects it. Build gives the holders to the
 * carousel and the pages to the STAGE_SELECTION component, which also receives the play buttons.
 * As the carousel scrolls, a callback decides which page can be pressed and which arrows show.
 */
namespace Quorvel.Game;

/// <summary>A carousel of the twelve stages. A page's picture is above its details, or in landscape beside them.</summary>
public static class StageSelectionScene
{
    public const string Name = "StageSelection";

    private const int FrontSlot = 2;
    private const float Pitch = 900;
    private const float NeighbourScale = 0.86f;

    /// <summary>The slots are captured once, so for wide pages the carousel is scaled up and each page scaled back.</summary>
    private const float LandscapeSpread = 1.72f;

    [Scene(Name)]
    public static Element Build()
    {
        // A page's place in the array is its STAGE_ID, so pages, slots and scroll positions all
        // count from 0 in stage order.
        var pages = Enumerable.Range(0, STAGE_DATA.NUM_STAGE_IDS).Select(index => Page((STAGE_DATA.STAGE_ID)index)).ToArray();
        var slots = pages.Select(Slot).ToArray();
        // currentPageSlotIndex must name the slot that Slot puts in the middle at full size, so
        // both use FrontSlot.
        var carousel = new UIPages
        {
            pages = [.. slots],
            currentPageSlotIndex = FrontSlot,
            numPages = pages.Length,
            numPagesVisibleAtOnce = 1,
            disableHiddenPages = true,
            pagesOverlap = false,
            maxOvershootInPages = 0.3f,
        };
        var screen = new STAGE_SELECTION { stage_pages = pages, carousel = carousel };
        screen.music_track = SOUND_STYLE.MUSIC_ID.MAIN_MENU_THEME;
        // Each page's play button leaves this screen for matchmaking.
        Array.ForEach(pages, page => screen.add_leaving_button(page.play_button, MENUS_SCENE.STATE.MATCHMAKING_SCREEN));

        var (back, next) = (Arrow("PreviousStage", "IconBack", -1, screen), Arrow("NextStage", "IconNext", 1, screen));
        carousel.onSetScrollPos += (_, position) =>
        {
            // A neighbour that peeps in must not take a stake.
            for (var i = 0; i < slots.Length; i++)
            {
                // Only the page within half a step of the scroll position can be pressed. At
                // position 3.4 that is page 3, and exactly halfway between two pages neither can
                // be.
                slots[i].TakesHits = MathF.Abs(i - position) < 0.5f;
            }
            (back.Node.Active, next.Node.Active) = (position > 0.5f, position < slots.Length - 1.5f);
        };

        // In landscape the pages end up 900 * 1.72 = 1548 apart. The front card reaches 785 from
        // its middle and a neighbour 675, which leaves a gap of 88.
        var track = Group(slots).Named("Carousel").With(carousel)
            .ByOrientation((box, portrait) => box.Scaled(portrait ? 1 : LandscapeSpread));
        var dots = new UIPageDots
        {
            Pages = carousel,
            Spacing = new Vector3(46, 0, 0),
            OtherPage = () => Picture("Dot", 20).Tinted(Palette.Lilac.WithAlpha(0.5f)),
            CurrentPage = () => Picture("Dot", 32).Tinted(Palette.Yellow),
        };
        // The heading is shown only upright; in landscape it is switched off and the dots move up
        // to -380.
        var heading = Text.Title("CHOOSE A STAGE", 76).At(0, 780)
            .ByOrientation((title, portrait) => title.Node.Active = portrait);
        var strip = new Box("Dots").With(dots).ByOrientation((box, portrait) => box.At(0, portrait ? -790 : -380));
        var show = Group(track, back, next);
        // Only the carousel and its arrows slide in; the heading and the dots are left out of that
        // movement.
        return Screens.Frame(screen, Group(heading, show, strip).BetweenBars()).Sliding(show, 0, -160);
    }

    /// <summary>
    /// The middle slot is FrontSlot, so index 0 stands at -1800, index 2 at 0 and index 3 at 900.
    /// The inner scale cancels the carousel's landscape scale, so a page keeps its designed size
    /// while the spacing widens.
    /// </summary>
    private static Box Slot(STAGE_PAGE page, int index) =>
        Group(page.ByOrientation((part, portrait) => part.Scaled(portrait ? 1 : 1 / LandscapeSpread)))
            .Sized(0).At((index - FrontSlot) * Pitch, 0).Scaled(index == FrontSlot ? 1 : NeighbourScale);

    /// <summary>
    /// The direction, -1 or 1, both picks the side on which the arrow stands and is the step passed
    /// to turn_page.
    /// </summary>
    private static BASE_BUTTON Arrow(string name, Sprite icon, int direction, STAGE_SELECTION screen) =>
        Buttons.Icon(Tone.Blue, icon).Named(name).OnPress(() => screen.turn_page(direction))
            .Portrait(arrow => arrow.At(direction * 490, 300)).Landscape(arrow => arrow.At(direction * 880, 0));

    private static STAGE_PAGE Page(STAGE_DATA.STAGE_ID stage)
    {
        // These labels are made first because each is used twice: the component keeps it to write
        // to, and the layout shows it.
        var (fee, level) = (Text.On(Tone.Green, "", 60), Text.Prize("", 110));
        var page = new STAGE_PAGE
        {
            play_button = Buttons.Dress(new OUR_BUTTON_WITH_CURRENCY { currency_value_label = fee }, Tone.Green, "", 620, 160)
                .Holding(Row(36, Text.On(Tone.Green, "PLAY", 76), Widgets.Cash(fee))).Named($"Play{(int)stage + 1}").Raisable(),
            cash_reward = Prize("WIN UP TO", "Cash"),
            piggybanks_reward = Prize("PIGGY BANK", "PiggyPink"),
            unlocks_at_level = level,
            collectable_coins =
                [.. Enumerable.Range(0, COLLECTABLE_COIN_STYLE.NUM_COINS_PER_STAGE).Select(_ => RarityCards.BareCoin(116))],
        };

        // Upright, a tutorial about the stage leaves its name and what it offers readable, and covers the picture if it
        // must; a wide screen has room beside the card only where the counters of cash and gold stand, which matter more.
        var coins = Column(10, Text.Note("COINS TO COLLECT", 34), Row(16, page.collectable_coins))
            .With(new KeptClearOfTutorials { UprightOnly = true });
        var prizes = Row(16, page.cash_reward, page.piggybanks_reward).With(new KeptClearOfTutorials { UprightOnly = true });
        // open and closed are two versions of the lower details. The clips below show one and hide
        // the other, while the prizes above them stay visible in both states.
        var open = Column(40, coins, page.play_button).At(Anchor.Bottom);
        var closed = Column(0, Text.Note("UNLOCKS AT", 48), level).At(0, -90);
        var details = Group(prizes.At(Anchor.Top), open, closed).Sized(660, 570)
            .Portrait(part => part.At(0, -350).Scaled(1.1f)).Landscape(part => part.At(410, 0).Scaled(1));

        // Pictures and badges are numbered from 0 like the enum, whereas the play buttons are
        // named from 1: stage 0 has Stage0 and Play1.
        var view = Picture($"Stage{(int)stage}", 824);
        var padlock = Picture("IconLock", 230);
        var party = Group(Effects.ConfettiBurst(110), Effects.CoinBurst(24, "StarFull")).Hidden();
        var name = Panels.Sign(Text.Title(STAGE_DATA.get_stage_country_name(stage), 64).NoWiderThan(600))
            .ByOrientation((sign, portrait) => sign.Pin(Anchor.Bottom, 0, portrait ? 24 : 76))
            .With(new KeptClearOfTutorials { UprightOnly = true });
        view.Add(Picture($"StageBadge{(int)stage}", 130).At(Anchor.TopLeft, 20, -20), name, padlock)
            .Portrait(part => part.At(0, 364)).Landscape(part => part.At(-352, 0));

        var dimmed = Color.Hex(0xA79DD0);
        // The unlocking sequence starts from the locked look. The padlock shakes until 0.7 s, then
        // swells and fades by 1 s as the picture brightens, and the details are swapped at 0.9 s,
        // while the padlock is nearly gone. The page is told only at the end, at 1.8 s.
        var animator = new Animator(
            new Clip(STAGE_PAGE.LOCKED_ANIM_NAME).Hide(open).Show(closed).Show(padlock).Hide(party)
                .Set(() => view.Color = dimmed),
            new Clip(STAGE_PAGE.UNLOCKED_ANIM_NAME).Show(open).Hide(closed).Hide(padlock).Hide(party)
                .Set(() => view.Color = Color.White),
            new Clip(STAGE_PAGE.UNLOCK_SEQUENCE_ANIM_NAME, 1.8f)
                .Shake(padlock, seconds: 0.7f).During(0.7f, 1).Scale(padlock, 1, 2.2f, Ease.Out).FadeOut(padlock, 0.7f, 0.3f)
                .During(0.7f, 1.2f).Tint(view, dimmed, Color.White).Show(party, 0.7f).Punch(name, 0.8f)
                .Hide(closed, 0.9f).Show(open, 0.9f).PopIn(open, 0.9f).AtEnd(page.unlock_sequence_anim_finished));
        // The animator and the page component go on the outermost group, so they stay active
        // whichever parts the clips hide.
        Group(Panels.Raised(Palette.Yellow, 60), view, details, party).Named(stage.ToString())
            .Portrait(part => part.Sized(864, 1410)).Landscape(part => part.Sized(1570, 682)).With(animator, page);
        return page;
    }

    private static RESULTS_REWARD Prize(string heading, Sprite icon)
    {
        var amount = Text.Heading("", 58).NoWiderThan(190);
        // Two tiles of 322 with the row's gap of 16 come to 660, exactly the width of the details.
        var tile = Panels.Well().Sized(322, 160).Add(Column(0, Text.Note(heading, 32), Widgets.Amount(icon, amount).Tall(84)));
        return Rewards.Around(tile, amount, flying: null);
    }
}
