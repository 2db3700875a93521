/*
 * Holds the lane tables and picks one by mode and by the number of questions asked. get_values
 * hands out the shared arrays themselves, and MACHINE_BOARD compares them by reference to see
 * whether the board has changed. Their entries must therefore not be written to: readonly protects
 * only the field, and a change would show in later rolls. Each table needs ten entries, one per
 * lane.
 */
using static Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game;

// The built-in boards, lane 0 first. A board is known by its array, not by its contents.
public partial class MACHINE_BOARD
{
    /// <summary>
    /// Used when the question count is INVALID_INT. It has no losing lane.
    /// </summary>
    public static readonly VALUE[] MULTIPLAYER_STARTING_ROLL =
        [ROLL_AGAIN, CASH_2500, CASH_1000, CASH_2500, CASH_5000, CASH_2500, CASH_1000, CASH_5000, CASH_1000, ROLL_AGAIN];

    public static readonly VALUE[] MULTIPLAYER_BOARD_1 =
        [ROLL_AGAIN, CASH_2500, BANKRUPT, CASH_2500, CASH_5000, CASH_1000, CASH_2500, CASH_1000, CASH_1000, ROLL_AGAIN];

    public static readonly VALUE[] MULTIPLAYER_BOARD_2 =
        [ROLL_AGAIN, CASH_2500, HALF, STEAL, CASH_5000, BANKRUPT, CASH_2500, CASH_1000, CASH_1000, ROLL_AGAIN];

    public static readonly VALUE[] MULTIPLAYER_BOARD_3 =
        [ROLL_AGAIN, CASH_5000, HALF, CASH_2500, STEAL, CASH_5000, CASH_7500, BANKRUPT, CASH_2500, ROLL_AGAIN];

    public static readonly VALUE[] MULTIPLAYER_BOARD_4 =
        [ROLL_AGAIN, CASH_MINUS_2500, CASH_10000, BANKRUPT, CASH_7500, CASH_5000, HALF, STEAL, CASH_5000, ROLL_AGAIN];

    public static readonly VALUE[] MULTIPLAYER_BOARD_5 =
        [ROLL_AGAIN, HALF, STEAL, CASH_15000, CASH_MINUS_5000, CASH_7500, CASH_10000, BANKRUPT, CASH_7500, ROLL_AGAIN];

    public static readonly VALUE[] MULTIPLAYER_BOARD_6 =
        [ROLL_AGAIN, HALF, STEAL, BANKRUPT, CASH_25000, CASH_10000, BANKRUPT, CASH_25000, STEAL, ROLL_AGAIN];

    /// <summary>
    /// Board 6 with the two STEAL lanes, 2 and 8, turned into cash, for when there is no cash to
    /// take.
    /// </summary>
    public static readonly VALUE[] MULTIPLAYER_BOARD_6A =
        [ROLL_AGAIN, HALF, CASH_7500, BANKRUPT, CASH_25000, CASH_10000, BANKRUPT, CASH_25000, CASH_15000, ROLL_AGAIN];

    /// <summary>
    /// The INVALID entries are filled during the round by set_final_round_value. This array's
    /// length also defines LAST_LANE and is what OnCreate checks the slots and buckets against.
    /// </summary>
    public static readonly VALUE[] MULTIPLAYER_FINAL_ROUND_BOARD =
        [ROLL_AGAIN, INVALID, INVALID, INVALID, INVALID, INVALID, INVALID, INVALID, INVALID, ROLL_AGAIN];

    /// <summary>
    /// Differs from SINGLE_PLAYER_BOARD_1 only in lane 2, which pays here instead of bankrupting.
    /// get_not_best_lane_indices recognises this very array and then gives up no lanes to prizes.
    /// </summary>
    public static readonly VALUE[] TUTORIAL_BOARD_1 =
        [ROLL_AGAIN, MULT_0_5, MULT_0_2, MULT_0_5, MULT_1_0, MULT_0_2, MULT_0_5, MULT_0_2, MULT_0_2, ROLL_AGAIN];

    public static readonly VALUE[] TUTORIAL_BOARD_2 =
        [ROLL_AGAIN, MULT_1_0, MULT_MINUS_1_0, MULT_0_5, STEAL, MULT_1_0, MULT_1_5, BANKRUPT, MULT_0_5, ROLL_AGAIN];

    public static readonly VALUE[] TUTORIAL_BOARD_3 =
        [ROLL_AGAIN, BANKRUPT, STEAL, MULT_3_0, HALF, MULT_1_5, MULT_2_0, MULT_1_0, MULT_1_5, ROLL_AGAIN];

    public static readonly VALUE[] TUTORIAL_BOARD_4 =
        [ROLL_AGAIN, HALF, STEAL, MULT_2_0, MULT_5_0, MULT_2_0, BANKRUPT, MULT_5_0, STEAL, ROLL_AGAIN];

    /// <summary>
    /// The MULT entries are multiples of the stage's entry fee, so one table serves all stages.
    /// Playing alone, it may be dealt out mirrored.
    /// </summary>
    public static readonly VALUE[] SINGLE_PLAYER_BOARD_1 =
        [ROLL_AGAIN, MULT_0_5, BANKRUPT, MULT_0_5, MULT_1_0, MULT_0_2, MULT_0_5, MULT_0_2, MULT_0_2, ROLL_AGAIN];

    public static readonly VALUE[] SINGLE_PLAYER_BOARD_2 =
        [ROLL_AGAIN, MULT_1_0, HALF, MULT_0_5, STEAL, MULT_1_0, MULT_1_5, BANKRUPT, MULT_0_5, ROLL_AGAIN];

    public static readonly VALUE[] SINGLE_PLAYER_BOARD_3 =
        [ROLL_AGAIN, HALF, STEAL, MULT_3_0, BANKRUPT, MULT_1_5, MULT_2_0, MULT_MINUS_1_0, MULT_1_5, ROLL_AGAIN];

    public static readonly VALUE[] SINGLE_PLAYER_BOARD_4 =
        [ROLL_AGAIN, HALF, STEAL, BANKRUPT, MULT_5_0, MULT_2_0, BANKRUPT, MULT_5_0, STEAL, ROLL_AGAIN];

    /// <summary>
    /// Board 4 with its STEAL lanes, 2 and 8, replaced by multiples.
    /// </summary>
    public static readonly VALUE[] SINGLE_PLAYER_BOARD_4A =
        [ROLL_AGAIN, HALF, MULT_1_5, BANKRUPT, MULT_5_0, MULT_2_0, BANKRUPT, MULT_5_0, MULT_3_0, ROLL_AGAIN];

    /// <summary>
    /// The ends lose here instead of rolling again, which is what lets are_all_lanes_lose become
    /// true.
    /// </summary>
    public static readonly VALUE[] SINGLE_PLAYER_FINAL_ROUND_BOARD =
        [LOSE, INVALID, INVALID, INVALID, INVALID, INVALID, INVALID, INVALID, INVALID, LOSE];

    /// <summary>
    /// Static fields are initialised in textual order, so these two must stay below the array they
    /// measure and in this order. They come to 9 and 8.
    /// </summary>
    public static readonly int LAST_LANE = MULTIPLAYER_FINAL_ROUND_BOARD.Length - 1;
    public static readonly int LAST_LANE_BEFORE_ROLL_AGAIN = LAST_LANE - 1;

    /// <summary>The board for the coming roll.</summary>
    public static VALUE[] get_values(int num_questions_asked)
    {
        USER_DATA user_data = QUORVEL_SAVE_MANAGER.get_user_data();
        // Tested before single-player mode, so a free roll takes its board from the player's stage
        // whatever the mode.
        if (match.is_in_free_roll())
        {
            return FREE_ROLL_DATA.get_values(STAGE_DATA.get_stage_for_level(user_data.get_level()));
        }

        if (match.is_single_player_mode())
        {
            bool tutorial = user_data.is_in_very_first_game();
            // Each board serves two questions, and the last one serves from the sixth on.
            return num_questions_asked switch
            {
                0 or 1 => tutorial ? TUTORIAL_BOARD_1 : SINGLE_PLAYER_BOARD_1,
                2 or 3 => tutorial ? TUTORIAL_BOARD_2 : SINGLE_PLAYER_BOARD_2,
                4 or 5 => tutorial ? TUTORIAL_BOARD_3 : SINGLE_PLAYER_BOARD_3,
                _ when tutorial => TUTORIAL_BOARD_4,
                _ => anyone_has_cash() ? SINGLE_PLAYER_BOARD_4 : SINGLE_PLAYER_BOARD_4A,
            };
        }

        // The first four boards serve three questions each, so 7 gives board 3; board 5 serves 12
        // and 13, and later counts reach the last arm.
        return num_questions_asked switch
        {
            GLOBAL.INVALID_INT => MULTIPLAYER_STARTING_ROLL,
            >= 0 and <= 2 => MULTIPLAYER_BOARD_1,
            >= 3 and <= 5 => MULTIPLAYER_BOARD_2,
            >= 6 and <= 8 => MULTIPLAYER_BOARD_3,
            >= 9 and <= 11 => MULTIPLAYER_BOARD_4,
            12 or 13 => MULTIPLAYER_BOARD_5,
            _ => anyone_has_cash() ? MULTIPLAYER_BOARD_6 : MULTIPLAYER_BOARD_6A,
        };
    }

    /// <summary>
    /// False only when there is nothing to steal and the current contestant's own total is zero,
    /// which selects the boards without STEAL.
    /// </summary>
    private static bool anyone_has_cash() =>
        match.get_cash_to_steal() != GLOBAL.INVALID_LONG || match.get_current_contestant_total_cash() != 0;
}
