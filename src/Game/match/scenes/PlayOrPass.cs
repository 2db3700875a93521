/*
 * Builds the card that asks whether to play or pass, and returns the controller that takes the
 * answer. Both buttons call the same method, with true for play and false for pass. The clips go
 * by INFO_OVERLAY's names, and the end of each one calls the controller back.
 */
namespace Quorvel.Game;

/// <summary>The choice between keeping the machine and handing it on. It fills its parent.</summary>
public static class PlayOrPass
{
    public static PASS_OR_PLAY_CONTROLLER Build()
    {
        var question = Text.Heading(PASS_OR_PLAY_CONTROLLER.PASS_OR_PLAY_MESSAGE, 58).Wrapping();
        var choice = new PASS_OR_PLAY_CONTROLLER { label = question };
        var play = Choice(Tone.Green, "PLAY", "Roll again").OnPress(() => choice.button_pressed(true));
        var pass = Choice(Tone.Blue, "PASS", "Hand over").OnPress(() => choice.button_pressed(false));
        var card = ColumnOrRow(30, Panels.Raised(Tone.Gold.Body, 60), question, Row(36, play, pass)).Padded(40, 48)
            .ByOrientation((each, portrait) =>
            {
                question.Wide(portrait ? 980 : 950);
                each.At(Anchor.Bottom, 0, portrait ? 150 : 44);
            });

        // The card's exit starts at 0.1 s and takes 0.25 s, so it is over just as the 0.35 s clip
        // ends and reports. Change these numbers together.
        Group(card).Named("PlayOrPass").With(choice, new Animator(
            new Clip("Hidden").Fade(card, 0, 0),
            new Clip(INFO_OVERLAY.APPEAR_NO_DARKEN_ANIM_NAME, 0.55f).SlideIn(card, 0, -400).PopInTurn([play, pass], 0.15f, 0.1f)
                .AtEnd(choice.appear_anim_finish),
            new Clip(INFO_OVERLAY.DISAPPEAR_NO_DARKEN_ANIM_NAME, 0.35f).SlideOut(card, 0, -400, 0.1f, 0.25f)
                .AtEnd(choice.disappear_anim_finish)));
        return choice;
    }

    private static Button Choice(Tone tone, string word, string meaning)
    {
        // The caption's bottom inset of 56 lifts the word, which leaves room below it for the line
        // that explains the choice.
        var button = Buttons.Make<Button>(tone, word, 450, 210);
        button.Caption().Fill(20, 4, 20, 56);
        return button.Holding(Text.On(tone, meaning, 38).At(Anchor.Bottom, 0, 22));
    }
}
