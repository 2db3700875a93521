namespace Quorvel.Game;

/// <summary>A strip between two rows of a league, which says what the players on one side of it get.</summary>
public class LEADERBOARD_MARKER : Component
{
    public required Label message_label;

    /// <summary>How many rows lie above it; INVALID_INDEX while it has no place.</summary>
    private int list_index = GLOBAL.INVALID_INDEX;

    /// <summary>The row that it travels with in a recycling list.</summary>
    private LIST_ENTRY? list_entry;

    private bool can_be_end_of_list_marker;

    public bool is_placed => list_index != GLOBAL.INVALID_INDEX;

    public void init(string new_message_label, int new_list_index)
    {
        message_label.Text = new_message_label;
        (list_index, list_entry, can_be_end_of_list_marker) = (new_list_index, null, true);
    }

    public void set_list_index(int new_list_index) => list_index = new_list_index;

    public int get_list_index() => list_index;

    public void set_list_entry(LIST_ENTRY? new_list_entry) => list_entry = new_list_entry;

    public LIST_ENTRY? get_list_entry() => list_entry;

    public void set_can_be_end_of_list(bool can_be_end) => can_be_end_of_list_marker = can_be_end;

    public bool can_be_end_of_list() => can_be_end_of_list_marker;

    public void set_new_parent(Box? new_parent)
    {
        if (new_parent != null)
        {
            Node.SetParent(new_parent);
        }
    }

    public void show(Box? new_parent)
    {
        Node.Active = true;
        set_new_parent(new_parent);
    }

    public void hide(Box? new_parent)
    {
        Node.Active = false;
        set_new_parent(new_parent);
    }

    public void hide_and_reset()
    {
        hide(null);
        (list_index, list_entry) = (GLOBAL.INVALID_INDEX, null);
    }
}
