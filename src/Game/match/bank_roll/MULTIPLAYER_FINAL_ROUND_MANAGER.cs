/*
 * Fills in the multiplayer variant of the final round by overriding steps of FINAL_ROUND_MANAGER.
 * It words the intro and the result for the named contestant, shows the pause button with the
 * avatar and ends the win animation after the establishing shot. Scores are saved when the win
 * bucket is reached, while counting and logging the game is a separate step in
 * record_finished_match.
 */
namespace Quorvel.Game;

/// <summary>The pass-and-play Bank Roll: as many questions as fit in the minute, and a place on the local boards.</summary>
public class MULTIPLAYER_FINAL_ROUND_MANAGER : FINAL_ROUND_MANAGER
{
    protected override string get_final_intro_string() =>
        $"{match.get_current_contestant_name()}, you have {FINAL_ROUND_NUM_SECONDS} seconds "
        + "to answer as many questions as possible.";

    protected override string get_final_info_string() => machine_board_value == MACHINE_BOARD.VALUE.LOSE
        ? $"Better luck next time {match.get_current_contestant_name()}"
        : $"Well done {match.get_current_contestant_name()}, you’ve won {total_cash_string}!";

    protected override void show_avatar()
    {
        base.show_avatar();
        show_gameobject(widgets.pause_button);
    }

    protected override void show_avatar_label() => widgets.player_avatar.show_name();

    protected override void establishing_shot_win_finished()
    {
        machine_gameplay_screen.show_current_podium_view_controller();
        machine.end_win_anim();
        hide_gameobject(machine.win_particles);
    }

    protected override void reached_win_bucket()
    {
        base.reached_win_bucket();
        // Built after the base call, so the row holds the total as that step left it. The same row
        // goes into both multiplayer tables, and one save then covers both.
        MULTIPLAYER_LEADERBOARD_DATA row = new(match.get_current_contestant_name(), match.get_current_contestant_total_cash());
        QUORVEL_SAVE_MANAGER.get_stats_data_manager().set_multiplayer_data(row);
        QUORVEL_SAVE_MANAGER.get_stats_data_manager().add_score_to_multiplayer_total_data(row);
        QUORVEL_SAVE_MANAGER.save();
    }

    protected override void record_finished_match()
    {
        user_data.increase_total_multiplayer_played();
        QUORVEL_SAVE_MANAGER.save();
        QUORVEL_DELTADNA_MANAGER.log_games_played(QUORVEL_DELTADNA_MANAGER.MULTIPLAYER_FINISHED);
    }
}
