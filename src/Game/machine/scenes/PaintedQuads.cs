namespace Quorvel.Game;

/// <summary>
/// Quads of one material in one mesh, each with a colour of its own that multiplies its corners' own, as a material's
/// would: many small lights are then drawn at once rather than one draw each.
/// </summary>
public sealed class PaintedQuads
{
    private const int Corners = 4;

    private readonly MeshBuilder builder = new();
    private readonly List<Color> tints = [];
    private Color[] own = [];
    private Mesh? mesh;

    /// <summary>Adds the quad that <paramref name="make"/> adds to the builder, and gives its number.</summary>
    public int Add(Func<MeshBuilder, MeshBuilder> make, Color tint)
    {
        if (mesh is not null)
        {
            throw new InvalidOperationException("The quads are already shown.");
        }

        make(builder);
        tints.Add(tint);
        return tints.Count - 1;
    }

    /// <summary>Makes the mesh of all the quads added.</summary>
    public MeshView Show(Material material, string name)
    {
        mesh = builder.Build();
        if (mesh.Vertices.Length != tints.Count * Corners)
        {
            throw new InvalidOperationException($"{name}: each quad must have four corners of its own.");
        }

        own = [.. mesh.Vertices.ToArray().Select(corner => corner.Color)];
        for (var quad = 0; quad < tints.Count; quad++)
        {
            Tint(quad, tints[quad]);
        }

        return new Node(name).Attach(new MeshView(mesh, material));
    }

    public void Tint(int quad, Color color)
    {
        tints[quad] = color;
        if (mesh is null)
        {
            return;
        }

        Span<Color> colors = stackalloc Color[Corners];
        for (var corner = 0; corner < Corners; corner++)
        {
            colors[corner] = own[quad * Corners + corner] * color;
        }

        mesh.SetColors(colors, first: quad * Corners);
    }
}
