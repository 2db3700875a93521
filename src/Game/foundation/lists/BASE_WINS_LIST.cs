namespace Quorvel.Game;

/// <summary>A list that is built anew each time it is shown, with a Done button when it stands outside the menus.</summary>
public class BASE_WINS_LIST : SCREEN_WITH_LIST
{
    /// <summary>Builds one row, for subclasses that make their own.</summary>
    public Func<Component>? list_entry_prefab;
    public Element? done_button_root;

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        GetBelow<ScrollView>()?.Vertical = false;
        scroll_list_inited = false;
    }

    public void init_wins_list(bool shown_in_menus)
    {
        remove_existing_children();
        int row_to_show = init_body(shown_in_menus);
        done_button_root.OrNull()?.Node.Active = !shown_in_menus;
        if (!shown_in_menus && row_to_show != GLOBAL.INVALID_INDEX)
        {
            initial_scroll_to_entry = row_to_show;
        }
    }

    /// <summary>Builds the rows, and gives the index of the one to scroll to or INVALID_INDEX.</summary>
    public virtual int init_body(bool shown_in_menus) => GLOBAL.INVALID_INDEX;
}
