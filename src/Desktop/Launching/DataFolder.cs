/*
 * Makes sure the data folder can be written, claims it through an open lock file, and reads the
 * optional settings from it. The claim lasts until Dispose, so the owner should dispose of this
 * after everything that writes there.
 */
using System.Text.Json;

namespace Quorvel.Desktop;

/// <summary>The player's folder, held against a second copy of the game for as long as this one runs.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string SettingsFile = "settings.json";

    private readonly FileStream claim;

    public DataFolder(string path)
    {
        FullPath = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(FullPath);
            // Tried before the lock, so that an unwritable folder and a folder in use get
            // different messages. The process id keeps two copies' probes apart, and closing the
            // file deletes it.
            File.Create(Path.Combine(FullPath, $"probe.{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot write to the data folder {FullPath}; choose another with --data.");
        }
        try
        {
            // The open handle is the claim, not the file's existence: a lock file left on disk
            // opens normally, while FileShare.None makes a second open fail.
            claim = new FileStream(Path.Combine(FullPath, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"another copy of the game is using the data folder {FullPath}.");
        }
    }

    public string FullPath { get; }

    /// <summary>The optional file of keys and addresses.</summary>
    public Dictionary<string, string> ReadSettings()
    {
        var path = Path.Combine(FullPath, SettingsFile);
        try
        {
            var read =
                File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllBytes(path)) : null;
            // A missing file and a JSON null both give an empty dictionary, and a null value
            // becomes an empty text.
            return read?.ToDictionary(setting => setting.Key, setting => setting.Value ?? "") ?? [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"{path} must be a readable JSON object whose values are texts.");
        }
    }

    public void Dispose() => claim.Dispose();
}
