namespace Quorvel.Game;

/// <summary>Switches one camera, and the objects that are shown or hidden for it.</summary>
public class OUR_CAMERA_CONTROLLER : Component
{
    public required Camera camera_component;
    public Node[] to_disable_when_cam_active = [];
    public Node[] to_enable_when_cam_active = [];

    /// <summary>Leaves the objects as they are when the camera goes off.</summary>
    public bool ignore_disable_call;

    /// <summary>Handles the objects on low-resolution screens only.</summary>
    public bool only_in_sd;

    public void enable_camera()
    {
        if (!camera_component.Enabled)
        {
            camera_component.Enabled = true;
            switch_objects(true);
        }
    }

    public void disable_camera()
    {
        if (camera_component.Enabled)
        {
            camera_component.Enabled = false;
            if (!ignore_disable_call)
            {
                switch_objects(false);
            }
        }
    }

    private void switch_objects(bool camera_is_on)
    {
        if (!only_in_sd || UTILITIES.get().should_use_half_size_textures())
        {
            foreach (Node node in to_disable_when_cam_active)
            {
                node.Active = !camera_is_on;
            }

            foreach (Node node in to_enable_when_cam_active)
            {
                node.Active = camera_is_on;
            }
        }
    }
}
