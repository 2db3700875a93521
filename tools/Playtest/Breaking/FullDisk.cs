namespace Quorvel.Playtest;

/// <summary>While it lasts, every save of the game's records fails for want of space, just as the system would fail it.</summary>
internal sealed class FullDisk : IDisposable
{
    private const string AlwaysFull = "/dev/full";

    private readonly string[] links;

    /// <summary>A record is written beside its file first, so that is the name to lead astray.</summary>
    public FullDisk(string folder)
    {
        links = [.. Directory.GetFiles(folder, "*_data").Select(file => file + ".new")];
        foreach (var link in links)
        {
            File.Delete(link);
            File.CreateSymbolicLink(link, AlwaysFull);
        }
    }

    public static bool CanBeMade => OperatingSystem.IsLinux() && File.Exists(AlwaysFull);

    public void Dispose() => Array.ForEach(links, File.Delete);
}
