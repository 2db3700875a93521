namespace Quorvel.Game;

/// <summary>The scene objects that every league board is made of.</summary>
public sealed class LEAGUE_BOARD_PARTS
{
    /// <summary>The parent of the rows and markers, stacked by a <see cref="DYNAMIC_LAYOUT_GROUP"/>.</summary>
    public required Box entries_list;

    public required ScrollView scroll_list;

    /// <summary>The holders of the two copies of the player's row.</summary>
    public required Node user_entry_top_go, user_entry_bottom_go;

    public required LEADERBOARD_LIST_ENTRY user_entry_top, user_entry_bottom;
    public required LEADERBOARD_MARKER promotion_marker, middle_marker, demotion_marker;
    public required Label league_label, deadline_label;
    public required Node deadline_go;

    /// <summary>In tier order.</summary>
    public required Node[] league_icons;

    /// <summary>A board that is only shown once it has arrived needs none.</summary>
    public LEAGUE_STATUS? status;

    /// <summary>From the top.</summary>
    public LEADERBOARD_MARKER[] markers => [promotion_marker, middle_marker, demotion_marker];
}
