using System.Runtime.InteropServices;

namespace Quorvel.Desktop;

/// <summary>
/// Gives freed native memory back to the system. The C library keeps what decoding a picture and the driver's copies of
/// textures freed, so without this the process would stay as large as its largest moment, a scene load. Once textures have
/// stopped coming and going for a while, what is free is handed back.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>How many frames with no texture made or dropped count as settled.</summary>
    private const int SettledFrames = 30;

    private static bool unavailable = !OperatingSystem.IsLinux();
    private static int seenChanges;
    private static int quietFrames;
    private static bool untrimmed;

    /// <summary>Called once a frame with the renderer's count of textures made, sent and dropped so far.</summary>
    public static void AfterFrame(int textureChanges)
    {
        if (textureChanges != seenChanges)
        {
            (seenChanges, quietFrames, untrimmed) = (textureChanges, 0, true);
            return;
        }

        if (!untrimmed || ++quietFrames < SettledFrames || unavailable)
        {
            return;
        }

        untrimmed = false;
        try
        {
            _ = Trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it, as some have: the memory stays with the process, as it would anyway.
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
