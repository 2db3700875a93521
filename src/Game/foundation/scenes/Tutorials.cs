namespace Quorvel.Game;

/// <summary>What a screen needs for a tutorial to point at one of its controls.</summary>
public static class Tutorials
{
    private const float HandSize = 170;
    private static readonly Vector2 Fingertip = new(0.42f, 0.94f);

    /// <summary>
    /// Gives a control a canvas of its own, whose <see cref="Canvas.OverridesSorting"/> lifts it above the shade.
    /// </summary>
    public static Canvas Target(Element control) => control.Raisable().Get<Canvas>()!;

    /// <summary>A hand that taps its parent's centre while a tutorial has it switched on.</summary>
    public static TUTORIAL_ARROW Arrow()
    {
        var hand = TappingHand().Named("TutorialArrow").Hidden();
        var animator = new Animator(
            new Clip(TUTORIAL_ARROW.SHOW_ANIM_NAME, Metrics.PopupSeconds).PopIn(hand),
            new Clip(TUTORIAL_ARROW.HIDE_ANIM_NAME, Metrics.PopupSeconds).FadeOut(hand).AtEnd(() => hand.Active = false));

        // Sorted by itself, so that a list does not clip it and the words do not cover it.
        hand.With(new Canvas { SortingOrder = Layers.TutorialHand, OverridesSorting = true }, animator);
        return hand.Attach(new TUTORIAL_ARROW { tutorial_arrow = animator });
    }

    /// <summary>A point that ripples, with a hand reaching for it from below and to the right, clear of a caption.</summary>
    internal static Box TappingHand()
    {
        const float Beat = 1.1f;
        var ripple = Picture("ThinRing", 190).Tinted(Palette.Yellow);
        ripple.Looping(Beat, phase => ripple.Scaled(0.3f + phase).Faded(1 - phase));
        var hand = Hand().Turned(28);
        hand.Looping(Beat, phase => hand.Box.Shift = new Vector2(0.5f, -0.87f) * (16 + 40 * Ease.ThereAndBack.At(phase)));
        return new Box("Hand").Pin(Anchor.Centre).Add(ripple, hand);
    }

    /// <summary>A hand that flicks upwards, over and over.</summary>
    internal static Box SwipingHand()
    {
        var hand = Hand().Turned(20);
        hand.Looping(1.3f, phase =>
            hand.Faded(MathF.Min(1, 4 * float.SinPi(phase))).Box.Shift = new Vector2(0, 380 * Ease.InOut.At(phase)));
        return new Box("Hand").Add(hand);
    }

    private static Image Hand()
    {
        var hand = Picture("IconHand", HandSize);
        hand.Box.Pivot = Fingertip;
        return hand;
    }
}
