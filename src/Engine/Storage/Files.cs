using System.Globalization;
using System.Runtime.InteropServices;

namespace Quorvel.Engine;

/// <summary>
/// The player's files, by name within the data folder. Failures are logged and reported, never thrown. Each write keeps the
/// file that it replaces beside it, under <see cref="PreviousSuffix"/>, so that a file that is later found damaged can be
/// taken back one generation.
/// </summary>
public static partial class Files
{
    public const string PreviousSuffix = ".previous";

    private const int OpenReadOnly = 0;

    public static string DataFolder => World.Current.Host.DataFolder;

    /// <summary>The records whose last write failed, in this world.</summary>
    private static HashSet<string> failing => World.Current.Service<Failing>().Names;

    /// <summary>Whether some file's last write failed; each is cleared by the next write of that file that succeeds.</summary>
    public static bool WritesFailing => failing.Count > 0;

    public static string PathOf(string name) => Path.Combine(DataFolder, name);

    public static string PreviousOf(string name) => name + PreviousSuffix;

    public static bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Something is there: a file, or a folder where the file should be.</summary>
    public static bool Occupied(string name) => Path.Exists(PathOf(name));

    /// <summary>The file's bytes, or null when it is missing or cannot be read.</summary>
    public static byte[]? Read(string name)
    {
        byte[]? bytes = null;
        return Exists(name) && Try("read", name, path => bytes = File.ReadAllBytes(path)) ? bytes : null;
    }

    /// <summary>
    /// The file's bytes, or null when it is missing. One that is there but cannot be read stops the game, since going on
    /// without it would sooner or later write over it; then nothing more is written at all.
    /// </summary>
    public static byte[]? ReadOrStop(string name)
    {
        if (!Occupied(name))
        {
            return null;
        }

        try
        {
            return File.ReadAllBytes(PathOf(name));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {name}: {exception.Message}");
            Device.Stop($"cannot read {PathOf(name)} ({exception.Message}); it has been left as it is.");
            return null;
        }
    }

    public static string? ReadText(string name) => Read(name) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes) : null;

    /// <summary>Replaces a file whole. Whenever the process dies, either the old or the new contents are left.</summary>
    public static bool Write(string name, byte[] bytes) => Write(name, bytes, isRecord: false);

    /// <summary>
    /// Replaces one of the player's records whole, keeping the file that it replaces as the previous generation, and notes
    /// whether it failed (<see cref="WritesFailing"/>).
    /// </summary>
    public static bool WriteRecord(string name, byte[] bytes) => Write(name, bytes, isRecord: true);

    private static bool Write(string name, byte[] bytes, bool isRecord)
    {
        if (World.Current.StopReason != null)
        {
            return false;
        }

        // A record that is already on the disk as this write would leave it is not written again: each write makes three
        // files durable, which on a busy disk costs a change of scene tens of milliseconds.
        var kept = World.Current.Service<Written>().Records;
        WrittenRecord? last = isRecord ? kept.GetValueOrDefault(name) : null;
        if (last is not null && last.Holds(name, bytes))
        {
            failing.Remove(name);
            return true;
        }

        // What the previous generation is about to be given: the last write's bytes, where nobody has changed the file since.
        bool sameAsLast = last is not null && last.IsUnchanged(name) && last.Bytes.AsSpan().SequenceEqual(bytes);
        kept.Remove(name);
        bool previousSame = false;
        bool written = Try("write", name, path =>
        {
            var folder = Path.GetDirectoryName(path)!;
            Directory.CreateDirectory(folder);
            var temporary = path + ".new";
            using (var stream = File.Create(temporary))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (isRecord && File.Exists(path))
            {
                previousSame = KeepPrevious(name, path) && sameAsLast;
            }

            File.Move(temporary, path, overwrite: true);
            SyncFolder(folder);
        });
        if (isRecord && written)
        {
            failing.Remove(name);
            kept[name] = WrittenRecord.Of(name, [.. bytes], previousSame);
        }
        else if (isRecord)
        {
            failing.Add(name);
        }

        return written;
    }

    public static bool WriteText(string name, string text) => Write(name, System.Text.Encoding.UTF8.GetBytes(text));

    public static bool Delete(string name) => Try("delete", name, File.Delete);

    /// <summary>Renames a file that cannot be understood, so that the next save does not destroy it.</summary>
    /// <returns>The name that it has now, or null when it could not be renamed.</returns>
    public static string? SetAside(string name) =>
        PutAside("set aside", name, (path, aside) => File.Move(path, PathOf(aside)));

    /// <summary>
    /// Copies a file that cannot be understood aside, whole and synced, and leaves it where it is, for a file that must stay
    /// until whatever replaces it is on the disk.
    /// </summary>
    /// <returns>The name of the copy, or null when it could not be made.</returns>
    public static string? CopyAside(string name) => PutAside("copy aside", name, CopyWhole);

    /// <summary>The set-aside copy of a file with the highest number, or null when none is there.</summary>
    public static string? LastPutAside(string name)
    {
        string prefix = $"{name}.broken";
        string? last = null;
        Try("look for set-aside copies of", name, _ =>
        {
            if (Directory.Exists(DataFolder))
            {
                last = Directory.EnumerateFiles(DataFolder, prefix + "*")
                    .Select(Path.GetFileName)
                    .Select(file => (file, number: int.TryParse(file![prefix.Length..], NumberStyles.None,
                        CultureInfo.InvariantCulture, out int n) ? n : 0))
                    .Where(aside => aside.number > 0)
                    .OrderByDescending(aside => aside.number)
                    .FirstOrDefault().file;
            }
        });
        return last;
    }

    /// <summary>Puts a file's bytes under the first free name of its set-aside ones, and syncs the folder.</summary>
    private static string? PutAside(string verb, string name, Action<string, string> put)
    {
        if (World.Current.StopReason != null)
        {
            return null;
        }

        string? aside = null;
        return Try(verb, name, path =>
        {
            aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{name}.broken{n}").First(free => !Exists(free));
            put(path, aside);
            SyncFolder(Path.GetDirectoryName(path)!);
        }) ? aside : null;
    }

    /// <summary>
    /// Copies the file about to be replaced, whole and synced, to its previous generation; a failure only costs that.
    /// </summary>
    /// <returns>Whether the previous generation was kept.</returns>
    private static bool KeepPrevious(string name, string path)
    {
        try
        {
            CopyWhole(path, PreviousOf(name));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep the previous {name}: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// Copies a file, whole and synced, through a file of its own beside the copy's name, which takes the copy's place only
    /// once it is all written; a failure leaves no part of it behind, and is thrown on.
    /// </summary>
    private static void CopyWhole(string path, string copyName)
    {
        var temporary = PathOf(copyName) + ".new";
        try
        {
            using (var source = File.OpenRead(path))
            using (var copy = File.Create(temporary))
            {
                source.CopyTo(copy);
                copy.Flush(flushToDisk: true);
            }

            File.Move(temporary, PathOf(copyName), overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Try("delete", copyName + ".new", File.Delete);
            throw;
        }
    }

    /// <summary>
    /// So that a rename is on the disk, not only the file's contents. Windows keeps renames without being asked.
    /// </summary>
    private static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        int descriptor = open(folder, OpenReadOnly);
        if (descriptor < 0)
        {
            Log.Warning($"Could not open {folder} to sync it: error {Marshal.GetLastPInvokeError()}");
            return;
        }

        if (fsync(descriptor) != 0)
        {
            Log.Warning($"Could not sync {folder}: error {Marshal.GetLastPInvokeError()}");
        }

        _ = close(descriptor);
    }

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

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int descriptor);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int descriptor);

    private sealed class Failing
    {
        public HashSet<string> Names { get; } = [];
    }

    /// <summary>The records written in this world, as they were left on the disk.</summary>
    private sealed class Written
    {
        public Dictionary<string, WrittenRecord> Records { get; } = [];
    }

    /// <summary>
    /// A record as its last write left it: its bytes, and the size and time of writing of the file and of its previous
    /// generation, by which a file changed since, by anyone, is told.
    /// </summary>
    private sealed record WrittenRecord(byte[] Bytes, bool PreviousSame, (long, DateTime) File, (long, DateTime) Previous)
    {
        public static WrittenRecord Of(string name, byte[] bytes, bool previousSame) =>
            new(bytes, previousSame, StampOf(name), StampOf(PreviousOf(name)));

        public bool IsUnchanged(string name) => StampOf(name) == File && StampOf(PreviousOf(name)) == Previous;

        /// <summary>
        /// Whether writing these bytes would change nothing: the file and its previous generation both hold them already,
        /// as the write would leave them.
        /// </summary>
        public bool Holds(string name, byte[] bytes) =>
            PreviousSame && Bytes.AsSpan().SequenceEqual(bytes) && IsUnchanged(name);

        private static (long, DateTime) StampOf(string name)
        {
            var file = new FileInfo(PathOf(name));
            return file.Exists ? (file.Length, file.LastWriteTimeUtc) : (-1, default);
        }
    }
}
