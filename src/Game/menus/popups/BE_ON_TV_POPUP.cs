/*
 * Shows the invitation and reports the answer through the caller's callbacks. init stores the
 * callbacks and the address and clears both flags; a button handler logs the choice and sets its
 * flag, and disappear_anim_finished then runs the matching callback once the popup has gone. A
 * close without either button runs neither.
 */
using Analytics = Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>The invitation to apply for the television show. Each application address is offered once.</summary>
public class BE_ON_TV_POPUP : QUORVEL_POPUP
{
    private Action? ok_callback;
    private Action? cancel_callback;
    private string apply_url = "";
    private bool did_apply;
    private bool did_cancel;

    public void init(Action? new_ok_callback, Action? new_cancel_callback, string new_url)
    {
        ok_callback = new_ok_callback;
        cancel_callback = new_cancel_callback;
        apply_url = new_url;
        // Recorded on showing, not on applying, so an invitation that is declined also counts as
        // offered.
        QUORVEL_SAVE_MANAGER.get_app_data().set_last_apply_url(new_url);
        did_apply = false;
        did_cancel = false;
        show();
    }

    public void set_camera(Camera? new_camera) => GetAbove<Canvas>()?.Camera = new_camera;

    public void apply_button_pressed()
    {
        GLOBAL.DEBUG_PRINT(nameof(apply_button_pressed));
        Analytics.log_simple(Analytics.BE_ON_TV_POPUP, Analytics.BE_ON_TV_APPLIED, true);
        QUORVEL_SAVE_MANAGER.save_non_user_data();
        UTILITIES.get().open_server_url(apply_url);
        // Set before the popup is told to hide, since disappear_anim_finished reads it.
        did_apply = true;
        button_pressed(also_hide: true);
    }

    public override void cancel_button_pressed()
    {
        QUORVEL_SAVE_MANAGER.save_non_user_data();
        Analytics.log_simple(Analytics.BE_ON_TV_POPUP, Analytics.BE_ON_TV_APPLIED, false);
        base.cancel_button_pressed();
        did_cancel = true;
    }

    public override void disappear_anim_finished()
    {
        base.disappear_anim_finished();
        (did_cancel ? cancel_callback : did_apply ? ok_callback : null)?.Invoke();
    }
}
