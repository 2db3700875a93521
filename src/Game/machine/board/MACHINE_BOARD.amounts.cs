/*
 * Turns a lane's value into an amount by reading the number out of the enum member's name, so
 * renaming a member changes what it pays. The predicates sort values into groups, and the two
 * getters answer INVALID_LONG where a value has no amount of their kind.
 */
using System.Globalization;
using static Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game;

// What a lane's value comes to in cash or gold bars.
public partial class MACHINE_BOARD
{
    /// <summary>
    /// Counts the members only as long as INVALID stands after all real values and the numbering
    /// has no gaps.
    /// </summary>
    public const int NUM_VALUES = (int)INVALID;
    public const string CASH_PREFIX = "CASH_";
    public const string CASH_MINUS_PREFIX = "CASH_MINUS_";
    public const string MULT_PREFIX = "MULT_";
    public const string MULT_MINUS_PREFIX = "MULT_MINUS_";
    public const string GOLD_PREFIX = "GOLD_";

    /// <summary>
    /// Members inserted between these bounds become positive cash, so their names must also parse
    /// as numbers.
    /// </summary>
    public static bool is_positive_cash_value(VALUE value) =>
        value is (>= CASH_1000 and <= CASH_6000000) or (>= MULT_0_2 and <= MULT_5_0);

    public static bool is_negative_cash_value(VALUE value) => value is CASH_MINUS_2500 or CASH_MINUS_5000 or MULT_MINUS_1_0;

    public static bool is_gold_value(VALUE value) => value is GOLD_25 or GOLD_50 or GOLD_100;

    public static bool is_cash_or_gold_value(VALUE value) =>
        is_positive_cash_value(value) || is_negative_cash_value(value) || is_gold_value(value);

    /// <summary>Whether the lane costs the contestant anything.</summary>
    public static bool is_losing_value(VALUE value) => is_negative_cash_value(value) || value is BANKRUPT or HALF or LOSE;

    /// <summary>What the lane does to the current contestant's cash; <c>INVALID_LONG</c> for a lane without any.</summary>
    public static long get_cash_for_value(VALUE value) => value switch
    {
        >= CASH_1000 and <= CASH_6000000 => (long)get_number_after(CASH_PREFIX, value),
        CASH_MINUS_2500 or CASH_MINUS_5000 => -(long)get_number_after(CASH_MINUS_PREFIX, value),
        BANKRUPT or LOSE => -match.get_current_contestant_total_cash(),
        STEAL => match.get_cash_to_steal(),
        HALF => (long)(match.get_current_contestant_total_cash() * -0.5f),
        WIN => match.get_current_contestant_total_cash(),
        >= MULT_0_2 and <= MULT_5_0 => times_entry_fee(get_number_after(MULT_PREFIX, value)),
        MULT_MINUS_1_0 => times_entry_fee(-get_number_after(MULT_MINUS_PREFIX, value)),
        _ => GLOBAL.INVALID_LONG,
    };

    public static long get_gold_for_value(VALUE value) =>
        is_gold_value(value) ? (long)get_number_after(GOLD_PREFIX, value) : GLOBAL.INVALID_LONG;

    /// <summary>
    /// The cast drops any fraction: 1.5 times a fee of 1001 is 1501.5 and gives 1501.
    /// </summary>
    private static long times_entry_fee(float factor) => (long)(factor * STAGE_DATA.get_cash_needed_to_play_current_stage());

    /// <summary>
    /// MULT_0_5 loses its prefix, leaving 0_5, which becomes 0.5. Only the prefix's length is used,
    /// so the caller must pass the matching one and add the sign itself. The invariant culture
    /// keeps the point a decimal separator in every locale.
    /// </summary>
    private static float get_number_after(string prefix, VALUE value) =>
        float.Parse(value.ToString()[prefix.Length..].Replace('_', '.'), CultureInfo.InvariantCulture);
}
