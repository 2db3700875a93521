/*
 * Builds two gallery pages from leaderboard rows without real players. The overtake page puts a
 * popup, a list and a floating row together, and a driver component acts on them when its buttons
 * are pressed. The friends page fills the statistics manager's all-time list if there is none,
 * then leaves a pooled list to show it.
 */
namespace Quorvel.Game;

/// <summary>The leaderboards' parts on made-up rows: the overtake, and the friends list.</summary>
internal static class BoardPages
{
    private const int Rows = 100;

    [GalleryPage("Overtake")]
    private static Element Overtake()
    {
        var spacer = BoardRows.Spacer();
        // The spacer goes in as the last child, after the hundred rows, and is also handed to the
        // stage below, so both must hold the same instance.
        var list = Boards.List([.. Enumerable.Range(0, Rows).Select(_ => Entry("BoardRow")), spacer]);
        var floating = Entry("BoardRowOwn");
        floating.Box.SetAnchors(Anchor.TopLeft, Anchor.TopRight);
        var popup = new TEST_LEADERBOARD_OVERTAKE
        {
            contents = list.Content,
            user_top_entry = floating,
            stage = new OVERTAKE_STAGE(list.Add(floating), spacer, floating.Box),
        };
        var driver = new TEST_LEADERBOARD_BUTTON
        {
            popup = popup,
            climb = OvertakeScene.Climb(TEST_LEADERBOARD_BUTTON.DEFAULT_SCROLL_SPEED)
        };
        var buttons = Row(30,
            Buttons.Other("SHOW", 300, 110).OnPress(driver.show_button_pressed),
            Buttons.Other("SCALE", 300, 110).OnPress(driver.scale_button_pressed)).At(Anchor.Bottom, 0, 20)
                .Raisable(Layers.AbovePopup);
        // The buttons must stay in reach while the popup is up, so their canvas sorts by its own
        // layer.
        buttons.Get<Canvas>()!.OverridesSorting = true;
        return Group(Popups.Frame(popup, "", OvertakeScene.Window(list)), buttons).With(driver);
    }

    [GalleryPage("Friends list")]
    private static Element Friends()
    {
        var stats = QUORVEL_SAVE_MANAGER.get_stats_data_manager();
        // The manager outlives the page, so rows are added only when it has no list; opening the
        // page again adds no second hundred.
        if (stats.get_all_time_leaderboard_data_list() is null)
        {
            stats.set_all_time_leaderboard_data(null);
            ListPage.Board(Rows).get_list().ForEach(row => stats.get_all_time_leaderboard_data_list()!.add_entry(row));
        }

        var list = Boards.List();
        list.With(new FRIENDS_POOLED_LIST
        {
            entry_template = BoardRows.Plain,
            list_root = list.Content,
            list_viewport = list.Viewport,
            scroll_rect = list,
            dynamic_layout_group = list.Stacker(),
        });
        return Panels.Well(44).Wide(1060).FillHeight(40).Add(list.Fill(0, 6, 0, 6)).With(new POOLED_LIST_TEST());
    }

    private static TEST_LEADERBOARD_ENTRY Entry(string ground)
    {
        var entry = new TEST_LEADERBOARD_ENTRY { label = Text.Heading("", 50), bg = Shapes.Stretched(ground, Gradient.None) };
        BoardRows.Spacer().Named("Row").Add(entry.bg, entry.label).With(entry).Active = true;
        return entry;
    }
}
