using System.Globalization;

namespace Quorvel.Playtest;

/// <summary>
/// The floor program in tools/Floor: the same window, context and settings as the game's, drawing a scene's count of quads
/// and draw calls with nothing of the game. Each figure of the game's is set beside one of its own, taken just after.
/// </summary>
internal static class Floor
{
    private static string Program => Path.Combine(AppContext.BaseDirectory, "Quorvel.Floor.dll");

    /// <summary>Seconds from the floor's start to its first presented frame.</summary>
    public static double FirstFrame((int Width, int Height) size) => Run("first-frame", $"{size.Width}x{size.Height}")[0];

    /// <summary>The milliseconds of each frame, and the resident megabytes after them.</summary>
    public static (double[] Frames, double Resident) Frames((int Width, int Height) size, in FloorScene scene, int count)
    {
        var pictures = string.Join(',', scene.Pictures.Select(picture =>
            $"{picture.Width}x{picture.Height}:{picture.Levels}:{picture.Quads}"));
        var smoothed = scene.HasMeshes
            ? string.Create(CultureInfo.InvariantCulture, $"{scene.Smoothed.Width}:{scene.Smoothed.Height}")
            : "0";
        var figures = Run("frames", $"{size.Width}x{size.Height}", $"{scene.Quads}", $"{scene.Calls}", smoothed, $"{count}",
            pictures);
        return (figures[..^1], figures[^1]);
    }

    private static double[] Run(params string[] arguments)
    {
        var (passed, output) = ChildProcess.Run(Program, arguments, TimeSpan.FromMinutes(2));
        return passed
            ? [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => double.Parse(line.Split(' ')[^1], CultureInfo.InvariantCulture))]
            : throw new PlaytestFailure($"The floor program failed: {output}");
    }
}

/// <summary>
/// What a frame of a scene draws, as the floor repeats it: its quads and calls, and every texture it draws from, the one
/// that most of its quads show first, each at its size, with as many smaller levels as the renderer gives it.
/// </summary>
/// <param name="Smoothed">
/// How much of the screen's width and height the game's smoothing pass covers, where it has meshes; the floor smooths as
/// much, and copies the rest, as the game does.
/// </param>
internal readonly record struct FloorScene(int Quads, int Calls, bool HasMeshes, FloorPicture[] Pictures)
{
    public (float Width, float Height) Smoothed { get; init; } = (1, 1);

    /// <summary>The renderer keeps no levels of an atlas beyond this one, lest its sprites bleed into each other.</summary>
    private const int CoarsestAtlasLevel = 3;

    public FloorPicture Picture => Pictures[0];

    public static FloorScene Of(DrawList list)
    {
        var solids = 0;
        var shown = new Dictionary<Texture, int>();
        foreach (ref readonly var mesh in list.Meshes)
        {
            solids += mesh.IsSolid ? 1 : 0;
            shown.TryAdd(mesh.Picture.Texture, 0);
        }

        foreach (ref readonly var command in list.Commands)
        {
            shown[command.Texture] = shown.GetValueOrDefault(command.Texture) + command.QuadCount;
        }

        if (shown.Count == 0)
        {
            shown.Add(Texture.White, 0);
        }

        var pictures = shown.OrderByDescending(pair => pair.Value).Select(pair => new FloorPicture(
            pair.Key.Width, pair.Key.Height, LevelsOf(pair.Key), pair.Value));
        return new(list.Vertices.Length / 4, list.Commands.Length + solids, list.Meshes.Length > 0, [.. pictures]);
    }

    private static int LevelsOf(Texture texture) =>
        !texture.HasMipmaps || texture.Width * texture.Height <= 1 ? 0
        : texture.Repeats ? int.Log2(Math.Max(texture.Width, texture.Height))
        : CoarsestAtlasLevel;
}

/// <summary>A texture as the floor holds it: its size, its smaller levels, and how many of the scene's quads show it.</summary>
internal readonly record struct FloorPicture(int Width, int Height, int Levels, int Quads);
