/*
 * Loads a picture from an address into either an Image or a Material. Both init methods store the
 * target, reset the shared download state through init_common and start the load; load then waits
 * for the reply and shows the picture through the delegate it was given. A failed load leaves
 * picture_loaded false, so the matching try_to_load method can be called again.
 */
namespace Quorvel.Game;

/// <summary>Downloads a profile picture into an image or a material. When that fails, the target keeps what it had.</summary>
public class FACEBOOK_PICTURE_CONTROLLER : Component
{
    private Image? profile_picture;
    private Material? profile_material;
    private string picture_url = "";
    private bool picture_loaded;
    private Routine? download;

    public void init(Image? new_picture, string new_url)
    {
        profile_picture = new_picture;
        init_common(new_url);
        try_to_load_picture();
    }

    public void init_with_texture(Material? new_material, string new_url)
    {
        profile_material = new_material;
        init_common(new_url);
        try_to_load_texture();
    }

    public void init_common(string new_url)
    {
        // Rows are recycled: the last player's picture must not arrive on this player's row.
        download?.Stop();
        picture_url = new_url;
        picture_loaded = false;
    }

    public string get_picture_url() => picture_url;

    public bool get_picture_loaded() => picture_loaded;

    public void try_to_load_picture()
    {
        // Nothing starts while the component is not running. The address is kept, so this can be
        // called again later.
        if (profile_picture.OrNull() is { } image && IsRunning)
        {
            try_to_load(picture => image.Sprite = new Sprite(picture));
        }
    }

    public void try_to_load_texture()
    {
        if (profile_material is { } material)
        {
            try_to_load(picture => material.Texture = picture);
        }
    }

    private void try_to_load(Action<Texture> show)
    {
        if (!picture_loaded && !string.IsNullOrEmpty(picture_url))
        {
            download = Run(load(show));
        }
    }

    private Steps load(Action<Texture> show)
    {
        HttpCall request = Http.Get(picture_url);
        yield return request.Reply;
        // Bytes that do not decode count as a failure too: with no NetworkError, a reply of status
        // 200 that holds no image logs "HTTP 200: no picture".
        if (request.Succeeded && Texture.Decode(request.Bytes) is { } picture)
        {
            show(picture);
            picture_loaded = true;
        }
        else
        {
            GLOBAL.DEBUG_PRINT(request.NetworkError ?? $"HTTP {request.Status}: no picture");
        }
    }
}
