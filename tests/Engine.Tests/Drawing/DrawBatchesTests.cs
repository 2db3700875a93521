/*
 * Checks that DrawBatches gathers commands of like texture and state into groups without changing
 * which of two overlapping quads ends up on top. The tests build quads and commands with Fixture,
 * alter them where a case needs it, call Plan, and read the outcome through Groups as lists of
 * command indices in drawing order. Plan has to run before Groups, because Count and Group report
 * on the plan last made.
 */
namespace Quorvel.Engine.Tests;

public sealed class DrawBatchesTests
{
    private static readonly Vector2 Size = new(200, 100);

    /// <summary>Pixels from the bottom left, as the overlay draws them.</summary>
    private static readonly Matrix4x4 Pixels =
        Matrix4x4.CreateScale(2 / Size.X, 2 / Size.Y, 0) * Matrix4x4.CreateTranslation(-1, -1, 0);

    /// <summary>
    /// Four by four pixels of four bytes make the 64. The tests compare groupings alone, so what
    /// matters is that the two textures are different objects.
    /// </summary>
    private static readonly Texture Atlas = new(4, 4, new byte[64]);
    private static readonly Texture Glyphs = new(4, 4, new byte[64]) { HasMipmaps = false };

    [Fact]
    public void TextOverSeparateButtonsIsGatheredIntoOneRunOfPicturesAndOneOfText()
    {
        var (vertices, commands) = Fixture(
            (Atlas, Shading.Picture, new Rect(0, 0, 40, 20)), (Glyphs, Shading.Glyph, new Rect(5, 5, 30, 10)),
            (Atlas, Shading.Picture, new Rect(50, 0, 40, 20)), (Glyphs, Shading.Glyph, new Rect(55, 5, 30, 10)),
            (Atlas, Shading.Picture, new Rect(100, 0, 40, 20)), (Glyphs, Shading.Glyph, new Rect(105, 5, 30, 10)));
        var batches = new DrawBatches();
        batches.Plan(vertices, [.. commands], Pixels, Size);

        // Text 1 (x 5 to 35) touches only picture 0, so pictures 2 and 4, from x 50 and x 100, may
        // be drawn ahead of it.
        Assert.Equal([[0, 2, 4], [1, 3, 5]], Groups(batches));
    }

    [Theory]
    [InlineData("a later picture over the text stays after it", true, false, false, false)]
    [InlineData("a mesh between them keeps its place", false, true, false, false)]
    [InlineData("a run cut to another area is drawn apart", false, false, true, false)]
    [InlineData("a run read from the first level alone is drawn apart from one that chooses", false, false, false, true)]
    public void NothingMovesPastWhatItCoversAMeshOrAChangeOfState(
        string why, bool overText, bool mesh, bool clipped, bool firstLevel)
    {
        // The text spans x 5 to 35 and y 5 to 15. A picture from (20, 8) overlaps it and must stay
        // behind it in order, while one from (120, 0) is clear, leaving the other cases to depend
        // on their own flag.
        var third = overText ? new Rect(20, 8, 40, 20) : new Rect(120, 0, 40, 20);
        var (vertices, commands) = Fixture(
            (Atlas, Shading.Picture, new Rect(0, 0, 40, 20)), (Glyphs, Shading.Glyph, new Rect(5, 5, 30, 10)),
            (Atlas, Shading.Picture, third));
        if (mesh)
        {
            // Inserted at index 2, it pushes the third picture to index 3, so four groups of one
            // are expected.
            commands.Insert(2, new DrawCommand(Atlas, Shading.Picture, null, true, 0, 0) { Mesh = 0 });
        }

        if (clipped)
        {
            // The picture spans x 120 to 160, so an area ending at 150 really cuts it.
            commands[2] = commands[2] with { Clip = new Rect(0, 0, 150, 50) };
        }

        if (firstLevel)
        {
            // Taken as the opposite of the first picture's value, so the two differ whatever the
            // default is.
            commands[2] = commands[2] with { IsWithinFirstLevel = !commands[0].IsWithinFirstLevel };
        }

        var batches = new DrawBatches();
        batches.Plan(vertices, [.. commands], Pixels, Size);

        // Arrays compare by reference, hence the comparer. Assert.True is used because it can
        // report which case failed.
        Assert.True(Enumerable.Range(0, commands.Count).Select(index => new[] { index }).SequenceEqual(Groups(batches),
            new ArrayComparer()), why);
    }

    [Fact]
    public void QuadsThatReachBehindTheEyeAreTakenToCoverEverything()
    {
        var (vertices, commands) = Fixture(
            (Atlas, Shading.Picture, new Rect(0, 0, 40, 20)), (Glyphs, Shading.Glyph, new Rect(150, 50, 30, 10)),
            (Atlas, Shading.Picture, new Rect(100, 0, 40, 20)));
        // With these entries w becomes 1 - z: at z = 0 it is 1 and the quads land just as under
        // Pixels, while z = 2 gives -1, behind the eye.
        var receding = Pixels with { M34 = -1, M44 = 1 };
        var batches = new DrawBatches();
        batches.Plan(vertices, [.. commands], receding, Size);
        Assert.Equal([[0, 2], [1]], Groups(batches));

        // Vertices 4 to 7 are the four corners of quad 1, the text.
        for (var i = 4; i < 8; i++)
        {
            vertices[i] = vertices[i] with { Position = vertices[i].Position with { Z = 2 } };
        }

        // Planning again on the same object also shows that nothing of the first plan is left in
        // the second.
        batches.Plan(vertices, [.. commands], receding, Size);
        Assert.Equal([[0], [1], [2]], Groups(batches));
    }

    [Fact]
    public void AnyOrderItMakesKeepsEveryCommandOnceAndEveryOverlappingPairInItsOrder()
    {
        // A fixed seed repeats the same rounds on every run, so a reported round can be found
        // again.
        var random = new Random(7);
        var kinds = new[] { (Atlas, Shading.Picture), (Glyphs, Shading.Glyph), (Texture.White, Shading.Glow) };
        for (var round = 0; round < 50; round++)
        {
            var drawn = Enumerable.Range(0, 60).Select(_ =>
            {
                var (texture, shading) = kinds[random.Next(kinds.Length)];
                // Sides are at least 1, so no rectangle is empty, and some reach past the 200 by
                // 100 area, such as 179 + 39 = 218.
                return (texture, shading, new Rect(random.Next(180), random.Next(90), random.Next(1, 40), random.Next(1, 30)));
            }).ToArray();
            var (vertices, commands) = Fixture(drawn);
            var batches = new DrawBatches();
            batches.Plan(vertices, [.. commands], Pixels, Size);

            var order = Groups(batches).SelectMany(group => group).ToList();
            // Sorted, the order must be exactly 0 to 59, which rules out both lost and repeated
            // commands.
            Assert.Equal(Enumerable.Range(0, drawn.Length), order.Order());
            for (var a = 0; a < drawn.Length; a++)
            {
                for (var b = a + 1; b < drawn.Length; b++)
                {
                    if (drawn[a].Item3.Overlaps(drawn[b].Item3))
                    {
                        Assert.True(order.IndexOf(a) < order.IndexOf(b), $"round {round}: {b} went before {a}");
                    }
                }
            }

            // A plan that left each command in a group of its own would pass the checks above, so
            // some gathering is demanded too.
            Assert.True(batches.Count < drawn.Length);
        }
    }

    private sealed class ArrayComparer : IEqualityComparer<int[]>
    {
        public bool Equals(int[]? a, int[]? b) => a is not null && b is not null && a.SequenceEqual(b);

        public int GetHashCode(int[] array) => array.Length;
    }

    private static int[][] Groups(DrawBatches batches) =>
        [.. Enumerable.Range(0, batches.Count).Select(index => batches.Group(index).ToArray())];

    /// <summary>
    /// Makes one command per rectangle, with index as its first quad and 1 as its count; quad n
    /// owns vertices 4n to 4n + 3. The commands come back as a list so that a test can insert or
    /// replace some before planning.
    /// </summary>
    private static (Vertex[] Vertices, List<DrawCommand> Commands) Fixture(
        params (Texture Texture, Shading Shading, Rect Place)[] drawn)
    {
        var vertices = drawn.SelectMany(one => new[]
        {
            Corner(one.Place.Left, one.Place.Bottom), Corner(one.Place.Left, one.Place.Top),
            Corner(one.Place.Right, one.Place.Top), Corner(one.Place.Right, one.Place.Bottom),
        }).ToArray();
        var commands = drawn.Select((one, index) => new DrawCommand(one.Texture, one.Shading, null, false, index, 1));
        return (vertices, [.. commands]);

        static Vertex Corner(float x, float y) => new(new Vector3(x, y, 0), Vector2.Zero, uint.MaxValue);
    }
}
