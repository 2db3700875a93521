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
        var figures = Run("frames", $"{size.Width}x{size.Height}", $"{scene.Quads}", $"{scene.Calls}",
            scene.HasMeshes ? "1" : "0",
            $"{count}", $"{scene.Picture.Width}x{scene.Picture.Height}", scene.PictureHasMipmaps ? "1" : "0");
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
/// What a frame of a scene draws, as the floor repeats it, and the size of the texture that most of its quads show.
/// </summary>
internal readonly record struct FloorScene(int Quads, int Calls, bool HasMeshes, (int Width, int Height) Picture,
    bool PictureHasMipmaps)
{
    public static FloorScene Of(DrawList list)
    {
        var solids = 0;
        foreach (ref readonly var mesh in list.Meshes)
        {
            solids += mesh.IsSolid ? 1 : 0;
        }

        var shown = new Dictionary<Texture, int>();
        foreach (ref readonly var command in list.Commands)
        {
            shown[command.Texture] = shown.GetValueOrDefault(command.Texture) + command.QuadCount;
        }

        var most = shown.Count > 0 ? shown.MaxBy(pair => pair.Value).Key : Texture.White;
        return new(list.Vertices.Length / 4, list.Commands.Length + solids, list.Meshes.Length > 0, (most.Width, most.Height),
            most.HasMipmaps && most.Width * most.Height > 1);
    }
}
