/*
 * Builds the screen that follows a match. One controller receives both verdicts, the three reward
 * tiles, the piggy parts and the buttons, and the same instances are then placed on screen. Placed
 * gives a part one position for portrait and another for landscape, while Tile wraps a picture and
 * an amount as a reward that can send copies of a sprite to a counter. Handlers and leaving
 * buttons are attached once the controller exists.
 */
namespace Quorvel.Game;

/// <summary>Who won, what was earned, and the slots that a piggy bank flies to.</summary>
public static class ResultsScene
{
    public const string Name = "ResultsMenu";
    private const float TileWidth = 320;
    private const float TileHeight = 290;

    /// <summary>In landscape the contestants have the left half, and their rewards the right.</summary>
    private const float LeftHalf = -520;
    /// <summary>
    /// With TileWidth 320 and gaps of 24, the three reward tiles side by side take 3 * 320 + 2 * 24
    /// = 1008 units, so a wider tile needs this half checked again.
    /// </summary>
    private const float RightHalf = 480;

    [Scene(Name)]
    public static Element Build()
    {
        var (player, opponent) = (new ContestantCard(0, showsLevel: true), new ContestantCard(1, showsLevel: true));
        var piggy = PiggyPictures.Controller(230);
        var tick = Picture("IconRight", 96).Pin(Anchor.TopRight, -24, -24).Hidden();
        // With no sprite to fly, Rewards.Around makes no flyers, so this tile just swells. It is
        // used both as the piggy reward and as one of the winner's components, so both uses act on
        // one element.
        var piggyTile = Tile(Tone.Pink, piggy, null, null).Add(tick);
        var (won, lost) = (Victory(), Defeat());
        var confetti = Effects.Confetti(14);
        var price = Text.On(Tone.Green, "", 44);
        // The cash and experience destinations are functions, not elements, because they are
        // called while the sprites fly. The top bar is thus looked up at that moment, and if there
        // is none the sprites simply fly upwards.
        var results = new RESULTS_MENU
        {
            player_avatar = player.Avatar,
            opponent_avatar = opponent.Avatar,
            opponent_avatar_button = Buttons.Around(opponent),
            cash_reward = Tile(Tone.Green, Picture("Cash", 190), "Cash", () => TOP_BAR.get()?.cash_icon_transform)
                .Named("CashReward"),
            xp_reward = Tile(Tone.Blue, ExperienceStar(), "LevelStar", () => player.Avatar.level_label).Named("ExperienceReward"),
            piggy_reward = piggyTile,
            piggy_bank_to_award = piggy,
            piggy_awarded_tick = tick,
            win_components = [won, confetti, piggyTile],
            lose_components = [lost],
            all_piggy_slots_full = Widgets.Tag(Tone.Red, "All your piggy slots are full!").Hidden(),
            play_again_button =
                Buttons.Dress(new OUR_BUTTON_WITH_CURRENCY { currency_value_label = price }, Tone.Green, "", 520, 170)
                .Holding(Column(0, Text.On(Tone.Green, "PLAY AGAIN", 60), Row(10, Picture("Cash", 56), price)))
                .Named("PlayAgain"),
            return_home_button = Buttons.Make<OUR_BUTTON>(Tone.Blue, "HOME", 400, 170).WithIcon("IconHome"),
            music_track = SOUND_STYLE.MUSIC_ID.MAIN_MENU_THEME,
        };

        // The handlers are methods of the controller, so they can't be attached inside its own
        // initializer.
        results.opponent_avatar_button.OnPress(results.server_player_stats_button_pressed);
        results.return_home_button.Caption().FontSize = 60;
        // Both ways out are registered with the state that they lead to: playing again goes to
        // matchmaking, and home to the main menu.
        results.add_leaving_button(results.play_again_button, MENUS_SCENE.STATE.MATCHMAKING_SCREEN);
        results.add_leaving_button(results.return_home_button, MENUS_SCENE.STATE.MAIN_MENU);

        // Both verdicts stand on the same spot. They are listed apart as win and lose components,
        // which is how the controller can tell them from each other.
        var verdict = Placed(Group(won, lost).Sized(0), 785, LeftHalf, 300);
        var cards = Placed(Row(50, player, results.opponent_avatar_button), 340, LeftHalf, -150);
        var rewards = Placed(Row(24, results.cash_reward, results.xp_reward, piggyTile), -130, RightHalf, 250);
        var slots = Placed(
            PiggySlots.Row(results).ByOrientation((row, portrait) => row.Scaled(portrait ? 1 : 0.9f)), -540, RightHalf, -130);
        // Each button gets an animator of its own, so one can spring up without the other.
        var buttons =
            Placed(Row(32, Springing(results.return_home_button), Springing(results.play_again_button)), -870, RightHalf, -430);
        // The result can be dropped, because the placing acts on the element itself, which is
        // passed to the frame below.
        Placed(results.all_piggy_slots_full, -320, RightHalf, 66);

        return Screens.Frame(results, verdict, cards, rewards, slots, results.all_piggy_slots_full, buttons, confetti)
            .Popping(verdict, cards, rewards).Sliding(slots, 0, -200);
    }

    /// <summary>
    /// In portrait x is 0, so a single y is enough; in landscape the part needs both. The part is
    /// returned with its own type, so calls can be nested in the layout.
    /// </summary>
    private static T Placed<T>(T part, float portraitY, float landscapeX, float landscapeY)
        where T : Element =>
            part.Portrait(element => element.At(0, portraitY)).Landscape(element => element.At(landscapeX, landscapeY));

    private static Box Victory() =>
        Group(Effects.Glow(900), Text.Prize("YOU WIN!", 150).Pulsing(0.04f), Effects.Sparkles()).Sized(860, 220);

    private static Stack Defeat() =>
        Column(0, Text.On(Tone.Red, "YOU LOSE", 120).Tinted(Tone.Red.Light), Text.Note("Better luck next time!", 44));

    /// <summary>
    /// The caption is a child of the star, so the two swell as one when the reward is added.
    /// </summary>
    private static Image ExperienceStar() => Picture("LevelStar", 190).Add(Text.Heading("XP", 56).At(0, -8));

    /// <summary>
    /// The amount is both drawn on the tile and given to the reward, which does the counting. The
    /// picture goes in at y = 40, to leave room for the amount at the bottom edge. A null sprite or
    /// destination is allowed.
    /// </summary>
    private static RESULTS_REWARD Tile(Tone tone, Element picture, Sprite? flying, Func<Element?>? destination)
    {
        var amount = Text.Prize("", 64).At(Anchor.Bottom, 0, 14).Sized(TileWidth - 30, 80);
        var tile = Panels.Raised(tone.Light, 40).Sized(TileWidth, TileHeight)
            .Add(Effects.Glow(300, tone.Light.WithAlpha(0.35f)).At(0, 36), picture.At(0, 40), amount);
        return Rewards.Around(tile, amount, flying, destination);
    }

    /// <summary>Springs up whenever it is shown.</summary>
    private static Element Springing(Element part) => part.With(new Animator(new Clip("Appear", 0.3f).PopIn(part)));
}
