using static Quorvel.Game.DAILY_REWARD_DATA;

namespace Quorvel.Game;

/// <summary>The daily reward: a card for each day, in three rows when upright and in one on its side.</summary>
public static class DailyRewardScene
{
    public const string Name = "DailyRewardPopup";

    private const float CardWidth = 244;
    private const float UprightCardWidth = 300;
    private const float CardHeight = 480;

    /// <summary>
    /// Three rows of cards must leave the top bar clear, so upright the prize is drawn a little smaller instead.
    /// </summary>
    private const float UprightCardHeight = 440;

    /// <summary>The collect pill's own strip along the foot of a card, below the reward's labels.</summary>
    private const float PillRoom = 50;
    private const float Gutter = 18;
    private const float FlightSeconds = 0.5f;

    [Scene(Name)]
    public static Element Build()
    {
        RARITY_ITEM_DAILY_REWARD[] days = [.. Enumerable.Range(1, NUM_IDS).Select(Day)];
        days[0].Raisable().Add(Tutorials.Arrow());
        var timeLeft = Text.Prize("", 56);
        var flyer = Picture("SilverCoin", 200).Hidden();
        var overlay = Group().Named("CoinAward").Hidden();
        var popup = new DAILY_REWARD_POPUP
        {
            reward_entries = days,
            deadline_value_label = timeLeft,
            deadline_root = Row(16, Picture("IconClock", 70), Text.Note("Next reward in", 44), timeLeft),
            no_deadline_root = Text.Heading("Your reward is ready!", 52),
            coin_collected_animator = overlay.Attach(new Animator()),
            award_coin_animator = flyer.Node.Attach(new Animator([.. days.Select((day, index) => Flight(flyer, day, index))])),
            coin_consumable = SmashItems.Consumable().Hidden(),
            help_message = Text.Heading("TAP TO CONTINUE", 56).At(Anchor.Bottom, 0, 60).Pulsing().Hidden(),
            award_coin_appear_time_seconds = FlightSeconds,
        };

        // Over the close button too: the coin's award waits for a tap here, and with its popup closed under it the award,
        // and the save at its end, would wait for good.
        var anywhere = Group().Named("CONTINUE").Attach(new Button()).OnPress(popup.full_screen_button_pressed);
        overlay.Add(Shapes.Shade(), Shapes.Shade(), flyer, popup.coin_consumable, popup.help_message, anywhere);

        // A tutorial's card leaves the days uncovered where the screen has room: it tells of the gifts still to come.
        var week = ColumnOrRow(2 * Gutter, Row(Gutter, days[..3]), Row(Gutter, days[3..6]), days[6]);
        week.Node.Attach(new KeptClearOfTutorials());
        var status = Group(popup.deadline_root, popup.no_deadline_root).Sized(760, 80);
        var frame = Popups.Frame(popup, "DAILY REWARD", Column(30, week, status)).Closable(popup.cancel_button_pressed);
        frame.Root.Add(overlay);
        return frame;
    }

    private static RARITY_ITEM_DAILY_REWARD Day(int number)
    {
        var day = new RARITY_ITEM_DAILY_REWARD
        {
            day_label = Text.Heading("", 44).At(Anchor.Top, 0, -14),
            type_label = Text.Heading("", 34).At(Anchor.Bottom, 0, 112 + PillRoom),
            reward_label = Text.Heading("", 38).At(Anchor.Bottom, 0, 44 + PillRoom).Tall(96).FillWidth(10),
            icon = Picture("GoldCoin", 170),
            piggy_controller = PiggyPictures.Controller(200),
            cash_reward = Rewards.CashRow(48).Hidden(),
            gold_reward = Rewards.GoldRow(48).Hidden(),
        };
        var prize = Group(day.icon, day.piggy_controller).Sized(200)
            .ByOrientation((each, upright) => each.At(0, 36 + PillRoom / 2 - (upright ? 4 : 0)).Scaled(upright ? 0.85f : 1));
        var (waiting, ready) = (Panels.Card(number == NUM_IDS ? Tone.Pink : Tone.Violet), Panels.Card(Tone.Gold));
        var (glow, tick) = (Effects.Glow(330).At(0, 36 + PillRoom / 2), Picture("IconRight", 120).At(0, 36 + PillRoom / 2));

        // Inside the card, so that the card takes a press on it.
        var collect = Group(Widgets.Tag(Tone.Green, "COLLECT", 36)).Sized(0).Pin(Anchor.Bottom, 0, 40).Pulsing();

        Clip State(string name, bool isReady = false, bool isCollected = false) => new Clip(name, 0.35f)
            .Switch(ready, isReady).Switch(glow, isReady).Switch(collect, isReady).Switch(tick, isCollected)
            .Set(() => (prize.Opacity, waiting.Node.Opacity) = isCollected ? (0.35f, 0.45f) : (1, 1));
        Clip Look(string name) => new Clip(name).Switch(day.icon, !name.EndsWith("Piggy", StringComparison.Ordinal))
            .Switch(day.piggy_controller, name.EndsWith("Piggy", StringComparison.Ordinal));
        string[] looks =
            [CASH_ANIM, GOLD_ANIM, SILVER_COIN_ANIM, GOLD_COIN_ANIM, BRONZE_PIGGY_ANIM, SILVER_PIGGY_ANIM, GOLD_PIGGY_ANIM];
        day.animator = new Animator(new Clip("Idle"))
            .Layer(
                State(STATE_WAITING_ANIM), State(STATE_READY_ANIM, isReady: true), State(STATE_COLLECTED_ANIM, isCollected: true),
                State(STATE_COLLECTED_TODAY_ANIM, isCollected: true).Stamp(tick))
            .Layer([.. looks.Select(Look)]);

        var card = Group(
            waiting, ready, glow, prize, tick, day.day_label, day.type_label, day.reward_label, collect, day.cash_reward,
            day.gold_reward);
        var button = Buttons.Around(card).Named($"Day{number}").OnPress(day.collect_button_pressed)
            .ByOrientation((each, upright) => each.Sized(upright ? UprightCardWidth : CardWidth,
                upright ? UprightCardHeight : CardHeight));
        button.With(day.animator, day);
        return day;
    }

    /// <summary>The coin leaves its day's card for the middle of the screen, turning over.</summary>
    private static Clip Flight(Image flyer, RARITY_ITEM_DAILY_REWARD day, int index) =>
        new Clip($"{APPEAR_ANIM}{index + 1}", FlightSeconds).Drive(t =>
        {
            flyer.Sprite = day.icon.Sprite;
            flyer.Box.Shift = (1 - t) * ((Box)flyer.Node.Parent!).PixelToLocal(day.icon.Box.PixelRect().Centre);
            flyer.Node.Scale = new Vector3(MathF.Abs(float.CosPi(2 * t)) * (1 + t), 1 + t, 1);
        }, 0, 1, Ease.Out);
}
