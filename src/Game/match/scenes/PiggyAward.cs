namespace Quorvel.Game;

/// <summary>The piggy bank leaps from its podium, and lands on the end of the winner's score plate.</summary>
public static class PiggyAward
{
    private const float Width = 560;
    private const float Leap = 0.2f;
    private const float TakeOff = 1;
    private const float Landing = 1.6f;

    private static readonly Vector2 Perch = new(470, -100);

    public static PIGGY_AWARD_CONTROLLER Build()
    {
        var piggy = PiggyPictures.Controller(Width);
        var flier = Group(Effects.Glow(Width * 1.6f), piggy).Sized(Width);
        var award = new PIGGY_AWARD_CONTROLLER { piggy_bank_controller = piggy, animator = new Animator() };
        award.animator.States(
            new Clip("Hidden").Fade(flier, 0, 0),
            FlyTo(PIGGY_AWARD_CONTROLLER.PLAYER_WON_ANIM_NAME, Anchor.TopLeft, inwards: 1),
            FlyTo(PIGGY_AWARD_CONTROLLER.CPU_WON_ANIM_NAME, Anchor.TopRight, inwards: -1));
        return Group(flier).Named("PiggyAward").With(award.animator).Attach(award);

        Clip FlyTo(string name, Vector2 corner, int inwards) => new Clip(name, Landing)
            .At(Leap, award.hide_3d_piggy_anim_event)
            .During(0, Leap).Fade(flier, 0, 1)
            .During(0, 0.5f).Scale(flier, 0.7f, 1.15f, Ease.OutBack)
            .During(TakeOff, Landing).Scale(flier, 1.15f, 0.27f, Ease.InOut)
            .Drive(way => flier.Pin(Vector2.Lerp(Anchor.Centre, corner, way), Perch.X * inwards * way, Perch.Y * way), 0, 1, Ease.InOut);
    }
}
