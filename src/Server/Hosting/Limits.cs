using System.Runtime.InteropServices;

namespace Quorvel.Server;

/// <summary>How much of the machine the server lets its callers take.</summary>
/// <param name="CreatesPerHour">New players that one address may make in an hour, and at once.</param>
public sealed record Limits(int CreatesPerHour = Limits.DefaultCreatesPerHour)
{
    /// <summary>Far more than a family, or a school, that shares one address ever makes.</summary>
    public const int DefaultCreatesPerHour = 60;

    /// <summary>
    /// Files that the rest of the process may need besides its connections: the database, the log, sounds and so on.
    /// </summary>
    private const int FilesKeptForTheProcess = 256;

    private const int FewestConnections = 32;
    private const int MostConnections = 2000;

    /// <summary>
    /// Open connections, well under the number of files that the process may open, so that a flood cannot exhaust them.
    /// </summary>
    public static int Connections { get; } =
        Math.Clamp((FileLimit() - FilesKeptForTheProcess) / 2, FewestConnections, MostConnections);

    /// <summary>The open connections that one address may hold.</summary>
    public static int ConnectionsPerAddress => Connections / 2;

    public static TimeSpan HeadersTimeout { get; } = TimeSpan.FromSeconds(5);

    /// <summary>How long a connection may stay open between requests.</summary>
    public static TimeSpan IdleTimeout { get; } = TimeSpan.FromSeconds(15);

    /// <summary>The slowest that a body may arrive, after its first seconds.</summary>
    public static (double BytesPerSecond, TimeSpan Grace) SlowestBody { get; } = (240, TimeSpan.FromSeconds(5));

    private static int FileLimit()
    {
        const int Unknown = 1024;
        if (OperatingSystem.IsWindows())
        {
            return Unknown * 8;
        }

        try
        {
            var resource = OperatingSystem.IsLinux() ? 7 : 8;
            return getrlimit(resource, out var limit) == 0 ? (int)Math.Min(limit.Current, int.MaxValue) : Unknown;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return Unknown;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int getrlimit(int resource, out FileLimits limits);

    [StructLayout(LayoutKind.Sequential)]
    private struct FileLimits
    {
        public ulong Current;
        public ulong Maximum;
    }
}
