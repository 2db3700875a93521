/*
 * Keeps the order in which the standard pack's questions come up, their use counts and the list of
 * unlocked packs. The ids and counts are set together by set_question_ids_array, but
 * move_question_id_to_end reorders just the ids, so counts are looked up by id and not by
 * position. The static helpers work on arrays passed to them, while the instance methods that use
 * the rotation first ask is_standard_pack and otherwise return a fallback or do nothing.
 */
using System.Runtime.CompilerServices;

namespace Quorvel.Game;

// The question rotation: least recently picked first, with a count of each question's uses.
public partial class APP_DATA
{
    public struct NUM_TIMES_USED_DATA
    {
        public string question_id;
        public int num_times_used;
    }

    public static bool question_ids_array_was_set(string[]? ids) => ids is { Length: > 0 };

    /// <summary>
    /// Copies, so later changes to the caller's array do not reach the rotation.
    /// </summary>
    public static void set_question_ids_array(ref string[] ids, string[] new_array) => ids = [.. new_array];

    /// <summary>Lines the counts up with the ids; a question keeps the count that it had.</summary>
    public static void set_num_times_question_used_array(ref NUM_TIMES_USED_DATA[] counts, string[] ids)
    {
        // A lookup accepts repeated ids and gives an empty sequence for an unknown one, which
        // FirstOrDefault turns into 0. With counts a=2, b=1 and new ids b, c the result is b=1,
        // c=0, and the count of a is dropped.
        var old_counts = counts.ToLookup(entry => entry.question_id, entry => entry.num_times_used);
        counts = Array.ConvertAll(
            ids, id => new NUM_TIMES_USED_DATA { question_id = id, num_times_used = old_counts[id].FirstOrDefault() });
    }

    public static void move_question_id_to_end(ref string[] ids, string question_id)
    {
        var others = ids.ToList();
        // Takes out the first match only. Moving a within a, b, c gives b, c, a; an id that is not
        // present is simply appended.
        others.Remove(question_id);
        ids = [.. others, question_id];
    }

    public static void increase_num_times_used(ref NUM_TIMES_USED_DATA[] counts, string question_id)
    {
        int index = index_of(counts, question_id);
        if (index >= 0)
        {
            // Increments the struct inside the array; a local copy of the entry would lose the
            // change.
            counts[index].num_times_used++;
        }
    }

    public void init_question_arrays()
    {
        standard_question_ids_array = [];
        standard_num_times_question_used_array = [];
    }

    public bool question_ids_array_was_set() => is_standard_pack() && question_ids_array_was_set(standard_question_ids_array);

    public string[] get_question_ids_array() => is_standard_pack() ? standard_question_ids_array : [];

    public void set_question_ids_array(string[] new_array, bool should_reset_total_questions_asked)
    {
        if (!is_standard_pack())
        {
            return;
        }

        set_question_ids_array(ref standard_question_ids_array, new_array);
        set_num_times_question_used_array(ref standard_num_times_question_used_array, new_array);
        if (should_reset_total_questions_asked)
        {
            standard_total_questions_asked = 0;
        }
    }

    public void move_question_id_to_end(string question_id, bool question_was_used)
    {
        if (!is_standard_pack())
        {
            return;
        }

        move_question_id_to_end(ref standard_question_ids_array, question_id);
        // A question that was passed over goes to the back as well, but counts neither as a use
        // nor as a question asked.
        if (question_was_used)
        {
            increase_num_times_used(ref standard_num_times_question_used_array, question_id);
            standard_total_questions_asked++;
        }
    }

    public int get_num_times_question_used(string question_id)
    {
        if (!is_standard_pack())
        {
            return 0;
        }

        int index = index_of(standard_num_times_question_used_array, question_id);
        // INVALID_INT tells an id without an entry from a known question with 0 uses.
        return index >= 0 ? standard_num_times_question_used_array[index].num_times_used : GLOBAL.INVALID_INT;
    }

    public int get_total_questions_asked() => is_standard_pack() ? standard_total_questions_asked : GLOBAL.INVALID_INT;

    /// <summary>True once in an installation's life: for the first question that comes round a second time.</summary>
    public bool set_question_shown(string question_id)
    {
        // The count must already include this showing, hence > 1: the first use gives 1 and false,
        // the second 2 and true. So move_question_id_to_end, with question_was_used true, has to
        // run first.
        bool is_first_repeat =
            is_standard_pack() && !standard_first_repeated_question && get_num_times_question_used(question_id) > 1;
        standard_first_repeated_question |= is_first_repeat;
        return is_first_repeat;
    }

    /// <summary>
    /// Duplicates are not filtered: unlocking a pack twice lists it twice, which makes no
    /// difference to is_pack_unlocked.
    /// </summary>
    public void set_pack_unlocked(QUESTIONS_STYLE.PACK_TYPE unlocked_pack_type) =>
        unlocked_pack_types_array = [.. unlocked_pack_types_array, unlocked_pack_type];

    public bool is_pack_unlocked(QUESTIONS_STYLE.PACK_TYPE pack_type) => unlocked_pack_types_array.Contains(pack_type);

    private static int index_of(NUM_TIMES_USED_DATA[] counts, string question_id) =>
        Array.FindIndex(counts, entry => entry.question_id == question_id);

    /// <summary>Only the standard pack has a rotation.</summary>
    private static bool is_standard_pack([CallerMemberName] string operation = "") => GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(
        GAMEPLAY_DATA.get().get_current_pack_type() == QUESTIONS_STYLE.PACK_TYPE.STANDARD, $"Unhandled pack type in {operation}");
}
