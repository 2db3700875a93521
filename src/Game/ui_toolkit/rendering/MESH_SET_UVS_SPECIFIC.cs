namespace Quorvel.Game;

/// <summary>Copies four texture coordinates onto a quad, every frame.</summary>
public class MESH_SET_UVS_SPECIFIC : Component
{
    /// <summary>With y up: bottom left, top right, bottom right, top left.</summary>
    public Vector2[] uvs = [];
    public MeshView? mesh;

    protected override void OnFrame()
    {
        if (mesh != null && uvs.Length == 4)
        {
            MESH_SET_UVS.apply(mesh, uvs);
        }
    }
}
