/*
 * Renders a camera into an image file over two frames. init moves the state to INITED, the next
 * OnFrame gives the camera a target and switches it on, and the one after writes the picture,
 * frees the target and hides the node. Callers wait for is_sharing_image_ready and then read
 * get_image_path.
 */
namespace Quorvel.Game;

/// <summary>Draws a camera of its own into a picture file once, at the size of its box, and then hides itself.</summary>
public class SHARING_IMAGE : Component
{
    public required Camera render_camera;

    private STATE current_state = STATE.INVALID;
    private bool ever_inited;
    private string image_path = "";

    public enum STATE
    {
        INITED,
        CAPTURING,
        FINISHED,
        INVALID,
    }

    public virtual void init()
    {
        // A repeated call does nothing until OnActivate has cleared the flag. The node is switched
        // on before the state is set, because OnActivate puts it back to INVALID.
        if (!ever_inited)
        {
            Node.Active = true;
            init_body();
            (current_state, ever_inited) = (STATE.INITED, true);
        }
    }

    public bool is_sharing_image_ready() => ever_inited && current_state == STATE.FINISHED;

    /// <summary>Empty when the file could not be written.</summary>
    public string get_image_path() => image_path;

    protected virtual void init_body()
    {
    }

    protected override void OnActivate()
    {
        (current_state, ever_inited) = (STATE.INVALID, false);
        render_camera.Node.Active = false;
    }

    protected override void OnFrame()
    {
        if (current_state == STATE.INITED)
        {
            render_camera.Target = Texture.Blank((int)Box.Width, (int)Box.Height);
            render_camera.Node.Active = true;
            current_state = STATE.CAPTURING;
        }
        else if (current_state == STATE.CAPTURING)
        {
            // Stored before FINISHED is set, so a ready image already has its final path.
            image_path = OUR_SHARING_MANAGER.write_screenshot(render_camera.Capture().ToPng()) ?? "";
            render_camera.Target?.Release();
            render_camera.Target = null;
            render_camera.Node.Active = false;
            Node.Active = false;
            current_state = STATE.FINISHED;
        }
    }
}
