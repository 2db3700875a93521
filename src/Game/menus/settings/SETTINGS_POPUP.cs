/*
 * Drives the settings popup: the sound switches, the Facebook link, the version line and the user
 * ID. OnCreate writes the version line, OnActivate brings each switch into line with the stored
 * settings, and show_popup fills in the user ID before showing. A sound toggle writes to app_data
 * first and then redraws its buttons by reading the setting back. Linking, the opt-out question
 * and the privacy page go out through static events, whose handlers sit in PerWorld.
 */
using static Quorvel.Game.SOUND_STYLE;
using Analytics = Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>The switches, the social account and the small print. A switch acts at once; all is saved on closing.</summary>
public partial class SETTINGS_POPUP : QUORVEL_POPUP
{
    public const string VERSION_PREFIX = "Version ";
    public const string USER_ID_PREFIX = "User ID: ";
    public const string UNKNOWN_USER_ID = "UNKNOWN USER ID";
    public const string DDNA_IS_DEV_VERSION_SUFFIX = "d";
    public const string DDNA_NOT_RECEIVED_VERSION_SUFFIX = "u";

    private const string OPT_OUT_TITLE = "OPT OUT?";
    private const string OPT_OUT_BODY =
        "This will unlink all of your linked accounts and you'll be converted into a guest user. "
        + "Are you sure you want to do this?\n\nNB: You may be asked to sign-in to your connected account to opt-out.";

    // Of each pair, the "on" button is the one shown while the setting is on.
    public required BASE_BUTTON music_button_on;
    public required BASE_BUTTON music_button_off;
    public required BASE_BUTTON sfx_button_on;
    public required BASE_BUTTON sfx_button_off;
    public required BASE_BUTTON speech_button_on;
    public required BASE_BUTTON speech_button_off;
    public required BASE_BUTTON facebook_connect_button;
    public required BASE_BUTTON facebook_disconnect_button;
    public required Label version_label;
    public required Label user_id_label;
    public string build_number = "";

    /// <summary>
    /// A handler is added to the world that is current at the time of the call, so it has to be
    /// removed in that same world; from another one the removal finds nothing.
    /// </summary>
    public static event Action? connect_to_facebook_delegate
    {
        add => State.connect_to_facebook_delegate += value;
        remove => State.connect_to_facebook_delegate -= value;
    }
    public static event Action<string, string, Action?, Action?, string?, string?, bool, bool>? pii_confirmation_delegate
    {
        add => State.pii_confirmation_delegate += value;
        remove => State.pii_confirmation_delegate -= value;
    }
    public static event Action? show_privacy_delegate
    {
        add => State.show_privacy_delegate += value;
        remove => State.show_privacy_delegate -= value;
    }

    private static APP_DATA app_data => QUORVEL_SAVE_MANAGER.get_app_data();

    private static QUORVEL_SOUND_MANAGER sound => QUORVEL_SOUND_MANAGER.get();

    private static QUORVEL_FACEBOOK_MANAGER social => QUORVEL_FACEBOOK_MANAGER.get();

    /// <summary>
    /// Searched for on first use and then kept; the search runs again when OrNull gives null for
    /// the kept one.
    /// </summary>
    private COPY_ID_TO_CLIPBOARD? copy_to_clipboard => field = field.OrNull() ?? GetBelow<COPY_ID_TO_CLIPBOARD>();

    protected override void OnCreate()
    {
        base.OnCreate();
        // The live flag is tested first and gives no suffix. Otherwise an answer that has been
        // received gives "d", and no answer so far gives "u".
        string environment = Analytics.engage_is_ddna_live ? ""
            : Analytics.engage_did_receive_is_ddna_live ? DDNA_IS_DEV_VERSION_SUFFIX
            : DDNA_NOT_RECEIVED_VERSION_SUFFIX;
        // The parts are joined without separators, so a build_number of 57 with the "d" suffix
        // ends the line in 57d. The text is put together only here, so a build_number set after
        // OnCreate is not seen.
        version_label.Text = VERSION_PREFIX + UTILITIES.get().get_application_version()
            + GLOBAL.ANDROID_VERSION_NUMBER_SUFFIX + build_number + environment;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        update_music_button();
        update_sfx_button();
        update_speech_button();
        // Must come before the next two calls, which read tts_button_state and not the stored
        // setting.
        tts_button_state = app_data.get_spoken_questions_enabled();
        update_tts_button(initing: true);
        update_tts_speech_settings();
        update_facebook_buttons();
    }

    /// <summary>
    /// The ID is looked up at each showing, so one given since the last time is picked up. A
    /// missing player and an empty user_id both take the second branch, where copying is disabled
    /// so that UNKNOWN USER ID cannot be copied.
    /// </summary>
    public void show_popup()
    {
        if (QUORVEL_SAVE_MANAGER.get_user_data().get_player_info() is { user_id.Length: > 0 } player)
        {
            user_id_label.Text = USER_ID_PREFIX + player.get_display_user_id();
            copy_to_clipboard.OrNull()?.enable_copy();
        }
        else
        {
            user_id_label.Text = USER_ID_PREFIX + UNKNOWN_USER_ID;
            copy_to_clipboard.OrNull()?.disable_copy();
        }

        show();
    }

    /// <summary>
    /// The toggles change app_data without saving. The save waits for the closing animation to end,
    /// so several presses cost one save.
    /// </summary>
    public override void disappear_anim_finished()
    {
        base.disappear_anim_finished();
        QUORVEL_SAVE_MANAGER.save();
    }

    /// <summary>
    /// Does not go through demonstrate as the other two sound switches do: turning on starts the
    /// menu theme itself, and turning off stops only the music.
    /// </summary>
    public void toggle_music(bool music_enabled)
    {
        app_data.set_music_enabled(music_enabled);
        update_music_button();
        if (music_enabled)
        {
            sound.init_sound_infos(in_menus: true);
            sound.play_music(new MUSIC_SET(MUSIC_ID.MAIN_MENU_THEME));
        }
        else
        {
            sound.stop_music();
        }
    }

    public void toggle_sfx(bool sfx_enabled)
    {
        app_data.set_sfx_enabled(sfx_enabled);
        update_sfx_button();
        demonstrate(sfx_enabled, sound.play_button_pressed_sfx);
    }

    public void toggle_speech(bool speech_enabled)
    {
        app_data.set_speech_enabled(speech_enabled);
        update_speech_button();
        demonstrate(speech_enabled, () => sound.play_speech(SPEECH_ID.WONDERFUL));
    }

    public void update_music_button() => update_button(app_data.get_music_enabled(), music_button_on, music_button_off);

    public void update_sfx_button() => update_button(app_data.get_sfx_enabled(), sfx_button_on, sfx_button_off);

    public void update_speech_button() => update_button(app_data.get_speech_enabled(), speech_button_on, speech_button_off);

    /// <summary>
    /// Being linked counts as "on", and the button for it is the disconnect one. The initialised
    /// test comes first, so the login state is not asked of a manager that has not started.
    /// </summary>
    public void update_facebook_buttons() => update_button(
        social.is_initialised() && social.is_logged_in_with_valid_user_id(), facebook_disconnect_button, facebook_connect_button);

    /// <summary>
    /// The login state is asked again because it may have changed since the button was drawn. The
    /// linking itself is up to the listener; with none, a press does nothing.
    /// </summary>
    public void facebook_connect_button_pressed()
    {
        if (!social.is_logged_in_with_valid_user_id())
        {
            State.connect_to_facebook_delegate?.Invoke();
        }
    }

    /// <summary>
    /// Logs nothing out by itself: facebook_logout is handed over as the first callback, to be
    /// called on consent. The second is null because a refusal needs no work.
    /// </summary>
    public void facebook_disconnect_button_pressed() =>
        State.pii_confirmation_delegate?.Invoke(
            OPT_OUT_TITLE, OPT_OUT_BODY, facebook_logout, null, GLOBAL.OK_STRING, null, false, false);

    /// <summary>
    /// The online check comes first and shows its own popup when it returns true; the logout is
    /// then dropped, not queued.
    /// </summary>
    public void facebook_logout()
    {
        if (!QUORVEL_SERVER_MANAGER.shows_online_required_popup() && social.is_logged_in_with_valid_user_id())
        {
            social.log_out();
        }
    }

    /// <summary>After a first link the popup makes way, so that the main menu can award the piggy bank for it.</summary>
    public void facebook_image_done()
    {
        // Redrawn before the award is looked at, so that the buttons are also right when the popup
        // stays open, as it does once the piggy bank has been awarded.
        update_facebook_buttons();
        if (!QUORVEL_SAVE_MANAGER.get_user_data().has_awarded_fb_piggy())
        {
            hide();
        }
    }

    public void privacy_policy_button_pressed() => State.show_privacy_delegate?.Invoke();

    /// <summary>
    /// Shared by effects and speech. Turning either off cuts every stoppable sound still playing,
    /// not just those of its own kind.
    /// </summary>
    private static void demonstrate(bool enabled, Action play_sample)
    {
        if (enabled)
        {
            sound.init_sound_infos(in_menus: true);
            play_sample();
        }
        else
        {
            sound.stop_stoppable_sfx();
        }
    }

    /// <summary>
    /// Leaves exactly one button of the pair active.
    /// </summary>
    private static void update_button(bool on_condition, BASE_BUTTON on_button, BASE_BUTTON off_button)
    {
        on_button.Node.Active = on_condition;
        off_button.Node.Active = !on_condition;
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action? connect_to_facebook_delegate;
        public Action<string, string, Action?, Action?, string?, string?, bool, bool>? pii_confirmation_delegate;
        public Action? show_privacy_delegate;
    }
}
