/*
 * Runs the first scene from the loading of its sub-scenes to the handover to MENUS_SCENE. Once
 * loading_scene_finished has shown the logo and the start menu, events wired up in OnActivate
 * drive everything. Account recovery runs from connect_to_facebook_callback through the login
 * events to account_found and recover, and joins the guest's route at
 * LOGIN_START_MENU.set_ready_to_finish, whose event calls set_finished. That either loads the
 * menus at once or fades to black, after which black_fade_finished loads them.
 */
using Analytics = Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>
/// The controller of a new install's first scene. The user starts as a guest or recovers an account, and is handed to the menus.
/// </summary>
public class INTRO_SCENE : PARENT_SCENE_DATA_DRIVEN
{
    public const string LOGIN_ERROR_TITLE = "Error";
    public const string LOGIN_ERROR_BODY = "Something went wrong logging into Facebook. Try again later";

    private const string NO_ACCOUNT_TITLE = "NO FACEBOOK ACCOUNT FOUND";
    private const string NO_ACCOUNT_BODY =
        "Sorry, we couldn't find an existing Facebook account to recover.\nPlease press START to create a new account.";

    public required Element busy_indicator;

    // These arrive with their sub-scenes.
    public GENERIC_POPUP generic_popup = null!;
    public LOADING_LOGO loading_logo = null!;
    public LOGIN_START_MENU login_start_menu = null!;
    public FACEBOOK_IN_USE_POPUP facebook_in_use_popup = null!;

    private static QUORVEL_FACEBOOK_MANAGER social => QUORVEL_FACEBOOK_MANAGER.get();

    protected override void OnCreate()
    {
        base.OnCreate();
        show_fading_black_image(GLOBAL.NO_ALPHA);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Each handler has the parameter list of its event; need_help_delegate, for one, hands
        // over eight arguments that show_generic_popup_with_callback takes in the same order. A
        // change to an event's signature has to be made in its handler too.
        Listen(typeof(LOGIN_START_MENU), nameof(LOGIN_START_MENU.need_help_delegate), show_generic_popup_with_callback);
        Listen(typeof(LOGIN_START_MENU), nameof(LOGIN_START_MENU.finished_delegate), set_finished);
        Listen(typeof(LOGIN_START_MENU), nameof(LOGIN_START_MENU.show_error_popup), show_error_popup);
        Listen(typeof(LOGIN_START_MENU), nameof(LOGIN_START_MENU.connect_to_facebook_delegate), connect_to_facebook_callback);
        Listen(typeof(QUORVEL_FACEBOOK_MANAGER), nameof(QUORVEL_FACEBOOK_MANAGER.facebook_login_error_delegate), login_error);
        Listen(typeof(OUR_FACEBOOK_MANAGER), nameof(OUR_FACEBOOK_MANAGER.facebook_login_complete), login_complete);
        Listen(typeof(QUORVEL_SERVER_MANAGER),
            nameof(QUORVEL_SERVER_MANAGER.show_no_internet_connection_with_callback), show_no_internet_connection);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (all_scenes_loaded)
        {
            SOUND_MANAGER.get().update_callback_timers();
        }
    }

    public override void setup_scenes_to_load()
    {
        base.setup_scenes_to_load();
        // Each field queued here needs its counterpart in setup_subscenes, which is what fills the
        // field; a sub-scene added in one place only would leave it null.
        add_scene_for_member(generic_popup, nameof(generic_popup));
        add_scene_for_member(loading_logo, nameof(loading_logo));
        add_scene_for_member(login_start_menu, nameof(login_start_menu));
        add_scene_for_member(facebook_in_use_popup, nameof(facebook_in_use_popup));
    }

    public override void add_scene_to_load(string scene_name)
    {
        base.add_scene_to_load(scene_name);
        scenes_to_load.Add(scene_name);
    }

    public override void load_next_additive_scene() => load_first_queued_scene();

    /// <summary>
    /// The sub-scenes arrive hidden and show only once all are set up, so nothing is seen of them one at a time: asked for
    /// together, the start screen comes four frames sooner.
    /// </summary>
    public override bool loads_all_queued_at_once() => true;

    /// <summary>
    /// The generic popup, asked for first, shows no sooner than the rest: asked for with them, the start screen comes two
    /// frames sooner.
    /// </summary>
    public override bool loads_all_queued_from_the_start() => true;

    public override void setup_subscenes()
    {
        setup_subscenes(ref generic_popup);
        setup_subscenes(ref loading_logo);
        setup_subscenes(ref login_start_menu);
        setup_subscenes(ref facebook_in_use_popup);
    }

    public override void loading_scene_finished()
    {
        // The logo is marked to outlive this scene, so that it can stay up while the menus load.
        // Activating the start menu here is its second activation, the one that brings in its
        // buttons. The direct call of black_fade_finished takes the branch for a screen that is
        // not black.
        loading_logo.set_dont_destroy_on_load();
        loading_logo.Node.Active = true;
        login_start_menu.Node.Active = true;
        black_fade_finished();
        login_start_menu.play_music_theme();
    }

    public override void black_fade_finished()
    {
        // Only the fade begun by set_finished leads past this test; any other call gets the base
        // class's ending and loads nothing.
        if (!has_faded_to_black())
        {
            base.black_fade_finished();
            return;
        }

        // The logo would survive the load, so on this route it is removed by hand, together with
        // the node that holds it. The route without a fade keeps it.
        loading_logo.Node.Parent.OrNull()?.Destroy();
        MENUS_SCENE.load_scene(only_loading_matchmaking: true, reset_sound_infos: false);
    }

    /// <summary>A player with progress goes to the menus; anyone else goes straight into a first match.</summary>
    public void set_finished()
    {
        if (user_data.any_coin_collected())
        {
            MENUS_SCENE.load_scene(only_loading_matchmaking: false, reset_sound_infos: false);
            return;
        }

        // Both calls come before the fade, because the load that depends on them starts as soon as
        // the screen is black.
        MENUS_SCENE.set_only_loading_matchmaking_screen();
        MENUS_SCENE.clear_waiting_for_loading_bar_to_be_ready();
        fade_to_black();
    }

    public void show_generic_popup_with_callback(
        string title, string body, Action? ok, Action? cancel,
        string? ok_text, string? cancel_text, bool on_disappear, bool hides_x) =>
        generic_popup.show_popup_with_callback(title, body, ok, cancel, ok_text, cancel_text, on_disappear, hides_x);

    /// <summary>
    /// The X button is hidden, which leaves the one button as the answer. The required-update
    /// notice passes ok_no_hide as true, so that opening the store does not also let the user past
    /// the popup.
    /// </summary>
    public void show_error_popup(string title, string body, Action? ok_callback, string ok_text, bool ok_no_hide)
    {
        generic_popup.show_popup_with_callback(title, body, ok_callback, ok_text: ok_text, hides_x_button: true);
        if (ok_no_hide)
        {
            generic_popup.set_force_not_dismissable();
        }
    }

    public void show_no_internet_connection(string title, string body, Action? callback, string ok_text) =>
        show_error_popup(title, body, callback, ok_text, ok_no_hide: false);

    public void show_generic_popup(string title, string body) =>
        show_error_popup(title, body, null, GLOBAL.OK_STRING, ok_no_hide: false);

    public void show_busy_indicator() => busy_indicator.Node.Active = true;

    public void hide_busy_indicator() => busy_indicator.Node.Active = false;

    /// <summary>
    /// No login starts when the online popup is shown, so the busy indicator is lowered at once.
    /// Otherwise it stays up until login_error, no_account_found or the end of the picture's load
    /// in account_found lowers it.
    /// </summary>
    public void connect_to_facebook_callback()
    {
        if (QUORVEL_SERVER_MANAGER.shows_online_required_popup())
        {
            hide_busy_indicator();
        }
        else if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(!social.is_logged_in_with_valid_user_id()))
        {
            // A user who is already logged in is not expected here: the assertion reports it and
            // no second login is tried.
            show_busy_indicator();
            social.try_to_log_in();
        }
    }

    public void login_error()
    {
        hide_busy_indicator();
        show_generic_popup(LOGIN_ERROR_TITLE, LOGIN_ERROR_BODY);
        Analytics.log_simple(Analytics.FACEBOOK_RESULT, Analytics.LINKED_SUCCESSFULLY, false);
    }

    /// <summary>
    /// The lookup runs as a sequence of steps, so its outcome arrives later through one of the two
    /// callbacks.
    /// </summary>
    public void login_complete() => Run(social.store_user_name(no_account_found, account_found));

    private void no_account_found()
    {
        show_generic_popup(NO_ACCOUNT_TITLE, NO_ACCOUNT_BODY);
        hide_busy_indicator();
    }

    /// <summary>
    /// Relies on store_user_name having found an account, as the info is taken to be non-null. It
    /// is read once and captured, so the picture, the question and the recovery all concern the
    /// same account. The question waits for the picture's load to call back.
    /// </summary>
    private void account_found()
    {
        PLAYER_INFO account = QUORVEL_SERVER_MANAGER.get().player_with_fb_id_info!;
        Run(GAMEPLAY_DATA.get().load_cpu_player_fb_image(account.fb_id, () =>
        {
            hide_busy_indicator();
            facebook_in_use_popup.init_in_intro_scene(() => recover(account), decline_account);
        }));
    }

    /// <summary>
    /// The login has already succeeded by now, so declining must undo it; otherwise the recover
    /// button would find a logged-in user and ignore the next press.
    /// </summary>
    private void decline_account()
    {
        social.log_out();
        hide_busy_indicator();
    }

    private void recover(PLAYER_INFO account)
    {
        TUTORIAL_DATA.have_shown_tutorial(TUTORIAL_DATA.ID.TUT38);
        TUTORIAL_DATA.set_all_tutorials_shown_except(TUTORIAL_DATA.ID.TUT19);
        user_data.init_collectable_coin_starting_stars_array();
        // Must come before the save and before any_coin_collected is asked below, which then
        // answers for the recovered player and not for the new install.
        user_data.set_existing_player_connected_to_fb(account);
        IAP_DATA.update_cash_amounts();
        Analytics.log_simple(Analytics.FACEBOOK_RESULT, Analytics.LINKED_SUCCESSFULLY, true);
        Analytics.log_event(Analytics.FACEBOOK_SIGNED_IN);
        QUORVEL_SAVE_MANAGER.save();
        // A player with coins goes to the menus, so the gate is not asked. One without would go
        // straight into a match and has to pass it; if refused, the recovery is already saved and
        // the start screen stays.
        if (user_data.any_coin_collected() || MATCH_GATE.allows_match())
        {
            login_start_menu.set_ready_to_finish();
        }
    }
}
