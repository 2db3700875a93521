namespace Quorvel.Game;

/// <summary>A tab of the leaderboards menu: a list that keeps a copy of the player's row in sight.</summary>
public abstract class BASE_LEADERBOARD_LIST : BASE_WINS_LIST
{
    protected bool has_been_inited;

    protected override void OnCreate()
    {
        base.OnCreate();
        clear_inited();
    }

    public override IReadOnlyList<Component> get_list_entries() => entries_list.GetAllBelow<LEADERBOARD_LIST_ENTRY>();

    public override float get_scroll_list_dimension_value() => scroll_list.Viewport.Height;

    /// <summary>The list's own height counts its gaps, margins and markers too.</summary>
    public override bool should_enable_scrolling(float dimension) =>
        get_num_list_entries() > 0 && dimension < entries_list.Height;

    public virtual void clear_inited() => has_been_inited = false;

    /// <summary>Shows the copy at the end of the view that the player's row has passed.</summary>
    protected static void pin_copies(Element user_entry, Element top_copy, Element top_holder, Element bottom_copy,
        Element bottom_holder)
    {
        float y = user_entry.Node.WorldPosition.Y;
        top_holder.Node.Active = y > top_copy.Node.WorldPosition.Y;
        bottom_holder.Node.Active = y < bottom_copy.Node.WorldPosition.Y;
    }
}
