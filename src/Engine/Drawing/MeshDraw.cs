namespace Quorvel.Engine;

/// <summary>One mesh as it is to be drawn in this frame.</summary>
/// <param name="ShadowOutline">A plainer mesh of the same outline, whose shadow is cast in place of the mesh's.</param>
public readonly record struct MeshDraw(
    Mesh Mesh, Material Material, SpriteRegion Picture, Matrix4x4 ToWorld, float Opacity, ShadowRole Shadow,
    Mesh? ShadowOutline = null)
{
    /// <summary>What is pressed along the light for the mesh's shadow.</summary>
    public Mesh Caster => ShadowOutline ?? Mesh;

    public bool IsSolid => Material.Blend == Blend.Solid && Opacity >= 1;

    /// <summary>The world's plane through the top of a receiver: its up, and minus its height along it.</summary>
    public Vector4 TopPlane
    {
        get
        {
            var up = Vector3.Normalize(ToWorld.Y.AsVector3());
            return new(up, -Vector3.Dot(up, Vector3.Transform(Mesh.Max, ToWorld)));
        }
    }

    /// <summary>
    /// Whether this mesh's shadow, pressed along the light onto a receiver's top, could fall anywhere on the receiver.
    /// It errs towards yes: the mesh counts as the ball around its box, and the receiver as the box around it.
    /// </summary>
    public bool MayShade(in MeshDraw receiver, Vector3 toLamp)
    {
        var plane = receiver.TopPlane;
        var up = plane.AsVector3();
        var (centre, radius) = Ball();
        var height = Vector3.Dot(up, centre) + plane.W;
        var slant = Vector3.Dot(Vector3.Normalize(toLamp), up);
        if (height < -radius)
        {
            // Wholly beyond the plane, where the shadow is cut off.
            return false;
        }

        if (MathF.Abs(slant) < 1e-4f)
        {
            return true;
        }

        var (shadow, reach) = (centre - Vector3.Normalize(toLamp) * (height / slant), radius / MathF.Abs(slant));
        var (min, max) = receiver.WorldBox();
        return Vector3.DistanceSquared(Vector3.Clamp(shadow, min, max), shadow) <= reach * reach;
    }

    /// <summary>
    /// The corners, in clip space from -1 to 1, of a rectangle that holds all the mesh shows of itself through a view.
    /// Of a box that reaches behind the eye, only the part in front counts, cut off just in front of the eye.
    /// </summary>
    public (Vector2 Min, Vector2 Max) ClipBounds(in Matrix4x4 toClip)
    {
        const float InFront = 1e-4f;
        var (low, high) = (Mesh.Min, Mesh.Max);
        var toView = ToWorld * toClip;
        Span<Vector4> corners = stackalloc Vector4[8];
        for (var corner = 0; corner < 8; corner++)
        {
            corners[corner] = Vector4.Transform(
                new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y,
                    (corner & 4) == 0 ? low.Z : high.Z), toView);
        }

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        void Add(Vector4 point) =>
            (min, max) = (Vector2.Min(min, new Vector2(point.X, point.Y) / point.W),
                Vector2.Max(max, new Vector2(point.X, point.Y) / point.W));

        for (var corner = 0; corner < 8; corner++)
        {
            var here = corners[corner];
            if (here.W >= InFront)
            {
                Add(here);
                continue;
            }

            // Where each of the box's edges from a corner behind the eye comes into view.
            for (var axis = 1; axis < 8; axis <<= 1)
            {
                var there = corners[corner ^ axis];
                if (there.W >= InFront)
                {
                    Add(Vector4.Lerp(here, there, (InFront - here.W) / (there.W - here.W)));
                }
            }
        }

        return min.X > max.X ? (Vector2.One, -Vector2.One)
            : (Vector2.Clamp(min, -Vector2.One, Vector2.One), Vector2.Clamp(max, -Vector2.One, Vector2.One));
    }

    /// <summary>Whether any of the mesh can reach a pixel through a view, judged by its box.</summary>
    public bool IsInSight(in Matrix4x4 toClip)
    {
        var (min, max) = ClipBounds(toClip);
        return min.X < max.X && min.Y < max.Y;
    }

    private (Vector3 Centre, float Radius) Ball()
    {
        var (min, max) = WorldBox();
        return ((min + max) / 2, Vector3.Distance(min, max) / 2);
    }

    private (Vector3 Min, Vector3 Max) WorldBox()
    {
        var (low, high) = (Mesh.Min, Mesh.Max);
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = Vector3.Transform(
                new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y,
                    (corner & 4) == 0 ? low.Z : high.Z), ToWorld);
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        return (min, max);
    }
}
