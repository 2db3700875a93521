/*
 * Assembles the question card, its answers and the dimming behind them, and returns the controller
 * that fills them in. The parts are built first, then the controller that refers to them, and last
 * the clips and presses that call back into the controller. One animator layer moves the panel in
 * and out and a second one marks whose turn it is, so the turn can change without disturbing the
 * entrance. The dusk lies outside the stage because it only fades while the stage slides.
 */
using static Quorvel.Game.IN_GAME_QA_CONTROLLER;
using static Quorvel.Game.QA_CONTROLLER;

namespace Quorvel.Game;

/// <summary>The question's card and its three answers. It fills its parent.</summary>
public static class QuestionPanel
{
    private const int AnswerCount = 3;
    private const float Radius = 60;

    public static IN_GAME_QA_CONTROLLER Build()
    {
        var (category, coinCount) = (Text.On(Tone.Teal, "", 44), Text.Heading());
        var icons = QuestionLayout.CategoryIcons(128);
        var coinButton = CoinButton(coinCount);
        var rivalsTurn = Widgets.Tag(Tone.Red, "OPPONENT", 40).Pin(Anchor.TopRight, -200);
        var card = Group(
            Panels.Make("Ground", Radius, Palette.Panel, Tone.Gold.Gradient, shadow: true).As(out var ground),
            Shapes.Rim(Radius - 14, Palette.Rim.WithAlpha(0.3f)).Fill(14),
            Text.Body("", 62).Balanced().NoWiderThan(float.PositiveInfinity).Fill(48, 74, 48, 44).Named("Question")
                .As(out var question),
            ProgressTrack(out var indicator),
            CategoryTag(category, icons),
            rivalsTurn,
            coinButton);
        // The array fixes one set of buttons. A lazy sequence would build new ones on each pass,
        // and the controller would then hold other buttons than those on the screen.
        var answers = Enumerable.Range(0, AnswerCount).Select(Answer).ToArray();
        // Ties the answers' labels to one font size, so a long answer does not stand out as
        // smaller than the rest. Each answer button must already have its label here.
        var sameSize = new SHARED_FONT_SIZE { labels = [.. answers.Select(answer => answer.answer_label!)] };
        var answerArea = QuestionLayout.AnswerArea(answers).With(sameSize);
        var stage = QuestionLayout.Stage(QuestionLayout.CardArea(card), answerArea).Raisable();
        var dusk = QuestionLayout.Dusk();

        // The animator starts empty because its clips need the controller's methods, and the
        // controller needs the animator. The states are added once both exist.
        var panel = new IN_GAME_QA_CONTROLLER
        {
            question_animator = new Animator(),
            question_label = question,
            question_indicator = indicator,
            answers = answers,
            category_label = category,
            category_icon = icons,
            collectable_coin_root = coinButton,
            collectable_coin_uses_label = coinCount,
        };

        // "Appear" also brings the panel back after a coin flip, so it leaves the answers as they are.
        panel.question_animator
            .States(
                new Clip("Hidden").Fade(stage, 0, 0).Fade(dusk, 0, 0).Set(() => stage.TakesHits = false),
                new Clip(APPEAR_ANIM_NAME, 0.4f).FadeIn(dusk).SlideIn(stage, 0, -260).PopIn(card, 0.04f, 0.36f)
                    .Set(() => stage.TakesHits = true).AtEnd(panel.question_appear_finished),
                new Clip(REVEAL_ANSWERS_ANIM_NAME, 0.3f).Punch(card, scale: 1.015f),
                new Clip(DISAPPEAR_ANIM_NAME, 0.25f).FadeOut(dusk).SlideOut(stage, 0, -260, seconds: 0.25f)
                    .Set(() => stage.TakesHits = false).AtEnd(panel.disappear_anim_finished))
            .Layer(
                Turn(PLAYER_QA_TRANSPARENCY_ANIM, Tone.Gold, isRivals: false),
                Turn(CPU_QA_TRANSPARENCY_ANIM, Tone.Red, isRivals: true));
        // The dusk comes first so that it is drawn behind the stage.
        Group(dusk, stage).Named("QuestionPanel").With(panel.question_animator, panel);
        coinButton.Raisable(Layers.WithinTutorialTarget).OnPress(panel.use_coin_button_pressed);
        return panel;

        // Both clips set the tag as well as the rim, so playing either one fully replaces what the
        // other left.
        Clip Turn(string name, Tone rim, bool isRivals) =>
            new Clip(name).Switch(rivalsTurn, isRivals).Set(() => ground.Rim.Gradient = rim.Gradient);
    }

    /// <summary>
    /// The icons are pinned over the tag's left end and take no place in the row, so the gap keeps
    /// the name clear of them.
    /// </summary>
    private static Stack CategoryTag(Label name, Element[] icons) =>
        Row(0, Panels.Glossy(Tone.Teal, 40, 6).Fill(0, 0, 0, -6), Gap(64), name, Group(icons).Sized(128).Pin(Anchor.Left, 26, 6))
            .Padded(34, 8).Named("Category").At(Anchor.TopLeft, 66, 44);

    private static Button CoinButton(Label count)
    {
        var button = Buttons.Make<Button>(Tone.Gold, "FLIP", 270, 120).Named("CoinHelp");
        // The wide first inset leaves room for the coin picture pinned at the left.
        button.Caption().Fill(104, 4, 20, 0);
        return button.Holding(Picture("IconCoins", 112).Pin(Anchor.Left, 52, 4).Rocking(7))
            .Add(Widgets.Badge(count, 64)).Pin(Anchor.TopRight, -410, 6);
    }

    /// <summary>A bulb that travels along the card's foot as the round goes on.</summary>
    private static Image ProgressTrack(out Box bulb)
    {
        // Handed out so that the controller can move it along the track; here it only gets its
        // starting place at the left end.
        bulb = Group(Effects.Glow(84), Picture("Dot", 20).Tinted(Palette.Cream)).Sized(20).Pin(Anchor.Left).Named("Progress");
        return Shapes.Rounded(3, Palette.Rim.WithAlpha(0.35f)).Tall(6).At(Anchor.Bottom, 0, 26).FillWidth(110).Add(bulb);
    }

    /// <summary>
    /// The answers share the area's height equally, counted from the bottom. Index 0 spans 2/3 to 1
    /// and so lies on top, and index 2 spans 0 to 1/3. Their entrances are delayed by 0, 0.08 and
    /// 0.16, from the top down.
    /// </summary>
    private static ANSWER_BUTTON Answer(int index)
    {
        var share = 1f / AnswerCount;
        var button = AnswerButtons.Build(entranceDelay: index * 0.08f).Named($"Answer{index + 1}");
        return button.Span(0, 1 - (index + 1) * share, 1, 1 - index * share, 13);
    }
}
