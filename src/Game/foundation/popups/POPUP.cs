/*
 * Shows and hides a popup and plays its two animations by name. show_and_appear activates the node
 * before it starts the appear animation. play_disappear_anim only starts an animation, so the
 * popup stays active until disappear_anim_finished calls hide.
 */
namespace Quorvel.Game;

/// <summary>A simpler popup base, which the list of open popups does not count.</summary>
public class POPUP : Component
{
    public const string POPUP_APPEAR_ANIM = "Appear";
    public const string POPUP_DISAPPEAR_ANIM = "Disappear";

    private bool active;

    /// <summary>
    /// Needs both: mark_active on a popup whose node is inactive still gives false.
    /// </summary>
    public bool is_active() => active && Node.Active;

    public void mark_active() => active = true;

    public void mark_inactive() => active = false;

    public void show()
    {
        Node.Active = true;
        mark_active();
    }

    public void hide()
    {
        Node.Active = false;
        mark_inactive();
    }

    public void show_and_appear()
    {
        show();
        play_appear_anim();
    }

    public void play_anim(string name) => Get<Animator>()?.Play(name);

    public virtual void play_appear_anim() => play_anim(POPUP_APPEAR_ANIM);

    public virtual void play_disappear_anim() => play_anim(POPUP_DISAPPEAR_ANIM);

    public virtual void appear_anim_finished()
    {
    }

    public virtual void disappear_anim_about_to_finish()
    {
    }

    public virtual void disappear_anim_finished() => hide();
}
