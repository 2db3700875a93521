namespace Quorvel.Game.Tests;

/// <summary>
/// After a change the studio paints the wall that a new one would; and each beam is one quad whose shading, from the
/// coordinates at its corners, lights it as its shape asks.
/// </summary>
public sealed class StudioLightsTests : ToolkitTest
{
    /// <summary>The wall's pool of light comes first, before the beams, which sweep with the clock.</summary>
    private const int WallQuads = 1;

    public static TheoryData<string> Changes => ["lit", "unlit", "colour", "size", "tone"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangedWallIsPaintedAsANewOne(string change)
    {
        var kept = Show(new StudioLights(), Sized(600, 900));
        var old = Wall();

        Change(kept, change);
        var changed = Wall();
        kept.Node.Active = false;
        var fresh = new StudioLights();
        if (change != "size")
        {
            Change(fresh, change);
        }

        Show(fresh, change == "size" ? Sized(800, 700) : Sized(600, 900));

        Assert.Equal(Wall(), changed);
        Assert.NotEqual(old, changed);
    }

    [Fact]
    public void EachBeamIsOneQuadLitAlongAndAcrossAsItsShapeAsks()
    {
        Show(new StudioLights(), Sized(1400, 900));
        var list = World.Current.Compose();
        var beams = list.Commands.ToArray().Single(command => command.Shading == Shading.Beam);
        Assert.Equal(4, beams.QuadCount);
        var corners = list.Vertices.ToArray();
        for (var quad = beams.FirstQuad; quad < beams.FirstQuad + beams.QuadCount; quad++)
        {
            var (a, b, c, d) = (corners[quad * 4], corners[quad * 4 + 1], corners[quad * 4 + 2], corners[quad * 4 + 3]);
            var (lamp, end) = (Place(a, d), Place(b, c));
            var (near, far) = (Half(a, d), Half(b, c));
            var (axis, length) = (Vector2.Normalize(end - lamp), Vector2.Distance(end, lamp));
            Assert.True(far > near * 4, $"a beam {near} wide at its lamp and {far} at its end");

            // Points across and along the beam, at odd steps so that none falls on the triangles' shared side.
            for (var reach = 0.013f; reach < 1; reach += 0.0617f)
            {
                for (var across = -0.993f; across < 1; across += 0.0731f)
                {
                    var width = float.Lerp(near, far, reach);
                    var point = lamp + axis * length * reach + new Vector2(-axis.Y, axis.X) * across * width;
                    var uv = UvAt(point, a, b, c) ?? UvAt(point, a, c, d);
                    Assert.True(uv.HasValue, $"the beam's quad leaves out {across} across at {reach} along");
                    var expected = Math.Clamp((1 - MathF.Abs(across)) / LightShapes.BeamSoftness, 0, 1)
                        * (1 - reach) * (1 - reach);
                    Assert.Equal(expected, LightShapes.BeamAt(uv.Value, a.Edge), 3);
                }
            }
        }

        static Vector2 Place(in Vertex from, in Vertex to) => (from.Position.AsVector2() + to.Position.AsVector2()) / 2;
        static float Half(in Vertex from, in Vertex to) =>
            Vector2.Distance(from.Position.AsVector2(), to.Position.AsVector2()) / 2;
    }

    /// <summary>The texture coordinates that a triangle carries to a point within it, or none where it lies outside.</summary>
    private static Vector2? UvAt(Vector2 point, in Vertex a, in Vertex b, in Vertex c)
    {
        var (pa, pb, pc) = (a.Position.AsVector2(), b.Position.AsVector2(), c.Position.AsVector2());
        var area = Cross(pb - pa, pc - pa);
        var (u, v) = (Cross(point - pa, pc - pa) / area, Cross(pb - pa, point - pa) / area);
        return u < -1e-4f || v < -1e-4f || u + v > 1 + 1e-4f ? null : a.Uv + (b.Uv - a.Uv) * u + (c.Uv - a.Uv) * v;

        static float Cross(Vector2 x, Vector2 y) => x.X * y.Y - x.Y * y.X;
    }

    private static void Change(StudioLights lights, string change)
    {
        switch (change)
        {
            case "lit": lights.Lit = Palette.Lilac; break;
            case "unlit": lights.Unlit = Palette.Night; break;
            case "colour": lights.Color = new Color(1, 1, 1, 0.5f); break;
            case "size": lights.Box.SizeDelta = new(800, 700); break;
            case "tone": lights.In(Tone.Gold); break;
        }
    }

    private static Vertex[] Wall()
    {
        Frames();
        return World.Current.Compose().Vertices[..(WallQuads * 4)].ToArray();
    }
}
