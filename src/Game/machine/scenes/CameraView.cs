namespace Quorvel.Game;

/// <summary>Where a camera stands and looks, and the least width and height that it must take in around its target.</summary>
public readonly record struct CameraView(Vector3 Eye, Vector3 Target, float Width, float Height)
{
    /// <summary>
    /// What stands to the sides, each taken in whole or not at all. A wide screen shows more beside the target than the
    /// view asks for, and a box that it would cut through widens the view until the whole box is in.
    /// </summary>
    public Flank[] Beside { get; init; } = [];

    /// <summary>The vertical angle that does so on a screen of a given shape.</summary>
    public float FieldOfView(float aspect)
    {
        var halfTan = Math.Max(Height, Width / aspect) / 2 / Vector3.Distance(Eye, Target);
        var spans = Beside.Select(Span).OrderBy(span => span.Inner).ToArray();
        foreach (var (inner, outer) in spans)
        {
            if (halfTan * aspect > inner && halfTan * aspect < outer)
            {
                halfTan = outer / aspect;
            }
        }
        return 2 * float.RadiansToDegrees(MathF.Atan(halfTan));
    }

    /// <summary>How far a box reaches across the picture, as the nearest and farthest tangents from its middle.</summary>
    private (float Inner, float Outer) Span(Flank box)
    {
        var forward = Vector3.Normalize(Target - Eye);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var eye = Eye;
        var tangents = box.Corners().Select(corner =>
        {
            var seen = corner - eye;
            return MathF.Abs(Vector3.Dot(seen, right)) / Vector3.Dot(seen, forward);
        }).ToArray();
        return (tangents.Min(), tangents.Max());
    }
}

/// <summary>A box that stands to one side of a view, in front of its camera.</summary>
public readonly record struct Flank(Vector3 Min, Vector3 Max)
{
    public IEnumerable<Vector3> Corners()
    {
        for (var corner = 0; corner < 8; corner++)
        {
            yield return new(
                (corner & 1) == 0 ? Min.X : Max.X, (corner & 2) == 0 ? Min.Y : Max.Y, (corner & 4) == 0 ? Min.Z : Max.Z);
        }
    }
}
