/*
 * Steps a forced bucket value through a list that suits the current round, and hands the choice to
 * QUORVEL_CHEAT_MANAGER. The button advances current_force_index, while OnFrame watches the match
 * and swaps lists when a free roll or the final round begins. Both routes end in do_update, which
 * wraps the index, stores the value and writes the label. With cheats off, the component disables
 * itself in its first frame.
 */
using static Quorvel.Game.MACHINE_BOARD;
using static Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game;

/// <summary>Lets a tester choose what the next coin scores, and shows the lane that the computer aimed at.</summary>
public class CHEAT_FORCE_BUCKET_VALUE : Component
{
    // The first entry of each stands for no forcing.
    private static readonly VALUE[] force_values_first_round = [INVALID, STEAL, BANKRUPT, PIGGY, CASH_1000, HALF, ROLL_AGAIN];
    private static readonly VALUE[] force_values_final_round = [INVALID, WIN, LOSE];
    private static readonly VALUE[] force_values_free_roll = [INVALID, CASH_1000, CASH_5000, PIGGY, GOLD_25, ROLL_AGAIN];

    public required Label force_value_label;
    public required Label cpu_aim_label;
    public required Button force_value_button;
    public Button? cpu_aim_button;

    private int current_force_index;
    private bool in_final;
    private bool in_free_roll;

    protected override void OnFirstFrame()
    {
        Enabled = force_value_button.Node.Active = CHEAT_MANAGER.cheats_enabled;
        cpu_aim_button.OrNull()?.Node.Active = Enabled && match.is_single_player_mode();
        if (Enabled)
        {
            // A value left forced by the last match would otherwise hide behind a button that says otherwise.
            do_update(force_values_first_round);
        }
    }

    protected override void OnFrame()
    {
        // The flags hold back a repeat of the same switch; without them the index would return to
        // 0 in every frame of the round, and the tester's choice would be lost.
        if (!in_final && match.is_in_final_round())
        {
            set_in_final();
        }
        else if (!in_free_roll && match.is_in_free_roll())
        {
            set_in_free_roll();
        }

        // An index outside the contestants gives null, and a contestant without a CPU player or
        // with a negative lane fails the pattern too. In those cases the label keeps its last
        // text.
        if (match.is_single_player_mode()
            && match.get_contestants().ElementAtOrDefault(match.get_current_contestant_index())?.get_cpu_player()
                is { cpu_last_lane_used: >= 0 } cpu)
        {
            cpu_aim_label.Text = $"CPU lane {cpu.cpu_last_lane_used}";
        }
    }

    public void force_value_button_pressed()
    {
        // May step past the end of the list, as do_update brings it back. In the final round
        // successive presses give WIN, LOSE, then index 3, which becomes 0 and shows the normal
        // value.
        current_force_index++;
        do_update(in_final ? force_values_final_round : in_free_roll ? force_values_free_roll : force_values_first_round);
    }

    public void set_in_final()
    {
        (in_final, in_free_roll, current_force_index) = (true, false, 0);
        do_update(force_values_final_round);
        cpu_aim_button.OrNull()?.Node.Active = false;
    }

    public void set_in_free_roll()
    {
        (in_final, in_free_roll, current_force_index) = (false, true, 0);
        do_update(force_values_free_roll);
    }

    public void do_update(VALUE[] force_values)
    {
        if (current_force_index >= force_values.Length)
        {
            current_force_index = 0;
        }

        // Index 0 turns forcing off, so the INVALID stored with it is not a value to score.
        QUORVEL_CHEAT_MANAGER cheats = QUORVEL_CHEAT_MANAGER.get();
        (cheats.force_bucket_value_on, cheats.force_bucket_value) = (current_force_index != 0, force_values[current_force_index]);
        force_value_label.Text = cheats.force_bucket_value_on ? $"{cheats.force_bucket_value}" : "Normal Value";
    }

    /// <summary>The lane's button is only there to be read.</summary>
    public void cheat_show_cpu_lane()
    {
    }
}
