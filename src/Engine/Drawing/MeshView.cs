namespace Quorvel.Engine;

/// <summary>Shows a mesh at its node, to every camera that looks its way.</summary>
public sealed class MeshView(Mesh mesh, Material material) : Drawable
{
    public Mesh Mesh { get; set; } = mesh;
    public Material Material { get; set; } = material;
    public ShadowRole Shadow { get; set; }

    /// <summary>
    /// A plainer mesh of the same outline, whose shadow is cast in place of the mesh's: a shadow shows no more than an
    /// outline, and costs as many triangles as it is made of.
    /// </summary>
    public Mesh? ShadowOutline { get; set; }

    protected internal override bool IsSeenBy(Camera? camera)
    {
        var centre = Node.PointToWorld((Mesh.Min + Mesh.Max) / 2);
        var scale = Vector3.Abs(Node.WorldScale);
        var radius = Vector3.Distance(Mesh.Min, Mesh.Max) / 2 * Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
        return camera is not null && radius > 0 && camera.Covers(Node) && camera.MaySee(centre, radius);
    }

    protected internal override void Draw(DrawList list, Camera? camera)
    {
        var opacity = OpacityInTree;
        if (opacity > 0 && (Material.Blend == Blend.Solid || Material.Color.A > 0) && Material.TryGetPicture(out var picture))
        {
            list.AddMesh(new MeshDraw(Mesh, Material, picture, Node.ToWorld, opacity, Shadow, ShadowOutline));
        }
    }
}
