namespace Quorvel.Engine.Tests;

public sealed class MeshTests : EngineTest
{
    [Fact]
    public void EverySolidFacesOutwards()
    {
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
                Assert.All(corners, corner => Assert.True(Vector3.Dot(facing, corner.Position) > -1e-6));
                Assert.All(corners, corner => Assert.True(Vector3.Dot(corner.Normal, corner.Position) > 0));
            }
        }
    }

    [Fact]
    public void ACameraListsWhatIsInViewAndSortsOnlyWhatIsSeeThrough()
    {
        Spawn(new Camera());
        var solid = Show(Material.Matte(Color.White), z: 5);
        var glow = Show(Material.Glow(Color.White), z: 5);
        var faded = Show(Material.Matte(Color.White), z: 5);
        (faded.Node.Opacity, faded.SortingOrder) = (0.5f, -1);
        Show(Material.Matte(Color.White), z: -5);

        var list = World.Current.Compose();

        Assert.Equal([faded.Mesh, solid.Mesh, glow.Mesh], list.Meshes.ToArray().Select(draw => draw.Mesh));
        Assert.Equal([0, 2], list.Commands.ToArray().Select(command => command.Mesh));
    }

    private static MeshView Show(Material material, float z)
    {
        var view = Spawn(new MeshView(Mesh.Quad(), material));
        view.Node.Position = new(0, 0, z);
        return view;
    }
}
