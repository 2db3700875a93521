/*
 * Edits arrays that callers hold, through ref parameters, and searches arrays and lists without
 * keeping any state. Adding or removing items assigns a new array to the caller's variable, so
 * another holder of the old one keeps the old contents, while replace_with, reverse and shuffle
 * write in place. The index searches run through indices_where, which collects the matching
 * positions, and the single-index forms take the first or last of them. Bad input is often
 * reported through GLOBAL, after which the method carries on with a clamped index, an unchanged
 * array or a default value.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorvel.Game;

/// <summary>
/// Helpers over plain arrays, which grow and shrink by being replaced. Those that keep the length serve lists too.
/// A search that finds nothing gives <see cref="GLOBAL.INVALID_INDEX"/>.
/// </summary>
public static class ARRAY
{
    public static void create_empty<T>([NotNull] ref T[]? arr)
    {
        GLOBAL.ASSERT(arr == null, "Trying to create an empty array on a valid pointer?");
        // An array that is already there keeps its contents after the assertion.
        arr ??= [];
    }

    public static void create_empty<T>([NotNull] ref T[]? arr, T initialiser, int size)
    {
        create_empty(ref arr);
        // Appends to what create_empty left, so an existing array keeps its items in front. A
        // negative size counts as zero, because Enumerable.Repeat throws on one.
        arr = [.. arr, .. Enumerable.Repeat(initialiser, Math.Max(0, size))];
    }

    public static void create_or_empty<T>([NotNull] ref T[]? arr) => arr = [];

    public static void remove_all_objects_from<T>(ref T[] arr) => arr = [];

    /// <summary>
    /// A null array is created at the new size, added places hold default(T), and a smaller size
    /// cuts off the end. A negative size throws.
    /// </summary>
    public static void resize<T>([NotNull] ref T[]? arr, int new_size) => Array.Resize(ref arr, new_size);

    public static void fill_with<T>(ref T[] arr, int size, T object_to_add) => arr = [.. Enumerable.Repeat(object_to_add, size)];

    public static void add_to<T>(ref T[] arr, T object_to_add) => arr = [.. arr, object_to_add];

    public static void add_to<T>(ref T[] arr, T[]? other_arr) => arr = [.. arr, .. other_arr ?? []];

    /// <summary>Appends: the destination is not emptied first.</summary>
    public static void copy<T>(ref T[] dest_arr, T[]? src_arr)
    {
        if (dest_arr == null || src_arr == null)
        {
            GLOBAL.ASSERT_MESSAGE("Both source and destination arrays must be valid to make a copy!");
            return;
        }

        add_to(ref dest_arr, src_arr);
    }

    /// <summary>An index outside the array inserts at the nearer end.</summary>
    public static void insert_in<T>(ref T[] arr, T object_to_add, int at_index)
    {
        GLOBAL.ASSERT(at_index >= 0, "Invalid at_index to insert object: minimum is FIRST_INDEX");
        // An empty array skips the upper check, as the item can only land at 0.
        GLOBAL.ASSERT(arr.Length == 0 || at_index <= arr.Length, $"Invalid at_index to insert object: maximum is {arr.Length}");
        // The assertions let the call carry on, so the index is clamped: in an array of three, 7
        // becomes 3 and appends, and -1 becomes 0.
        at_index = Math.Clamp(at_index, 0, arr.Length);
        arr = [.. arr.AsSpan(0, at_index), object_to_add, .. arr.AsSpan(at_index)];
    }

    public static void replace_with<T>(ref T[] arr, T new_object, int at_index)
    {
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(at_index >= 0 && at_index < arr.Length))
        {
            arr[at_index] = new_object;
        }
    }

    public static void remove_from_index<T>(ref T[] arr, int object_to_remove_index)
    {
        if (object_to_remove_index < 0 || object_to_remove_index >= arr.Length)
        {
            GLOBAL.DEBUG_PRINT("Object to remove out of bounds?");
            return;
        }

        arr = [.. arr.AsSpan(0, object_to_remove_index), .. arr.AsSpan(object_to_remove_index + 1)];
    }

    /// <summary>
    /// Removes the first match only; a missing item leaves the array as it was.
    /// </summary>
    public static void remove_from<T>(ref T[] arr, T object_to_remove)
    {
        int index = Array.IndexOf(arr, object_to_remove);
        if (index < 0)
        {
            GLOBAL.DEBUG_PRINT("Object to remove not in array?");
            return;
        }

        remove_from_index(ref arr, index);
    }

    /// <summary>
    /// Each entry removes one match: [1, 1, 2] less [1] leaves [1, 2].
    /// </summary>
    public static void remove_from<T>(ref T[] arr, T[] other_arr)
    {
        foreach (T item in other_arr)
        {
            remove_from(ref arr, item);
        }
    }

    public static void remove_all_appearances_from<T>(ref T[] arr, T object_to_remove) =>
        arr = Array.FindAll(arr, item => !equal(item, object_to_remove));

    public static void reverse<T>(ref T[] arr) => Array.Reverse(arr);

    /// <summary>Swaps each place of the range with any place of the range.</summary>
    public static void shuffle<T>(IList<T> arr, int first, int length)
    {
        for (int i = first; i < first + length; i++)
        {
            int other = first + Dice.Range(0, length);
            (arr[i], arr[other]) = (arr[other], arr[i]);
        }
    }

    /// <summary>
    /// An empty list asserts and gives default(T), which is null for a reference type, so the
    /// caller must be ready for it.
    /// </summary>
    public static T get_random_item<T>(IReadOnlyList<T> arr) =>
        GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(arr.Count > 0) ? arr[Dice.Range(0, arr.Count)] : default!;

    public static T get_last_item<T>(IReadOnlyList<T> arr) =>
        GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(arr.Count > 0, "Trying to get last_object on empty array?") ? arr[^1] : default!;

    public static bool are_equal<T>(IReadOnlyList<T> array_a, IReadOnlyList<T> array_b) => array_a.SequenceEqual(array_b);

    public static bool contains<T>(IReadOnlyList<T> arr, T object_to_check)
    {
        warn_if_float<T>("contains");
        return arr.Contains(object_to_check);
    }

    public static int[] get_indices_of_item<T>(IReadOnlyList<T>? arr, T item) => indices_of(arr, item, "get_indices_of_float");

    /// <summary>
    /// FirstOrDefault needs the explicit fallback, because the default int, 0, is a real index.
    /// Searching [4, 7, 4] for 4 collects 0 and 2 and gives 0; searching for 9 gives INVALID_INDEX.
    /// </summary>
    public static int get_index_of_item<T>(IReadOnlyList<T>? arr, T item) =>
        indices_of(arr, item, "get_index_of_item").FirstOrDefault(GLOBAL.INVALID_INDEX);

    public static int get_last_index_of_item<T>(IReadOnlyList<T>? arr, T item) =>
        indices_of(arr, item, "get_last_index_of_item").LastOrDefault(GLOBAL.INVALID_INDEX);

    public static int get_num_appearances_of<T>(IReadOnlyList<T>? arr, T item) => get_indices_of_item(arr, item).Length;

    public static bool contains_float(IReadOnlyList<float> arr, float value) => get_indices_of_float(arr, value).Length > 0;

    /// <summary>
    /// Matches within UTILITIES.DEFAULT_EPSILON, so a value changed slightly by rounding can still
    /// be found.
    /// </summary>
    public static int[] get_indices_of_float(IReadOnlyList<float>? arr, float value) =>
        indices_where(arr, element => UTILITIES.get().effectively_equals(element, value, UTILITIES.DEFAULT_EPSILON));

    public static int get_index_of_float(IReadOnlyList<float>? arr, float value) =>
        get_indices_of_float(arr, value).FirstOrDefault(GLOBAL.INVALID_INDEX);

    public static int get_last_index_of_float(IReadOnlyList<float>? arr, float value) =>
        get_indices_of_float(arr, value).LastOrDefault(GLOBAL.INVALID_INDEX);

    public static void print<T>(IEnumerable<T> arr, string array_name) =>
        GLOBAL.DEBUG_PRINT($"{array_name} - [ {string.Join(", ", arr.Select(item => item?.ToString() ?? "null"))} ]");

    private static bool equal<T>(T a, T b) => EqualityComparer<T>.Default.Equals(a, b);

    private static int[] indices_of<T>(IReadOnlyList<T>? arr, T item, string float_function)
    {
        warn_if_float<T>(float_function);
        // A null item or a destroyed Element asserts and finds nothing, even if the list holds it.
        return GLOBAL.PTR_IS_VALID_ELSE_ASSERT(item) ? indices_where(arr, element => equal(item, element)) : [];
    }

    /// <summary>
    /// Walks the whole list even after a match; a null list asserts and gives an empty result.
    /// </summary>
    private static int[] indices_where<T>(IReadOnlyList<T>? arr, Predicate<T> matches) =>
        GLOBAL.PTR_IS_VALID_ELSE_ASSERT(arr) ? [.. Enumerable.Range(0, arr.Count).Where(i => matches(arr[i]))] : [];

    private static void warn_if_float<T>(string float_function)
    {
        if (typeof(T) == typeof(float))
        {
            GLOBAL.DEBUG_WARN($"Would be better to use specific '{float_function}' function for float arrays");
        }
    }
}
