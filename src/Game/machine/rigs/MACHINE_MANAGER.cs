namespace Quorvel.Game;

/// <summary>A launch rig whose coins are children of the launcher.</summary>
public class MACHINE_MANAGER : LAUNCH_LOOP
{
    protected override void OnFirstFrame() => create_pool();

    public override void load_coin()
    {
        launcher_stop.Active = true;
        place_next_coin(launcher_start);
        launch_button.Interactable = true;
    }
}
