namespace Quorvel.Engine;

/// <summary>The player's files, by name within the data folder. Failures are logged and reported, never thrown.</summary>
public static class Files
{
    public static string DataFolder => World.Current.Host.DataFolder;

    public static string PathOf(string name) => Path.Combine(DataFolder, name);

    public static bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The file's bytes, or null when it is missing or cannot be read.</summary>
    public static byte[]? Read(string name)
    {
        byte[]? bytes = null;
        return Exists(name) && Try("read", name, path => bytes = File.ReadAllBytes(path)) ? bytes : null;
    }

    public static string? ReadText(string name) => Read(name) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes) : null;

    /// <summary>Replaces a file whole. Whenever the process dies, either the old or the new contents are left.</summary>
    public static bool Write(string name, byte[] bytes) => Try("write", name, path =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".new";
        using (var stream = File.Create(temporary))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    });

    public static bool WriteText(string name, string text) => Write(name, System.Text.Encoding.UTF8.GetBytes(text));

    public static bool Delete(string name) => Try("delete", name, File.Delete);

    /// <summary>Renames a file that cannot be understood, so that the next save does not destroy it.</summary>
    public static bool SetAside(string name) => Try("set aside", name, path =>
        File.Move(path, Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.broken{n}").First(free => !File.Exists(free))));

    private static bool Try(string verb, string name, Action<string> work)
    {
        try
        {
            work(PathOf(name));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not {verb} {name}: {exception.Message}");
            return false;
        }
    }
}
