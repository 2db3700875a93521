/*
 * Builds a podium's screen: tinted glass, a darker header with the name, and the cash below. There
 * is a cash label and a counting number each for single player and multiplayer, and the
 * PODIUM_SCREEN holds both pairs. The colour is changed through the animator, where each state
 * replaces the glass's gradient and is reached by a trigger of the same name.
 */
using static Quorvel.Game.PODIUM_SCREEN;

namespace Quorvel.Game;

/// <summary>The screen on a podium's front.</summary>
public static class PodiumScreens
{
    private const float Radius = 40;

    /// <summary>Blue comes first, so that another colour asked for in the same frame wins.</summary>
    private static readonly (string State, Tone Tone)[] Colours =
        [(TRIGGER_BLUE, Tone.Blue), (TRIGGER_GREEN, Tone.Green), (TRIGGER_RED, Tone.Red)];

    public static PODIUM_SCREEN Build()
    {
        var name = Text.Make("", 72, TextStyles.Narrow).Verbatim().Span(0, 0.62f, 1, 1, 10);
        var (singleCash, sharedCash) = (Cash(), Cash());
        var glass = Shapes.Rounded(Radius, Gradient.None);
        var screen = new PODIUM_SCREEN
        {
            animator = new Animator(),
            name_label_multiplayer = name,
            cash_label_single_player = singleCash,
            cash_label_multiplayer = sharedCash,
            counting_number_single_player = new COUNTING_NUMBER(),
            counting_number_multiplayer = new COUNTING_NUMBER(),
        };

        foreach (var (state, tone) in Colours)
        {
            // The loop's variables are new on each pass, so the action, which runs later, keeps
            // its own tone.
            screen.animator.States(new Clip(state).Set(() => glass.Gradient = new Gradient(tone.Body, tone.Edge)))
                .OnTrigger(state, state);
        }

        var header = Shapes.Rounded(Radius - 10, Palette.Night.WithAlpha(0.5f)).Span(0, 0.62f, 1, 1, 12);
        return Group(glass, header, Shapes.Rim(Radius, Tone.Gold.Gradient), name, singleCash, sharedCash).Sized(450, 310)
            .Named("Screen")
            .With(screen.animator, screen.counting_number_single_player, screen.counting_number_multiplayer).Attach(screen);
    }

    /// <summary>
    /// Both labels take the same place, and start empty. On a screen 310 tall the cash ends at 0.66
    /// * 310 - 16 = 188.6, below the header that starts at 0.62 * 310 + 12 = 204.2.
    /// </summary>
    private static Label Cash() => Text.Make("", 120, TextStyles.Narrow).Span(0, 0, 1, 0.66f, 16).Named("Cash");
}
