/*
 * Flies a picture of the piggy bank from the centre to a top corner, left when the player has won
 * and right when the computer has. Both clips come from FlyTo and move the picture through Put.
 * Put also records its arguments, so a change of orientation lays the picture out again at the
 * same point of its flight.
 */
namespace Quorvel.Game;

/// <summary>The piggy bank leaps from its podium, and lands beside the winner's score.</summary>
public static class PiggyAward
{
    private const float Width = 560;
    /// <summary>
    /// The picture has faded in fully by this moment, and only then is the event sent that hides
    /// the 3D piggy.
    /// </summary>
    private const float Leap = 0.2f;
    private const float TakeOff = 1;
    private const float Landing = 1.6f;

    private static Vector2 Perch => Screen.IsPortrait ? new(110, -250) : new(610, -96);

    public static PIGGY_AWARD_CONTROLLER Build()
    {
        var piggy = PiggyPictures.Controller(Width);
        var flier = Group(Effects.Glow(Width * 1.6f), piggy).Sized(Width);
        // The animator starts empty because its clips bind a method of the award, which must exist
        // first.
        var award = new PIGGY_AWARD_CONTROLLER { piggy_bank_controller = piggy, animator = new Animator() };
        var place = (Corner: Anchor.Centre, Inwards: 0, Way: 0f);
        award.animator.States(
            new Clip("Hidden").Fade(flier, 0, 0),
            FlyTo(PIGGY_AWARD_CONTROLLER.PLAYER_WON_ANIM_NAME, Anchor.TopLeft, inwards: 1),
            FlyTo(PIGGY_AWARD_CONTROLLER.CPU_WON_ANIM_NAME, Anchor.TopRight, inwards: -1));
        return Group(flier).ByOrientation((_, _) => Put(place.Corner, place.Inwards, place.Way))
            .Named("PiggyAward").With(award.animator).Attach(award);

        Clip FlyTo(string name, Vector2 corner, int inwards) => new Clip(name, Landing)
            .At(Leap, award.hide_3d_piggy_anim_event)
            .During(0, Leap).Fade(flier, 0, 1)
            .During(0, 0.5f).Scale(flier, 0.7f, 1.15f, Ease.OutBack)
            .During(TakeOff, Landing).Scale(flier, 1.15f, 0.27f, Ease.InOut)
            .Drive(way => Put(corner, inwards, way), 0, 1, Ease.InOut);

        // Way runs from 0 at the centre to 1 at the perch. On a wide screen, halfway to the right
        // corner, the offset is 610 * -1 * 0.5 = -305 across and -96 * 0.5 = -48 down.
        void Put(Vector2 corner, int inwards, float way)
        {
            place = (corner, inwards, way);
            flier.Pin(Vector2.Lerp(Anchor.Centre, corner, way), Perch.X * inwards * way, Perch.Y * way);
        }
    }
}
