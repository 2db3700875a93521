/*
 * Asks for the expansion files when either is missing, polls until both paths exist, opens the
 * main file once and restarts the app. fetch_obb begins this and download_obb carries it through
 * over many frames, with download_state moving from READY_TO_START to FINISHED. If the wait runs
 * out, the state stays at READY_TO_START. The component is created on demand and held per world.
 */
namespace Quorvel.Game;

/// <summary>Has missing expansion files fetched, waits for them, and then asks for a restart.</summary>
public class OBB_DOWNLOADER : Component
{
    public const float POLL_SECONDS = 0.5f;
    /// <summary>
    /// At half a second a poll, this allows 600 waits.
    /// </summary>
    public const float MAX_WAIT_SECONDS = 300;

    private static OBB_DOWNLOADER? instance { get => State.instance; set => State.instance = value; }

    public enum DOWNLOAD_STATE
    {
        UNINITIALISED,
        READY_TO_START,
        STARTED,
        FINISHED,
    }

    public DOWNLOAD_STATE download_state { get; private set; }

    public static void init_instance() => instance = instance.OrNull() ?? Scenes.Keep(new OBB_DOWNLOADER(), "OBB Downloader");

    public static OBB_DOWNLOADER get()
    {
        init_instance();
        return instance!;
    }

    public static void launch_restart_activity()
    {
        GLOBAL.DEBUG_PRINT("Restarting app now...");
        Services.Expansion?.RestartApp();
    }

    public void fetch_obb()
    {
        // The pattern fails both without a service and without a folder, and the message tells the
        // two apart.
        if (Services.Expansion is not { Folder: not null } downloader)
        {
            GLOBAL.DEBUG_PRINT(Services.Expansion == null ? "Not running on Android?" : "External storage is not available!");
            return;
        }

        GLOBAL.DEBUG_PRINT($"Main = {Path.GetFileName(downloader.MainPath) ?? " NOT AVAILABLE"}");
        GLOBAL.DEBUG_PRINT($"Patch = {Path.GetFileName(downloader.PatchPath) ?? " NOT AVAILABLE"}");
        // With both files present nothing is fetched, the state does not change and no restart
        // follows.
        if (!has_both_files(downloader))
        {
            download_state = DOWNLOAD_STATE.READY_TO_START;
            downloader.Fetch();
            Run(download_obb(downloader));
        }
    }

    private static bool has_both_files(IExpansionService downloader) => downloader is { MainPath: not null, PatchPath: not null };

    private Steps download_obb(IExpansionService downloader)
    {
        // The test for 0 forces one pause even if the files turn up right after Fetch. Files that
        // arrive during the last pause still count, because the loop condition is checked before
        // the time limit.
        for (float waited = 0; waited == 0 || !has_both_files(downloader); waited += POLL_SECONDS)
        {
            if (waited >= MAX_WAIT_SECONDS)
            {
                Log.Warning("The expansion files did not arrive.");
                yield break;
            }

            yield return Wait.Seconds(POLL_SECONDS);
            GLOBAL.DEBUG_PRINT($"Waiting main path {downloader.MainPath}");
        }

        // Two fetches can leave two of these waiting. The first to get here moves the state on to
        // FINISHED, so the second does not restart the app again.
        if (download_state == DOWNLOAD_STATE.READY_TO_START)
        {
            download_state = DOWNLOAD_STATE.STARTED;
            open_once(downloader.MainPath!);
            download_state = DOWNLOAD_STATE.FINISHED;
            launch_restart_activity();
        }
    }

    private static void open_once(string path)
    {
        GLOBAL.DEBUG_PRINT($"downloading file://{path}");
        // A file that does not load as a bundle is only reported; the restart goes ahead either
        // way.
        if (Bundle.Load(path) is { } bundle)
        {
            bundle.Unload();
        }
        else
        {
            GLOBAL.DEBUG_PRINT($"OBB Download error {path} is no bundle");
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public OBB_DOWNLOADER? instance;
    }
}
