using System.Runtime.InteropServices;

namespace Quorvel.Desktop;

/// <summary>
/// The software renderer's rasterising threads, one for each processor. The window hands them a frame while the game works
/// out the next, so the game's thread shares the processors with all of them; where one of them shares its processor, the
/// game's work a frame stretches by the slices of it that run in between. They run at a lower priority than the thread
/// that made the renderer, which any program may do to its own threads: the game's thread then goes first on a processor
/// that they share, and they have all the others.
/// </summary>
internal static partial class RasteriserThreads
{
    /// <summary>How many of the system's steps of priority they run below the thread that made the renderer.</summary>
    public const int Lowered = 10;

    /// <summary>Where the renderer is the software one, what it names its rasterising threads begins so.</summary>
    public const string NamePrefix = "llvmpipe-";

    /// <summary>Given a thread's number, this kind of priority on Linux is that thread's alone.</summary>
    private const int PriorityOfThread = 0;
    private const int LowestPriority = 19;

    /// <summary>Lowers this process's rasterising threads below the calling thread.</summary>
    public static void GiveWay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The threads are started with the calling thread's priority, which the player may have lowered already.
        var own = GetPriority(PriorityOfThread, 0);
        if (own == -1 && Marshal.GetLastPInvokeError() != 0)
        {
            return;
        }

        var lowered = Math.Min(own + Lowered, LowestPriority);
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            // A thread's number of 0 would name the calling thread itself.
            if (!int.TryParse(Path.GetFileName(task), out var thread) || thread <= 0 || !IsRasteriser(task))
            {
                continue;
            }

            _ = SetPriority(PriorityOfThread, thread, lowered);
        }
    }

    private static bool IsRasteriser(string task)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, "comm")).StartsWith(NamePrefix, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            // The thread has ended.
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "getpriority", SetLastError = true)]
    private static partial int GetPriority(int which, int who);

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);
}
