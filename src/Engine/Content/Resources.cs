namespace Quorvel.Engine;

/// <summary>The texts and sounds shipped with the game, by name: "stats/stage_data", "sfx/Coin Drop 1".</summary>
public static class Resources
{
    private static readonly string[] TextExtensions = [".json", ".csv", ".txt"];

    /// <summary>The read-only folder that holds the resources and the bundles.</summary>
    public static string ContentFolder => World.Current.Host.ContentFolder;

    public static string? LoadText(string name) => LoadText(name, ContentFolder);

    /// <summary>A text from a given content folder, on any thread, before any world has started.</summary>
    public static string? LoadText(string name, string contentFolder) =>
        TextExtensions.Select(extension => Path.Combine(contentFolder, "resources", name + extension))
            .FirstOrDefault(File.Exists) is { } path
            ? File.ReadAllText(path)
            : null;

    public static SoundClip? LoadSound(string name)
    {
        var path = PathOf(name + ".ogg");
        return File.Exists(path) ? new SoundClip(name, path) : null;
    }

    private static string PathOf(string file) => Path.Combine(ContentFolder, "resources", file);
}
