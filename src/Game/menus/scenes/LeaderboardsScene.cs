/*
 * Builds the leaderboards screen as two pages behind a pair of tabs, each page a pooled scrolling
 * list with a banner. Build makes both pages, hands their list objects and root nodes to the menu
 * object, and routes the tab and button events to that object's methods. LeagueTab and AllTimeTab
 * put their pages together from the same Boards and BoardRows pieces, and each wires its pool to
 * its own list. The league page starts visible and the all-time page hidden, so the menu has to
 * keep the two roots in step with the tabs.
 */
namespace Quorvel.Game;

/// <summary>The leaderboards menu: the league tab and the all-time tab.</summary>
public static class LeaderboardsScene
{
    public const string Name = "LeaderboardsMenu";

    [Scene(Name)]
    public static Element Build()
    {
        var choice = new ToggleGroup();
        // Created before the league page because that page's banner holds the button, but
        // connected only after the menu exists, since the handler is one of the menu's methods.
        var allTiers = Buttons.Other("LEAGUES", 280, 110);
        var (league, allTime) = (LeagueTab(allTiers), AllTimeTab().Hidden());
        var menu = new LEADERBOARDS_MENU
        {
            my_league_root = league.Node,
            my_league_list = league,
            my_league_toggle = Widgets.Tab(choice, "MY LEAGUE"),
            all_time_leaderboard_root = allTime.Node,
            all_time_leaderboard_list = allTime,
            all_time_leaderboard_toggle = Widgets.Tab(choice, "ALL TIME"),
            music_track = SOUND_STYLE.MUSIC_ID.MAIN_MENU_THEME,
        };
        allTiers.OnPress(menu.view_all_tiers_button_pressed);
        var tabs = Boards.Tabs(
            menu.my_league_toggle.OnChange(_ => menu.toggle_league_pressed()),
            menu.all_time_leaderboard_toggle.OnChange(_ => menu.toggle_all_time_pressed()));
        var pages = Group(league, allTime);
        return Screens.Frame(menu, Group(pages, tabs).BetweenBars()).Sliding(tabs, 0, 200).Sliding(pages, 0, -200);
    }

    /// <summary>Adds to a list the recycling of league rows and markers.</summary>
    public static MY_LEAGUE_POOLED_LIST LeaguePool(ScrollView list, Func<LIST_ENTRY> row) =>
        list.Node.Attach(new MY_LEAGUE_POOLED_LIST
        {
            entry_template = row,
            list_root = list.Content,
            list_viewport = list.Viewport,
            scroll_rect = list,
            dynamic_layout_group = list.Stacker(),
            inactive_entries_root = list.Siding(),
            inactive_markers_root = list.Siding(),
        });

    private static LEADERBOARD_LIST LeagueTab(Button allTiers)
    {
        var list = Boards.List().UnderKey();
        var parts = Boards.League(list, BoardRows.WithPrize, 200);
        // The same list and row factory go to Boards.League and to the pool. Change the row in
        // both calls, or one list would deal in two kinds of row.
        var pool = LeaguePool(list, BoardRows.WithPrize);
        var banner = Boards.Banner(Group(parts.league_icons), parts.league_label, parts.deadline_go, allTiers);
        var closing = Boards.Notice(Picture("IconTrophy", 260).Rocking(), "The week is over!\nThe results are being counted.");
        // Stored in parts.status by the same statement, so the board below, which receives parts,
        // reaches the very status object that is attached to the page.
        var status = parts.status = new LEAGUE_STATUS
        {
            league_box_go = banner.Node,
            key_go = BoardRows.Key(hasPrizes: true).At(Anchor.Top, 0, -8).FillWidth(BoardRows.Margin),
            busy_icon = Boards.Notice(Widgets.Spinner(), "Finding your league...").Hidden().Node,
            processing_message_go = closing.Hidden().Node,
        };
        // The board's markers_root is the pool's siding for inactive markers, so both work with
        // one parent node.
        var board = new MY_LEAGUE_LEADERBOARD { parts = parts, pooled_list = pool, markers_root = pool.inactive_markers_root };
        var tab = new LEADERBOARD_LIST
        {
            is_also_menu_screen = false,
            entries_list = list.Content,
            scroll_contents = list.Content,
            scroll_list = list,
            my_league_list = board,
        };
        var well = Boards.Well(status.key_go, list, status.busy_icon, closing);
        return Group(well, banner).Named("LeagueTab").With(board, status).Attach(tab);
    }

    private static ALL_TIME_LEADERBOARD_LIST AllTimeTab()
    {
        var list = Boards.List().UnderKey();
        var key = BoardRows.Key(hasPrizes: false).At(Anchor.Top, 0, -8).FillWidth(BoardRows.Margin);
        var tab = new ALL_TIME_LEADERBOARD_LIST
        {
            is_also_menu_screen = false,
            entries_list = list.Content,
            scroll_contents = list.Content,
            scroll_list = list,
            busy_icon = Boards.Notice(Widgets.Spinner(), "Finding the champions...").Hidden().Node,
            user_entry_top = list.Pinned(BoardRows.AllTime(), atTop: true),
            user_entry_bottom = list.Pinned(BoardRows.AllTime(), atTop: false),
            pooled_list = list.Node.Attach(new ALL_TIME_POOLED_LIST
            {
                entry_template = BoardRows.AllTime,
                list_root = list.Content,
                list_viewport = list.Viewport,
                scroll_rect = list,
                dynamic_layout_group = list.Stacker(),
                inactive_entries_root = list.Siding(),
            }),
        };
        var banner = Boards.Banner(Picture("IconCrown", 200), Text.Title("HALL OF FAME", 72),
            Text.Note("The biggest winners of all time", 38));
        // The two Showing rules test one flag in opposite ways: while the list's content is
        // inactive the spinner shows and the key is hidden, and when it becomes active they swap.
        // Switching the content node is enough to change both.
        return Group(Boards.Well(key, list, tab.busy_icon), banner).Named("AllTimeTab")
            .Showing(tab.busy_icon, () => !list.Content.Active).Showing(key, () => list.Content.Active).Attach(tab);
    }
}
