using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

/// <summary>
/// The banner that announces what happens next. It can call back once it is on screen, leave by itself, and be tapped away.
/// It stays active after it has slid out, so a callback that is still waiting is not lost.
/// </summary>
public class INFO_OVERLAY : Component
{
    public const string APPEAR_ANIM_NAME = "Appear";
    public const string APPEAR_NO_DARKEN_ANIM_NAME = "AppearNoDarken";
    public const string DISAPPEAR_NO_DARKEN_ANIM_NAME = "DisappearNoDarken";

    public required Label label;

    /// <summary>Covers the screen while the overlay may be tapped away.</summary>
    public Button? dismiss_button;

    private float auto_disappear_timer;
    private Action? appear_finish_callback;
    private float appear_finish_delay;
    private float appear_finish_timer;
    private bool can_dismiss;

    protected Animator animator => field = field.OrNull() ?? Get<Animator>()!;

    protected override void OnCreate() => hide_dismiss_button();

    protected override void OnFrame()
    {
        if (UTILITIES.get().timer_done(ref auto_disappear_timer))
        {
            disappear();
        }
        else if (UTILITIES.get().timer_done(ref appear_finish_timer))
        {
            appear_anim_finish_body();
        }
    }

    /// <summary>Nothing of the last message carries over.</summary>
    public virtual void appear(string new_label)
    {
        enable_size_fitter();
        set_label(new_label);
        hide_dismiss_button();
        appear_finish_callback = null;
        appear_finish_delay = appear_finish_timer = auto_disappear_timer = 0;
        animator.Restart(APPEAR_NO_DARKEN_ANIM_NAME);
        QUORVEL_SOUND_MANAGER.get().play_sfx(SFX_ID.AVATAR_SLIDE_ON);
    }

    /// <summary>The delay counts from the end of the slide.</summary>
    public void appear_with_appear_finish_callback(
        string new_label, Action? new_appear_finish_callback, float new_appear_finish_delay)
    {
        appear(new_label);
        appear_finish_callback = new_appear_finish_callback;
        appear_finish_delay = new_appear_finish_delay;
    }

    public void appear_instantly(string new_label)
    {
        set_label(new_label);
        animator.Play(APPEAR_NO_DARKEN_ANIM_NAME, time: 1);
    }

    public virtual void disappear()
    {
        can_dismiss = false;
        animator.Restart(DISAPPEAR_NO_DARKEN_ANIM_NAME);
        QUORVEL_SOUND_MANAGER.get().play_sfx(SFX_ID.AVATAR_SLIDE_OFF);
    }

    public bool is_on_screen() => Node.Active && is_in_appear_anim();

    public void set_label(string new_label)
    {
        GLOBAL.ASSERT(new_label.Length > 0);
        label.Text = new_label;
    }

    /// <summary>Changes the words and keeps the banner's size.</summary>
    public void set_label_without_size_fitter(string new_label)
    {
        GetBelow<TMPRO_SIZE_FITTER_WITH_WRAP>()?.Enabled = false;
        label.Text = new_label;
    }

    public void enable_size_fitter() => GetBelow<TMPRO_SIZE_FITTER_WITH_WRAP>()?.Enabled = true;

    public void set_to_auto_disappear(float delay) => auto_disappear_timer = delay;

    /// <summary>A tap counts from the end of the slide, and only on an overlay that would leave by itself.</summary>
    public void set_as_dismissable()
    {
        can_dismiss = animator.HasFinished(APPEAR_NO_DARKEN_ANIM_NAME);
        dismiss_button.OrNull()?.Node.Active = true;
    }

    public void hide_dismiss_button() => dismiss_button.OrNull()?.Node.Active = false;

    /// <summary>The delay counts from now.</summary>
    public void set_appear_finished_callback(Action? new_appear_finish_callback, float new_appear_finish_delay)
    {
        appear_finish_callback = new_appear_finish_callback;
        appear_finish_timer = new_appear_finish_delay;
    }

    public void dismiss_button_pressed()
    {
        if (auto_disappear_timer > 0 && can_dismiss)
        {
            hide_dismiss_button();
            appear_anim_finish_body();
            auto_disappear_timer = 0;
            disappear();
        }
    }

    public void appear_anim_finish()
    {
        can_dismiss = true;
        if (appear_finish_delay > 0)
        {
            appear_finish_timer = appear_finish_delay;
            appear_finish_delay = 0;
        }
        else if (is_in_appear_anim())
        {
            appear_anim_finish_body();
        }
    }

    public virtual void disappear_anim_finish() => hide_dismiss_button();

    protected virtual void appear_anim_finish_body()
    {
        Action? callback = appear_finish_callback;
        appear_finish_callback = null;
        callback?.Invoke();
    }

    private bool is_in_appear_anim() => animator.IsIn(APPEAR_ANIM_NAME) || animator.IsIn(APPEAR_NO_DARKEN_ANIM_NAME);
}
