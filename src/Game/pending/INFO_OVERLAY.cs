/*
 * Gives subclasses overridable appear and disappear hooks, empty here, and changes the overlay
 * text through set_label.
 */
namespace Quorvel.Game;

// TODO
public class INFO_OVERLAY : Component
{
    public const string APPEAR_NO_DARKEN_ANIM_NAME = "AppearNoDarken";
    public const string DISAPPEAR_NO_DARKEN_ANIM_NAME = "DisappearNoDarken";

    protected Animator animator => Get<Animator>()!;

    /// <summary>
    /// A Label must exist below this node before the call, because the lookup result is
    /// dereferenced directly.
    /// </summary>
    public void set_label(string new_label) => GetBelow<Label>()!.Text = new_label;

    public void set_to_auto_disappear(float delay) { }

    public virtual void appear(string new_label) { }

    public virtual void disappear() { }

    public void appear_anim_finish() { }

    public virtual void appear_anim_finish_body() { }

    public virtual void disappear_anim_finish() { }
}
