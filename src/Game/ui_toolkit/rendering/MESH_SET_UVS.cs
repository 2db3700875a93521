namespace Quorvel.Game;

/// <summary>Shows one cell of a sheet on its object's quad. Cells count from the top left, with a one-pixel gutter.</summary>
public class MESH_SET_UVS : Component
{
    private const int GUTTER = 1;

    /// <summary>Does so every frame.</summary>
    public bool update;
    public (int width, int height) texSize;
    public int texIndex;

    /// <summary>The corners last set, with y up: bottom left, top right, bottom right, top left.</summary>
    public readonly Vector2[] uvs = new Vector2[4];

    private MeshView? mesh;
    private Vector2 atlasSize;

    public (int column, int row) texIndexExplicit { get; private set; }

    /// <summary>Sets a quad's corners from points with y up; the renderer's textures start at the top.</summary>
    public static void apply(MeshView view, Vector2[] uvs) => view.Mesh.SetUvs([.. uvs.Select(uv => uv with { Y = 1 - uv.Y })]);

    public void init()
    {
        if (Get<MeshView>() is not { Material.Texture: { } texture } view)
        {
            return;
        }

        // A copy, made once, so that others that share the mesh keep their picture.
        if (mesh != view)
        {
            mesh = view;
            view.Mesh = view.Mesh.Copy();
        }

        atlasSize = new Vector2(texture.Width, texture.Height);
    }

    public void set_uvs()
    {
        if (mesh == null || texSize.width <= 0 || texSize.width > atlasSize.X)
        {
            return;
        }

        var (row, column) = Math.DivRem(texIndex, (int)atlasSize.X / texSize.width);
        texIndexExplicit = (column, row);

        float left = ((texSize.width + GUTTER) * column + GUTTER) / atlasSize.X;
        float top = 1 - ((texSize.height + GUTTER) * row + GUTTER) / atlasSize.Y;
        float right = left + texSize.width / atlasSize.X;
        float bottom = top - texSize.height / atlasSize.Y;
        (uvs[0], uvs[1], uvs[2], uvs[3]) = (new(left, bottom), new(right, top), new(right, bottom), new(left, top));
        apply(mesh, uvs);
    }

    protected override void OnFirstFrame() => init();

    protected override void OnFrame()
    {
        if (update)
        {
            set_uvs();
        }
    }
}
