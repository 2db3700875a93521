/*
 * Builds the level-up popup and the small progress bubble. LevelUp makes the buttons first, then
 * the popup that holds them, then connects the presses and the end of the entrance back to the
 * popup. Its two sets of buttons share one place, and Revealing wraps both in an animator so that
 * the popup can choose which to show and when.
 */
namespace Quorvel.Game;

/// <summary>The celebration of a new level, and the bubble that says how far off the next one is.</summary>
public static class LevelPopups
{
    public const string LevelUpName = "LevelUpPopup";

    /// <summary>
    /// The wider set fills this exactly: 340 for one button, 20 between and 440 for the other.
    /// </summary>
    private const float ButtonsWidth = 800;

    [Scene(LevelUpName)]
    public static Element LevelUp()
    {
        var level = Text.Heading("", 150).Sized(250, 180).At(0, -18);
        var star = Picture("LevelStar", 460).Add(level);
        var proceed = Buttons.Confirm(LEVEL_UP_POPUP.CONTINUE_BUTTON_LABEL).Named("CONTINUE");
        var decline = Buttons.Other(LEVEL_UP_POPUP.COLLECT_BUTTON_LABEL, 340).Named("COLLECT");
        // The caption starts empty because it is passed on as reward_video_multiplier, for the
        // popup to write.
        var watch = Buttons.Make<Button>(Tone.Green, "", 440).WithIcon("IconVideo").Named("WatchForGold");
        decline.Caption().FontSize = watch.Caption().FontSize = 60;

        var popup = new LEVEL_UP_POPUP
        {
            buttons = [proceed, decline, watch],
            level_number = level,
            reward_video_multiplier = watch.Caption(),
            continue_button_label = proceed.Caption(),
            gold_bars_reward = Rewards.GoldRow(120),
            continue_button_root = Revealing(proceed),
            reward_video_buttons_root = Revealing(Row(20, decline, watch)),
            counting_number = new COUNTING_NUMBER(),
        };
        proceed.OnPress(popup.continue_button_pressed);
        decline.OnPress(popup.reward_video_collect_button_pressed);
        watch.OnPress(popup.reward_video_watch_button_pressed);

        var reward = Column(0, Panels.Well(40), Text.Note("YOUR REWARD", 40), popup.gold_bars_reward)
            .Padded(30).Wide(ButtonsWidth);
        // Both sets lie on top of each other here, so showing the two at once would make them
        // overlap. They start hidden.
        var buttons = Group(popup.continue_button_root, popup.reward_video_buttons_root)
            .Sized(ButtonsWidth, Metrics.ButtonHeight);
        var frame = Popups.Frame(
            popup, "LEVEL UP!", ColumnOrRow(50, Effects.Showcase(star.Pulsing()), Column(44, reward, buttons)));
        frame.Root.With(popup.counting_number).Add(Effects.Confetti(24));
        // Tells the popup when the frame has finished appearing, so that what follows can wait for
        // it.
        frame.Entrance.AtEnd(popup.show_anim_finished);
        return frame;
    }

    /// <summary>Hidden. Put it anywhere below a <see cref="MENUS_AVATAR"/>, which switches it on and off.</summary>
    public static LEVEL_PROGRESS_POPUP ProgressBubble()
    {
        var label = Text.Prize("", 52);
        var bubble = Column(0, Panels.Raised(Palette.Yellow, 36), Text.Note("Next level in", 32), label).Padded(40, 18)
            .Named("LevelProgress").Hidden();
        // The bubble has its own canvas, sorted one above the screen layer, so that it is not
        // covered by what is drawn after its parent.
        bubble.With(
            new Canvas { SortingOrder = Layers.Screen + 1, OverridesSorting = true },
            new Animator(new Clip("Appear", Metrics.PopupSeconds).PopIn(bubble)));
        return bubble.Node.Attach(new LEVEL_PROGRESS_POPUP { progress_label = label });
    }

    /// <summary>
    /// The animator sits on the outer group, which stays active while the buttons inside are
    /// hidden, so it can still be told to show them. One clip shows them at once, the other pops
    /// them in over 0.3 seconds.
    /// </summary>
    private static Animator Revealing(Element buttons) => Group(buttons.Hidden()).Attach(new Animator(
        new Clip("Off").Hide(buttons),
        new Clip(LEVEL_UP_POPUP.BUTTONS_ON_ANIM_NAME).Show(buttons),
        new Clip(LEVEL_UP_POPUP.BUTTONS_APPEAR_ANIM_NAME, 0.3f).Show(buttons).PopIn(buttons)));
}
