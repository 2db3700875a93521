namespace Quorvel.Game;

/// <summary>
/// The base of the popups, which keeps the list of those that are open. Its node has an animator with the states "Show" and
/// "Hide", and "Hide" ends by calling <see cref="disappear_anim_finished"/>.
/// </summary>
public class QUORVEL_POPUP : Component
{
    public const string SHOW_ANIM_NAME = "Show";
    public const string HIDE_ANIM_NAME = "Hide";

    private static List<QUORVEL_POPUP> active_popups => State.active_popups;

    private long frame_reopened = GLOBAL.INVALID_LONG;

    [Plays(SHOW_ANIM_NAME, HIDE_ANIM_NAME)]
    public Animator animator => Get<Animator>()!;

    /// <summary>True while "Hide" plays. The popup's buttons do not answer meanwhile.</summary>
    public bool is_closing => animator.IsIn(HIDE_ANIM_NAME);

    /// <summary>True when a closing callback has just shown the popup again, which must then stay open.</summary>
    protected bool was_just_reopened => frame_reopened == Time.Frame;

    public static bool any_active_popup() => active_popups.Count > 0;

    /// <summary>A scene change destroys popups without closing them, so the next scene starts with this.</summary>
    public static void clear_active_popups() => active_popups.Clear();

    public static void print_active_popups() => ARRAY.print(active_popups, "active_popups");

    protected override void OnCreate() => GLOBAL.ASSERT_PTR_IS_VALID(animator);

    public virtual void show()
    {
        if (is_closing)
        {
            frame_reopened = Time.Frame;
        }

        if (active_popups.Contains(this))
        {
            GLOBAL.DEBUG_WARN("Already active popup was trying to be shown again");
        }
        else
        {
            active_popups.Add(this);
        }

        Box.Interactive = true;
        Node.Active = true;
        animator.Restart(SHOW_ANIM_NAME);
    }

    public virtual void hide()
    {
        frame_reopened = GLOBAL.INVALID_LONG;
        Box.Interactive = false;
        animator.Restart(HIDE_ANIM_NAME);
    }

    public virtual void disappear_anim_finished()
    {
        if (!was_just_reopened)
        {
            GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(active_popups.Remove(this));
            Box.Interactive = true;
            Node.Active = false;
        }
    }

    public virtual void ok_button_pressed() => button_pressed(also_hide: true);

    public virtual void ok_button_pressed_no_hide() => button_pressed(also_hide: false);

    public virtual void cancel_button_pressed() => button_pressed(also_hide: true);

    public virtual void button_pressed(bool also_hide)
    {
        if (also_hide)
        {
            hide();
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public readonly List<QUORVEL_POPUP> active_popups = [];
    }
}
