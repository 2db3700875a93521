namespace Quorvel.Game;

/// <summary>After a win that gained places in the league, shows the player's row climbing to its new place.</summary>
public class LEADERBOARD_POPUP : QUORVEL_POPUP
{
    public required LEADERBOARD_CONTROLLER leaderboard_controller;
    public required OVERTAKE_CLIMB climb;

    private Action? finished_callback;

    /// <param name="old_rank_index">Where the player stood before the match, counted from 0.</param>
    public void init(int old_rank_index, Action? new_finished_callback)
    {
        show();
        finished_callback = new_finished_callback;
        int new_rank_index = leaderboard_controller.init_as_popup(old_rank_index);
        leaderboard_controller.parts.user_entry_bottom_go.Active = false;
        if (new_rank_index == GLOBAL.INVALID_INDEX)
        {
            hide();
            return;
        }

        Run(climb.play(leaderboard_controller.overtake, old_rank_index + 1, new_rank_index + 1, play_sting, show_rank, hide));
    }

    public override void disappear_anim_finished()
    {
        finished_callback?.Invoke();
        base.disappear_anim_finished();
    }

    private static void play_sting() => SOUND_MANAGER.get().play_secondary_music(SOUND_STYLE.MUSIC_ID.BANKROLL_COIN_WIN_STING);

    private void show_rank(float rank) =>
        leaderboard_controller.parts.user_entry_top.placing_label.Text = UTILITIES.get().to_string((long)MathF.Round(rank));
}
