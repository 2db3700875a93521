/*
 * Runs the scenes in front of all the podiums, which share one view. When it has appeared, the
 * state of the match picks the scene: the coin toss, a steal, the winner or a change of turn. Each
 * scene updates the match and leaves the view to go away by itself, and its disappearance then
 * chooses the way on: out of the round, to Play or Pass, to a board change or back to the
 * launcher. machine_board_value must still be STEAL for a steal to take place, and is cleared
 * before the winner is announced.
 */
using static Quorvel.Game.SOUND_STYLE;
using LANE = Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game;

// What happens in front of all the podiums: the coin toss, a steal, the change of turn and the end of the round.
public abstract partial class FIRST_ROUND_MANAGER
{
    public const float DELAY_BEFORE_FIRST_PODIUM_FLASH = 1.5f;
    public const float DELAY_BEFORE_ALL_PODIUMS_DISAPPEAR = 3;
    public const float DELAY_BEFORE_FINISHING_ROUND = 3.5f;
    public const float DELAY_BEFORE_RETURNING_TO_MACHINE_SINGLE_PLAYER = 2.5f;
    public const string COIN_TOSS_INFO_FORMAT = "{0} goes first";
    public const string ROUND_FINISHED_INFO_FORMAT = "{0} has the most money and goes through to the Bank Roll!";
    public const string ROUND_FINISHED_INFO_FORMAT_ADS =
        "{0} has the most money and goes through to the Bank Roll after this break!";
    public const string ROUND_LOST_INFO_FORMAT = "{0} goes through to the Bank Roll. Sorry, better luck next time!";

    /// <summary>
    /// Set from the moment show_all_podiums is called until the view has gone, so that
    /// camera_state_changed does not bring back the swap button. A steal does not set it and is
    /// recognised by its lane.
    /// </summary>
    private bool is_passing_turn;

    protected virtual string get_coin_toss_string() => string.Format(COIN_TOSS_INFO_FORMAT, match.get_current_contestant_name());

    protected virtual string get_round_won_string(CONTESTANT winner_contestant) => string.Format(
        UNITY_ADS_MANAGER.get().should_show_ad_multiplayer() ? ROUND_FINISHED_INFO_FORMAT_ADS : ROUND_FINISHED_INFO_FORMAT,
        winner_contestant.get_name());

    protected virtual string get_round_lost_string(CONTESTANT winner_contestant) =>
        string.Format(ROUND_LOST_INFO_FORMAT, winner_contestant.get_name());

    /// <summary>
    /// Called directly in single player, but handed over as a callback otherwise, so an override
    /// must suit both.
    /// </summary>
    protected virtual void current_contestant_turn_ended() => match.set_next_contestant();

    protected virtual void start_next_contestant_turn() => machine_gameplay_screen.flash_current_contestant_podium();

    protected virtual void show_end_of_round_info_overlay()
    {
        disable_cpus_turn_button();
        say_then(ARRAY.get_random_item(MACHINE_STYLE.EXCELLENT_PHRASES), speech_winner_callback);
    }

    protected void speech_winner_callback()
    {
        machine_gameplay_screen.reset_all_podiums_disappear_timer(DELAY_BEFORE_FINISHING_ROUND);
        // announce_winner has already made the winner the current contestant.
        CONTESTANT winner = match.get_current_contestant();
        if (winner.is_cpu_player())
        {
            user_data.update_difficulty_after_lose();
            QUORVEL_SAVE_MANAGER.save();
            show_info_overlay(get_round_lost_string(winner));
        }
        else
        {
            sound.play_music(MUSIC_ID.BANKROLL_COIN_WIN_STING);
            show_info_overlay(get_round_won_string(winner));
        }
    }

    private void show_all_podiums(bool remain_on_pass_or_play_camera = false)
    {
        // Set before the view is shown, so that a camera change it causes already sees it.
        is_passing_turn = true;
        machine_gameplay_screen.show_all_podiums_view_controller(NO_VALUE, remain_on_pass_or_play_camera, false);
    }

    private void all_podiums_view_appear_finish()
    {
        // The order matters. Without a contestant there is nothing to steal or end, and a steal
        // must move the cash before the round is judged, since it can make or break a lead.
        if (!round_started())
        {
            toss_coin();
        }
        else if (machine_board_value == LANE.STEAL)
        {
            steal();
        }
        else if (round_finished())
        {
            announce_winner();
        }
        else
        {
            end_turn();
        }
    }

    private void all_podiums_view_disappear_start()
    {
        dismiss_info_overlay();
        if (round_finished() && machine_board_value == LANE.STEAL)
        {
            // The steal has settled the round: the view comes again, this time for the winner.
            machine_board_value = LANE.INVALID;
            // With the lane cleared, the next appearance goes on to announce_winner and does not
            // steal twice.
            machine_gameplay_screen.reset_all_podiums_view_controller_for_round_finished();
        }
    }

    private void all_podiums_view_disappear_finish()
    {
        is_passing_turn = false;
        machine_gameplay_screen.hide_all_podiums_view_controller();
        if (round_finished())
        {
            leave_round();
        }
        else if (machine_board_value == LANE.STEAL)
        {
            // A successful steal keeps control, so the same contestant gets Play or Pass, even at
            // full length if the lead is now shared.
            should_show_pass_or_play = true;
            show_machine_qa_view_controller();
            if (match.is_single_player_mode())
            {
                // The panel opens later, when the machine view has appeared. If the lane were
                // still STEAL, it could take the steal just made for one that found no cash.
                machine_board_value = LANE.INVALID;
            }
        }
        else if (board_must_change)
        {
            // The flag is clear here, so the board change leads to a roll and not to Play or Pass.
            show_machine_qa_view_controller();
        }
        else
        {
            return_to_machine(DELAY_ONE_FRAME);
        }
    }

    private void toss_coin()
    {
        sound.play_music(MUSIC_ID.PRE_LAUNCH_BED);
        // Must come before the notice, whose text names the current contestant.
        match.set_initial_contestant();
        show_info_overlay_with_callback(
            get_coin_toss_string(), machine_gameplay_screen.flash_current_contestant_podium, DELAY_BEFORE_FIRST_PODIUM_FLASH);
        machine_gameplay_screen.reset_all_podiums_disappear_timer(DELAY_BEFORE_ALL_PODIUMS_DISAPPEAR);
    }

    private void steal()
    {
        sound.play_sfx(SFX_ID.STEAL_PRIZE_POT);
        match.steal_cash();
        machine_gameplay_screen.update_steal_in_all_podiums_view_controller();
        machine_gameplay_screen.reset_relay();
        if (is_single_players_turn)
        {
            user_data.increment_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH15);
        }
    }

    private void end_turn()
    {
        set_switching_contestants();
        if (match.is_single_player_mode())
        {
            // No callback is passed because the next line moves to the next contestant at once.
            // Passing one as well could move on twice.
            machine_gameplay_screen.end_current_contestant_turn(null);
            current_contestant_turn_ended();
            machine_gameplay_screen.reset_all_podiums_disappear_timer(DELAY_BEFORE_RETURNING_TO_MACHINE_SINGLE_PLAYER);
        }
        else
        {
            machine_gameplay_screen.end_current_contestant_turn(current_contestant_turn_ended);
        }

        machine_gameplay_screen.reset_relay();
    }

    private void announce_winner()
    {
        // Runs only when round_finished holds, so the list has exactly one winner. Making that
        // contestant current is what speech_winner_callback relies on.
        match.set_current_contestant_index(Array.IndexOf(match.get_contestants(), match.get_first_round_winners()[0]));
        machine_gameplay_screen.reset_avatars_for_end_of_first_round();
        show_end_of_round_info_overlay();
    }

    private void leave_round()
    {
        if (match.is_single_player_mode())
        {
            // In single player the piggy view comes first, and the finished event is not raised
            // from here.
            show_piggy_up_view_controller(true);
        }
        else
        {
            post_first_round_finished_event();
        }
    }
}
