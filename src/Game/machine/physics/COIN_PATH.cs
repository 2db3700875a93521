namespace Quorvel.Game;

/// <summary>A tuning aid: the line that a coin has taken, drawn high above the belt to be seen from overhead.</summary>
public class COIN_PATH : Component
{
    private const float HEIGHT = 4;
    private const float WIDTH = 0.01f;
    private const float MIN_DISTANCE = 0.2f;

    private readonly MeshBuilder line = new();
    private readonly MeshView view = new(Mesh.Quad(0, 0), Material.Glow(Color.White));
    private Vector3? last_point;

    /// <summary>Adds a live coin's place to its path, which is made with the first point.</summary>
    public static void extend(ref COIN_PATH? path, Shape coin)
    {
        Vector3 point = coin.Node.WorldPosition with { Y = HEIGHT };
        if (float.Hypot(point.X, point.Z) > MIN_DISTANCE && coin.Layer == MACHINE_STYLE.COIN_PHYSICS_LAYER)
        {
            path = path.OrNull() ?? new Node("Path").Attach(new COIN_PATH());
            path.Node.SetParent(coin.Node.Root);
            path.add_point(point);
        }
    }

    protected override void OnCreate() => Node.Attach(view);

    private void add_point(Vector3 point)
    {
        if (last_point is { } from)
        {
            Vector3 half_width = Vector3.UnitX * (WIDTH / 2);
            view.Mesh = line.Face(from - half_width, point - half_width, point + half_width, from + half_width).Build();
        }

        last_point = point;
    }
}
