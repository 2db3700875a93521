/*
 * Compares the vertices painted by an image that was changed after being drawn with those of an
 * image made with the final settings. Make builds an image from a Look, Dress applies a Look to a
 * new or existing one, and Painted runs a frame and returns its vertices. The old image must be
 * hidden before the fresh one is painted, since Painted takes in everything on show.
 */
namespace Quorvel.Engine.Tests;

/// <summary>
/// A graphic that keeps what it worked out from one frame to the next must paint, after any change, just what a new one
/// made with the changed settings paints: a stale corner would show the old picture.
/// </summary>
public class KeptShapeTests : UiTest
{
    private static readonly Look Round = new(Color.White, Gradient.None, new(0, 0, 90, 90), 1, ImageFill.Rightwards, true);

    /// <summary>
    /// Built from Round but with a partial radial fill, so that amount and direction affect the
    /// corners.
    /// </summary>
    private static readonly Look Radial = Round with { IsRound = false, Fill = ImageFill.Clockwise, Amount = 0.6f };

    /// <summary>
    /// Each pair differs in one setting, so a failure points to the change that was missed.
    /// </summary>
    public static TheoryData<string, Look, Look> Changes => new()
    {
        { "colour", Round, Round with { Color = new Color(1, 0.5f, 0.2f, 0.8f) } },
        { "gradient", Round, Round with { Gradient = new(Color.White, new Color(0.2f, 0.3f, 1)) } },
        { "size", Round, Round with { Place = new(0, 0, 140, 60) } },
        { "place", Round, Round with { Place = new(200, 300, 90, 90) } },
        { "amount", Radial, Radial with { Amount = 0.35f } },
        { "direction", Radial, Radial with { Fill = ImageFill.Anticlockwise } },
        { "roundness", Radial, Radial with { IsRound = true } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangedFanIsPaintedAsANewOne(string change, Look before, Look after)
    {
        var kept = Make(before);
        Show(kept.Box);
        // Painting before the change gives the image something to keep; without this frame there
        // would be no stale shape to catch.
        var old = Painted();

        Dress(kept, after);
        var changed = Painted();
        kept.Box.Active = false;
        Show(Make(after).Box);

        Assert.Equal(Painted(), changed);
        // Guards against a change that has no visible effect, for which the comparison above would
        // prove nothing.
        Assert.NotEqual(old, changed);
        // Two empty pictures would match, so something must have been painted; the message names
        // the case.
        Assert.True(changed.Length > 0, change);
    }

    [Fact]
    public void AKeptFanFollowsItsParentsMove()
    {
        var kept = Make(Round);
        var parent = At(0, 0, 400, 400).Add(kept.Box);
        // Only the parent is changed after this, and none of the image's own settings, so the
        // image has to notice that its place in the world has moved.
        Show(parent);
        var old = Painted();

        (parent.AnchoredPosition, parent.Scale) = (new(50, 70), new(2, 0.5f, 1));
        var moved = Painted();
        parent.Active = false;
        // The same place and scale as the moved parent, but set before anything under it has been
        // painted.
        var fresh = At(50, 70, 400, 400).Add(Make(Round).Box);
        fresh.Scale = new(2, 0.5f, 1);
        Show(fresh);

        Assert.Equal(Painted(), moved);
        Assert.NotEqual(old, moved);
    }

    private static Image Make(Look look)
    {
        var image = At(0, 0, 0, 0).Attach(new Image());
        Dress(image, look);
        return image;
    }

    /// <summary>
    /// Sets every part of the Look, so nothing from an earlier one remains on a reused image.
    /// </summary>
    private static void Dress(Image image, Look look)
    {
        (image.Color, image.Gradient, image.IsRound, image.Fill, image.FillAmount) =
            (look.Color, look.Gradient, look.IsRound, look.Fill, look.Amount);
        (image.Box.AnchoredPosition, image.Box.Size) = (look.Place.Min, look.Place.Size);
    }

    private static Vertex[] Painted()
    {
        Frames();
        // The array is a copy, so later frames can't alter a result that is still to be compared.
        return World.Current.Compose().Vertices.ToArray();
    }

    /// <summary>
    /// Public because the public theory data exposes it, which C# does not allow for a less
    /// accessible type.
    /// </summary>
    public sealed record Look(Color Color, Gradient Gradient, Rect Place, float Amount, ImageFill Fill, bool IsRound);
}
