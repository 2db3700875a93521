/*
 * Warns a guest that progress may be lost and offers to link an account. init fills the text,
 * stores the callbacks and shows the popup. OK runs its callback at once, while cancel sets a flag
 * that disappear_anim_finished reads, so the cancel callback waits until the popup has gone.
 */
using Analytics = Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>Invites a guest to link a social account.</summary>
public class FACEBOOK_POPUP : QUORVEL_POPUP
{
    public const string DESCRIPTION_TEXT = "If you remove {0} from your device, while in guest mode, your progress may be lost.";

    public required Label description_label;

    private Action? ok_callback;
    private Action? cancel_callback;
    private bool did_cancel;

    public void init(Action? new_ok_callback, Action? new_cancel_callback)
    {
        description_label.Text = UTILITIES.get().string_with_format(DESCRIPTION_TEXT, QUORVEL_UTILITIES.APP_NAME);
        ok_callback = new_ok_callback;
        cancel_callback = new_cancel_callback;
        // init can run again on the same popup, and a cancel left from last time would fire the
        // callback even after OK.
        did_cancel = false;
        show();
    }

    public override void ok_button_pressed()
    {
        base.ok_button_pressed();
        Analytics.log_simple(Analytics.FACEBOOK_POPUP, Analytics.TRIED_TO_LINK, true);
        ok_callback?.Invoke();
    }

    public override void cancel_button_pressed()
    {
        base.cancel_button_pressed();
        Analytics.log_simple(Analytics.FACEBOOK_POPUP, Analytics.TRIED_TO_LINK, false);
        did_cancel = true;
    }

    public override void disappear_anim_finished()
    {
        base.disappear_anim_finished();
        if (did_cancel)
        {
            cancel_callback?.Invoke();
        }
    }
}
