/*
 * Sets up the stage pages, lets the player turn them and charges the fee when a play button is
 * pressed. init_stages binds the pages and leaves the carousel locked; enable_all_interaction
 * later plays a pending unlock, then either shows a tutorial or frees the carousel. A press on a
 * page's button reaches the base screen only if try_to_start_single_player_game has taken the fee.
 * The current stage in STAGE_DATA is shared state that both the page set-up and the fee depend on.
 */
using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;
using static Quorvel.Game.STAGE_DATA;
using TUTORIAL = Quorvel.Game.TUTORIAL_DATA.ID;

namespace Quorvel.Game;

/// <summary>The carousel of stages, on which the player pays an entry fee to start a single-player match.</summary>
public class STAGE_SELECTION : MENU_SCREEN_WITH_MENU_BARS
{
    /// <summary>In stage order, as are their play buttons at the start of the screen's buttons.</summary>
    public required STAGE_PAGE[] stage_pages;

    public required UIPages carousel;

    private bool stages_initialised;

    public static event Action<long>? not_enough_cash_delegate
    {
        add => State.not_enough_cash_delegate += value;
        remove => State.not_enough_cash_delegate -= value;
    }
    public static event Action<TUTORIAL, Action?, TUTORIAL_ARROW?, int, int>? stage_selection_show_tutorial_popup_delegate
    {
        add => State.stage_selection_show_tutorial_popup_delegate += value;
        remove => State.stage_selection_show_tutorial_popup_delegate -= value;
    }
    public static event Action<bool>? stage_selection_dismiss_tutorial_popup_delegate
    {
        add => State.stage_selection_dismiss_tutorial_popup_delegate += value;
        remove => State.stage_selection_dismiss_tutorial_popup_delegate -= value;
    }

    private OUR_BUTTON first_play_button => stage_pages[0].play_button;

    /// <summary>Takes the fee and sets the match up. A refusal changes nothing but the current stage.</summary>
    public static bool try_to_start_single_player_game(STAGE_ID id)
    {
        // Asked before anything else, so a refusal here leaves even the current stage alone.
        if (!MATCH_GATE.allows_match())
        {
            return false;
        }

        // Must precede the fee, which is looked up for the current stage.
        set_current_stage_id(id);
        int fee = get_cash_needed_to_play_current_stage();
        // Cash equal to the fee is enough, and leaves the player with 0.
        if (user_data.get_cash() < fee)
        {
            State.not_enough_cash_delegate?.Invoke(fee);
            SOUND_MANAGER.get().play_button_pressed_sfx();
            return false;
        }

        GAMEPLAY_DATA.get().set_mode(GAMEPLAY_DATA.MODE.SINGLE_PLAYER, id);
        user_data.set_last_stage_played(id);
        user_data.subtract_cash(fee);
        user_data.increase_cash_bet_this_session(fee);
        // The stage is reported counting from 1, so UK (0) is sent as 1.
        record_event(new AnalyticsEvent(CASH_SPENT_ON_STAGE).With(NUM_SPENT, fee).With(STAGE, (int)id + 1));
        log_simple(CASH_SPENT, SPENT_CASH_ON, nameof(WHAT_SPENT_CASH_ON.STAGE));
        return true;
    }

    public void init_stages()
    {
        if (CHEAT_MANAGER.cheats_enabled)
        {
            apply_cheats(QUORVEL_CHEAT_MANAGER.get());
        }

        if (!stages_initialised)
        {
            stages_initialised = true;
            foreach (var (index, page) in stage_pages.Index())
            {
                // page.init takes its stage from the current one, so the loop sets each in turn;
                // the last stage played is put back afterwards, or the current stage would be left
                // at the last page.
                set_current_stage_id((STAGE_ID)index);
                page.init();
            }

            set_current_stage_id(user_data.get_last_stage_played());
        }

        carousel.OnPress();
        // Opens at the highest stage the player's level allows, which may differ from the last
        // stage played.
        carousel.SetScrollPos(get_stage_for_level(user_data.get_level()));
        carousel.interactable = false;
    }

    /// <summary>
    /// Makes the next init_stages bind every page again, which refreshes the prizes worked out in
    /// STAGE_PAGE.init.
    /// </summary>
    public void reset_stages_initialised() => stages_initialised = false;

    public override void enable_all_interaction()
    {
        base.enable_all_interaction();
        // The second test matters because pages that have not been set up hold INVALID_STAGE_ID,
        // which would match when no stage has just been unlocked.
        if (Array.Find(stage_pages, page => page.get_stage_id() == get_stage_just_unlocked()) is { } unlocked
            && any_stage_just_unlocked())
        {
            // Cleared before the sequence, so a further call does not replay it and the page shows
            // as unlocked when next activated.
            set_stage_just_unlocked(STAGE_ID.INVALID_STAGE_ID);
            unlocked.play_unlock_sequence();
            log_player_new_stage((int)unlocked.get_stage_id());
        }

        if (TUTORIAL_DATA.can_show_tutorial(TUTORIAL.TUT14))
        {
            State.stage_selection_show_tutorial_popup_delegate?.Invoke(
                TUTORIAL.TUT14, tut14_callback, null, GLOBAL.INVALID_INT, GLOBAL.INVALID_INT);
            // Gives the first play button its own sorting while the tutorial is up; the carousel
            // stays locked until tut14_callback undoes both.
            first_play_button.Get<Canvas>()!.OverridesSorting = true;
        }
        else
        {
            carousel.interactable = true;
        }

        if (CHEAT_MANAGER.cheats_enabled && QUORVEL_CHEAT_MANAGER.get().auto_play_on)
        {
            // The play buttons come first and in stage order, so the stage index picks the right
            // button.
            press(our_buttons[get_highest_unlocked_stage_index()]);
        }
    }

    public void tut14_callback()
    {
        first_play_button.Get<Canvas>()!.OverridesSorting = false;
        carousel.interactable = true;
    }

    public override void our_button_pressed(OUR_BUTTON our_button)
    {
        // Pressing the first play button completes TUT14, but only once TUT13 is no longer due.
        if (our_button == first_play_button
            && !TUTORIAL_DATA.can_show_tutorial(TUTORIAL.TUT13) && TUTORIAL_DATA.can_show_tutorial(TUTORIAL.TUT14))
        {
            State.stage_selection_dismiss_tutorial_popup_delegate?.Invoke(false);
            TUTORIAL_DATA.have_shown_tutorial(TUTORIAL.TUT14);
        }

        // The order of the tests matters: a button that is not on a stage page passes without a
        // fee, while one on a page must first start the match. If that is refused, the base screen
        // never hears of the press.
        if (our_buttons.Contains(our_button)
            && (our_button.GetAbove<STAGE_PAGE>() is not { } page || try_to_start_single_player_game(page.get_stage_id())))
        {
            base.our_button_pressed(our_button);
        }
    }

    public void turn_page(int direction)
    {
        if (carousel.interactable)
        {
            carousel.IncDecPage(direction);
        }
    }

    private void apply_cheats(QUORVEL_CHEAT_MANAGER cheats)
    {
        if (cheats.unlock_up_to_stage is > STAGE_ID.UK and <= STAGE_ID.USA)
        {
            // Each pass adds the experience that the current level needs, then looks at the stage
            // again, until the wanted one is open. UK is left out above because index 0 is the
            // lowest result possible.
            while (get_highest_unlocked_stage_index() < (int)cheats.unlock_up_to_stage)
            {
                user_data.add_xp(get_xp_to_level_up_when_on_level(user_data.get_level()));
            }

            IAP_DATA.update_cash_amounts();
        }

        if (cheats.should_update_stages)
        {
            // Cleared as it is used, so one request causes one refresh.
            cheats.should_update_stages = false;
            reset_stages_initialised();
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<long>? not_enough_cash_delegate;
        public Action<TUTORIAL, Action?, TUTORIAL_ARROW?, int, int>? stage_selection_show_tutorial_popup_delegate;
        public Action<bool>? stage_selection_dismiss_tutorial_popup_delegate;
    }
}
