using System.Runtime;
using System.Runtime.InteropServices;

namespace Quorvel.Desktop;

/// <summary>
/// Gives freed memory back to the system once a scene has settled. A steady frame allocates nothing, so no collection
/// comes after a scene load on its own: what the load left in the collected heap, live or dead, stays committed, and so
/// does the room that the collector keeps for allocations to come. The C library likewise keeps what decoding a picture
/// and the driver's copies of textures freed. Without this the process would stay as large as its largest moment, a scene
/// load. Once textures have stopped coming and going for a while, the heap is collected and compacted if a load's worth has
/// been allocated since the last time, and what is free in both is handed back.
/// </summary>
internal static partial class SettledMemory
{
    /// <summary>How many frames with no texture made or dropped count as settled.</summary>
    private const int SettledFrames = 30;

    /// <summary>
    /// Less than this allocated since the last collection leaves too little to give back for the pause of a full one: a
    /// few new glyphs or a screen's labels settle a scene again, a load allocates far more.
    /// </summary>
    private const long WorthCollecting = 16 << 20;

    private static bool noTrim = !OperatingSystem.IsLinux();
    private static long allocatedWhenCollected;
    private static int seenChanges;
    private static int quietFrames;
    private static bool unreturned;

    /// <summary>Called once a frame with the renderer's count of textures made, sent and dropped so far.</summary>
    public static void AfterFrame(int textureChanges)
    {
        if (textureChanges != seenChanges)
        {
            (seenChanges, quietFrames, unreturned) = (textureChanges, 0, true);
            return;
        }

        if (!unreturned || ++quietFrames < SettledFrames)
        {
            return;
        }

        unreturned = false;
        if (GC.GetTotalAllocatedBytes() - allocatedWhenCollected >= WorthCollecting)
        {
            Collect();
            allocatedWhenCollected = GC.GetTotalAllocatedBytes();
        }

        Trim();
    }

    /// <summary>
    /// A full, compacting collection that also gives back the collector's empty regions, large objects' included, so that
    /// the heap is as small as what is live in it.
    /// </summary>
    private static void Collect()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private static void Trim()
    {
        if (noTrim)
        {
            return;
        }

        try
        {
            _ = Trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it, as some have: the memory stays with the process, as it would anyway.
            noTrim = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
