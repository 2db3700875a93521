/*
 * Creates a uniquely named folder under the system's temporary path, empty or filled from another,
 * and deletes it on disposal.
 */
namespace Quorvel.Playtest;

/// <summary>A folder that is deleted afterwards.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quorvel-").FullName;

    public static TemporaryFolder CopyOf(string folder)
    {
        var copy = new TemporaryFolder();
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(System.IO.Path.Combine(copy.Path, System.IO.Path.GetRelativePath(folder, file)));
            // File.Copy creates no folders, so a file at a/b.txt needs a made first; empty source
            // folders are left out.
            target.Directory!.Create();
            File.Copy(file, target.FullName);
        }
        return copy;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
