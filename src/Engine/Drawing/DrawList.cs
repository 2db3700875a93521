using System.Runtime.InteropServices;

namespace Quorvel.Engine;

/// <summary>One frame as the renderer gets it: passes, each with its commands in drawing order. It is reused.</summary>
public sealed partial class DrawList
{
    private List<Vertex> vertices = [];
    private readonly List<DrawCommand> commands = [];
    private readonly List<DrawPass> passes = [];
    private readonly List<MeshDraw> meshes = [];
    private readonly Vector2[] pixels = new Vector2[4];
    private readonly Vector2[] texelPixels = new Vector2[4];

    /// <summary>How each quad was drawn, one to a quad, so that a graphic's quads can be put in again as they were.</summary>
    private List<QuadKind> kinds = [];

    /// <summary>The last listing's vertices and kinds, kept for the graphics that draw the same again.</summary>
    private List<Vertex> lastVertices = [];

    private List<QuadKind> lastKinds = [];

    /// <summary>Each pass of the last listing, in order, with all that decides how a quad is drawn in it.</summary>
    private List<PassLook> lastPasses = [];

    private List<PassLook> passLooks = [];

    private static int listings;
    private static int passIds;

    /// <summary>The pass's camera's, if it has one.</summary>
    private ScreenProjection projection;

    /// <summary>How long each side of a quad that is drawn as opaque is at least, in pixels: a block of the renderer's at
    /// the least, and a share of the screen, so that what is taken for a panel does not change with the screen's size.</summary>
    private const float LeastSide = 128;

    private const float LeastShareOfSide = 0.25f;
    private float leastSide = LeastSide;

    /// <summary>Four to a quad, clockwise from its bottom left.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    public ReadOnlySpan<DrawPass> Passes => CollectionsMarshal.AsSpan(passes);

    /// <summary>A pass draws its solid ones before its commands, which name the others.</summary>
    public ReadOnlySpan<MeshDraw> Meshes => CollectionsMarshal.AsSpan(meshes);

    public Lighting Lighting { get; internal set; } = Lighting.Default;

    /// <summary>Tells this listing from every other, of any list.</summary>
    internal int Listing { get; private set; } = Interlocked.Increment(ref listings);

    /// <summary>The listing whose quads <see cref="Repeat"/> can put in again.</summary>
    internal int LastListing { get; private set; } = -1;

    /// <summary>
    /// Tells the pass being listed from every other, but for the pass in the same place of the last listing where it
    /// projects, culls and takes quads for opaque alike.
    /// </summary>
    internal int Pass => passLooks[^1].Id;

    internal int QuadCount => vertices.Count / 4;

    /// <summary>
    /// Whether a quad that follows, moved by <paramref name="shift"/>, is drawn as it was, only elsewhere on the screen: in a
    /// pass without perspective or a depth test, moved across the view and not along it, whether it covers wholly and how
    /// many texels it shows a pixel depend on its size on the screen alone, which the move keeps.
    /// </summary>
    internal bool MovesAlike(Vector3 shift) => !DepthTested && (passes[^1].Camera is not { } camera
        ? shift.Z == 0
        : camera.FlatHalfHeight != null && Vector3.TransformNormal(shift, projection.View).Z == 0);

    /// <summary>The size in pixels of what the last pass draws to.</summary>
    public Vector2 PictureSize => Passes is [.., { Camera: { } camera }] ? camera.PixelSize : Screen.Size;

    /// <summary>The screen pixels to which the quads that follow are cut, if any.</summary>
    public Rect? Clip { get; set; }

    /// <summary>Whether the quads that follow are hidden by meshes in front of them.</summary>
    public bool DepthTested { get; set; }

    /// <summary>
    /// The most texels a pixel at which the renderer reads a picture from its first level alone, where it reads it so for
    /// less than it pays to choose a level: a run is split where its quads fall on either side, so that those within can be
    /// read so while the rest choose theirs. Infinite, splitting nothing, where choosing costs nothing.
    /// </summary>
    public float FirstLevelTexelsAPixel { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// How many pixels a run read from the first level alone must cover to be split from quads that choose their level
    /// beside it: each run more costs the renderer a change of state.
    /// </summary>
    private const float LeastFirstLevelPixels = 40_000;

    /// <summary>The pixels that the last run covers, where it is read from the first level alone.</summary>
    private float firstLevelPixels;

    public void AddQuad(Texture texture, Shading shading, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var opaque = shading is Shading.Picture or Shading.Pool && !DepthTested && IsOpaque(texture, a, b, c, d);
        var (texels, pixels) = shading is Shading.Picture or Shading.Glow && texture != Texture.White && texture.HasLevels
            ? (TexelsAPixel(texture, a, b, c, d), PixelsCovered())
            : (0, 0);
        vertices.AddRange(a, b, c, d);
        Join(new(texture, shading, opaque, texels, pixels), vertices.Count / 4 - 1);
    }

    /// <summary>
    /// Puts in again, in this listing's current pass and clip, the quads that the last listing held from
    /// <paramref name="firstQuad"/> on, as they were drawn there; they then begin at the quad returned.
    /// </summary>
    internal int Repeat(int firstQuad, int quadCount) => Repeat(firstQuad, quadCount, Vector3.Zero);

    /// <summary>
    /// As <see cref="Repeat(int, int)"/>, with every corner moved by <paramref name="shift"/>, for a graphic that has only
    /// moved where moving a quad changes nothing else of how it is drawn (see
    /// <see cref="MovesAlike"/>).
    /// </summary>
    internal int Repeat(int firstQuad, int quadCount, Vector3 shift)
    {
        var first = QuadCount;
        var from = CollectionsMarshal.AsSpan(lastVertices).Slice(firstQuad * 4, quadCount * 4);
        if (shift == Vector3.Zero)
        {
            vertices.AddRange(from);
        }
        else
        {
            var start = vertices.Count;
            CollectionsMarshal.SetCount(vertices, start + from.Length);
            var to = CollectionsMarshal.AsSpan(vertices)[start..];
            for (var i = 0; i < from.Length; i++)
            {
                to[i] = from[i] with { Position = from[i].Position + shift };
            }
        }

        var repeated = CollectionsMarshal.AsSpan(lastKinds).Slice(firstQuad, quadCount);
        for (var i = 0; i < repeated.Length; i++)
        {
            Join(repeated[i], first + i);
        }

        return first;
    }

    /// <summary>Adds a quad put in to the run before it, if it is drawn alike, or begins a run.</summary>
    private void Join(in QuadKind kind, int quad)
    {
        kinds.Add(kind);
        var (clip, depthTested) = (Clip, DepthTested);
        var withinFirstLevel = kind.TexelsAPixel <= FirstLevelTexelsAPixel;
        if (CollectionsMarshal.AsSpan(passes)[^1].CommandCount > 0)
        {
            ref var last = ref CollectionsMarshal.AsSpan(commands)[^1];
            if (last.Continues(kind.Texture, kind.Shading, clip, depthTested, kind.IsOpaque))
            {
                if (last.IsWithinFirstLevel && !withinFirstLevel && firstLevelPixels < LeastFirstLevelPixels)
                {
                    last.IsWithinFirstLevel = false;
                    JoinToRunBefore();
                    last = ref CollectionsMarshal.AsSpan(commands)[^1];
                }

                if (last.IsWithinFirstLevel == withinFirstLevel)
                {
                    last.QuadCount++;
                    last.MostTexelsAPixel = MathF.Max(last.MostTexelsAPixel, kind.TexelsAPixel);
                    firstLevelPixels += kind.Pixels;
                    return;
                }
            }
            else if (last.IsWithinFirstLevel && firstLevelPixels < LeastFirstLevelPixels)
            {
                JoinToRunBefore();
            }
        }

        firstLevelPixels = kind.Pixels;
        Add(new DrawCommand(kind.Texture, kind.Shading, clip, depthTested, quad, 1)
        {
            IsOpaque = kind.IsOpaque,
            MostTexelsAPixel = kind.TexelsAPixel,
            IsWithinFirstLevel = withinFirstLevel,
        });
    }

    /// <summary>
    /// Joins the last run to the one before it where that one chooses its level, is drawn alike otherwise and ends where
    /// the last begins: a run read from the first level alone that is too small to be worth a change of state.
    /// </summary>
    private void JoinToRunBefore()
    {
        var runs = CollectionsMarshal.AsSpan(commands);
        if (CollectionsMarshal.AsSpan(passes)[^1].CommandCount < 2)
        {
            return;
        }

        ref readonly var last = ref runs[^1];
        ref var before = ref runs[^2];
        if (before.FirstQuad + before.QuadCount != last.FirstQuad || before.IsWithinFirstLevel
            || !before.Continues(last.Texture, last.Shading, last.Clip, last.DepthTested, last.IsOpaque))
        {
            return;
        }

        before.QuadCount += last.QuadCount;
        before.MostTexelsAPixel = MathF.Max(before.MostTexelsAPixel, last.MostTexelsAPixel);
        commands.RemoveAt(commands.Count - 1);
        CollectionsMarshal.AsSpan(passes)[^1].CommandCount--;
    }

    /// <summary>
    /// Whether a quad covers wholly: its colour is opaque at every corner, and so is every pixel of the picture that its
    /// sampling can read. That is known only where the picture is shown at least twice its size, as a panel's stretched
    /// middle is, so that its smaller levels are never read and a pixel round its part suffices for the filtering.
    /// </summary>
    private bool IsOpaque(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        const uint Opaque = 0xFF000000;
        const float MostTexelsAPixel = 0.5f;
        if ((a.Color & b.Color & c.Color & d.Color & Opaque) != Opaque || !IsLarge(a, b, c, d))
        {
            return false;
        }

        if (texture == Texture.White)
        {
            return true;
        }

        var (min, max) = (Vector2.Min(Vector2.Min(a.Uv, b.Uv), Vector2.Min(c.Uv, d.Uv)),
            Vector2.Max(Vector2.Max(a.Uv, b.Uv), Vector2.Max(c.Uv, d.Uv)));
        if (!texture.IsOpaqueWithin(min, max, margin: 1))
        {
            return false;
        }

        var size = new Vector2(texture.Width, texture.Height);
        return IsMagnified(a.Uv, b.Uv, pixels[0], pixels[1]) && IsMagnified(b.Uv, c.Uv, pixels[1], pixels[2])
            && IsMagnified(c.Uv, d.Uv, pixels[2], pixels[3]) && IsMagnified(d.Uv, a.Uv, pixels[3], pixels[0]);

        bool IsMagnified(Vector2 fromUv, Vector2 toUv, Vector2 from, Vector2 to) =>
            ((toUv - fromUv) * size).Length() <= MostTexelsAPixel * (to - from).Length();
    }

    /// <summary>
    /// Whether a quad is large on the screen, as a popup's panel is, and so likely to cover much that was drawn before it
    /// in the renderer's blocks, which is all that drawing it as opaque buys, and worth the change of state it costs; its
    /// corners go to <see cref="pixels"/>.
    /// </summary>
    private bool IsLarge(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var camera = passes[^1].Camera;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        ReadOnlySpan<Vector3> corners = [a.Position, b.Position, c.Position, d.Position];
        for (var i = 0; i < 4; i++)
        {
            var seen = camera == null ? corners[i] : projection.ToScreen(corners[i]);
            if (camera != null && !(seen.Z > camera.Near))
            {
                return false;
            }

            pixels[i] = seen.AsVector2();
            (min, max) = (Vector2.Min(min, pixels[i]), Vector2.Max(max, pixels[i]));
        }

        return max.X - min.X >= leastSide && max.Y - min.Y >= leastSide;
    }

    /// <summary>
    /// The most texels of its picture that a quad shows across a pixel, along the screen's rows or its columns, in either
    /// of its triangles; infinite where that changes across it, as it does on one turned away from the camera, or where it
    /// reaches behind the eye.
    /// </summary>
    private float TexelsAPixel(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        const float MostDepthChange = 1e-3f;
        var camera = passes[^1].Camera;
        ReadOnlySpan<Vector3> corners = [a.Position, b.Position, c.Position, d.Position];
        var (nearest, farthest) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var seen = camera == null ? corners[i] : projection.ToScreen(corners[i]);
            (texelPixels[i], nearest, farthest) = (seen.AsVector2(), MathF.Min(nearest, seen.Z), MathF.Max(farthest, seen.Z));
        }

        if (camera != null && !(nearest > camera.Near && farthest - nearest <= MostDepthChange * nearest))
        {
            return float.PositiveInfinity;
        }

        var size = new Vector2(texture.Width, texture.Height);
        return MathF.Max(Across(a.Uv, b.Uv, c.Uv, texelPixels[0], texelPixels[1], texelPixels[2]),
            Across(a.Uv, c.Uv, d.Uv, texelPixels[0], texelPixels[2], texelPixels[3]));

        // The texels a pixel along each of the screen's axes, summed over the picture's two, which is no less than the
        // length a renderer may reckon it by; nought for a triangle without area, which draws no pixel.
        float Across(Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 p0, Vector2 p1, Vector2 p2)
        {
            var (side1, side2) = (p1 - p0, p2 - p0);
            var area = side1.X * side2.Y - side2.X * side1.Y;
            if (MathF.Abs(area) < 1e-3f)
            {
                return 0;
            }

            var (texels1, texels2) = ((uv1 - uv0) * size, (uv2 - uv0) * size);
            var alongX = Vector2.Abs((texels1 * side2.Y - texels2 * side1.Y) / area);
            var alongY = Vector2.Abs((texels2 * side1.X - texels1 * side2.X) / area);
            return MathF.Max(alongX.X + alongX.Y, alongY.X + alongY.Y);
        }
    }

    /// <summary>How many pixels the quad whose corners <see cref="TexelsAPixel"/> placed covers, both triangles alike.</summary>
    private float PixelsCovered()
    {
        var (p0, p1, p2, p3) = (texelPixels[0], texelPixels[1], texelPixels[2], texelPixels[3]);
        return (MathF.Abs(Cross(p1 - p0, p2 - p0)) + MathF.Abs(Cross(p2 - p0, p3 - p0))) / 2;

        static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
    }

    public void AddMesh(in MeshDraw mesh)
    {
        if (!mesh.IsSolid)
        {
            Add(new DrawCommand(mesh.Picture.Texture, Shading.Picture, null, true, 0, 0) { Mesh = meshes.Count });
        }

        meshes.Add(mesh);
        CollectionsMarshal.AsSpan(passes)[^1].MeshCount++;
    }

    internal void Clear()
    {
        (lastVertices, vertices) = (vertices, lastVertices);
        (lastKinds, kinds) = (kinds, lastKinds);
        (lastPasses, passLooks) = (passLooks, lastPasses);
        (LastListing, Listing) = (Listing, Interlocked.Increment(ref listings));
        vertices.Clear();
        kinds.Clear();
        passLooks.Clear();
        commands.Clear();
        passes.Clear();
        meshes.Clear();
    }

    internal void BeginPass(Camera? camera)
    {
        passes.Add(new DrawPass(camera, commands.Count, 0, meshes.Count, 0));
        projection = camera == null ? default : camera.Projection;
        var size = camera == null ? Screen.Size : camera.PixelSize;
        leastSide = MathF.Max(LeastSide, MathF.Min(size.X, size.Y) * LeastShareOfSide);
        var look = new PassLook(camera, projection, camera == null ? 0 : camera.Near, leastSide, 0);
        var index = passLooks.Count;
        passLooks.Add(index < lastPasses.Count && lastPasses[index] with { Id = 0 } == look
            ? lastPasses[index]
            : look with { Id = Interlocked.Increment(ref passIds) });
    }

    private void Add(in DrawCommand command)
    {
        commands.Add(command);
        CollectionsMarshal.AsSpan(passes)[^1].CommandCount++;
    }
}

/// <summary>How a quad is drawn.</summary>
internal readonly record struct QuadKind(Texture Texture, Shading Shading, bool IsOpaque, float TexelsAPixel, float Pixels);

/// <summary>All that decides how the quads of a pass are seen and whether one is drawn as opaque.</summary>
internal readonly record struct PassLook(Camera? Camera, ScreenProjection Projection, float Near, float LeastSide, int Id);
