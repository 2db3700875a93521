/*
 * Takes the user from START to a guest account ready for a first match. play_as_guest begins a
 * wait that OnFrame polls until the required version is known; start_as_guest then plays the
 * buttons' exit, and buttons_disappear_anim_finished has the player created. A good reply leads to
 * set_ready_to_finish, a bad one or a timeout to an error with the buttons back. Popups, the
 * Facebook login and the change of scene are left to listeners of the static events.
 */
using static Quorvel.Game.SOUND_STYLE;
using Analytics = Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>
/// The start screen. START checks the game's version, has the server create a guest, and prepares the first match.
/// </summary>
[Plays(BUTTONS_HIDDEN_ANIM_NAME, BUTTONS_APPEAR_ANIM_NAME, BUTTONS_DISAPPEAR_ANIM_NAME, On = nameof(animator))]
public class LOGIN_START_MENU : MENU_SCREEN_WITH_OUR_BUTTONS
{
    public const string NEED_HELP_TITLE = "NEED HELP?";
    public const string NEED_HELP_BODY =
        "Sorry you are having trouble. Please visit our FAQ section or drop us a line if you need some help.";

    public const string NEED_HELP_SHOW_FAQ_BUTTON_LABEL = "FAQ";
    public const string NEED_HELP_CONTACT_US_BUTTON_LABEL = "Contact Us";
    public const string UPDATE_TITLE = "UPDATE REQUIRED";
    public const string UPDATE_BODY = "Please download the latest version available from the store.";
    public const string UPDATE_BUTTON_LABEL = "UPDATE";
    public const string BUTTONS_APPEAR_ANIM_NAME = "AppearButtons";
    public const string BUTTONS_DISAPPEAR_ANIM_NAME = "Buttons-Loading";
    public const string BUTTONS_HIDDEN_ANIM_NAME = "ButtonsHidden";
    public const float WAITING_FOR_MIN_VERSION_TIMEOUT = 3.33f;
    public const float WAITING_FOR_GIFT_GOLD_LEAGUE_STATUS_TIMEOUT = 3.33f;
    public const float WAITING_FOR_CREATE_PLAYER_TIMEOUT = 10;

    private const string GUEST_PREFIX = "Guest ";
    private const string NETWORK_ERROR_TITLE = "NETWORK ERROR";
    private const string NO_VERSION_BODY = "Could not connect to server. Please check your connection and try again.";
    private const string NO_PLAYER_BODY = "Could not create a new player at the moment. Try again later.";
    private const string NEW_PLAYER_MAINTENANCE_BODY = "Sorry, {0} is currently taking place. Please try again later.";
    private const string KNOWN_PLAYER_MAINTENANCE_BODY =
        "Sorry, {0} is currently taking place. Some actions may be temporarily unavailable. Thank you for your patience.";

    /// <summary>A sprite of each atlas page that the start screen's first frame draws.</summary>
    private static readonly string[] ON_FIRST_PAGES = ["Logo", "Round48"];

    private int num_times_awake;
    private bool start_button_pressed;
    private bool waiting_for_min_version;
    private float waiting_for_min_version_timeout;
    /// <summary>
    /// True from the request for a player until a reply, the timeout or a new activation, whichever
    /// comes first, clears it. What comes after that finds it false and has no effect.
    /// </summary>
    private bool waiting_for_create_player;
    private float waiting_for_create_player_timeout;

    public static event Action<string, string, Action?, Action?, string?, string?, bool, bool>? need_help_delegate
    {
        add => State.need_help_delegate += value;
        remove => State.need_help_delegate -= value;
    }
    public static event Action? finished_delegate
    {
        add => State.finished_delegate += value;
        remove => State.finished_delegate -= value;
    }
    public static event Action<string, string, Action?, string, bool>? show_error_popup
    {
        add => State.show_error_popup += value;
        remove => State.show_error_popup -= value;
    }
    public static event Action? connect_to_facebook_delegate
    {
        add => State.connect_to_facebook_delegate += value;
        remove => State.connect_to_facebook_delegate -= value;
    }

    /// <summary>
    /// Has the pages that the start screen first draws decoded while its scene loads, so that its first frame only sends
    /// them.
    /// </summary>
    public static void begin_decoding_pages()
    {
        // One sprite stands for its whole page, so a page newly drawn in the first frame needs one
        // name added to the list.
        foreach (var name in ON_FIRST_PAGES)
        {
            Sprite.Named(name).BeginDecoding();
        }
    }

    /// <summary>The first activation is only the loader's.</summary>
    protected override void OnActivate()
    {
        // The count is compared before it goes up: 0 at the first activation, 1 at the second,
        // which alone brings in the buttons and logs the event.
        if (num_times_awake++ == 1)
        {
            buttons_appear();
            Analytics.log_event(Analytics.FUNNEL_START_DISPLAYED);
        }

        waiting_for_create_player = false;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // While the version is awaited, the timer for creating a player is not looked at. A good
        // reply does not stop that timer; if it runs out afterwards, create_player_failed finds
        // its flag false and does nothing.
        if (waiting_for_min_version)
        {
            wait_for_min_version();
        }
        else if (UTILITIES.get().timer_done(ref waiting_for_create_player_timeout))
        {
            create_player_failed();
        }
    }

    public void play_as_guest()
    {
        // Without player info the user is new and is simply asked to come back later; a known
        // player is told that some actions may be unavailable. The gate is asked first, so when it
        // refuses, the maintenance popup is not tried.
        string maintenance_body = user_data.get_player_info() == null
            ? NEW_PLAYER_MAINTENANCE_BODY
            : KNOWN_PLAYER_MAINTENANCE_BODY;
        if (MATCH_GATE.allows_match() && !QUORVEL_SERVER_MANAGER.shows_online_may_be_required_popup(maintenance_body))
        {
            set_waiting_for_min_version();
        }
    }

    /// <summary>
    /// The first callback belongs to the first label and the second to the second, so FAQ and
    /// contact must keep the same order in both pairs. INTRO_SCENE's handler takes the last two
    /// values as on_disappear and hides_x.
    /// </summary>
    public void need_help_button_pressed() => State.need_help_delegate?.Invoke(
        NEED_HELP_TITLE,
        NEED_HELP_BODY,
        show_faq_button_pressed,
        contact_us_button_pressed,
        NEED_HELP_SHOW_FAQ_BUTTON_LABEL,
        NEED_HELP_CONTACT_US_BUTTON_LABEL,
        true,
        true);

    public void show_faq_button_pressed() => Get<HELPSHIFT_MANAGER>()?.show_faq();

    public void contact_us_button_pressed() => Get<HELPSHIFT_MANAGER>()?.show_contact_form();

    public void privacy_policy_button_pressed() => QUORVEL_UTILITIES.get().open_privacy_url();

    public void recover_account_button_pressed()
    {
        if (!QUORVEL_FACEBOOK_MANAGER.get().is_logged_in_with_valid_user_id())
        {
            State.connect_to_facebook_delegate?.Invoke();
        }
    }

    public void open_store_page() => QUORVEL_UTILITIES.get().open_store_page();

    /// <summary>
    /// Serves as the retry too: the popup for a missing version gets this method as its callback,
    /// so its button starts a new wait of 3.33. The buttons are hidden at once, so START is not
    /// offered again during the wait.
    /// </summary>
    public void set_waiting_for_min_version()
    {
        waiting_for_min_version = true;
        waiting_for_min_version_timeout = WAITING_FOR_MIN_VERSION_TIMEOUT;
        animator.Play(BUTTONS_HIDDEN_ANIM_NAME);
    }

    public void clear_waiting_for_min_version()
    {
        waiting_for_min_version = false;
        waiting_for_min_version_timeout = 0;
    }

    public void buttons_appear() => animator.Play(BUTTONS_APPEAR_ANIM_NAME);

    public void buttons_disappear() => animator.Play(BUTTONS_DISAPPEAR_ANIM_NAME);

    /// <summary>
    /// The flag and the timer are set before the request because create_player_finished accepts a
    /// new player only while the flag is true; set afterwards, an immediate reply would be lost.
    /// </summary>
    public void buttons_disappear_anim_finished()
    {
        SOUND_MANAGER.get().play_music(MUSIC_ID.MAIN_MENU_THEME);
        waiting_for_create_player = true;
        waiting_for_create_player_timeout = WAITING_FOR_CREATE_PLAYER_TIMEOUT;
        user_data.create_new_player(QUORVEL_UTILITIES.get().get_new_guest_name(GUEST_PREFIX, null), create_player_finished);
    }

    /// <summary>The last step for a new guest and for a recovered account alike.</summary>
    public void set_ready_to_finish()
    {
        // No coin means that INTRO_SCENE.set_finished will go straight into a match, so the match
        // has to be prepared before the event is raised.
        if (!user_data.any_coin_collected())
        {
            prepare_first_match();
        }

        user_data.init_collectable_coin_starting_stars_array();
        // Applied after the normal setup but before the event, so that the listener chooses its
        // route from the test data.
        if (CHEAT_MANAGER.cheats_enabled)
        {
            apply_test_profile();
        }

        State.finished_delegate?.Invoke();
    }

    /// <summary>The first match is on the house: its stake is counted, but not charged.</summary>
    private static void prepare_first_match()
    {
        MANAGERS_LOADER.load_for_menus();
        GAMEPLAY_DATA match = GAMEPLAY_DATA.get();
        match.set_mode(GAMEPLAY_DATA.MODE.SINGLE_PLAYER, STAGE_DATA.STAGE_ID.INVALID_STAGE_ID);
        match.set_in_first_round();
        match.set_in_game(true);
        // Set before the stake is asked for below, as that is looked up for the current stage.
        // set_mode was given the invalid stage ID, so the real stage comes from here.
        STAGE_DATA.set_current_stage_id(STAGE_DATA.FIRST_STAGE_ID);
        user_data.set_last_stage_played(STAGE_DATA.FIRST_STAGE_ID);
        user_data.increase_cash_bet_this_session(STAGE_DATA.get_cash_needed_to_play_current_stage());
    }

    private static void apply_test_profile()
    {
        // The sample profile takes precedence over the new one. If it is not in use and the
        // tutorial still has to be set on, the data stays as it is.
        if (QUORVEL_CHEAT_MANAGER.get().using_sample_profile)
        {
            user_data.init_for_sample_profile();
        }
        else if (!QUORVEL_CHEAT_MANAGER.get().needs_to_set_tutorial_on)
        {
            user_data.init_for_new_data_profile();
        }
    }

    private void wait_for_min_version()
    {
        // The reply is tested before the timer, so a version that arrives in the last frame still
        // counts. needs_update is asked only here, once there is a required version to compare
        // with.
        if (QUORVEL_SERVER_MANAGER.get().required_version_retrieved())
        {
            clear_waiting_for_min_version();
            if (QUORVEL_UTILITIES.needs_update())
            {
                // The final true keeps the popup up after its button is pressed, so an outdated
                // game gets no further than the store page.
                State.show_error_popup?.Invoke(UPDATE_TITLE, UPDATE_BODY, open_store_page, UPDATE_BUTTON_LABEL, true);
            }
            else
            {
                start_as_guest();
            }
        }
        else if (UTILITIES.get().timer_done(ref waiting_for_min_version_timeout))
        {
            clear_waiting_for_min_version();
            State.show_error_popup?.Invoke(
                NETWORK_ERROR_TITLE, NO_VERSION_BODY, set_waiting_for_min_version, GLOBAL.OK_STRING, false);
        }
    }

    private void start_as_guest()
    {
        SOUND_MANAGER.get().play_speech(SPEECH_ID.WELCOME_TO_THE_QUORVEL_APP, speech_finished_callback);
        // Makes speech_finished_callback leave the music alone, since
        // buttons_disappear_anim_finished starts the same theme itself.
        start_button_pressed = true;
        buttons_disappear();
        Analytics.log_simple(
            Analytics.FUNNEL_START_PRESSED_FOR_FIRST_TIME, Analytics.WAS_ONLINE, QUORVEL_SERVER_MANAGER.is_internet_reachable());
    }

    private void speech_finished_callback()
    {
        if (!start_button_pressed)
        {
            SOUND_MANAGER.get().play_music(MUSIC_ID.MAIN_MENU_THEME);
        }
    }

    private void create_player_finished()
    {
        // This callback does not say whether creation worked, so the user_id decides: missing info
        // and an empty ID both count as failure. A player who arrives after the timeout does not
        // move the game on, as the user has by then been told of the failure.
        if (string.IsNullOrEmpty(user_data.get_player_info()?.user_id))
        {
            create_player_failed();
        }
        else if (waiting_for_create_player)
        {
            waiting_for_create_player = false;
            set_ready_to_finish();
        }
    }

    private void create_player_failed()
    {
        // Both the timer and a failed reply lead here; the flag lets only the first through, so
        // one attempt gives one message. The buttons come back for another try, which starts again
        // from the version check.
        if (waiting_for_create_player)
        {
            waiting_for_create_player = false;
            State.show_error_popup?.Invoke(NETWORK_ERROR_TITLE, NO_PLAYER_BODY, null, GLOBAL.OK_STRING, false);
            buttons_appear();
        }
    }

    /// <summary>
    /// Looked up at each use and not kept in a static field, so that it follows a change of the
    /// current world.
    /// </summary>
    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<string, string, Action?, Action?, string?, string?, bool, bool>? need_help_delegate;
        public Action? finished_delegate;
        public Action<string, string, Action?, string, bool>? show_error_popup;
        public Action? connect_to_facebook_delegate;
    }
}
