/*
 * Builds the home screen in two steps: Build creates the MAIN_MENU object with its controls and
 * registers where the buttons lead, then Arrange places those controls and adds the entrance
 * motion and a camera. The small factories below make the single parts. Several objects are
 * deliberately held in two places, such as the league gems and the twinkles, so that menu code and
 * layout act on the same nodes. Placed gives each part one position for an upright screen and
 * another for one on its side.
 */
using static Quorvel.Game.FREE_ROLL_BUTTON_CONTROLLER;
using State = Quorvel.Game.MENUS_SCENE.STATE;

namespace Quorvel.Game;

/// <summary>The home screen. Upright it is one column; on its side, the logo and PLAY stand beside the rewards.</summary>
public static class MainMenuScene
{
    public const string Name = SCENE_STYLE.MAIN_MENU_SCENE;
    private const float TileWidth = 516;
    private const float TileHeight = 170;

    [Scene(Name)]
    public static Element Build()
    {
        // Declared ahead of its initializer because the lambdas inside capture the variable. They
        // run on a press, when it has been assigned; a method group such as
        // menu.cheats_button_pressed would be bound at once, to null.
        MAIN_MENU menu = null!;
        // One set of nodes goes to both the league button and the player plate, so showing a
        // tier's node here changes what the button displays.
        var gems = LeagueTiers();
        var freeRoll = FreeRollButton();
        var unread = Text.Heading();
        var unreadBadge = Widgets.Badge(unread, 56).Hidden();
        // Kept in a variable because the menu refers to it as spinning_q_root while Arrange puts
        // the same box inside the logo.
        var twinkles = Effects.Sparkles(3).Box;
        menu = new MAIN_MENU
        {
            single_player_button = Buttons.Make<OUR_BUTTON>(Tone.Green, "PLAY", 720, 230).Raisable(),
            league_button = LeagueButton(gems).Add(Arrow("IconPromote").As(out var up), Arrow("IconDemote").As(out var down)),
            help_button = Buttons.Icon<OUR_BUTTON>(Tone.Blue, "IconQuestion").Named("Help").Add(unreadBadge),
            free_roll_button = freeRoll.free_roll_button,
            daily_reward_button = Tile(Tone.Violet, "IconGift", "DAILY REWARD", Hint("A gift every day"))
                .Add(Breadcrumb().As(out var due)),
            menus_avatar = PlayerPlate.Build(() => menu.player_stats_button_pressed(), gems),
            helpshift_manager = new QUORVEL_HELPSHIFT_MANAGER
            {
                indicators = [unreadBadge.Attach(new Image { Color = Color.Clear })],
                values = [unread],
            },
            free_roll_button_controller = freeRoll,
            special_offer_piggy = OfferScenes.Button(() => menu.special_offer_button_pressed()),
            daily_reward_breadcrumb = due,
            up_league_arrow = up.Node,
            down_league_arrow = down.Node,
            spinning_q_root = twinkles,
            cheats_root = Row(12,
                Buttons.Other("CHEATS", 220, 80).OnPress(() => menu.cheats_button_pressed()),
                Buttons.Other("MACHINE", 220, 80).OnPress(() => menu.test_machine_button_pressed())).Node,
            music_track = SOUND_STYLE.MUSIC_ID.MAIN_MENU_THEME,
        };
        // A leaving button is registered together with the menu state it leads to, while a staying
        // one has no state. A new button that changes screens needs its target here.
        menu.add_leaving_button(menu.single_player_button, State.STAGE_SELECTION);
        menu.add_leaving_button(menu.league_button, State.LEADERBOARDS_MENU);
        menu.add_leaving_button(menu.free_roll_button, State.FREE_ROLL);
        // With attaches the help manager to the button and hands the button back, so one
        // expression does both jobs.
        menu.add_staying_button(menu.help_button.With(menu.helpshift_manager));
        menu.add_staying_button(menu.daily_reward_button);
        return Arrange(menu, twinkles);
    }

    private static Node Arrange(MAIN_MENU menu, Box twinkles)
    {
        var logo = Group(Effects.Sunburst(860).At(0, 110), Picture("Logo", 900).Bobbing(8, 3.4f), twinkles).Sized(900, 612);
        // The outer group takes the orientation's scale and the inner logo takes the entrance pop,
        // so the two effects act on different boxes.
        var stage =
            Group(logo).Sized(900, 612).Placed(0, 335, -540, 62).ByOrientation((box, upright) => box.Scaled(upright ? 1 : 0.68f));
        // Wrapped for the same reason: the group pulses while the button inside it pops in.
        var play = Group(menu.single_player_button).Sized(720, 230).Pulsing(0.025f).Placed(0, -115, -540, -250);
        // Upright, y is a fraction of the height and x a fixed offset. On its side, half of x is a
        // fraction of the width and half is fixed: 440 is 220 + 220 at a width of Canvas.LongSide,
        // and 264 + 220 = 484 at 1.2 times that. The y value is a fraction of 1152, so 96 units
        // stay 96 at that height.
        var tiles = Row(36, menu.free_roll_button, menu.daily_reward_button).Placed(0, -352, 440, 96);
        var slots = Group(PiggySlots.Row(menu)).Sized(1080, 340).Placed(0, -642, 440, -190);
        var player = Group(menu.menus_avatar).Sized(610, 176).Placed(-240, 772, -680, 336);
        var league = Group(menu.league_button).Sized(420, 146).Placed(330, 772, 630, 336);
        var corners = Group(
            menu.help_button.Placed(480, 600, 920, 336),
            menu.special_offer_piggy.Placed(-440, 540, 30, 316),
            menu.cheats_root.Placed(170, 650, 760, 222));

        // The screen is laid out for 9:16 and 16:9; a longer one spreads the same parts further apart.
        var frame = Screens.Frame(menu, stage, play, tiles, slots, corners, league, player)
            .Popping(logo, menu.single_player_button, tiles).Sliding(slots, 0, -120).Sliding(player, -200, 0)
                .Sliding(league, 200, 0);
        // The frame's canvas is drawn by this camera, so both go under the one root node that
        // carries the scene's name.
        var camera = Shells.UiCamera("MainMenuCamera", order: 0, Color.Black);
        frame.Canvas.Camera = camera;
        return new Node(SCENE_STYLE.MAIN_MENU_SCENE).Add(camera, frame);
    }

    /// <summary>Places a part's centre, from the middle of an upright screen and of one on its side.</summary>
    private static T Placed<T>(this T part, float x, float y, float wideX, float wideY) where T : Element => part
        .Portrait(each => each.Pin(Anchor.Centre + new Vector2(0, y / Canvas.LongSide), x))
        .Landscape(each => each.Pin(Anchor.Centre + new Vector2(wideX / Canvas.LongSide / 2, wideY / 1152), wideX / 2));

    private static OUR_BUTTON LeagueButton(Node[] gems) => Buttons.Around(new OUR_BUTTON(), Group(
        Panels.Raised(radius: 70),
        Group(gems),
        Text.Note("League", 34).At(Anchor.BottomLeft, 150, 24)).Sized(420, 146)).Named("League").Raisable();

    /// <summary>Each tier's gem and name, of which the player's card shows one.</summary>
    private static Node[] LeagueTiers() =>
    [
        .. LEADERBOARD_STYLE.tier_strings.Select((name, tier) => Group(
            Picture($"LeagueGem{tier}", 128).At(Anchor.Left, 16),
            Text.Heading(name, 40).Aligned(TextAlign.Left).At(Anchor.TopLeft, 148, -20).Sized(246, 58)).Hidden()),
    ];

    /// <summary>
    /// Hidden from the start. The league button receives one arrow for promotion and one for
    /// demotion in the same corner, so at most one should be shown.
    /// </summary>
    private static Image Arrow(string sprite) => Picture(sprite, 76).Pin(Anchor.TopRight, -20, -10).Bobbing(6, 1).Hidden();

    private static Label Hint(string text) => Text.Make(text, 38, TextStyles.Reading).Tinted(Palette.Cream);

    /// <summary>
    /// The button's own caption is left empty because the title stands in the column beside the
    /// icon, with the hints under it. The column starts at 160 and the title is at most 340 wide,
    /// so it ends by 500 in a tile of 516.
    /// </summary>
    private static OUR_BUTTON Tile(Tone tone, string icon, string title, params Element[] hints) =>
        Buttons.Make<OUR_BUTTON>(tone, "", TileWidth, TileHeight).Named(title).Raisable().Holding(
            Picture(icon, 124).At(Anchor.Left, 22),
            Column(0, [Text.On(tone, title, 42).NoWiderThan(340), .. hints]).Aligned(Anchor.Left).At(Anchor.Left, 160));

    /// <summary>
    /// Returns the animator rather than the badge: the menu keeps it as daily_reward_breadcrumb,
    /// and playing its clip pops the badge in.
    /// </summary>
    private static Animator Breadcrumb()
    {
        var badge = Widgets.Badge().Hidden();
        return badge.Attach(new Animator(new Clip(MAIN_MENU.BREADCRUMB_APPEAR_ANIM, 0.3f).PopIn(badge)));
    }

    private static FREE_ROLL_BUTTON_CONTROLLER FreeRollButton()
    {
        // These three parts are shared by the tile and by the clips below, which is how the
        // animator changes what the tile says.
        var (ready, timeLeft, badge) = (Hint("Roll now!"), Hint(""), Widgets.Badge("1"));
        var controller = new FREE_ROLL_BUTTON_CONTROLLER
        {
            free_roll_button = Tile(Tone.Blue, "SilverCoin", "FREE ROLL", ready, timeLeft).Add(badge),
            free_roll_time_label = timeLeft,
            free_roll_results_reward = Rewards.Row("Cash", () => TOP_BAR.get()?.cash_icon_transform).Hidden(),
            free_roll_gold_results_reward = Rewards.Row("GoldBar", () => TOP_BAR.get()?.gold_icon_transform).Hidden(),
            free_roll_animator = new Animator(
                Look(FREE_ROLL_NOW_ANIM, isReady: true),
                Look(FREE_ROLL_WAITING_ANIM, isReady: false),
                Look(FREE_ROLL_WAITING_TO_NOW_ANIM, isReady: true).PopIn(badge)),
        };
        // The animator and the controller live on the button's node, and the reward rows are its
        // hidden children. Their target icons are looked up through lambdas, which yield null
        // while there is no top bar.
        controller.free_roll_button.With(controller.free_roll_animator, controller)
            .Add(controller.free_roll_results_reward, controller.free_roll_gold_results_reward);
        return controller;

        // Each clip sets all three parts, so its result doesn't depend on the clip played before:
        // ready shows the hint and the badge, waiting shows the time label alone.
        Clip Look(string name, bool isReady) =>
            new Clip(name, 0.3f).Switch(ready, isReady).Switch(badge, isReady).Switch(timeLeft, !isReady);
    }
}
