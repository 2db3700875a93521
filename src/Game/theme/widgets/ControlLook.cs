/*
 * Turns a control's flags into four eased numbers. Activation shows their targets at once; each
 * late frame then moves the shown values one step nearer, and calls the subclass only while they
 * differ.
 */
namespace Quorvel.Game;

/// <summary>Follows a control's state smoothly, on real time, for a subclass to show.</summary>
public abstract class ControlLook : Component
{
    private const float ChangesPerSecond = 12;

    private Control control = null!;
    private Vector4 shown;

    /// <summary>Each from 0 to 1.</summary>
    protected abstract void Show(float hovered, float held, float greyed, float on);

    protected override void OnCreate() => control = Get<Control>()!;

    protected override void OnActivate() => Show(Wanted());

    protected override void OnLateFrame()
    {
        var wanted = Wanted();
        if (wanted != shown)
        {
            var step = new Vector4(ChangesPerSecond * Time.RealDelta);
            // Clamping the target to one step either side of what is shown lands exactly on it, so
            // the comparison above then stops the calls; going from 0 to 1 takes about 1/12 s.
            Show(Vector4.Clamp(wanted, shown - step, shown + step));
        }
    }

    private static float Share(bool state) => state ? 1 : 0;

    private Vector4 Wanted() =>
        new(Share(control.IsHovered), Share(control.IsHeld), Share(!control.Interactable),
            Share(control is Toggle { IsOn: true }));

    private void Show(Vector4 state)
    {
        shown = state;
        Show(state.X, state.Y, state.Z, state.W);
    }
}
