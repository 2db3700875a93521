using LOAD_RESULT = Quorvel.Game.SAVE_MANAGER.LOAD_RESULT;

namespace Quorvel.Game;

/// <summary>
/// What the player is told about the saved files: once after start-up when a damaged one was brought back or reset, and for
/// as long as saves fail, a notice over every screen. While saves fail they are retried every few seconds.
/// </summary>
public sealed class SAVE_NOTICES : Component
{
    public const string FAILING_TITLE = "PROGRESS CANNOT BE SAVED";
    public const string FAILING_BODY = "Your device refuses to store it. Make room on the disk; the game keeps trying.";
    public const string RECOVERED_TITLE = "PROGRESS RECOVERED";
    public const string DAMAGED_TITLE = "SAVED DATA DAMAGED";
    public const float RETRY_SECONDS = 5;

    public const string FROM_SERVER_LINE = "Your saved progress was damaged, so it has been brought back from the game server.";

    public const string AWAITING_SERVER_BODY =
        "Your saved progress was damaged, and the game server, which has a copy, cannot be reached. Until it can, nothing you do "
        + "is saved, and the damaged file is left as it is; the game asks again when it next starts.";

    private const string USER_DATA_LOST_LINE =
        "Your saved progress was damaged and could not be recovered, so you start afresh.";

    private const string FILES_KEPT_LINE = "The damaged files have been kept in the data folder.";
    private const string FILE_KEPT_LINE = "The damaged file has been kept in the data folder.";
    private const string FILES_NOT_KEPT_LINE = "A damaged file could not be kept on the device, so it will be written over.";
    private const string FILE_NOT_KEPT_LINE = "The damaged file could not be kept on the device, so it will be written over.";

    private static bool told_of_server_copy { get => State.told_of_server_copy; set => State.told_of_server_copy = value; }

    private static SAVE_NOTICES? instance { get => State.instance; set => State.instance = value; }

    private Node notice = null!;
    private float retry_timer;

    /// <summary>Makes the notice, once per process, and tells of any file that the load had to recover.</summary>
    public static void init()
    {
        if (World.Current.StopReason != null || instance.OrNull() != null)
        {
            return;
        }

        instance = Scenes.Keep(new SAVE_NOTICES(), "Save Notices");
        instance.notice = build_notice();
        instance.Add(instance.notice);
        if (describe_recovery() is { } recovery)
        {
            RECOVERY_SHEET.open(recovery.title, recovery.body);
        }
    }

    /// <summary>
    /// Once the start-up has asked the server for the copy of a player whose file was damaged: what came of it.
    /// </summary>
    public static void tell_of_server_copy()
    {
        if (QUORVEL_SAVE_MANAGER.is_awaiting_server_copy)
        {
            RECOVERY_SHEET.open(DAMAGED_TITLE, AWAITING_SERVER_BODY);
        }
        else if (SAVE_MANAGER.load_results.GetValueOrDefault(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME) == LOAD_RESULT.FROM_SERVER
            && !told_of_server_copy)
        {
            told_of_server_copy = true;
            RECOVERY_SHEET.open(RECOVERED_TITLE, $"{FROM_SERVER_LINE}\n\n{user_data_kept_line}");
        }
        else if (SAVE_MANAGER.load_results.GetValueOrDefault(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME)
            == LOAD_RESULT.NOT_ON_SERVER && !told_of_server_copy)
        {
            told_of_server_copy = true;
            RECOVERY_SHEET.open(DAMAGED_TITLE, $"{USER_DATA_LOST_LINE}\n\n{user_data_kept_line}");
        }
    }

    /// <summary>A line for each file that was not read as it was, and what became of it; null when all were.</summary>
    public static (string title, string body)? describe_recovery()
    {
        var lines = new List<string>();
        bool anything_lost = false;
        foreach (var (file_name, result) in SAVE_MANAGER.load_results)
        {
            if (result is not (LOAD_RESULT.RECOVERED or LOAD_RESULT.LOST))
            {
                continue;
            }

            bool lost = result == LOAD_RESULT.LOST;
            anything_lost |= lost;
            lines.Add(file_name switch
            {
                QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME => lost
                    ? USER_DATA_LOST_LINE
                    : "Your saved progress was damaged. It has been brought back from the copy kept before your last save.",
                QUORVEL_SAVE_MANAGER.STATS_DATA_FILENAME => lost
                    ? "The leaderboards kept on this device were damaged, so they have been reset."
                    : "The leaderboards kept on this device were damaged, and have been brought back from an earlier copy.",
                _ => lost
                    ? "Your settings were damaged, so they have been reset."
                    : "Your settings were damaged, and have been brought back from an earlier copy.",
            });
        }

        if (lines.Count == 0)
        {
            return null;
        }

        lines.Add(kept_line(SAVE_MANAGER.load_results.Keys));
        return (anything_lost ? DAMAGED_TITLE : RECOVERED_TITLE, string.Join("\n\n", lines));
    }

    /// <summary>Whether the damaged copies of these files are kept.</summary>
    private static string kept_line(IEnumerable<string> file_names) =>
        file_names.All(SAVE_MANAGER.damaged_copy_kept) ? FILES_KEPT_LINE : FILES_NOT_KEPT_LINE;

    private static string user_data_kept_line =>
        SAVE_MANAGER.damaged_copy_kept(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME) ? FILE_KEPT_LINE : FILE_NOT_KEPT_LINE;

    protected override void OnFrame()
    {
        bool failing = Files.WritesFailing && World.Current.StopReason == null;
        if (notice.Active != failing)
        {
            notice.Active = failing;
            retry_timer = RETRY_SECONDS;
        }

        if (failing && (retry_timer -= Time.RealDelta) <= 0)
        {
            retry_timer = RETRY_SECONDS;
            Log.Information("Retrying the saves that failed");
            QUORVEL_SAVE_MANAGER.save_locally();
        }
    }

    private static Node build_notice()
    {
        var banner = Column(6, Panels.Card(Tone.Red, 36), Text.Heading(FAILING_TITLE, 50),
            Text.Body(FAILING_BODY, 34).NoWiderThan(860))
            .Padded(44, 24).Named("SaveFailureNotice");
        var canvas = Canvas.Create("SaveFailureCanvas", Layers.Fade - 1);
        canvas.Node.Add(banner.At(Anchor.Top, 0, -(Metrics.TopBarHeight + 20)));
        canvas.Node.Active = false;
        return canvas.Node;
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public bool told_of_server_copy;
        public SAVE_NOTICES? instance;
    }
}

/// <summary>The message about recovered files: a sheet of its own, since it may come before any scene that has popups.</summary>
public sealed class RECOVERY_SHEET : Component
{
    private Animator animator = null!;

    public static void open(string title, string body)
    {
        var sheet = new RECOVERY_SHEET();
        var ok = Buttons.Confirm("OK").Named("Ok").OnPress(sheet.close);
        var contents = Column(40, Text.Body(body).NoWiderThan(760), ok);
        var frame = Popups.Bare(sheet, Popups.Panel(Text.Title(title, 64), contents), () => SystemSheets.Close(sheet));
        sheet.animator = frame.Animator;
        SystemSheets.Open(frame);
    }

    private void close() => animator.Play(QUORVEL_POPUP.HIDE_ANIM_NAME);
}
