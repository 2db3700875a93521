using static Quorvel.Game.MACHINE_CAMERA_MANAGER;

namespace Quorvel.Game;

/// <summary>Says whose launch it is while the launcher sweeps, since nothing on the screen looks like its button.</summary>
public class LAUNCH_PROMPT : Component
{
    public required Node players_prompt;
    public required Node cpus_prompt;

    protected override void OnActivate()
    {
        Listen(typeof(MACHINE_CAMERA_MANAGER), nameof(MACHINE_CAMERA_MANAGER.new_camera_delegate), camera_state_changed);
        camera_state_changed(CAMERA_STATE.INVALID);
    }

    private void camera_state_changed(CAMERA_STATE new_state)
    {
        players_prompt.Active = new_state == CAMERA_STATE.MACHINE_WITH_LAUNCHER;
        cpus_prompt.Active = new_state == CAMERA_STATE.CPU_MACHINE_WITH_LAUNCHER;
    }
}
