using static Quorvel.Game.QUORVEL_COUNTDOWN_TIMER;

namespace Quorvel.Game;

/// <summary>The answer clocks: rings that drain from green through gold to red. Each places itself on the screen.</summary>
public static class MatchClocks
{
    /// <summary>The share of the time after which the clock is red and beats.</summary>
    private const float Urgent = 5f / 6;
    private const int Beats = 30;

    /// <summary>On the corner of the question's card.</summary>
    public static QUORVEL_COUNTDOWN_TIMER FirstRound() => Build(
        180, face => QuestionLayout.Stage(QuestionLayout.CardArea(face.Pin(Anchor.TopRight, -130, 34))).Named("FirstRoundClock"));

    /// <summary>At the top of the screen, since it runs on while questions come and go.</summary>
    public static QUORVEL_COUNTDOWN_TIMER BankRoll()
    {
        var roomForPause = GAMEPLAY_DATA.get().is_single_player_mode() ? 0 : 160;
        return Build(200, face => Group(face.Pin(Anchor.TopRight, -140 - roomForPause, -126)).Named("BankRollClock"));
    }

    private static QUORVEL_COUNTDOWN_TIMER Build(float size, Func<Box, Box> place)
    {
        var ring = Widgets.Ring(size);
        var glow = Effects.Glow(size * 1.9f);
        var face = Group(glow, Shapes.Disc(Tone.Gold.Gradient).Fill(-10), ring).Sized(size);
        var clock = new QUORVEL_COUNTDOWN_TIMER { label = ring.Label };

        place(face).With(clock, new Animator(
            new Clip("Hidden").Fade(face, 0, 0),
            new Clip(APPEAR_ANIM_NAME, 0.4f).Set(() => ShowSpent(0)).PopIn(face).AtEnd(clock.appear_anim_finished),
            new Clip(COUNTDOWN_ANIM_NAME, 1).Drive(ShowSpent, 0, 1),
            new Clip(TIMES_UP_ANIM_NAME, 1.3f).Set(ShowTimeUp).Shake(face, seconds: 0.7f).Punch(face, scale: 1.3f)
                .FadeOut(face, 1.1f),
            new Clip(DISAPPEAR_ANIM_NAME, 0.25f).PopOut(face, seconds: 0.25f)));
        return clock;

        void ShowSpent(float spent)
        {
            var tone = spent >= Urgent ? Tone.Red : Tone.Lerp(Tone.Green, Tone.Gold, Math.Clamp((spent - 0.4f) / 0.2f, 0, 1));
            (ring.Value, ring.Filling.Color, glow.Color) =
                (1 - spent, tone.Light, tone.Body.WithAlpha(spent >= Urgent ? 0.9f : 0.35f));
            face.Faded(1).Scaled(spent >= Urgent ? 1 + 0.14f * MathF.Pow(1 - spent * Beats % 1, 3) : 1).Shift = Vector2.Zero;
        }

        void ShowTimeUp()
        {
            (ring.Value, ring.Filling.Color, glow.Color) = (1, Tone.Red.Body, Tone.Red.Body);
            ring.Label.Text = clock.get_num_seconds_left() > 0 ? ring.Label.Text : GLOBAL.ZERO_STRING;
        }
    }
}
