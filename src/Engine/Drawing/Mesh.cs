using System.Runtime.InteropServices;

namespace Quorvel.Engine;

/// <summary>A corner of a <see cref="Mesh"/>. Texture coordinates start at the picture's top left.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color);

/// <summary>Triangles in 3D, each clockwise when seen from its front. Made with a <see cref="MeshBuilder"/>.</summary>
public sealed class Mesh
{
    private readonly MeshVertex[] vertices;
    private readonly int[] indices;

    /// <param name="facesEye">
    /// Whether the mesh is made of spots: each corner's position is its spot's middle, and its normal its offset across
    /// the face that the spot turns to the eye (x and y) and towards the eye (z).
    /// </param>
    public Mesh(MeshVertex[] vertices, int[] indices, bool facesEye = false)
    {
        this.vertices = vertices;
        this.indices = indices;
        FacesEye = facesEye;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var vertex in vertices)
        {
            var reach = new Vector3(facesEye ? vertex.Normal.Length() : 0);
            min = Vector3.Min(min, vertex.Position - reach);
            max = Vector3.Max(max, vertex.Position + reach);
        }

        (Min, Max) = vertices.Length > 0 ? (min, max) : default;
    }

    /// <summary>Whether the mesh is made of spots that turn to the eye (<see cref="MeshBuilder.Spot"/>).</summary>
    public bool FacesEye { get; }

    public ReadOnlySpan<MeshVertex> Vertices => vertices;

    public ReadOnlySpan<int> Indices => indices;

    /// <summary>The low corner of the box around the mesh.</summary>
    public Vector3 Min { get; }

    /// <summary>The high corner of the box around the mesh.</summary>
    public Vector3 Max { get; }

    /// <summary>Rises with every change, so that the renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>A rectangle facing -z. Its corners come in the order bottom left, top right, bottom right, top left.</summary>
    public static Mesh Quad(float width = 1, float height = 1) => new MeshBuilder().Quad(width, height).Build();

    public Mesh Copy() => new([.. vertices], indices, FacesEye);

    /// <summary>Gives the vertices from <paramref name="first"/> on new colours, in order.</summary>
    public void SetColors(ReadOnlySpan<Color> colors, int first = 0)
    {
        for (var i = 0; i < Math.Min(colors.Length, vertices.Length - first); i++)
        {
            vertices[first + i].Color = colors[i];
        }

        Version++;
    }

    /// <summary>Gives the first vertices new texture coordinates, in order.</summary>
    public void SetUvs(ReadOnlySpan<Vector2> uvs)
    {
        for (var i = 0; i < Math.Min(uvs.Length, vertices.Length); i++)
        {
            vertices[i].Uv = uvs[i];
        }

        Version++;
    }
}
