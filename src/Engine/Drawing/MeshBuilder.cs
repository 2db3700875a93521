namespace Quorvel.Engine;

/// <summary>
/// Gathers solids into one <see cref="Mesh"/>. Each is centred on the place given to <see cref="At"/> and takes the colour
/// given to <see cref="Paint"/>: <c>new MeshBuilder().Paint(gold).At(new(0, 1, 0)).Sphere(0.5f).Build()</c>.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>Neighbouring faces of an outline that meet at less than about 35 degrees are shaded as one curve.</summary>
    private const float SmoothCosine = 0.82f;

    private readonly List<MeshVertex> vertices = [];
    private readonly List<int> indices = [];

    // Where a corner already stands, with the same normal, picture and colour, its triangles share it, as a renderer
    // works on every corner it is given: a smooth curve's rows and a flat face's corners are each made once.
    private readonly Dictionary<MeshVertex, int> made = [];
    private Matrix4x4 placement = Matrix4x4.Identity;
    private Matrix4x4 normalPlacement = Matrix4x4.Identity;
    private Func<Vector3, Color> paint = _ => Color.White;
    private int spots;

    public MeshBuilder Paint(Color color) => Paint(_ => color);

    /// <summary>Colours each following corner by its place in the finished mesh.</summary>
    public MeshBuilder Paint(Func<Vector3, Color> colorAt)
    {
        paint = colorAt;
        return this;
    }

    /// <summary>Places the following solids; <paramref name="angles"/> are degrees about x, y and z.</summary>
    public MeshBuilder At(Vector3 position, Vector3 angles = default, Vector3? scale = null)
    {
        var turn = angles * (MathF.PI / 180);
        placement = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z)
            * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(placement, out var inverse);
        normalPlacement = Matrix4x4.Transpose(inverse);
        return this;
    }

    public MeshBuilder At(float x, float y, float z) => At(new Vector3(x, y, z));

    /// <summary>A rectangle facing -z that shows a whole picture.</summary>
    public MeshBuilder Quad(float width, float height)
    {
        var (x, y) = (width / 2, height / 2);
        return Face(new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0));
    }

    /// <summary>A flat four-sided face that shows a whole picture, its corners named as seen from the front.</summary>
    public MeshBuilder Face(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight)
    {
        var normal = Vector3.Cross(topRight - bottomLeft, bottomRight - topLeft);
        var a = Add(bottomLeft, normal, new(0, 1));
        var c = Add(topRight, normal, new(1, 0));
        var d = Add(bottomRight, normal, new(1, 1));
        var b = Add(topLeft, normal, new(0, 0));
        Join(a, b, c, d);
        return this;
    }

    public MeshBuilder Box(float width, float height, float depth)
    {
        var (x, y) = (width / 2, height / 2);
        return Extrude([new(-x, -y), new(x, -y), new(x, y), new(-x, y)], depth);
    }

    /// <summary>A cylinder around the y axis.</summary>
    public MeshBuilder Cylinder(float radius, float height, int segments = 32) =>
        Lathe([new(0, -height / 2), new(radius, -height / 2), new(radius, height / 2), new(0, height / 2)], segments);

    public MeshBuilder Sphere(float radius, int segments = 24) =>
        Lathe([.. Outlines.Arc(Vector2.Zero, radius, -90, 90, segments / 2)], segments);

    /// <summary>
    /// A round spot that always turns its face to the eye, so that it looks like a ball of one colour from every side for
    /// a few of a ball's triangles. It is lit as a ball is at its middle, shows neither a picture nor a shine, and casts
    /// no shadow. A mesh of spots holds nothing else.
    /// </summary>
    public MeshBuilder Spot(float radius, int segments = 16)
    {
        var middle = Vector3.Transform(Vector3.Zero, placement);
        var size = radius * new Vector3(placement.M11, placement.M12, placement.M13).Length();
        var first = vertices.Count;
        spots += segments + 1;
        // Each corner stands its radius out towards the eye, where the front of a ball of that radius would be, so that a
        // surface that the spot's middle sits on hides none of its lower half.
        vertices.Add(new(middle, new(0, 0, size), default, paint(middle)));
        for (var i = 0; i < segments; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / segments);
            vertices.Add(new(middle, new(size * cos, size * sin, size), default, paint(middle)));

            // Clockwise from the front, as the other solids are: from each corner to the one before it.
            indices.AddRange(first, first + 1 + (i + 1) % segments, first + 1 + i);
        }

        return this;
    }

    /// <summary>A ring around the y axis, made of a tube.</summary>
    public MeshBuilder Torus(float radius, float tubeRadius, int segments = 40) =>
        Lathe([.. Outlines.Arc(new(radius, 0), tubeRadius, -180, 180, 12)], segments);

    /// <summary>Turns a profile of (radius, height) points about the y axis. Listed upwards, it faces outwards.</summary>
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int segments = 32)
    {
        var reach = 0f;
        foreach (var point in profile)
        {
            reach = MathF.Max(reach, point.Length());
        }

        // Where the profile meets the axis, one of each step's two triangles has no area: it is left out, as it could
        // only cost the renderer its corners.
        bool IsOnAxis(Vector2 point) => MathF.Abs(point.X) <= reach * 1e-6f;
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            var (lowOnAxis, highOnAxis) = (IsOnAxis(profile[i]), IsOnAxis(profile[i + 1]));
            var (lowNormal, highNormal) = EdgeNormals(profile, i, closed: false);
            var (lowV, highV) = (1 - (float)i / (profile.Length - 1), 1 - (i + 1f) / (profile.Length - 1));
            var (lastLow, lastHigh) = (0, 0);
            for (var step = 0; step <= segments; step++)
            {
                var u = (float)step / segments;
                var (sin, cos) = MathF.SinCos(u * MathF.Tau);
                Vector3 Turned(Vector2 point) => new(point.X * cos, point.Y, point.X * sin);
                var low = Add(Turned(profile[i]), Turned(lowNormal), new(u, lowV));
                var high = Add(Turned(profile[i + 1]), Turned(highNormal), new(u, highV));
                if (step > 0 && !highOnAxis)
                {
                    indices.AddRange(lastLow, lastHigh, high);
                }

                if (step > 0 && !lowOnAxis)
                {
                    indices.AddRange(lastLow, high, low);
                }

                (lastLow, lastHigh) = (low, high);
            }
        }

        return this;
    }

    /// <summary>
    /// Gives depth along z to an anticlockwise outline, all of which must be in sight of its own centre, as a star's is.
    /// With a <paramref name="peak"/> the front rises to a point that much nearer.
    /// </summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector2> outline, float depth, float peak = 0)
    {
        var (min, max, centre) = (outline[0], outline[0], Vector2.Zero);
        foreach (var point in outline)
        {
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            centre += point / outline.Length;
        }

        Vector2 Uv(Vector3 point) => new((point.X - min.X) / (max.X - min.X), (max.Y - point.Y) / (max.Y - min.Y));
        void Cap(Vector3 a, Vector3 b, Vector3 c)
        {
            var normal = Vector3.Cross(b - a, c - a);
            indices.AddRange(Add(a, normal, Uv(a)), Add(b, normal, Uv(b)), Add(c, normal, Uv(c)));
        }

        var (front, back) = (-depth / 2, depth / 2);
        for (var i = 0; i < outline.Length; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
            Cap(new(centre, front - peak), new(to, front), new(from, front));
            if (depth > 0)
            {
                Cap(new(centre, back), new(from, back), new(to, back));
                var (fromNormal, toNormal) = EdgeNormals(outline, i, closed: true);
                Join(Add(new(from, front), new(fromNormal, 0), default), Add(new(to, front), new(toNormal, 0), default),
                    Add(new(to, back), new(toNormal, 0), default), Add(new(from, back), new(fromNormal, 0), default));
            }
        }

        return this;
    }

    public Mesh Build() => spots == 0 ? new([.. vertices], [.. indices])
        : spots == vertices.Count ? new([.. vertices], [.. indices], facesEye: true)
        : throw new InvalidOperationException("A mesh of spots can hold nothing but spots.");

    /// <summary>The outward normals at the two ends of the edge that leaves point <paramref name="index"/>.</summary>
    private static (Vector2 Start, Vector2 End) EdgeNormals(ReadOnlySpan<Vector2> points, int index, bool closed)
    {
        var own = EdgeNormal(points, index);
        var before = closed || index > 0 ? EdgeNormal(points, index + points.Length - 1) : own;
        var after = closed || index + 2 < points.Length ? EdgeNormal(points, index + 1) : own;
        return (Blend(before), Blend(after));

        Vector2 Blend(Vector2 neighbour) => Vector2.Dot(own, neighbour) > SmoothCosine ? own + neighbour : own;
    }

    private static Vector2 EdgeNormal(ReadOnlySpan<Vector2> points, int index)
    {
        var along = points[(index + 1) % points.Length] - points[index % points.Length];
        return along == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(new(along.Y, -along.X));
    }

    private int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        var placed = Vector3.Transform(position, placement);
        var facing = normal == Vector3.Zero ? Vector3.UnitY : Vector3.TransformNormal(normal, normalPlacement);
        var corner = new MeshVertex(placed, Vector3.Normalize(facing), uv, paint(placed));
        if (!made.TryGetValue(corner, out var index))
        {
            (index, made[corner]) = (vertices.Count, vertices.Count);
            vertices.Add(corner);
        }

        return index;
    }

    private void Join(int a, int b, int c, int d) => indices.AddRange(a, b, c, a, c, d);
}
