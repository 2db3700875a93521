using System.Runtime.InteropServices;

namespace Quorvel.Engine;

/// <summary>One frame as the renderer gets it: passes, each with its commands in drawing order. It is reused.</summary>
public sealed partial class DrawList
{
    private readonly List<Vertex> vertices = [];
    private readonly List<DrawCommand> commands = [];
    private readonly List<DrawPass> passes = [];
    private readonly List<MeshDraw> meshes = [];
    private readonly Vector2[] pixels = new Vector2[4];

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

    /// <summary>The size in pixels of what the last pass draws to.</summary>
    public Vector2 PictureSize => Passes is [.., { Camera: { } camera }] ? camera.PixelSize : Screen.Size;

    /// <summary>The screen pixels to which the quads that follow are cut, if any.</summary>
    public Rect? Clip { get; set; }

    /// <summary>Whether the quads that follow are hidden by meshes in front of them.</summary>
    public bool DepthTested { get; set; }

    public void AddQuad(Texture texture, Shading shading, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var opaque = shading is Shading.Picture or Shading.Pool && !DepthTested && IsOpaque(texture, a, b, c, d);
        var (clip, depthTested) = (Clip, DepthTested);
        vertices.AddRange(a, b, c, d);
        if (CollectionsMarshal.AsSpan(passes)[^1].CommandCount > 0)
        {
            ref var last = ref CollectionsMarshal.AsSpan(commands)[^1];
            if (last.Continues(texture, shading, clip, depthTested, opaque))
            {
                last.QuadCount++;
                return;
            }
        }

        Add(new DrawCommand(texture, shading, clip, depthTested, vertices.Count / 4 - 1, 1) { IsOpaque = opaque });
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
        vertices.Clear();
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
    }

    private void Add(in DrawCommand command)
    {
        commands.Add(command);
        CollectionsMarshal.AsSpan(passes)[^1].CommandCount++;
    }
}
