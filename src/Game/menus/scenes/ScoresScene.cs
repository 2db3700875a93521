/*
 * Builds one screen with two scrolling lists, one behind each tab. The screen object runs the list
 * of single games itself, while a second list object, attached to the other list's node, runs the
 * totals. Both get the same kind of row, and the tabs call the screen's toggle methods, which have
 * the two root nodes to work with.
 */
namespace Quorvel.Game;

/// <summary>The pass-and-play boards: the best single games, and each player's total.</summary>
public static class ScoresScene
{
    public const string Name = "MultiplayerLeaderboard";

    [Scene(Name)]
    public static Element Build()
    {
        // Both tabs must join this one group, which is what makes them exclude each other.
        var choice = new ToggleGroup();
        // The totals start hidden, so the games are what the player sees first.
        var (games, totals) = (List(), List().Hidden());
        // Content, list and stacker must come from the same ScrollView within each object. Mixing
        // them would put rows into one list and scroll the other.
        var screen = new MULTIPLAYER_LEADERBOARD_LIST
        {
            entries_list = games.Content,
            scroll_contents = games.Content,
            scroll_list = games,
            dynamic_layout_group = games.Stacker(),
            list_entry_prefab = BoardRows.PassAndPlay,
            individual_root_go = games.Node,
            individual_toggle = Widgets.Tab(choice, "GAMES"),
            total_root_go = totals.Node,
            total_toggle = Widgets.Tab(choice, "TOTALS"),
            total_leaderboard_list = totals.Node.Attach(new MULTIPLAYER_TOTAL_LEADERBOARD_LIST
            {
                is_also_menu_screen = false,
                entries_list = totals.Content,
                scroll_contents = totals.Content,
                scroll_list = totals,
                dynamic_layout_group = totals.Stacker(),
                list_entry_prefab = BoardRows.PassAndPlay,
            }),
            music_track = SOUND_STYLE.MUSIC_ID.MAIN_MENU_THEME,
        };
        var back = Buttons.Make<OUR_BUTTON>(Tone.Green, "DONE", 260, 110);
        screen.add_leaving_button(back, MENUS_SCENE.STATE.MULTIPLAYER_MENU, returns: true);

        // The new value of the tab is ignored: the methods take no argument and are called on any
        // change, so also when a tab is switched off by the other.
        var tabs = Boards.Tabs(
            screen.individual_toggle.OnChange(_ => screen.toggle_individual_pressed()),
            screen.total_toggle.OnChange(_ => screen.toggle_total_pressed()));
        var banner =
            Boards.Banner(Picture("IconTrophy", 200), Text.Title("TOP SCORES", 72), Text.Note("Pass-and-play winners", 38), back);
        var page = Group(Boards.Well(games, totals), banner);
        return Screens.Frame(screen, Group(page, tabs).BetweenBars()).Sliding(tabs, 0, 200).Sliding(page, 0, -200);
    }

    /// <summary>
    /// The notice shows while the content has no children. Rows must therefore be direct children
    /// of the content, and anything else placed there would keep the notice away.
    /// </summary>
    private static ScrollView List()
    {
        var list = Boards.List().Fill(0, 10, 0, 10);
        var empty = Boards.Notice(Picture("IconMultiplayer", 240).Bobbing(), "No scores yet.\nWin a game to take first place!");
        return list.Add(empty).Showing(empty, () => list.Content.Children.Count == 0);
    }
}
