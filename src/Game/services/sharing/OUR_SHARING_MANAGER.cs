/*
 * Saves a picture to the data folder and passes its path, with a text, to the device's share
 * sheet. A screen capture runs as a routine: init_before_sharing stores the request in fields, and
 * share_with_capture reads them after the frame ends. A scene capture already has its file, so it
 * goes straight to share_body.
 */
namespace Quorvel.Game;

/// <summary>Writes a picture of the game to the data folder and hands it, with a text, to the share sheet.</summary>
public class OUR_SHARING_MANAGER : Component
{
    public const string SCREENSHOT_SUFFIX = ".jpg";

    public string body_text = "";
    public float popup_x;
    public float popup_y;
    public Box? rect_transform;
    public Action? finished_callback;

    public static void android_share(string shareText, string imagePath, string? url, string subject) =>
        Services.Sharing?.Share(shareText, imagePath, subject);

    public static string get_screenshot_filename() =>
        $"/{QUORVEL_UTILITIES.APP_NAME}{new DateTimeOffset(Device.UtcNow).ToUnixTimeSeconds()}{SCREENSHOT_SUFFIX}";

    public static string get_screenshot_file_path() => Files.DataFolder + get_screenshot_filename();

    /// <summary>The new file's path, or none when it could not be written.</summary>
    public static string? write_screenshot(byte[]? bytes)
    {
        // The path is built once and the file name taken from it; a second call could fall in the
        // next second and name another file.
        string path = get_screenshot_file_path();
        return bytes != null && Files.Write(Path.GetFileName(path), bytes) ? path : null;
    }

    public void init_before_sharing(string body, float new_popup_x, float new_popup_y, Box? new_rect_transform,
        Action? new_finished_callback) =>
        (body_text, popup_x, popup_y, rect_transform, finished_callback) = (body, new_popup_x, new_popup_y, new_rect_transform,
            new_finished_callback);

    public void show_sharing_dialog_for_screen_capture(
        string body, float new_popup_x, float new_popup_y, Box? new_rect_transform, Action? new_finished_callback)
    {
        init_before_sharing(body, new_popup_x, new_popup_y, new_rect_transform, new_finished_callback);
        Run(share_with_capture());
    }

    public void show_sharing_dialog_for_scene_capture(string path, string body, float new_popup_x, float new_popup_y)
    {
        init_before_sharing(body, new_popup_x, new_popup_y, null, null);
        share_body(path);
    }

    public void share_body(string path) => android_share(body_text, path, null, "");

    private Steps share_with_capture()
    {
        // The frame must be drawn before the screen is read. The box and text are read after this
        // wait, not when the request is made.
        yield return Wait.EndOfFrame;
        string? path = write_screenshot(SCREEN_CAPTURE.capture(rect_transform));
        // Runs even when nothing was written, for example when the box lies wholly off the screen.
        finished_callback?.Invoke();
        if (path != null)
        {
            share_body(path);
        }
    }
}
