/*
 * Checks what the pool shading is handed through its vertices: a rim colour packed into one float,
 * and coordinates that measure distance from the pool's centre. The first test packs colours and
 * turns the float back into bits; the second draws through a Painter into a DrawList and inspects
 * the single quad that comes out.
 */
namespace Quorvel.Engine.Tests;

public sealed class PoolTests : EngineTest
{
    public static TheoryData<float, float, float, float> Rims => new()
    {
        { 1, 1, 1, 1 },
        { 0, 0, 0, 1 },
        { 14 / 255f, 8 / 255f, 48 / 255f, 1 },
        { 0.7f, 0.55f, 1, 0.5f },
        { 1, 0, 1, 0 },
    };

    /// <summary>The rim's colour rides in a float: its red, green and blue must come back as they went, alpha or not.</summary>
    [Theory]
    [MemberData(nameof(Rims))]
    public void APackedRimKeepsItsColourExactly(float red, float green, float blue, float alpha)
    {
        var color = new Color(red, green, blue, alpha);
        var packed = Vertex.PackRim(color);

        // As the shader reads it back.
        var bits = (uint)packed;
        // A float holds whole numbers exactly up to 16,777,216, and three full bytes make
        // 16,777,215, so nothing is rounded. A fourth byte would not fit, which is why the
        // comparison below masks the top one off.
        Assert.Equal(packed, bits);
        Assert.Equal(color.Pack() & 0xFFFFFF, bits);
    }

    [Fact]
    public void APoolIsOneQuadWhoseCoordinatesAreTheDistanceFromItsCentreInReaches()
    {
        var list = new DrawList();
        list.BeginPass(null);
        var painter = new Painter();
        painter.Begin(list, Matrix4x4.Identity, 0.5f);
        var (area, centre, reach) = (new Rect(new(10, 20), new(300, 500)), new Vector2(0.5f, 0.62f), 0.78f);
        var (middle, rim) = (new Color(0.35f, 0.2f, 0.8f), new Color(0.05f, 0.03f, 0.19f));

        painter.Pool(area, centre, reach, middle, rim);

        var command = Assert.Single(list.Commands.ToArray());
        Assert.Equal((Shading.Pool, 1), (command.Shading, command.QuadCount));
        var corners = list.Vertices.ToArray();
        // The 0.5 given to Begin fades the middle colour's alpha, while the rim is packed without
        // any.
        Assert.All(corners, corner => Assert.Equal((middle with { A = 0.5f }).Pack(), corner.Color));
        Assert.All(corners, corner => Assert.Equal(Vertex.PackRim(rim), corner.Edge));
        Assert.Equal(new Vector3(area.Min, 0), corners[0].Position);
        Assert.Equal(new Vector3(area.Max, 0), corners[2].Position);
        // Three points fix the mapping: the centre, one reach to the right and one reach down. The
        // last two lie outside the quad, at x 1.28 and y -0.16, which works because Lerp does not
        // clamp. Reach is a fraction of the area on both axes.
        foreach (var (place, uv) in new[] { (centre, Vector2.Zero), (centre + new Vector2(reach, 0), Vector2.UnitX),
            (centre - new Vector2(0, reach), -Vector2.UnitY) })
        {
            var (bottom, top) = (Vector2.Lerp(corners[0].Uv, corners[3].Uv, place.X),
                Vector2.Lerp(corners[1].Uv, corners[2].Uv, place.X));
            var at = Vector2.Lerp(bottom, top, place.Y);
            Assert.True(Vector2.Distance(uv, at) < 1e-5f, $"{at} at {place}, not {uv}");
        }
    }
}
