namespace Quorvel.Game;

/// <summary>Sets a cell picker up afresh every frame, so that a change of its texture shows at once.</summary>
public class MESH_SET_UVS_EDITOR : Component
{
    public MESH_SET_UVS? MSUVs;

    protected override void OnFrame()
    {
        MSUVs.OrNull()?.init();
        MSUVs.OrNull()?.set_uvs();
    }
}
