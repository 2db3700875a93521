/*
 * Spreads each reload over timers and a physics step. After a launch and RELOAD_DELAY, load_coin
 * restores the stop and sets needs_to_load; the next physics step places the coin, and
 * allow_launch frees the button after SETTLE_DELAY. With auto_launch on, OnFrame then presses it.
 */
namespace Quorvel.Game;

/// <summary>A launch rig whose coins stay free of the launcher, settle before each launch, and can launch themselves.</summary>
public class MACHINE_MANAGER_NO_PARENT_CHANGE : LAUNCH_LOOP
{
    public bool auto_launch;
    public float horizontalFOV = 60;
    public float SETTLE_DELAY = 1;

    private bool needs_to_load;

    public int num_coins { get; private set; }

    /// <summary>
    /// Dividing by 360 both halves the angle and turns degrees into the half turns that TanPi
    /// takes. For 60 degrees at aspect 0.5 the result is about 98.
    /// </summary>
    public static float calcVerticalFOV(float hFOVInDeg, float aspectRatio) =>
        2 * float.RadiansToDegrees(MathF.Atan(float.TanPi(hFOVInDeg / 360) / aspectRatio));

    protected override void OnActivate()
    {
        launch_button.Interactable = false;
        create_pool();
        After(SETTLE_DELAY, starting_coin != null ? allow_launch : load_coin);
    }

    protected override void OnFrame()
    {
        cam_portrait.FieldOfView = calcVerticalFOV(horizontalFOV, cam_portrait.Aspect);
        base.OnFrame();
        if (auto_launch && launch_button.Interactable)
        {
            launch_button_pressed();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (needs_to_load)
        {
            needs_to_load = false;
            // A reused coin may still be on the dead layer from its last run, so it is made live
            // again.
            place_next_coin(Node).Get<Shape>()!.Layer = MACHINE_STYLE.COIN_PHYSICS_LAYER;
            GLOBAL.DEBUG_PRINT($"Coin: {++num_coins}");
        }
    }

    public override void load_coin()
    {
        needs_to_load = true;
        launcher_stop.Active = true;
        After(SETTLE_DELAY, allow_launch);
    }

    public void allow_launch() => launch_button.Interactable = true;
}
