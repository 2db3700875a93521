namespace Quorvel.Game;

/// <summary>Where the machine's parts lie. The launcher pivots at the origin, and the belt's top is level at y = 0.</summary>
public static class MachineLayout
{
    public const int LaneCount = 10;
    public const float LaneWidth = MACHINE_STYLE.MACHINE_LANE_WIDTH;
    public const float HalfWidth = MACHINE_STYLE.MACHINE_MAX_X;

    public const float BeltStart = -1.9f;
    public const float RunOutStart = 7.9f;
    public const float BeltEnd = 8.76f;
    public const float RollerRadius = 0.09f;
    public const float DividerStart = 8.5f;
    public const float BucketFloor = -0.24f;

    /// <summary>The face of the board, which is also the buckets' back wall.</summary>
    public const float BoardZ = 9.35f;
    public const float BucketTop = 0.66f;
    public const float SlotBottom = 0.76f;
    public const float SlotTop = 3.46f;
    public const float BoardTop = 3.64f;
    public const float RelayY = 4.2f;

    public const float StudioFloor = -1;

    /// <summary>Turns a mesh that faces -z to face up, with its top towards the board.</summary>
    public static Vector3 FaceUp => new(90, 0, 0);

    public static float LaneX(int lane) => MACHINE_STYLE.MACHINE_MIN_X + (lane + 0.5f) * LaneWidth;

    /// <summary>A node of its own that shows what a builder has made.</summary>
    public static MeshView Show(this MeshBuilder builder, Material material, string name = "Mesh") =>
        new Node(name).Attach(new MeshView(builder.Build(), material));

    public static Node Holder(string name, Vector3 position, params Element[] children) =>
        new Node(name) { Position = position }.Add(children);

    /// <summary>A flat surface for pictures and labels, facing -z, measured in so many units to one of the world's.</summary>
    public static Box Sign(string name, Vector3 position, float width, float height, float units) =>
        new Box(name) { Size = new Vector2(width, height) * units, Scale = new(1 / units), Position = position }
            .With(new Canvas { Mode = CanvasMode.World });
}
