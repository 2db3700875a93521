namespace Quorvel.Game;

/// <summary>Gives the four corners of its object's quad one colour.</summary>
public class MESH_SET_COLORS : Component
{
    /// <summary>Does so every frame.</summary>
    public bool update;
    public Color colour = Color.White;

    private MeshView? mesh;

    /// <summary>Takes a copy of the mesh, so that others that share it keep their colours.</summary>
    public void init()
    {
        mesh = Get<MeshView>();
        mesh.OrNull()?.Mesh = mesh!.Mesh.Copy();
    }

    public void set_colors() => mesh.OrNull()?.Mesh.SetColors([colour, colour, colour, colour]);

    protected override void OnFirstFrame() => init();

    protected override void OnFrame()
    {
        if (update)
        {
            set_colors();
        }
    }
}
