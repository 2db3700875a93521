using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Quorvel.Playtest;

/// <summary>
/// The game's own executable, built beside this tool, run with a <see cref="CrashDrill"/> in it. It opens a real window:
/// on the current display, or, where there is none, on a virtual X server that this starts and stops.
/// </summary>
internal sealed class GameExecutable : IDisposable
{
    /// <summary>Small, since each life draws with whatever the display offers.</summary>
    private const string Size = "540x960";

    /// <summary>Well above the numbers that people and scripts pick by hand.</summary>
    private const int FirstFreeDisplay = 120;

    /// <summary>SIGTERM, on which an X server tidies up before it ends.</summary>
    private const int Signal = 15;

    private static readonly TimeSpan ServerStart = TimeSpan.FromSeconds(10);

    /// <summary>This tool's build folder has a twin for the game's project.</summary>
    public static readonly string Program = Path.GetFullPath(Path.Combine(
        AppContext.BaseDirectory, "..", "..", "Desktop",
        Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)), "Quorvel.dll"));

    private readonly Process? server;
    private readonly (string Name, string Value)[] display;
    private int disposed;

    private GameExecutable(Process? server, string? display)
    {
        this.server = server;
        this.display = display is null ? [] : [("DISPLAY", display)];

        // Interrupted, the tool still stops its X server.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Dispose();
    }

    /// <summary>Where the window is drawn, for the report.</summary>
    public string Display => server is null ? "the current display" : $"a virtual display, {display[0].Value}";

    /// <summary>The executable with a display for it, or nothing when there is neither a display nor a way to make one.</summary>
    public static GameExecutable? Find()
    {
        if (!File.Exists(Program))
        {
            throw new PlaytestFailure($"The game is not built at {Program}.");
        }
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
            || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 })
        {
            return new(null, null);
        }
        return StartServer() is var (process, number) ? new(process, $":{number}") : null;
    }

    public Process Start(string folder, string drill) => ChildProcess.Start(Program, ["--data", folder, "--size", Size],
        [.. display, ("DOTNET_STARTUP_HOOKS", typeof(CrashDrill).Assembly.Location), (CrashDrill.Setting, drill)]);

    /// <summary>Asks the X server to stop, so that it takes its lock and socket away with it.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
        {
            return;
        }
        if (server is { HasExited: false })
        {
            _ = Terminate(server.Id, Signal);
            if (!server.WaitForExit(ServerStart))
            {
                server.Kill();
            }
        }
        server?.Dispose();
    }

    /// <summary>Takes the first number that no other X server holds, and waits until it listens.</summary>
    private static (Process, int)? StartServer()
    {
        for (var number = FirstFreeDisplay; number < FirstFreeDisplay + 50; number++)
        {
            if (IsHeld(number))
            {
                continue;
            }
            Process? process;
            try
            {
                process = Process.Start(new ProcessStartInfo("Xvfb",
                    [$":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                });
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return null;
            }
            if (process is null)
            {
                return null;
            }
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            for (var waited = Stopwatch.StartNew(); !process.HasExited && waited.Elapsed < ServerStart; Thread.Sleep(20))
            {
                if (Listens(number))
                {
                    return (process, number);
                }
            }
            if (!process.HasExited)
            {
                _ = Terminate(process.Id, Signal);
                process.WaitForExit();
            }
            process.Dispose();
        }
        return null;
    }

    /// <summary>Whether a running X server has the number. A lock left by one that was killed does not count.</summary>
    private static bool IsHeld(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), out var owner) && Terminate(owner, 0) == 0;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>A socket file alone may be left from an earlier server; only a connection shows that this one is ready.</summary>
    private static bool Listens(int number)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>Sends a signal; the signal 0 only asks whether the process exists.</summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Terminate(int process, int signal);
}
