using static Quorvel.Game.BASE_ROUND_MANAGER;

namespace Quorvel.Game;

/// <summary>
/// All that lies over the machine during a match: scores at the top, and whatever is asked of the player below.
/// </summary>
public static class RoundScreen
{
    public const string Name = GAMEPLAY_SCENE.ROUND_MANAGERS_SCENE;
    private const float Margin = 36;
    private const float TopBarRoom = 130;
    private const float TopBarSeconds = 0.25f;

    [Scene(Name)]
    public static Node Build()
    {
        var rival = AvatarPlates.Rival();
        var coins = RoundIndicators.Coins();
        var powerCoins = new PowerCoinButtons();
        var rivalsTurn = LaunchPrompts.RivalsTurn(out var rivalsTurnMessage);
        var widgets = new ROUND_WIDGETS
        {
            info_overlay_portrait = Banner.Build(),
            qa_controller_portrait = QuestionPanel.Build(),
            pass_or_play_controller_portrait = PlayOrPass.Build(),
            piggy_award_controller = PiggyAward.Build(),
            first_round_countdown_timer = MatchClocks.FirstRound(),
            final_round_countdown_timer = MatchClocks.BankRoll(),
            player_avatar = AvatarPlates.Player(),
            coins_indicator = coins,
            coin_indicator_canvas = Tutorials.Target(coins),
            questions_indicator = RoundIndicators.Questions(),
            pause_button = Buttons.Icon<Button>(Tone.Violet, "IconPause").Named("Pause")
                .At(Anchor.TopRight, -Margin, -Margin - 12),
            swap_camera_button = Buttons.Icon(Tone.Blue, "IconCamera").Named("SwapCamera")
                .At(Anchor.TopRight, -Margin - 150, -Margin - 12),
            cpus_turn_button_go = rivalsTurn.Node,
            cpus_turn_message_animator = rivalsTurnMessage,
            power_coin_buttons_animator = powerCoins.Animator,
            power_coins_canvas = Tutorials.Target(powerCoins.Animator),
            rocket_button = powerCoins.Rocket,
            shuffle_button = powerCoins.Dice,
            double_button = powerCoins.Double,
            bank_roll_titles_animator = BankRollTitles.Build(),
            top_bar_room_animator = new Animator(),
        };

        // The pause button lies over the banner's dismiss area, so that it can always be reached.
        var indicators = Group(coins, widgets.questions_indicator).Named("Indicators");
        var scores = Group(widgets.player_avatar, rival, indicators, widgets.piggy_award_controller,
            widgets.final_round_countdown_timer).Named("Scores");
        var screen = Group(
            LaunchPrompts.Build(), powerCoins.Animator, widgets.qa_controller_portrait, widgets.first_round_countdown_timer,
            widgets.pass_or_play_controller_portrait, rivalsTurn, widgets.bank_roll_titles_animator, scores,
            widgets.info_overlay_portrait, widgets.swap_camera_button, widgets.pause_button).Named("Round");
        screen.With(MakeRoomForTopBar(widgets.top_bar_room_animator, scores, indicators))
            .With(Managers(widgets, rival, rivalsTurn));

        return Shells.WholeSubScene(GAMEPLAY_SCENE.ROUND_MANAGERS_SCENE, Group(screen, TopBar.ForMatch()));
    }

    /// <summary>
    /// On an upright screen the plates step down below the gold bar. The rows of coins and questions would then lie over
    /// the prize, and on a wide screen the gold counter takes their place, so they step out while the bar is there.
    /// </summary>
    private static Animator MakeRoomForTopBar(Animator animator, Box scores, Box indicators)
    {
        // How far the bar has come in, from 0 to 1. A screen turned while it is in gets the plates placed afresh.
        var barIn = 0f;
        scores.ByOrientation((_, _) => Place());
        return animator.States(
            Step(HIDE_REROLL_POPUP_TOP_BAR_ANIM, 0, 0, 0),
            Step(APPEAR_REROLL_POPUP_TOP_BAR_ANIM, TopBarSeconds, 0, 1),
            Step(DISAPPEAR_REROLL_POPUP_TOP_BAR_ANIM, TopBarSeconds, 1, 0));

        Clip Step(string name, float seconds, float from, float to) => new Clip(name, seconds)
            .Drive(
                share =>
                {
                    barIn = share;
                    Place();
                },
                from,
                to,
                Ease.Out)
            .Fade(indicators, 1 - from, 1 - to);

        void Place() => scores.Shift = Screen.IsPortrait ? new Vector2(0, -TopBarRoom * barIn) : Vector2.Zero;
    }

    /// <summary>Every manager hears the buttons of its kind of round; only the enabled one acts.</summary>
    private static Component[] Managers(ROUND_WIDGETS widgets, AVATAR rival, Button rivalsTurn)
    {
        var firstRound = new SINGLE_PLAYER_FIRST_ROUND_MANAGER { widgets = widgets, cpu_avatar = rival };
        var bankRoll = new SINGLE_PLAYER_FINAL_ROUND_MANAGER { widgets = widgets };
        var sharedFirstRound = new MULTIPLAYER_FIRST_ROUND_MANAGER { widgets = widgets };
        BASE_ROUND_MANAGER[] managers =
            [firstRound, bankRoll, sharedFirstRound, new MULTIPLAYER_FINAL_ROUND_MANAGER { widgets = widgets }];

        widgets.rocket_button.button.OnPress(firstRound.silver_rocket_button_pressed)
            .OnPress(bankRoll.gold_rocket_button_pressed);
        widgets.shuffle_button.button.OnPress(firstRound.silver_shuffle_button_pressed)
            .OnPress(bankRoll.gold_shuffle_button_pressed);
        widgets.double_button.button.OnPress(firstRound.silver_double_button_pressed)
            .OnPress(bankRoll.gold_double_button_pressed);
        widgets.coins_indicator.hidden_pause_button.OnPress(firstRound.pause_button_pressed);
        widgets.swap_camera_button.OnPress(sharedFirstRound.swap_camera_button_pressed);
        rivalsTurn.OnPress(firstRound.cpus_turn_button_pressed);
        foreach (var manager in managers)
        {
            widgets.pause_button.OnPress(manager.pause_button_pressed);
        }
        return [.. managers];
    }
}
