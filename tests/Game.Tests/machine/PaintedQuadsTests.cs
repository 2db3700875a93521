/*
 * Puts two quads into one mesh and tints the first by its index, checking the corner colours and
 * the mesh's version.
 */
namespace Quorvel.Game.Tests;

public sealed class PaintedQuadsTests
{
    [Fact]
    public void EachQuadTakesItsOwnColourOverItsCornersOwnAndTellsTheRendererOfTheChange()
    {
        var quads = new PaintedQuads();
        var fade = Color.White.WithAlpha(0.5f);
        var first = quads.Add(builder => builder.Paint(point => point.Y > 0 ? fade : Color.White).At(0, 0, 0).Quad(1, 1),
            Color.Clear);
        var second = quads.Add(builder => builder.Paint(Color.White).At(1, 0, 0).Quad(1, 1), new Color(0.2f, 0.4f, 0.6f));
        var mesh = quads.Show(Material.Glow(Color.White), "Lights").Mesh;
        var version = mesh.Version;

        quads.Tint(first, new Color(1, 0.5f, 0));

        Assert.NotEqual(version, mesh.Version);
        var colors = mesh.Vertices.ToArray().Select(corner => corner.Color).ToArray();
        var orange = new Color(1, 0.5f, 0);
        // The tint is multiplied with each corner's own colour: over half-transparent white,
        // orange comes out at half alpha, and over plain white it stays as it is.
        Assert.Equal(
            mesh.Vertices[..4].ToArray().Select(corner => corner.Position.Y > 0 ? orange.WithAlpha(0.5f) : orange),
            colors[..4]);
        Assert.All(colors[4..], color => Assert.Equal(new Color(0.2f, 0.4f, 0.6f), color));
        Assert.Equal(1, second);
        // Once Show has built the mesh, adding another quad must throw.
        Assert.Throws<InvalidOperationException>(() => quads.Add(builder => builder.Quad(1, 1), Color.White));
    }
}
