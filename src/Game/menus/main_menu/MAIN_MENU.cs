/*
 * Routes button presses on the home screen and keeps its badges up to date. Presses enter through
 * our_button_pressed, which picks a handler; the handler may log the press, end a tutorial raised
 * on that button, and pass the button on to the base class. Several popups are only requested
 * here, through static events whose handlers are held per world. OnActivate refreshes the avatar,
 * arrows and offers, while OnFrame runs the delayed piggy popup and the daily reward badge. The
 * first piggy press spans both: it starts a timer that OnFrame finishes.
 */
using BUTTON_VALUE = Quorvel.Game.QUORVEL_DELTADNA_MANAGER.BUTTON_VALUE;

namespace Quorvel.Game;

/// <summary>The home screen: its buttons and badges. What it offers by itself is in the part on prompts.</summary>
public partial class MAIN_MENU : MENU_WITH_PIGGY_SLOTS
{
    public const float TUT9_PIGGY_POPUP_DELAY = 0.5f;
    public const string BREADCRUMB_APPEAR_ANIM = "Appear";

    public required OUR_BUTTON single_player_button;
    public required OUR_BUTTON league_button;
    public required OUR_BUTTON help_button;
    public required OUR_BUTTON free_roll_button;
    public required OUR_BUTTON daily_reward_button;
    public required MENUS_AVATAR menus_avatar;
    public required QUORVEL_HELPSHIFT_MANAGER helpshift_manager;
    public required FREE_ROLL_BUTTON_CONTROLLER free_roll_button_controller;
    public required SPECIAL_OFFER_PIGGY special_offer_piggy;
    public required Animator daily_reward_breadcrumb;
    public required Node up_league_arrow;
    public required Node down_league_arrow;
    public required Node spinning_q_root;
    public required Node cheats_root;

    /// <summary>Set by the menus while a free roll's win flies to the top bar.</summary>
    public bool is_waiting_for_free_roll_award;

    /// <summary>
    /// Null until the two-argument init has run, so that call must come before any use of it.
    /// </summary>
    private BOTTOM_BAR bottom_bar = null!;
    /// <summary>
    /// Zero means idle. OnFrame relies on timer_done to report the end of a running countdown and
    /// not a timer at rest.
    /// </summary>
    private float tutorial_piggy_popup_timer;

    /// <summary>
    /// This event and those below keep their handlers in State, which is looked up through
    /// World.Current at each use. Adding, removing and invoking must therefore happen under the
    /// same world; a handler added in one world is not called from another.
    /// </summary>
    public static event Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>? main_menu_show_tutorial_popup_delegate
    {
        add => State.main_menu_show_tutorial_popup_delegate += value;
        remove => State.main_menu_show_tutorial_popup_delegate -= value;
    }

    public static event Action<bool>? main_menu_dismiss_tutorial_popup_delegate
    {
        add => State.main_menu_dismiss_tutorial_popup_delegate += value;
        remove => State.main_menu_dismiss_tutorial_popup_delegate -= value;
    }

    public static event Action? main_menu_tutorial_disable_interaction
    {
        add => State.main_menu_tutorial_disable_interaction += value;
        remove => State.main_menu_tutorial_disable_interaction -= value;
    }

    public static event Action? main_menu_tutorial_enable_interaction
    {
        add => State.main_menu_tutorial_enable_interaction += value;
        remove => State.main_menu_tutorial_enable_interaction -= value;
    }

    public static event Action? main_menu_show_facebook_popup_delegate
    {
        add => State.main_menu_show_facebook_popup_delegate += value;
        remove => State.main_menu_show_facebook_popup_delegate -= value;
    }

    public static event Action<SPECIAL_OFFER_POPUP.SOURCE>? main_menu_show_special_offer_popup_delegate
    {
        add => State.main_menu_show_special_offer_popup_delegate += value;
        remove => State.main_menu_show_special_offer_popup_delegate -= value;
    }

    public static event Action? show_daily_reward_popup
    {
        add => State.show_daily_reward_popup += value;
        remove => State.show_daily_reward_popup -= value;
    }

    public static event Action<string>? show_be_on_tv_popup
    {
        add => State.show_be_on_tv_popup += value;
        remove => State.show_be_on_tv_popup -= value;
    }

    /// <summary>
    /// The moment of unlocking itself counts as due. Without player info the right side is null,
    /// and a comparison with null is false, so nothing is due.
    /// </summary>
    private static bool daily_reward_is_due =>
        QUORVEL_UTILITIES.get().get_real_world_epoch() >= user_data.get_player_info()?.daily_reward.unlock_epoch;

    public static void log_button(BUTTON_VALUE button) => QUORVEL_DELTADNA_MANAGER.log_simple(
        QUORVEL_DELTADNA_MANAGER.PRESSED_MAIN_MENU_BUTTON, QUORVEL_DELTADNA_MANAGER.BUTTON, button.ToString());

    protected override void OnCreate()
    {
        base.OnCreate();
        daily_reward_button.Node.Active = QUORVEL_DELTADNA_MANAGER.engage_allow_daily_rewards;
        cheats_root.Active = CHEAT_MANAGER.cheats_enabled;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        update_user_avatar();
        show_league_arrows();
        init_special_offer_button();
        init_free_roll_button();
        // A reply that arrives while the menu is open is shown at once, without a press on the
        // help button.
        Listen(typeof(HELPSHIFT_MANAGER), nameof(HELPSHIFT_MANAGER.pending_notifications_delegate), support_reply_arrived);
        // Starting hidden makes OnFrame see a change when a reward is due, so the appear animation
        // plays again on each activation.
        daily_reward_breadcrumb.Node.Active = false;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (UTILITIES.get().timer_done(ref tutorial_piggy_popup_timer))
        {
            show_piggy_unlock_rush_popup(piggy_slots[0]);
            // Answers the disable event sent by first_piggy_pressed; without it, listeners would
            // get no signal from here to allow input again.
            State.main_menu_tutorial_enable_interaction?.Invoke();
        }

        // While this test fails, the badge keeps its last state and is not hidden.
        if (QUORVEL_DELTADNA_MANAGER.engage_allow_daily_rewards && user_data.get_last_synched_epoch_from_server())
        {
            update_daily_reward_breadcrumb();
        }
    }

    public void init(BOTTOM_BAR new_bottom_bar, PIGGY_UNLOCK_RUSH_POPUP new_piggy_unlock_rush_popup)
    {
        // Passes the popup to the inherited one-argument init; only the bottom bar is kept by this
        // class.
        init(new_piggy_unlock_rush_popup);
        bottom_bar = new_bottom_bar;
    }

    public override void init_piggy_slots()
    {
        if (CHEAT_MANAGER.cheats_enabled && QUORVEL_CHEAT_MANAGER.get() is { create_piggy: not PIGGY_BANK.TYPE.NONE } cheats)
        {
            // The bank is added before the base call, so that it is already in the user data when
            // the slots are set up. Resetting the request afterwards makes one request give one
            // bank, however often the slots are initialised.
            user_data.add_piggy_bank(STAGE_DATA.STAGE_ID.FREE_ROLL, cheats.create_piggy);
            cheats.create_piggy = PIGGY_BANK.TYPE.NONE;
        }

        base.init_piggy_slots();
    }

    public override void update_state(STATE new_state)
    {
        base.update_state(new_state);
        // Reads current_state after the base call, so the spinning Q follows the state that the
        // base class has settled on, even if that differs from new_state.
        if (current_state == STATE.IDLE)
        {
            spinning_q_root.Active = true;
            show_spinning_q();
        }
        else if (current_state == STATE.DISAPPEARING)
        {
            spinning_q_root.Active = false;
            hide_spinning_q();
        }
    }

    public override bool should_hide_object_after_disappear(Node screen_object) => false;

    public override void our_button_pressed(OUR_BUTTON button)
    {
        // Drops the press entirely, including the closing of the cheat display at the end.
        if (is_waiting_for_facebook)
        {
            return;
        }

        if (button == league_button)
        {
            league_button_pressed();
        }
        else if (button == free_roll_button)
        {
            free_roll_button_pressed();
        }
        else if (button == daily_reward_button)
        {
            daily_reward_button_pressed();
        }
        else if (button == get_slot_button(piggy_slots[0]) && piggy_slots[0].has_piggy_bank() && can_show(TUTORIAL_DATA.ID.TUT10))
        {
            // Only the first slot can come here, and only while it holds a bank and TUT10 can
            // still be shown. Otherwise its press is handled like that of the other slots.
            first_piggy_pressed(button);
        }
        else
        {
            plain_button_pressed(button);
        }

        // The toggle is called only while the display is on, so here it can only close it.
        if (CHEAT_MANAGER.cheats_enabled && CHEAT_MANAGER.get().cheat_hud_enabled)
        {
            CHEAT_MANAGER.get().toggle_cheats();
        }
    }

    public void update_user_avatar()
    {
        menus_avatar.init_as_user();
        // Comes after init_as_user, so that the single-player name replaces any name set there.
        menus_avatar.force_set_name(user_data.get_single_player_name());
        menus_avatar.show();
    }

    public void award_free_roll_results(Action finished_callback) =>
        free_roll_button_controller.award_free_roll_results(finished_callback);

    public void special_offer_button_pressed() =>
        State.main_menu_show_special_offer_popup_delegate?.Invoke(SPECIAL_OFFER_POPUP.SOURCE.MAIN_MENU_BUTTON);

    /// <summary>A social account has been linked. The first link earns a gold piggy bank.</summary>
    public void facebook_image_done()
    {
        update_user_avatar();
        if (!user_data.has_awarded_fb_piggy())
        {
            // The bank is handed over before the menus are sent to PIGGY_SMASH, the state in which
            // it is to be smashed.
            award_piggy_bank_to_smash(PIGGY_BANK.TYPE.GOLD, STAGE_DATA.STAGE_ID.UK);
            button_pressed(MENUS_SCENE.STATE.PIGGY_SMASH);
            user_data.set_fb_piggy_awarded();
        }
    }

    /// <summary>An unread reply opens the conversation; without one, the help button opens the FAQ.</summary>
    public void open_helpshift(bool via_button_pressed)
    {
        // The first call must stay first, because it opens the conversation as well as answering.
        // It returns false both when nothing is pending and when a session is already open, so the
        // session is checked again before the FAQ is shown.
        if (!show_helpshift_conversation() && via_button_pressed && !helpshift_manager.is_helpshift_session_active())
        {
            helpshift_manager.show_faq();
        }
    }

    public bool show_helpshift_conversation()
    {
        if (!helpshift_manager.has_pending_notifications() || helpshift_manager.is_helpshift_session_active())
        {
            return false;
        }

        helpshift_manager.show_contact_form();
        // The count is refreshed once the form has been opened, so that it can take account of the
        // reply being read.
        helpshift_manager.update_notifications_count();
        return true;
    }

    public void cheats_button_pressed()
    {
        if (CHEAT_MANAGER.cheats_enabled)
        {
            CHEAT_MANAGER.get().toggle_cheats();
        }
    }

    public void test_machine_button_pressed()
    {
        SOUND_MANAGER.get().stop_music();
        UTILITIES.get().load_scene(RigScenes.DistributionName);
    }

    /// <summary>
    /// If a session is already open, this does nothing and the reply stays pending.
    /// </summary>
    private void support_reply_arrived() => show_helpshift_conversation();

    private void init_special_offer_button() => special_offer_piggy.init(true);

    private void init_free_roll_button() => free_roll_button_controller.init_free_roll_button();

    /// <summary>The league button points up or down after a new league, until the player has looked at it.</summary>
    public void show_league_arrows()
    {
        GAMEPLAY_DATA gameplay_data = GAMEPLAY_DATA.get();
        // The arrows also wait until TUT17 can no longer be shown, so they do not compete with
        // that tutorial for the league button.
        bool is_news = !gameplay_data.have_shown_league_arrows_on_button && !can_show(TUTORIAL_DATA.ID.TUT17);
        up_league_arrow.Active = is_news && gameplay_data.went_up_league;
        // If both flags are set, up wins and only one arrow shows.
        down_league_arrow.Active = is_news && gameplay_data.went_down_league && !gameplay_data.went_up_league;
    }

    private void update_daily_reward_breadcrumb()
    {
        // Acts only on a change; restarting on each frame would hold the animation at its
        // beginning.
        if (daily_reward_breadcrumb.Node.Active != daily_reward_is_due)
        {
            daily_reward_breadcrumb.Node.Active = daily_reward_is_due;
            daily_reward_breadcrumb.Restart(BREADCRUMB_APPEAR_ANIM);
        }
    }

    private void league_button_pressed()
    {
        log_button(BUTTON_VALUE.LEADERBOARD);
        if (is_raised(league_button))
        {
            // The tutorial's own callback goes on to the leaderboards.
            dismiss_tutorial();
        }
        else if (!QUORVEL_SERVER_MANAGER.shows_online_required_popup())
        {
            // The arrows count as seen only when the press goes through. A press stopped by the
            // online check leaves them to be shown again.
            GAMEPLAY_DATA.get().have_shown_league_arrows_on_button = true;
            base.our_button_pressed(league_button);
        }
    }

    /// <summary>The tutorial's roll is taken on trust, so that it can be passed offline.</summary>
    private void free_roll_button_pressed()
    {
        if (is_raised(free_roll_button) || QUORVEL_SERVER_MANAGER.can_use_server_time())
        {
            // Refreshes the button first, so that Interactable tells whether a roll is available
            // now and not when the menu was opened.
            init_free_roll_button();
            if (free_roll_button.Interactable)
            {
                // The roll is spent as soon as the press is accepted, before the base class acts
                // on it.
                user_data.reset_free_roll_timer();
                base.our_button_pressed(free_roll_button);
                GAMEPLAY_DATA.get().set_mode(GAMEPLAY_DATA.MODE.SINGLE_PLAYER, STAGE_DATA.STAGE_ID.INVALID_STAGE_ID);
                log_button(BUTTON_VALUE.FREE_ROLL);
            }
        }

        // Dismissal comes last because the first test needs the button still raised to let an
        // offline roll through. It also happens when the button turned out not to be interactable,
        // so the tutorial cannot get stuck on it.
        if (is_raised(free_roll_button))
        {
            dismiss_tutorial();
        }
    }

    private void daily_reward_button_pressed()
    {
        // This path does not reach the base handler, so the press sound is requested here.
        play_sfx_of(daily_reward_button);
        if (!QUORVEL_SERVER_MANAGER.shows_online_required_popup())
        {
            State.show_daily_reward_popup?.Invoke();
        }
    }

    /// <summary>The unlock popup waits until the tutorial that pointed at the slot has gone.</summary>
    private void first_piggy_pressed(OUR_BUTTON button)
    {
        play_sfx_of(button);
        dismiss_tutorial();
        // Holds input off for the half second between the tutorial's dismissal and the popup.
        State.main_menu_tutorial_disable_interaction?.Invoke();
        // OnFrame counts this down and opens the popup for piggy_slots[0], the slot whose button
        // led here.
        tutorial_piggy_popup_timer = TUT9_PIGGY_POPUP_DELAY;
    }

    private void plain_button_pressed(OUR_BUTTON button)
    {
        // Gives -1 for a button that belongs to no slot, which the test for slot_index below
        // depends on.
        int slot_index = Array.FindIndex(piggy_slots, slot => get_slot_button(slot) == button);
        if (button == help_button)
        {
            log_button(BUTTON_VALUE.HELPSHIFT);
            open_helpshift(via_button_pressed: true);
        }
        else if (button == single_player_button)
        {
            log_button(BUTTON_VALUE.PLAY);
            // Play dismisses without asking what is raised, whereas a slot below ends only a
            // tutorial raised on its own button.
            dismiss_tutorial();
        }
        else if (slot_index >= 0)
        {
            // Relies on the slot values of BUTTON_VALUE being consecutive and in slot order: index
            // 2 logs the value two after PIGGY_SLOT_1.
            log_button(BUTTON_VALUE.PIGGY_SLOT_1 + slot_index);
            if (is_raised(button))
            {
                dismiss_tutorial();
            }
        }

        // Reached by every button handled here, including those that match no branch above, so the
        // base class still gets them.
        base.our_button_pressed(button);
    }

    /// <summary>
    /// Goes straight to the base handler. Going through our_button_pressed would log the press a
    /// second time and repeat the tutorial and online checks.
    /// </summary>
    private void open_leaderboards() => base.our_button_pressed(league_button);

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>? main_menu_show_tutorial_popup_delegate;
        public Action<bool>? main_menu_dismiss_tutorial_popup_delegate;
        public Action? main_menu_tutorial_disable_interaction;
        public Action? main_menu_tutorial_enable_interaction;
        public Action? main_menu_show_facebook_popup_delegate;
        public Action<SPECIAL_OFFER_POPUP.SOURCE>? main_menu_show_special_offer_popup_delegate;
        public Action? show_daily_reward_popup;
        public Action<string>? show_be_on_tv_popup;
    }
}
