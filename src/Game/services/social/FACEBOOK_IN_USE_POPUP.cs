/*
 * Asks whether to continue as the saved player who already owns a social account.
 * init_in_intro_scene and init_in_menus_scene both go through init, which stores the callbacks,
 * fills the avatar from the server manager and shows the popup; they then set the wording for
 * their scene. Each button calls the base class first, logs the choice and runs its callback.
 */
using Analytics = Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>Shows the saved player that a social account belongs to, and offers to continue as them.</summary>
public class FACEBOOK_IN_USE_POPUP : QUORVEL_POPUP
{
    public const string INTRO_SCENE_TITLE = "We found your\nFacebook account!";
    public const string INTRO_SCENE_BODY = "Do you want to use this account and continue where you left off?";
    public const string INTRO_SCENE_CANCEL = "CANCEL";
    public const string MENUS_SCENE_TITLE = "This Facebook account\nIs already in use";
    public const string MENUS_SCENE_BODY = "Do you want to recover this account?\nYour current account will be unloaded.";
    public const string MENUS_SCENE_CANCEL = "BACK";

    public required MENUS_AVATAR avatar;
    public required Label title_label;
    public required Label body_label;
    public required Label cancel_button_label;

    private Action? ok_callback;
    private Action? cancel_callback;

    /// <summary>
    /// Leaves the labels as they are; the two scene methods set them afterwards in the same call.
    /// </summary>
    public void init(Action? new_ok_callback, Action? new_cancel_callback)
    {
        ok_callback = new_ok_callback;
        cancel_callback = new_cancel_callback;
        // The server manager must hold the owner's details before this runs: when they are null
        // the popup still opens, with the avatar unchanged.
        if (QUORVEL_SERVER_MANAGER.get().player_with_fb_id_info is { } owner)
        {
            avatar.init_as_player_stats(
                owner.name, GAMEPLAY_DATA.get().get_cpu_player_fb_image(), owner.level, owner.xp, owner.tier);
        }

        show();
    }

    public void init_in_intro_scene(Action? new_ok_callback, Action? new_cancel_callback)
    {
        init(new_ok_callback, new_cancel_callback);
        set_texts(INTRO_SCENE_TITLE, INTRO_SCENE_BODY, INTRO_SCENE_CANCEL);
    }

    public void init_in_menus_scene(Action? new_ok_callback, Action? new_cancel_callback)
    {
        init(new_ok_callback, new_cancel_callback);
        set_texts(MENUS_SCENE_TITLE, MENUS_SCENE_BODY, MENUS_SCENE_CANCEL);
    }

    public override void ok_button_pressed()
    {
        base.ok_button_pressed();
        Analytics.log_simple(Analytics.FACEBOOK_RESTORE_CHOICE, Analytics.CHOSE_TO_RESTORE, true);
        ok_callback?.Invoke();
    }

    public override void cancel_button_pressed()
    {
        base.cancel_button_pressed();
        Analytics.log_simple(Analytics.FACEBOOK_RESTORE_CHOICE, Analytics.CHOSE_TO_RESTORE, false);
        // Runs at once, unlike in FACEBOOK_POPUP, where the cancel callback waits for the closing
        // animation.
        cancel_callback?.Invoke();
    }

    private void set_texts(string title, string body, string cancel) =>
        (title_label.Text, body_label.Text, cancel_button_label.Text) = (title, body, cancel);
}
