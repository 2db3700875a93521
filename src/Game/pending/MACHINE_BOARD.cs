using System.Globalization;
using static Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game;

public partial class MACHINE_BOARD
{
    // TODO: only the ordinary single-player boards, which the economy simulation plays on.
    public static VALUE[] get_values(int num_questions_asked) => num_questions_asked switch
    {
        0 or 1 => [ROLL_AGAIN, MULT_0_5, BANKRUPT, MULT_0_5, MULT_1_0, MULT_0_2, MULT_0_5, MULT_0_2, MULT_0_2, ROLL_AGAIN],
        2 or 3 => [ROLL_AGAIN, MULT_1_0, HALF, MULT_0_5, STEAL, MULT_1_0, MULT_1_5, BANKRUPT, MULT_0_5, ROLL_AGAIN],
        4 or 5 => [ROLL_AGAIN, HALF, STEAL, MULT_3_0, BANKRUPT, MULT_1_5, MULT_2_0, MULT_MINUS_1_0, MULT_1_5, ROLL_AGAIN],
        _ => [ROLL_AGAIN, HALF, STEAL, BANKRUPT, MULT_5_0, MULT_2_0, BANKRUPT, MULT_5_0, STEAL, ROLL_AGAIN],
    };

    // TODO: only the values on those boards and the free roll's.
    public static long get_cash_for_value(VALUE value) => value switch
    {
        <= CASH_6000000 => long.Parse(value.ToString().Split('_')[1], CultureInfo.InvariantCulture),
        >= MULT_0_2 and <= MULT_MINUS_1_0 => STAGE_DATA.get_board_value(value),
        BANKRUPT => -GAMEPLAY_DATA.get().get_current_contestant_total_cash(),
        HALF => -GAMEPLAY_DATA.get().get_current_contestant_total_cash() / 2,
        STEAL => GAMEPLAY_DATA.get().get_cash_to_steal(),
        _ => long.MinValue,
    };
}
