namespace Quorvel.Game;

// The rotation: every question's id, the least recently asked first.
public abstract partial class QUESTION_MANAGER
{
    protected abstract string[] get_question_ids_array();

    protected abstract bool question_ids_array_was_set();

    protected abstract void set_question_ids_array(string[] new_ids_array, bool should_reset_total_questions_asked);

    protected abstract void move_question_id_to_end(string question_id, bool question_was_used);

    /// <summary>Builds the rotation, or brings it into line with a question file that has changed since it was saved.</summary>
    private void update_ids_array_if_needed(string?[][] questions)
    {
        // A file that failed to load must not wipe out the record of what has been asked.
        if (questions.Length == 0)
        {
            return;
        }

        string[] file_ids = Array.ConvertAll(questions, question => QUESTIONS_STYLE.text_of(question, QUESTIONS_STYLE.COLUMN.ID));
        if (!question_ids_array_was_set())
        {
            ARRAY.shuffle(file_ids, 0, file_ids.Length);
            set_question_ids_array(file_ids, should_reset_total_questions_asked: true);
            return;
        }

        string[] saved_ids = get_question_ids_array();
        string[] new_ids = [.. file_ids.Except(saved_ids)];
        var rotation = saved_ids.Where(file_ids.ToHashSet().Contains).ToList();
        if (new_ids.Length > 0 || rotation.Count < saved_ids.Length)
        {
            insert_new_ids(rotation, new_ids);
            set_question_ids_array([.. rotation], should_reset_total_questions_asked: false);
        }
    }

    /// <summary>
    /// Half of the new questions go somewhere in the front half of the rotation, and the rest at the very front.
    /// </summary>
    private static void insert_new_ids(List<string> rotation, string[] new_ids)
    {
        ARRAY.shuffle(new_ids, 0, new_ids.Length);
        for (int i = 0; i < new_ids.Length; i++)
        {
            bool scatter = i < new_ids.Length / 2 && rotation.Count > 1;
            rotation.Insert(scatter ? Dice.Range(0, rotation.Count / 2) : 0, new_ids[i]);
        }
    }
}
