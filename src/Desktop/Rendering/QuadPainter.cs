using Silk.NET.OpenGL;
using Texture = Quorvel.Engine.Texture;

namespace Quorvel.Desktop;

/// <summary>Draws the runs of flat quads that make up pictures and text.</summary>
internal sealed class QuadPainter(GL gl, GpuCache<Texture, GpuTexture> textures)
{
    private const int CornersToAQuad = 6;
    private static readonly int[] Corners = [0, 1, 2, 0, 2, 3];

    private readonly Geometry geometry = new(gl, 3, 2, Geometry.PackedColor, 1);
    private readonly ShaderProgram plain = new(gl, Shaders.QuadVertex, Shaders.QuadFragment);
    private readonly ShaderProgram textured = new(gl, Shaders.QuadVertex, Shaders.QuadFragment, "TEXTURED");
    private readonly ShaderProgram glyphs = new(gl, Shaders.QuadVertex, Shaders.QuadFragment, "GLYPH");
    private int capacity;

    public void Load(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.Length / 4 > capacity)
        {
            capacity = Math.Max(vertices.Length / 2, 2048);
            var indices = Enumerable.Range(0, capacity * CornersToAQuad)
                .Select(i => i / CornersToAQuad * 4 + Corners[i % CornersToAQuad]);
            geometry.SetIndices([.. indices]);
        }

        geometry.SetVertices(vertices, BufferUsageARB.StreamDraw);
    }

    public void Draw(in DrawCommand command, in Viewpoint view)
    {
        var program = command.Shading == Shading.Glyph ? glyphs : command.Texture == Texture.White ? plain : textured;
        program.Use();
        program.Set("toClip", view.ToClip);
        program.Set("cover", command.Shading == Shading.Glow ? 0 : 1);
        textures[command.Texture].Bind(command.Texture);
        geometry.Draw(command.FirstQuad * CornersToAQuad, command.QuadCount * CornersToAQuad);
    }
}
