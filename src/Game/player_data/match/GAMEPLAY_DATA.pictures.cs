/*
 * Loads the profile pictures of the player and the opponent and keeps them as sprites. Both load
 * routines are step sequences that do nothing until they are run, and their callback comes with or
 * without a picture. The player's saved pixels are used if a width is stored; otherwise
 * QUORVEL_FACEBOOK_MANAGER is asked for a URL, and the download is saved. The opponent's picture
 * is fetched directly and kept only in memory.
 */
namespace Quorvel.Game;

// The profile pictures of the player and of the opponent found for them.
public partial class GAMEPLAY_DATA
{
    private const int BYTES_PER_SAVED_PIXEL = 3;

    /// <summary>Screens wait for a picture under the busy indicator, so each step of fetching one is bounded.</summary>
    private const float PICTURE_TIME_OUT_SECONDS = QUORVEL_SERVER_MANAGER.SERVER_TIME_OUT_SECONDS;

    private Sprite? single_player_fb_image;
    private Texture? single_player_fb_texture;
    private Sprite? cpu_player_fb_image;

    public Sprite? get_single_player_fb_image() => single_player_fb_image;

    public void set_single_player_fb_image(Sprite? new_sprite)
    {
        single_player_fb_image = new_sprite;
        // Dropped with the old sprite; otherwise the next load could bring back the previous
        // picture's texture.
        single_player_fb_texture = null;
    }

    public bool single_player_fb_image_loaded() => single_player_fb_image != null;

    public Sprite? get_cpu_player_fb_image() => cpu_player_fb_image;

    public void set_cpu_player_fb_image(Sprite? new_sprite) => cpu_player_fb_image = new_sprite;

    public string get_fb_url_picture(string fb_user_id) =>
        $"{QUORVEL_FACEBOOK_MANAGER.FACEBOOK_GRAPH_URL_PREFIX}{Uri.EscapeDataString(fb_user_id)}/picture?type=large";

    /// <summary>Shows the saved picture, or else downloads and saves one. The callback runs however that ends.</summary>
    public Steps load_single_player_fb_image(Action? callback = null)
    {
        // Makes single_player_fb_image_loaded answer false while a load is under way.
        single_player_fb_image = null;
        if (user_data.get_fb_image_width() > 0)
        {
            yield return Wait.EndOfFrame;
            // Once built, the texture is reused by later loads instead of being read from the
            // pixels again.
            single_player_fb_texture ??= read_saved_picture();
            single_player_fb_image = to_sprite(single_player_fb_texture);
        }
        else if (QUORVEL_SERVER_MANAGER.is_internet_reachable())
        {
            yield return Wait.For(download_single_player_picture());
        }

        callback?.Invoke();
    }

    public Steps load_cpu_player_fb_image(string fb_id, Action? callback = null)
    {
        if (QUORVEL_SERVER_MANAGER.is_internet_reachable())
        {
            var download = Http.Get(get_fb_url_picture(fb_id), PICTURE_TIME_OUT_SECONDS);
            yield return download.Reply;
            // A failed download yields null, which clears the picture held before.
            cpu_player_fb_image = to_sprite(read_picture(download, nameof(load_cpu_player_fb_image)));
        }

        callback?.Invoke();
    }

    private static Sprite? to_sprite(Texture? picture) => picture == null ? null : new Sprite(picture);

    private static Texture? read_saved_picture()
    {
        var (width, height, pixels) = (user_data.get_fb_image_width(), user_data.get_fb_image_height(), user_data.get_fb_image());
        // The length must match exactly: 100 by 50 pixels needs 15,000 bytes. The product is a
        // long so that large sizes cannot overflow, and empty data is ruled out separately because
        // it would match a size of 0.
        bool is_whole = pixels.Length > 0 && pixels.Length == (long)width * height * BYTES_PER_SAVED_PIXEL;
        return is_whole ? Texture.FromRgb(width, height, pixels) : null;
    }

    private static Texture? read_picture(HttpCall download, string routine)
    {
        if (download.Succeeded)
        {
            return Texture.Decode(download.Bytes);
        }

        GLOBAL.DEBUG_PRINT($"{routine} failed: {download.NetworkError ?? $"HTTP {download.Status}"}");
        return null;
    }

    private Steps download_single_player_picture()
    {
        // Cleared before the request, since the loop below takes any other value as the answer; a
        // URL from an earlier request would end the wait at once.
        QUORVEL_FACEBOOK_MANAGER.fb_url = "";
        QUORVEL_FACEBOOK_MANAGER.get().retrieve_large_picture_url_from_fb_user_id(user_data.get_fb_id());
        // Checks once a frame and adds up the time, so the wait ends with a URL, a reported
        // failure or the time-out.
        for (float waited = 0; QUORVEL_FACEBOOK_MANAGER.fb_url == ""; waited += Time.RealDelta)
        {
            if (QUORVEL_FACEBOOK_MANAGER.fb_url_failed || waited >= PICTURE_TIME_OUT_SECONDS)
            {
                yield break;
            }

            yield return Wait.EndOfFrame;
        }

        var download = Http.Get(QUORVEL_FACEBOOK_MANAGER.fb_url, PICTURE_TIME_OUT_SECONDS);
        yield return download.Reply;
        // A failed or undecodable download gives null and skips the whole block, so only a usable
        // picture is saved.
        if (read_picture(download, nameof(load_single_player_fb_image)) is { } picture)
        {
            user_data.set_fb_image(picture);
            QUORVEL_SAVE_MANAGER.save();
            single_player_fb_texture = picture;
            single_player_fb_image = to_sprite(picture);
        }
    }
}
