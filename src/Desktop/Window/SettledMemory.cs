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
    /// few new glyphs or a screen's labels settle a scene again with 3.5 MB at most (a tab of the menus), a load allocates
    /// far more, the menus' some 16.5 MB. The bound sits well clear of both, lest a few kilobytes more or less in a load
    /// decide whether its garbage, some 12 MB, is handed back.
    /// </summary>
    private const long WorthCollecting = 8 << 20;

    /// <summary>
    /// Blocks this large and larger are mapped on their own and go back to the system when freed. Left to itself the C
    /// library raises the bound to the largest block freed so far, a decoded picture or a level of one, after which such
    /// blocks are carved from the heap, and what lives beside them keeps their room from being handed back.
    /// </summary>
    private const int LargestHeapBlock = 128 << 10;

    /// <summary>
    /// How many heaps the C library keeps for its threads. By default it makes one for each thread that finds the others
    /// busy, up to eight a core, and each keeps the room of its own largest moment; the driver's, the pool's and the
    /// decoders' threads seldom allocate at once. There are seven or eight before the program starts, the main one and
    /// those that the runtime's own threads made, and those stay: the bound keeps the later threads to them.
    /// </summary>
    private const int Heaps = 2;

    /// <summary>
    /// How much free room at the top of a heap the C library keeps, rather than hand it back, between the settlings that
    /// hand back all. A software renderer takes memory for each frame's work and gives it back once the frame is drawn; at
    /// the library's own bound of 128 KB that room went back to the system each frame and was touched afresh in the next:
    /// some 50 to 75 faults of a page a frame on the drawing thread in the leaderboard and the coin list, and none here.
    /// </summary>
    private const int KeptFreeRoom = 16 << 20;

    private const int M_TRIM_THRESHOLD = -1;
    private const int M_MMAP_THRESHOLD = -3;
    private const int M_ARENA_MAX = -8;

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

    /// <summary>
    /// Sets how the C library keeps its heaps, before the server, the window and the driver start their threads. Where the
    /// library has no such settings, as some have, it keeps its own.
    /// </summary>
    public static void Prepare() => Tune(static () =>
    {
        _ = Set(M_MMAP_THRESHOLD, LargestHeapBlock);
        _ = Set(M_ARENA_MAX, Heaps);
    });

    /// <summary>Keeps the room that a software renderer frees in a frame for the next: see <see cref="KeptFreeRoom"/>.</summary>
    public static void KeepRoomBetweenFrames() => Tune(static () => _ = Set(M_TRIM_THRESHOLD, KeptFreeRoom));

    private static void Trim() => Tune(static () => _ = Trim(0));

    /// <summary>
    /// Calls on the C library's own keeping of its heaps. A library without it, as some have, is left to itself from then
    /// on: the memory stays with the process, as it would anyway.
    /// </summary>
    private static void Tune(Action call)
    {
        if (noTrim)
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            noTrim = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Set(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
