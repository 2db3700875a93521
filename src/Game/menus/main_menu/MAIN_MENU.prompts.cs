/*
 * Decides what greets the player when the main menu takes input again. enable_all_interaction is
 * the way in: it checks that the menu may act, then hands show_next_prompt a popup flag read at
 * the start. That method walks a fixed order of conditions and takes the first that holds, so
 * moving a branch changes which prompt wins. Tutorials go through show_tutorial, which raises the
 * target's canvas until the tutorial reports that it is finished. The invitation to link an
 * account spans several calls, with is_waiting_for_facebook as its memory until
 * busy_indicator_hidden ends it.
 */
using static Quorvel.Game.TUTORIAL_DATA.ID;

namespace Quorvel.Game;

// Each time the player gets the main menu back, at most one tutorial or popup comes next.
public partial class MAIN_MENU
{
    /// <summary>
    /// The limit is inclusive: a player with 4 games qualifies, one with 3 does not.
    /// </summary>
    public const int MIN_GAMES_TO_SHOW_BE_ON_TV_POPUP = 4;

    /// <summary>While the invitation to link a social account is open, the buttons and the later prompts wait.</summary>
    private bool is_waiting_for_facebook;
    private bool already_shown_daily_reward_popup;

    public override void enable_all_interaction()
    {
        // Read once, before open_helpshift, so whatever that call opens does not change the value
        // passed on.
        bool popup_is_open = QUORVEL_POPUP.any_active_popup();
        GLOBAL.DEBUG_PRINT(
            $"enable_all_interaction any_active_popup{popup_is_open} "
            + $"is_waiting_for_free_roll_award={is_waiting_for_free_roll_award}");

        // A popup can close after the menu has been left, and its prompts would then lie over another screen.
        if (is_waiting_for_free_roll_award || current_state != STATE.IDLE)
        {
            return;
        }

        open_helpshift(via_button_pressed: false);
        show_next_prompt(popup_is_open);
        if (CHEAT_MANAGER.cheats_enabled && QUORVEL_CHEAT_MANAGER.get().auto_play_on)
        {
            our_button_pressed(single_player_button);
        }
    }

    /// <summary>However the invitation ended, the busy indicator's going is its last step.</summary>
    public void busy_indicator_hidden()
    {
        // The indicator can also hide when no invitation is open, and TUT38 must not be marked as
        // shown then.
        if (is_waiting_for_facebook)
        {
            is_waiting_for_facebook = false;
            TUTORIAL_DATA.have_shown_tutorial(TUT38);
        }
    }

    private static bool can_show(TUTORIAL_DATA.ID id) => TUTORIAL_DATA.can_show_tutorial(id);

    private static bool is_raised(Element target) => target.GetAbove<Canvas>()!.OverridesSorting;

    private static void dismiss_tutorial() => State.main_menu_dismiss_tutorial_popup_delegate?.Invoke(false);

    /// <summary>Raises the target above the tutorial's shade for as long as the tutorial is open.</summary>
    private static void show_tutorial(TUTORIAL_DATA.ID id, Element target, Action? finished_callback = null)
    {
        Canvas canvas = target.GetAbove<Canvas>()!;
        State.main_menu_show_tutorial_popup_delegate?.Invoke(id, finished, null, GLOBAL.INVALID_INT, GLOBAL.INVALID_INT);
        canvas.OverridesSorting = true;

        void finished()
        {
            // The canvas drops back before the callback runs, because a callback such as
            // tut17_callback may bring up the next prompt or leave the menu.
            canvas.OverridesSorting = false;
            finished_callback?.Invoke();
        }
    }

    private static bool should_invite_to_be_on_tv()
    {
        // The larger count wins: 2 games played with a progress of 5 on ACH1 counts as 5 and
        // passes.
        int games = Math.Max(
            user_data.get_total_games_played(), user_data.get_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH1));
        string apply_url = QUORVEL_SERVER_MANAGER.apply_url;
        // An address equal to the last one stored is not offered again, so a changed address
        // reopens the invitation.
        return games >= MIN_GAMES_TO_SHOW_BE_ON_TV_POPUP && QUORVEL_SERVER_MANAGER.is_internet_reachable()
            && apply_url != "" && apply_url != QUORVEL_SAVE_MANAGER.get_app_data().get_last_apply_url();
    }

    private void show_next_prompt(bool popup_is_open)
    {
        if (can_show(TUT9) && piggy_slots[0].has_piggy_bank())
        {
            show_tutorial(TUT9, get_slot_button(piggy_slots[0]));
        }
        else if (can_show(TUT38))
        {
            // While TUT38 can be shown this branch is taken even if the invitation is already
            // open, which is what holds back the branches below.
            invite_to_link_account();
        }
        else if (!can_show(TUT25) && can_show(TUT26) && !popup_is_open)
        {
            show_tutorial(TUT26, bottom_bar.coins_button);
        }
        else if (can_show(TUT13))
        {
            show_tutorial(TUT13, single_player_button);
            QUORVEL_DELTADNA_MANAGER.log_event(QUORVEL_DELTADNA_MANAGER.FUNNEL_PLAY_AGAIN_TUTORIAL);
        }
        else if (QUORVEL_DELTADNA_MANAGER.engage_allow_daily_rewards && !already_shown_daily_reward_popup && !popup_is_open
            && daily_reward_is_due)
        {
            // Set before the popup is shown, so that getting the menu back afterwards moves on to
            // the later branches.
            already_shown_daily_reward_popup = true;
            State.show_daily_reward_popup?.Invoke();
        }
        else if (!popup_is_open && should_invite_to_be_on_tv())
        {
            State.show_be_on_tv_popup?.Invoke(QUORVEL_SERVER_MANAGER.apply_url);
        }
        else if (can_show(TUT16))
        {
            show_tutorial(TUT16, free_roll_button);
        }
        else if (can_show(TUT17) && !popup_is_open)
        {
            show_tutorial(TUT17, league_button, tut17_callback);
        }
        else if (user_data.has_collectable_achievements() && can_show(TUT42) && !popup_is_open)
        {
            show_tutorial(TUT42, bottom_bar.achievements_button);
        }
    }

    private void invite_to_link_account()
    {
        if (!is_waiting_for_facebook)
        {
            is_waiting_for_facebook = true;
            State.main_menu_show_facebook_popup_delegate?.Invoke();
        }
    }

    private void tut17_callback()
    {
        // Saved before either outcome. If the online popup appears, the leaderboards stay closed
        // and its callback goes through enable_all_interaction again.
        QUORVEL_SAVE_MANAGER.save();
        if (!QUORVEL_SERVER_MANAGER.shows_online_required_popup(tut17_internet_required_callback))
        {
            open_leaderboards();
        }
    }

    private void tut17_internet_required_callback() => enable_all_interaction();
}
