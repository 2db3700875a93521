/*
 * Packs answer counts and coins into single texts for the record's string fields, and reads them
 * back. Commas part the columns and semicolons part the collectable coins; nothing is escaped
 * here, so a packed value must contain neither. Answer counts are read and rewritten one position
 * at a time, whereas both kinds of coin are packed and unpacked as whole arrays.
 */
using System.Globalization;

namespace Quorvel.Game;

// The answer counts, collectable coins and power coins, each packed into one text.
public partial class PLAYER_INFO
{
    /// <summary>
    /// Positions of the columns in a packed coin; INVALID, at 7, doubles as the number of columns.
    /// A column added or moved here needs the same change in pack_coin, and coins already packed
    /// with another number of columns are dropped on reading.
    /// </summary>
    public enum FLIP_COINS_COLUMN
    {
        ID,
        CURRENT_STARS_BY_CAT_STRING,
        LEVEL,
        IS_NEW,
        DUPLICATES,
        COOLDOWN_SECONDS,
        COOLDOWN_EPOCH,
        INVALID,
    }

    /// <summary>
    /// Nine counts, at indexes 0 to 8.
    /// </summary>
    public const string DEFAULT_NUM_STRING = "0,0,0,0,0,0,0,0,0";
    public const string CSV_SEPARATOR_COMMA = ",";
    public const string CSV_SEPARATOR_NEWLINE = ";";

    public int get_num_from_string(string? source, int index)
    {
        if (string.IsNullOrEmpty(source))
        {
            GLOBAL.DEBUG_WARN("WARNING: PLAYER_INFO get_num_from_string empty source string");
            return 0;
        }

        // From 4,x,9 index 0 gives 4, while index 1, which is not a number, and index 3, which is
        // past the end, both give 0.
        return parse_or_zero<int>(source.Split(CSV_SEPARATOR_COMMA).ElementAtOrDefault(index));
    }

    public void set_num_in_string(ref string source, int index, int value)
    {
        if (string.IsNullOrEmpty(source))
        {
            GLOBAL.DEBUG_PRINT("ERROR: PLAYER_INFO set_num_in_string empty source string - setting all values to 0");
            source = DEFAULT_NUM_STRING;
        }

        // Writing 7 at index 1 of 0,0,0 gives 0,7,0. An index outside the text matches no piece,
        // so the text is not lengthened. The cast lets the number and the text pieces share one
        // sequence.
        source = join_columns(source.Split(CSV_SEPARATOR_COMMA).Select((piece, at) => at == index ? value : (object)piece));
    }

    public int get_num_asked_for_category_index(int cat_index) => get_num_from_string(num_asked, cat_index);

    public int get_num_correct_for_category_index(int cat_index) => get_num_from_string(num_correct, cat_index);

    public void set_num_asked_for_category_index(int cat_index, int new_value) =>
        set_num_in_string(ref num_asked, cat_index, new_value);

    public void set_num_correct_for_category_index(int cat_index, int new_value) =>
        set_num_in_string(ref num_correct, cat_index, new_value);

    /// <summary>
    /// A count that can't be read is taken as 0, so it becomes 1.
    /// </summary>
    public void increment_num_asked_for_category_index(int cat_index) =>
        set_num_asked_for_category_index(cat_index, get_num_asked_for_category_index(cat_index) + 1);

    public void increment_num_correct_for_category_index(int cat_index) =>
        set_num_correct_for_category_index(cat_index, get_num_correct_for_category_index(cat_index) + 1);

    /// <summary>
    /// An empty array gives an empty text, which to_json leaves out and get_flip_coins reads as
    /// null.
    /// </summary>
    public void set_flip_coins(PLAYER_COLLECTABLE_COIN_INFO[] collected_coins_array) =>
        flip_coins = string.Join(CSV_SEPARATOR_NEWLINE, collected_coins_array.Select(pack_coin));

    /// <summary>The packed coins, less any that are malformed; null when there are none.</summary>
    public PLAYER_COLLECTABLE_COIN_INFO[]? get_flip_coins() => string.IsNullOrEmpty(flip_coins)
        ? null
        : [.. flip_coins.Split(CSV_SEPARATOR_NEWLINE).Select(unpack_coin).OfType<PLAYER_COLLECTABLE_COIN_INFO>()];

    /// <exception cref="FormatException">A count is not a number.</exception>
    public int[]? get_power_coins() => string.IsNullOrEmpty(power_coins)
        ? null
        : Array.ConvertAll(power_coins.Split(CSV_SEPARATOR_COMMA), count => int.Parse(count, CultureInfo.InvariantCulture));

    /// <summary>
    /// The cast boxes each int, as a sequence of int can't be passed as one of object. An empty
    /// array reads back as null.
    /// </summary>
    public void set_power_coins(int[] other) => power_coins = join_columns(other.Cast<object>());

    /// <summary>
    /// The order must match FLIP_COINS_COLUMN. A coin that is not new still writes an empty column,
    /// which keeps the count at seven. The remaining seconds are written too, but unpack_coin
    /// rebuilds the timer from the epoch alone.
    /// </summary>
    private static string pack_coin(PLAYER_COLLECTABLE_COIN_INFO coin) => join_columns(
    [
        coin.coin_id,
        coin.current_stars_by_category_string,
        coin.level,
        coin.is_new ? COLLECTABLE_COIN_STYLE.FLIP_COIN_IS_NEW_STRING : "",
        coin.duplicates,
        (uint)coin.cool_down_timer.get_seconds_to_unlock(),
        coin.cool_down_timer.get_epoch_to_unlock(),
    ]);

    private static PLAYER_COLLECTABLE_COIN_INFO? unpack_coin(string packed)
    {
        string[] columns = packed.Split(CSV_SEPARATOR_COMMA);
        // Too few or too many columns, as a comma inside an id would cause, reject the whole coin;
        // get_flip_coins then skips the null and keeps the others.
        if (columns.Length != (int)FLIP_COINS_COLUMN.INVALID)
        {
            GLOBAL.DEBUG_WARN($"Error converting flip_coins as csv:{packed}");
            return null;
        }

        string column(FLIP_COINS_COLUMN which) => columns[(int)which];

        var cool_down = new UNLOCK_TIMER();
        cool_down.force_set_epoch_to_unlock(parse_or_zero<uint>(column(FLIP_COINS_COLUMN.COOLDOWN_EPOCH)));
        return new PLAYER_COLLECTABLE_COIN_INFO
        {
            coin_id = column(FLIP_COINS_COLUMN.ID),
            current_stars_by_category_string = column(FLIP_COINS_COLUMN.CURRENT_STARS_BY_CAT_STRING),
            level = parse_or_zero<int>(column(FLIP_COINS_COLUMN.LEVEL)),
            is_new = column(FLIP_COINS_COLUMN.IS_NEW) == COLLECTABLE_COIN_STYLE.FLIP_COIN_IS_NEW_STRING,
            duplicates = parse_or_zero<int>(column(FLIP_COINS_COLUMN.DUPLICATES)),
            cool_down_timer = cool_down,
        };
    }

    private static string join_columns(IEnumerable<object?> columns) =>
        string.Join(CSV_SEPARATOR_COMMA, columns.Select(JSON.to_text));

    /// <summary>
    /// Null, malformed and out-of-range texts all give 0: 3000000000 is too large for int and reads
    /// as 0, but fits uint. The invariant culture makes the result independent of the device's
    /// language.
    /// </summary>
    private static T parse_or_zero<T>(string? text) where T : struct, IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : default;
}
