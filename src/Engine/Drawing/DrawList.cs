using System.Runtime.InteropServices;

namespace Quorvel.Engine;

/// <summary>One frame as the renderer gets it: passes, each with its commands in drawing order. It is reused.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> vertices = [];
    private readonly List<DrawCommand> commands = [];
    private readonly List<DrawPass> passes = [];
    private readonly List<MeshDraw> meshes = [];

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
        var command = new DrawCommand(texture, shading, Clip, DepthTested, vertices.Count / 4, 1);
        if (passes[^1].CommandCount > 0 && commands[^1].Continues(command))
        {
            CollectionsMarshal.AsSpan(commands)[^1].QuadCount++;
        }
        else
        {
            Add(command);
        }
        vertices.AddRange(a, b, c, d);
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

    internal void BeginPass(Camera? camera) => passes.Add(new DrawPass(camera, commands.Count, 0, meshes.Count, 0));

    private void Add(in DrawCommand command)
    {
        commands.Add(command);
        CollectionsMarshal.AsSpan(passes)[^1].CommandCount++;
    }
}
