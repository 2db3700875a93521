/*
 * Checks the geometry that MeshBuilder produces and how mesh views reach the list composed for a
 * camera. The geometry tests read the built vertices and indices three at a time as triangles, and
 * look at facing, area, closed edges, shared corners and the special layout of a spot. The last
 * two tests spawn a camera and views through Show, set the views up, and only then call Compose,
 * whose meshes, commands and casters they compare with what was spawned.
 */
namespace Quorvel.Engine.Tests;

public sealed class MeshTests : EngineTest
{
    [Fact]
    public void EverySolidFacesOutwards()
    {
        // These shapes surround the origin, so a corner's position serves as an outward direction
        // to test facings and normals against.
        MeshBuilder[] solids =
        [
            new MeshBuilder().Box(1, 2, 3),
            new MeshBuilder().Cylinder(1, 2),
            new MeshBuilder().At(Vector3.Zero, new(20, 30, 40), new(1, 2, 3)).Sphere(1),
            new MeshBuilder().Extrude(Outlines.Star(1, 0.4f), 0.2f, peak: 0.1f),
        ];
        foreach (var mesh in solids.Select(solid => solid.Build()))
        {
            foreach (var corners in mesh.Indices.ToArray().Select(index => mesh.Vertices[index]).Chunk(3))
            {
                var facing = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
                // The small negative allowance absorbs rounding; the normals below must point
                // strictly outwards.
                Assert.All(corners, corner => Assert.True(Vector3.Dot(facing, corner.Position) > -1e-6));
                Assert.All(corners, corner => Assert.True(Vector3.Dot(corner.Normal, corner.Position) > 0));
            }
        }
    }

    [Theory]
    [InlineData("a cylinder's caps", false, 32)]
    [InlineData("a ball's poles", true, 48)]
    public void ALatheMakesNoTriangleWithoutAreaWhereItMeetsTheAxisAndStaysClosed(string why, bool ball, int triangles)
    {
        // Eight segments give a cylinder 16 side triangles and 8 in each cap, 32 together. The
        // ball's 48 are 8 at each pole and 32 between them.
        const int Segments = 8;
        var mesh = (ball ? new MeshBuilder().Sphere(1, Segments) : new MeshBuilder().Cylinder(1, 2, Segments)).Build();
        // Scaling and rounding brings corners at one place to the same value even if they are
        // separate vertices or differ by a rounding error, so edges can be matched by position.
        var corners = mesh.Indices.ToArray().Select(index => Vector3.Round(mesh.Vertices[index].Position * 1e4f)).Chunk(3)
            .ToArray();

        Assert.True(corners.Length == triangles, why);
        // A triangle with two corners at one place has a cross product of zero and fails here.
        Assert.All(corners, triangle => Assert.True(
            Vector3.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0]).Length() > 1, why));

        // Closed: every edge is shared by two triangles, so none that shows was left out.
        var edges = corners.SelectMany(triangle => new[] { (triangle[0], triangle[1]), (triangle[1], triangle[2]),
            (triangle[2], triangle[0]) }).Select(edge => edge.Item1.X < edge.Item2.X || (edge.Item1.X == edge.Item2.X
                && (edge.Item1.Y < edge.Item2.Y || (edge.Item1.Y == edge.Item2.Y && edge.Item1.Z < edge.Item2.Z)))
            ? edge : (edge.Item2, edge.Item1));
        // Ordering an edge's ends by X, then Y, then Z gives both directions one key. A count of
        // one would be a hole, and more than two a doubled surface.
        Assert.All(edges.GroupBy(edge => edge), shared => Assert.True(shared.Count() == 2, $"{why}: {shared.Key}"));
    }

    [Theory]
    [InlineData("a ball: seven rings of thirteen", 0, 91)]
    [InlineData("a cylinder: its caps and side each keep their own rims", 1, 54)]
    [InlineData("a flat-faced box: each face's fan once, each side's corners its own", 2, 26)]
    public void CornersAreSharedWhereTheyAreTheSameAndKeptApartAtAHardEdge(string why, int solid, int corners)
    {
        // The box's 26 corners are five for each of two end faces, a middle and four around it,
        // and four for each of four sides: 10 + 16.
        var mesh = (solid switch
        {
            0 => new MeshBuilder().Sphere(1, 12),
            1 => new MeshBuilder().Cylinder(1, 2, 8),
            _ => new MeshBuilder().Extrude([new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)], 2),
        }).Build();

        Assert.True(mesh.Vertices.Length == corners, $"{why}: {mesh.Vertices.Length}");
        // The total alone could hide duplicates, so the corners must also differ from one another.
        Assert.True(mesh.Vertices.ToArray().Distinct().Count() == corners, why);
        Assert.All(mesh.Indices.ToArray().Chunk(3), triangle =>
        {
            // A ball is smooth everywhere; elsewhere no triangle bends its light round a corner.
            var normals = triangle.Select(index => mesh.Vertices[index].Normal).ToArray();
            // On the cylinder the height of a normal is 1 on a cap and 0 on the side, so a
            // triangle sharing corners across the rim would show two values.
            var up = normals.Select(normal => MathF.Round(MathF.Abs(normal.Y), 4)).Distinct().Count();
            Assert.True(solid == 0 || up == 1, why);
        });
    }

    [Fact]
    public void ASpotIsAFanAroundItsMiddleWhoseBoxHoldsItsWholeFaceAndItMixesWithNothingElse()
    {
        // Radius 0.5 at scale 2 gives a spot of radius 1. Its corners all sit at the middle, and X
        // and Y of the normal hold the offset to the rim instead of a direction: 0 for the first
        // corner, length 1 for the eight others.
        var mesh = new MeshBuilder().At(new(1, 2, 3), scale: new(2)).Spot(0.5f, segments: 8).Build();

        Assert.True(mesh.FacesEye);
        Assert.All(mesh.Vertices.ToArray(), corner => Assert.Equal(new Vector3(1, 2, 3), corner.Position));
        Assert.Equal(
            [0, 1, 1, 1, 1, 1, 1, 1, 1],
            mesh.Vertices.ToArray().Select(corner => MathF.Round(new Vector2(corner.Normal.X, corner.Normal.Y).Length(), 4)));
        Assert.All(mesh.Vertices.ToArray(), corner => Assert.Equal(1, corner.Normal.Z, 4));
        // The positions alone would make a box of no size. Reaching the root of 2 along each axis,
        // it holds a disc of radius 1 whichever way that is turned.
        var reach = new Vector3(MathF.Sqrt(2));
        Assert.Equal((new Vector3(1, 2, 3) - reach, new Vector3(1, 2, 3) + reach), (mesh.Min, mesh.Max));

        // Clockwise from the front, as a quad facing the eye is, so that culling keeps both.
        var quad = Mesh.Quad();
        // Gives the sign of the first triangle's winding. The caller picks the coordinates because
        // a quad's shape is in its positions and a spot's in its normals.
        float Turn(Mesh of, Func<MeshVertex, Vector2> across)
        {
            var corners = of.Indices[..3].ToArray().Select(index => across(of.Vertices[index])).ToArray();
            var (a, b) = (corners[1] - corners[0], corners[2] - corners[0]);
            return MathF.Sign(a.X * b.Y - a.Y * b.X);
        }

        Assert.Equal(Turn(quad, corner => new(corner.Position.X, corner.Position.Y)),
            Turn(mesh, corner => new(corner.Normal.X, corner.Normal.Y)));
        Assert.Throws<InvalidOperationException>(() => new MeshBuilder().Spot(1).Box(1, 1, 1).Build());
        Assert.False(new MeshBuilder().Box(1, 1, 1).Build().FacesEye);
    }

    [Fact]
    public void ACameraListsWhatIsInViewAndSortsOnlyWhatIsSeeThrough()
    {
        Spawn(new Camera());
        var solid = Show(Material.Matte(Color.White), z: 5);
        var glow = Show(Material.Glow(Color.White), z: 5);
        // Spawned last but given order -1, so only sorting can bring it to the front of the list.
        var faded = Show(Material.Matte(Color.White), z: 5);
        (faded.Node.Opacity, faded.SortingOrder) = (0.5f, -1);
        Show(Material.Matte(Color.White), z: -5);

        var list = World.Current.Compose();

        Assert.Equal([faded.Mesh, solid.Mesh, glow.Mesh], list.Meshes.ToArray().Select(draw => draw.Mesh));
        // Commands refer to meshes by index. The solid one, at index 1, is listed but has no
        // command, while the faded and glowing ones do.
        Assert.Equal([0, 2], list.Commands.ToArray().Select(command => command.Mesh));
    }

    [Fact]
    public void AShadowIsCastByTheOutlineGivenForItOrElseByTheMeshItself()
    {
        Spawn(new Camera());
        // A cylinder, unlike the quad being shown, so the caster reveals which of the two was
        // taken.
        var outline = new MeshBuilder().Cylinder(1, 0.1f, 8).Build();
        var coin = Show(Material.Matte(Color.White), z: 5);
        (coin.Shadow, coin.ShadowOutline) = (ShadowRole.Casts, outline);
        var plain = Show(Material.Matte(Color.White), z: 5);
        plain.Shadow = ShadowRole.Casts;

        var list = World.Current.Compose();

        Assert.Equal([outline, plain.Mesh], list.Meshes.ToArray().Select(draw => draw.Caster));
    }

    /// <summary>
    /// Returns the spawned view so that a test can still change its opacity, order or shadow before
    /// composing.
    /// </summary>
    private static MeshView Show(Material material, float z)
    {
        var view = Spawn(new MeshView(Mesh.Quad(), material));
        view.Node.Position = new(0, 0, z);
        return view;
    }
}
