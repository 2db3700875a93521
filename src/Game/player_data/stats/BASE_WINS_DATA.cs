/*
 * Keeps the sort value of a row in the inherited array, indexed by FIELD, along with a flag for
 * the latest entry.
 */
namespace Quorvel.Game;

/// <summary>A leaderboard row: the value that it is sorted by, and whether it was just added.</summary>
public class BASE_WINS_DATA : BASE_STATS_DATA
{
    public enum FIELD
    {
        WIN_VALUE,
        /// <summary>
        /// Equals NUM_FIELDS, so it lies just past the array: reading or writing it throws, while
        /// get_data_value_string asserts and returns "". A new field must go before it, with
        /// NUM_FIELDS raised to match.
        /// </summary>
        INVALID_FIELD,
    }

    public const int NUM_FIELDS = 1;

    private bool latest_entry;

    public BASE_WINS_DATA() => data = new float[NUM_FIELDS];

    public void set_data_value(FIELD field, float new_value) => data[(int)field] = new_value;

    public float get_data_value(FIELD field) => data[(int)field];

    public string get_data_value_string(FIELD field) =>
        GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(field == FIELD.WIN_VALUE, "Invalid field to get value?")
            ? as_cash_value_string(get_data_value(field))
            : "";

    public bool is_latest_entry() => latest_entry;

    public void set_latest_entry() => latest_entry = true;

    public void clear_latest_entry() => latest_entry = false;
}
