/*
 * Downloads a picture from an address into the Image on the same node, with an optional loading
 * icon. init replaces the address, stops the running download, blackens the image and calls
 * load_from_url, which OnActivate calls too. Hiding the node runs reset, which is init with an
 * empty address, so a new address is needed before the next showing has anything to load.
 */
namespace Quorvel.Game;

/// <summary>Fills the image beside it from a web address. It is black until then, and forgets everything when hidden.</summary>
public class IMAGE_FROM_URL : Component
{
    public string url = "";
    public Element? loading_icon;

    private Routine? download;

    public bool download_complete { get; private set; }

    protected override void OnActivate() => load_from_url();

    protected override void OnDeactivate() => reset();

    public void init(string new_url, Element? new_loading_icon)
    {
        url = new_url;
        loading_icon = new_loading_icon;
        download_complete = false;

        // A slow answer for the last address must not replace this one's picture.
        download?.Stop();
        if (Get<Image>() is var image && GLOBAL.PTR_IS_VALID_ELSE_ASSERT(image))
        {
            image.Color = Color.Black;
        }

        load_from_url();
    }

    public void reset() => init("", null);

    public void cheat_reset_download()
    {
        if (CHEAT_MANAGER.cheats_enabled)
        {
            reset();
        }
    }

    public void load_from_url()
    {
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        show_loading_icon(false);
        // A hidden node starts nothing; an address given meanwhile waits for OnActivate.
        // download_complete keeps a finished download from being repeated.
        if (Node.ActiveInTree && !download_complete)
        {
            download?.Stop();
            download = Run(download_image());
        }
    }

    private Steps download_image()
    {
        show_loading_icon(true);
        HttpCall request = Http.Get(url);
        yield return request.Reply;
        // download_complete stays false on this path, so a later load_from_url tries again.
        if (!request.Succeeded)
        {
            GLOBAL.DEBUG_PRINT(request.Error!);
            yield break;
        }

        download_complete = true;
        if (Texture.Decode(request.Bytes) is { } picture && Get<Image>() is { } image)
        {
            image.Color = Color.White;
            image.Sprite = new Sprite(picture);
            show_loading_icon(false);
        }
    }

    private void show_loading_icon(bool shown) => loading_icon.OrNull()?.Node.Active = shown;
}
