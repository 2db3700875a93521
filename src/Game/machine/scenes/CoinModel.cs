namespace Quorvel.Game;

/// <summary>
/// The 3D coin: a milled edge, a raised rim and two faces. It lies flat, heads up, with its design's top to +z.
/// </summary>
public static class CoinModel
{
    public const float Radius = 0.2f;
    public const float Thickness = 0.05f;

    private const float FaceRadius = Radius * 0.82f;
    private const float FaceHeight = Thickness * 0.38f;
    private const int Grooves = 56;

    private static readonly Vector3[] FaceAngles = [new(90, 0, 0), new(-90, 0, 180)];
    private static readonly Mesh Plain = Blank().Build();
    private static readonly Mesh Starred = WithStars(Blank()).Build();
    // The grooves of the edge are too fine to show in a shadow.
    private static readonly Mesh Outline = new MeshBuilder().Cylinder(Radius, Thickness, 40).Build();
    private static readonly Mesh[] Faces = [.. FaceAngles.Select((angles, side) => new MeshBuilder()
        .At(Height(side, FaceHeight + 0.002f), angles).Extrude(Outlines.Circle(FaceRadius, 40), 0).Build())];

    public static Color Silver => Color.Hex(0xD3DBEF);
    public static Color Gold => Color.Hex(0xFFC83A);

    /// <summary>A coin with a star struck on both faces.</summary>
    public static MeshView Struck(Color metal) => View(Starred, metal);

    /// <summary>A coin with a round picture on each face.</summary>
    public static MeshView Enamelled(Color metal, Sprite heads, Sprite tails) =>
        View(Plain, metal).Add(Face(0, heads), Face(1, tails));

    private static MeshView View(Mesh mesh, Color metal) =>
        new Node("Coin model").Attach(
            new MeshView(mesh, Material.Metal(metal)) { Shadow = ShadowRole.Casts, ShadowOutline = Outline });

    // The picture's own rim is cropped, as the model has a real one.
    private static MeshView Face(int side, Sprite picture) => new Node(side == 0 ? "Heads" : "Tails").Attach(new MeshView(
        Faces[side],
        new Material
        {
            Sprite = picture,
            Finish = Finish.Glossy,
            Emission = new(0.1f, 0.1f, 0.1f),
            Tiling = new(0.84f),
            Offset = new(0.08f),
        }));

    private static Vector3 Height(int side, float height) => new(0, side == 0 ? height : -height, 0);

    private static MeshBuilder Blank()
    {
        const float Half = Thickness / 2;
        Vector2[] top =
            [new(Radius * 0.985f, Half * 0.7f), new(Radius * 0.95f, Half), new(Radius * 0.87f, Half),
                new(FaceRadius, FaceHeight)];
        Vector2[] bottom = [.. top.Reverse().Select(point => point with { Y = -point.Y })];
        return new MeshBuilder()
            .Lathe([.. bottom, .. top], 48)
            .At(Vector3.Zero, FaceAngles[0]).Extrude(Outlines.Star(Radius, Radius * 0.965f, Grooves), Thickness * 0.72f)
            .At(Vector3.Zero).Paint(new Color(0.8f, 0.78f, 0.82f)).Cylinder(FaceRadius * 1.01f, FaceHeight * 2, 48);
    }

    private static MeshBuilder WithStars(MeshBuilder coin)
    {
        for (var side = 0; side < FaceAngles.Length; side++)
        {
            coin.Paint(Color.White).At(Height(side, FaceHeight), FaceAngles[side])
                .Extrude(Outlines.Star(Radius * 0.66f, Radius * 0.29f), 0.006f, peak: 0.016f);
        }

        return coin;
    }
}
