/*
 * Builds an answer button in code: a plate with a caption, a halo, two marks and confetti, plus an
 * animator with one clip for each state named in ANSWER_BUTTON. The clips are made by State, which
 * resets the whole look, and Waiting and Right add the movement shared by similar states. The
 * entrance clip reports back to the button when it ends.
 */
using static Quorvel.Game.ANSWER_BUTTON;

namespace Quorvel.Game;

/// <summary>An answer's pill: blue, gold once it is locked in, then green with a tick or red with a cross.</summary>
public static class AnswerButtons
{
    private const float Height = 160;
    private const float Radius = 66;
    private const float MarkSize = 104;

    /// <summary>
    /// The delay holds back only the normal entrance, so buttons given different delays arrive one
    /// after another.
    /// </summary>
    public static ANSWER_BUTTON Build(float entranceDelay)
    {
        var button = Buttons.Dress(new ANSWER_BUTTON(), Tone.Blue, "", 960, Height, Radius);
        var plate = button.Plate();
        // Reserves 104 + 22 = 126 on both sides, though the marks sit only on the left, so the
        // caption stays centred and clear of them.
        button.answer_label = button.Caption().Fill(MarkSize + 22, 4, MarkSize + 22, 0);
        button.answer_label.FontSize = 66;

        var halo = Shapes.Halo(Radius, Color.White);
        var (tick, cross) = (Mark("IconRight"), Mark("IconWrong"));
        var confetti = Effects.ConfettiBurst(44).Pin(Anchor.Centre).Hidden();
        button.Holding(tick, cross).Add(halo, confetti);
        // Moves the halo from the end of the children to second place, so that it is drawn behind
        // those that follow.
        halo.Node.SiblingIndex = 1;

        // Every state sets the whole look, since any may follow any other.
        Clip State(string name, float seconds, Tone tone, bool glows = false, Image? mark = null) => new Clip(name, seconds)
            .Switch(halo, glows).Switch(tick, mark == tick).Switch(cross, mark == cross)
            .Switch(confetti, name == CORRECT_SELECTED_ANIM)
            .Set(() =>
            {
                (plate.Tone, halo.Color, halo.Node.Opacity) = (tone, tone.Light, 1);
                // Clears what an interrupted pop, punch or shake may have left behind.
                button.Scaled(1).Faded(1).Box.Shift = Vector2.Zero;
            });

        // The halo dims to a quarter and returns to full within each pass, so the loop has no
        // visible jump.
        Clip Waiting(string name, Tone tone) =>
            State(name, 0.6f, tone, glows: true).Fade(halo, 1, 0.25f, Ease.ThereAndBack).Looping();

        // State has already set the plate to green, so the earlier tone must be given for the
        // change to be seen: gold if chosen, blue if not, red if first marked wrong.
        Clip Right(string name, Tone from) => State(name, 0.9f, Tone.Green, glows: true, tick)
            .Retone(plate, from, Tone.Green).Stamp(tick).Punch(button, scale: 1.06f).Punch(button, 0.35f, 1.03f);

        return button.With(new Animator(new Clip("Base")).Layer(
            State(HIDDEN_ANIM, 0, Tone.Blue).Fade(button, 0, 0),
            State(APPEAR_ANIM, entranceDelay + 0.3f, Tone.Blue).PopIn(button, entranceDelay).AtEnd(button.appear_anim_finished),
            State(APPEAR_SELECTED_ANIM, 0.3f, Tone.Gold, glows: true).PopIn(button),
            State(DISAPPEAR_ANIM, 0.2f, Tone.Blue).PopOut(button),
            Waiting(SELECTED_ANIM, Tone.Gold),
            Waiting(SELECTED_CPU_ANIM, Tone.Violet),
            Right(CORRECT_SELECTED_ANIM, Tone.Gold),
            Right(CORRECT_UNSELECTED_ANIM, Tone.Blue),
            Right(WRONG_TO_CORRECT_ANIM, Tone.Red),
            State(WRONG_ANIM, 0.5f, Tone.Red, glows: true, cross).Stamp(cross).Shake(button),
            State(WRONG_UNSELECTED_ANIM, 0.5f, Tone.Red).Retone(plate, Tone.Blue, Tone.Red).Shake(button, reach: 12)));
    }

    /// <summary>
    /// Starts hidden; State switches on only the mark it is given.
    /// </summary>
    private static Image Mark(Sprite sprite) => Picture(sprite, MarkSize).Pin(Anchor.Left, 68).Hidden();
}
