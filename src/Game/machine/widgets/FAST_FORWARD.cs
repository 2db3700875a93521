namespace Quorvel.Game;

/// <summary>Speeds a roll up while the player holds the screen, and shows the hint that they can.</summary>
public class FAST_FORWARD : Component
{
    public static bool is_on { get => State.is_on; set => State.is_on = value; }

    public required float scale_factor;
    public required Node button_icon_go;
    public required Node message_go;

    protected override void OnActivate()
    {
        Listen(typeof(GAMEPLAY_SCENE), nameof(GAMEPLAY_SCENE.set_fast_forward), set_fast_forward);
        Listen(typeof(FREE_ROLL_SCENE), nameof(FREE_ROLL_SCENE.set_fast_forward), set_fast_forward);
        Listen(typeof(GAMEPLAY_SCENE), nameof(GAMEPLAY_SCENE.set_fast_forward_message), set_fast_forward_message);
        Listen(typeof(FREE_ROLL_SCENE), nameof(FREE_ROLL_SCENE.set_fast_forward_message), set_fast_forward_message);
        Listen(typeof(MACHINE), nameof(MACHINE.set_fast_forward_message), set_fast_forward_message);
    }

    protected override void OnFirstFrame() => message_go.Active = button_icon_go.Active = false;

    // Something else, such as the end of a pause, may have put time back to normal.
    protected override void OnFrame()
    {
        if (is_on && !is_time_scale(scale_factor) && is_time_scale(GLOBAL.DEFAULT_TIME_SCALE))
        {
            is_on = false;
            apply_changes_button();
        }
    }

    public void set_fast_forward(bool state)
    {
        is_on = state;
        apply_changes();
    }

    public void set_fast_forward_message(bool state)
    {
        if (!state || !is_on)
        {
            message_go.Active = state;
        }
    }

    public void apply_changes()
    {
        PAUSE_GAME_MANAGER.set_time_scale(is_on ? scale_factor : GLOBAL.DEFAULT_TIME_SCALE);
        apply_changes_button();
    }

    public void apply_changes_button() => button_icon_go.Active = is_on;

    private static bool is_time_scale(float scale) => UTILITIES.get().effectively_equals(Time.Scale, scale);

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public bool is_on;
    }
}
