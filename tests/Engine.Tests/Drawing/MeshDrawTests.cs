/*
 * Checks what a MeshDraw works out from its mesh and world matrix: whether its shadow can reach a
 * receiver, where a receiver's top plane lies, and which part of the screen its box covers. Draw
 * builds the subject from a MeshBuilder, a place and a shadow role, and the results are compared
 * with values worked out by hand, within the tolerance of NearlyEqual where they are vectors.
 */
namespace Quorvel.Engine.Tests;

public sealed class MeshDrawTests
{
    /// <summary>A plate two wide and deep whose top lies at y = 0.05, under a ball of radius 0.2.</summary>
    [Theory]
    [InlineData(0, 1, 0, 0, true)]
    [InlineData(5, 1, 0, 0, false)]
    [InlineData(0, -1, 0, 0, false)]
    [InlineData(0, 0.1f, 0, 0, true)]
    [InlineData(1.5f, 1, 1, 0, true)]
    [InlineData(1.5f, 1, -1, 0, false)]
    [InlineData(5, 1, 0, 5, true)]
    public void AShadowIsCastOnlyWhereItCanFallOnTheReceiver(
        float x, float y, float lampX, float plateX, bool shades)
    {
        var plate = Draw(new MeshBuilder().Box(2, 0.1f, 2), new(plateX, 0, 0), ShadowRole.Receives);
        var ball = Draw(new MeshBuilder().Sphere(0.2f), new(x, y, 0), ShadowRole.Casts);

        // The vector points towards the light, so shadows run the other way. From (1.5, 1) with
        // lampX = 1 the ball's shadow lands near x = 0.55, on the plate's -1 to 1; with lampX = -1
        // it lands near 2.45 and misses.
        Assert.Equal(shades, ball.MayShade(plate, new Vector3(lampX, 1, 0)));
    }

    [Fact]
    public void TheTopOfATurnedReceiverFollowsIt()
    {
        var wall = Draw(new MeshBuilder().Box(2, 0.1f, 2), Vector3.Zero, ShadowRole.Receives,
            Matrix4x4.CreateRotationZ(MathF.PI / 2));

        // A quarter turn about Z carries the up direction to -X and the top from y = 0.05 to x =
        // -0.05. In the plane -x + d = 0 that makes d = -0.05.
        Assert.Equal(new Vector4(-1, 0, 0, -0.05f), wall.TopPlane, new NearlyEqual());
        Assert.True(Draw(new MeshBuilder().Sphere(0.2f), new(-1, 0, 0), ShadowRole.Casts).MayShade(wall, -Vector3.UnitX));
        Assert.False(Draw(new MeshBuilder().Sphere(0.2f), new(-1, 3, 0), ShadowRole.Casts).MayShade(wall, -Vector3.UnitX));
    }

    /// <summary>Through a lens that shows, at a distance of one, a square two across.</summary>
    [Theory]
    [InlineData(1, 0, 4, 0, -0.25f, 0.5f, 0.25f)]
    [InlineData(9, 0, 4, 1, -0.25f, 1, 0.25f)]
    [InlineData(0, 0, 0.5f, -1, -1, 1, 1)]
    [InlineData(0, 0, -4, 1, 1, -1, -1)]
    public void ASolidIsBoundedOnTheScreenByItsBoxOrElseTakesTheWholeOfIt(
        float x, float y, float z, float left, float bottom, float right, float top)
    {
        // This lens makes w equal to z, so a point lands at x / z and y / z. The square at (1, 0,
        // 4) spans x 0 to 2, which becomes 0 to 0.5. Results are held to -1 to 1, and a square
        // wholly behind the eye gives a minimum above its maximum, meaning nothing is covered.
        var lens = Matrix4x4.CreatePerspectiveLeftHanded(2, 2, 1, 100);
        var square = Draw(new MeshBuilder().Quad(2, 2), new(x, y, z), ShadowRole.None);

        var (min, max) = square.ClipBounds(lens);

        Assert.Equal(new Vector4(left, bottom, right, top), new Vector4(min, max.X, max.Y), new NearlyEqual());
    }

    /// <summary>Through the same lens, a square two across at a depth of four, which shows it half a screen across.</summary>
    [Theory]
    [InlineData(0, 0, 4, true)]
    [InlineData(4.9f, 0, 4, true)]
    [InlineData(5.1f, 0, 4, false)]
    [InlineData(0, -5.1f, 4, false)]
    [InlineData(0, 0, -4, false)]
    public void OnlyAMeshWhoseBoxReachesTheScreenIsInSight(float x, float y, float z, bool inSight)
    {
        // At depth 4 the screen's edge lies at x = 4. A square centred on 4.9 starts at 3.9 and
        // still shows; one centred on 5.1 starts at 4.1 and does not.
        var lens = Matrix4x4.CreatePerspectiveLeftHanded(2, 2, 1, 100);

        Assert.Equal(inSight, Draw(new MeshBuilder().Quad(2, 2), new(x, y, z), ShadowRole.None).IsInSight(lens));
    }

    [Fact]
    public void OfAFloorThatRunsBehindTheEyeOnlyWhatLiesBelowItsFarEdgeCounts()
    {
        var lens = Matrix4x4.CreatePerspectiveLeftHanded(2, 2, 1, 100);
        // Laid flat, the floor runs from z = -4 to z = 8 at y = -1. Its far edge gives the top, -1
        // / 8. Dividing the corners behind the eye as well would give -1 / -4 = 0.25 and lift the
        // bounds wrongly.
        var floor = Draw(new MeshBuilder().At(Vector3.Zero, new(90, 0, 0)).Quad(6, 12), new(0, -1, 2), ShadowRole.None);

        var (min, max) = floor.ClipBounds(lens);

        Assert.Equal(new Vector4(-1, -1, 1, -1 / 8f), new Vector4(min, max.X, max.Y), new NearlyEqual());
    }

    /// <summary>
    /// The turn comes before the move, so a mesh turns about its own origin and not about the
    /// world's.
    /// </summary>
    private static MeshDraw Draw(MeshBuilder builder, Vector3 position, ShadowRole role, Matrix4x4? turn = null) =>
        new(builder.Build(), Material.Matte(Color.White), default, (turn ?? Matrix4x4.Identity)
            * Matrix4x4.CreateTranslation(position), 1, role);

    private sealed class NearlyEqual : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) < 1e-5f;

        /// <summary>
        /// Vectors that count as equal must share a hash, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(Vector4 plane) => 0;
    }
}
