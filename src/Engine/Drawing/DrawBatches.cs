namespace Quorvel.Engine;

/// <summary>
/// The order in which a pass's commands are drawn, gathered so that runs drawn alike follow each other. Text and the
/// pictures under it take turns in a list, and each turn changes the program and the texture, which a software renderer
/// pays for on the drawing thread. A run is drawn before its place only past runs whose pixels it does not touch, so the
/// picture stays the same: blending depends on the order only where pixels are shared.
/// </summary>
public sealed class DrawBatches
{
    /// <summary>How many commands ahead a run is looked for, which bounds the work to a few thousand comparisons.</summary>
    private const int Reach = 32;

    /// <summary>
    /// Room for more commands than any of the game's passes holds, made once, so that a scene whose passes grow as it
    /// plays, as the smash's pieces do, never makes room in the middle of its frames.
    /// </summary>
    private const int Room = 1024;

    private Bounds[] bounds = new Bounds[Room];
    private bool[] taken = new bool[Room];
    private int[] order = new int[Room];
    private int[] groupEnds = new int[Room];

    /// <summary>How many groups <see cref="Plan"/> made.</summary>
    public int Count { get; private set; }

    /// <summary>The indices of one group's commands, in the order in which they are drawn.</summary>
    public ReadOnlySpan<int> Group(int index) =>
        order.AsSpan()[(index == 0 ? 0 : groupEnds[index - 1])..groupEnds[index]];

    /// <summary>Whether two commands can be drawn as one, with no change of state between them.</summary>
    public static bool AreAlike(in DrawCommand a, in DrawCommand b) =>
        a.Mesh is null && b.Mesh is null && a.Texture == b.Texture && a.Shading == b.Shading && a.Clip == b.Clip
            && a.DepthTested == b.DepthTested && a.IsOpaque == b.IsOpaque && a.IsWithinFirstLevel == b.IsWithinFirstLevel;

    /// <summary>
    /// Groups the commands, each group to be drawn where its first command stands. <paramref name="toClip"/> takes the
    /// quads' corners to clip space, and <paramref name="size"/> is that of the picture in pixels.
    /// </summary>
    public void Plan(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<DrawCommand> commands, in Matrix4x4 toClip, Vector2 size)
    {
        var count = commands.Length;
        if (bounds.Length < count)
        {
            var room = Math.Max(count, bounds.Length * 2);
            (bounds, taken, order, groupEnds) = (new Bounds[room], new bool[room], new int[room], new int[room]);
        }

        for (var i = 0; i < count; i++)
        {
            bounds[i] = commands[i].Mesh is null ? Bounds.Of(vertices, commands[i], toClip, size) : Bounds.Everywhere;
            taken[i] = false;
        }

        var (placed, groups) = (0, 0);
        for (var i = 0; i < count; i++)
        {
            if (taken[i])
            {
                continue;
            }

            taken[i] = true;
            order[placed++] = i;
            for (var j = i + 1; j < Math.Min(count, i + 1 + Reach) && commands[i].Mesh is null; j++)
            {
                if (!taken[j] && AreAlike(commands[i], commands[j]) && IsClearBetween(i, j))
                {
                    taken[j] = true;
                    order[placed++] = j;
                }
            }

            groupEnds[groups++] = placed;
        }

        Count = groups;
    }

    /// <summary>Whether command <paramref name="later"/> touches no pixel of a command before it still to be drawn.</summary>
    private bool IsClearBetween(int first, int later)
    {
        for (var k = first + 1; k < later; k++)
        {
            if (!taken[k] && bounds[k].Overlaps(bounds[later]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The pixels that a command's quads may touch, from their corners, widened by a pixel either way; everywhere for a
    /// mesh, whose pixels are not known here, and for quads that reach behind the eye.
    /// </summary>
    private readonly record struct Bounds(Vector2 Min, Vector2 Max)
    {
        public static Bounds Everywhere => new(new Vector2(float.MinValue), new Vector2(float.MaxValue));

        public static Bounds Of(ReadOnlySpan<Vertex> vertices, in DrawCommand command, in Matrix4x4 toClip, Vector2 size)
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (ref readonly var corner in vertices.Slice(command.FirstQuad * 4, command.QuadCount * 4))
            {
                var clip = Vector4.Transform(new Vector4(corner.Position, 1), toClip);
                if (!(clip.W > 1e-6f))
                {
                    return Everywhere;
                }

                var pixel = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) * size / 2;
                (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            }

            return new(min - Vector2.One, max + Vector2.One);
        }

        public bool Overlaps(in Bounds other) =>
            Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
    }
}
