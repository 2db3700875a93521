/*
 * Plays the league, all-time and pass-and-play boards through a simulated player and compares what
 * the rows show with the data behind them. Every test runs its game inside Isolated.Play, and a
 * test that needs a restart calls it twice over one data folder. For the all-time board,
 * RegisterRicherPlayers first fills the server, then OpenAllTime fetches the board and opens its
 * tab, and ScrollThrough walks the list and returns the rank indices it saw. That order matters,
 * because the board is requested once and players registered later would not be in it.
 */
using System.Text.Json.Nodes;
using Quorvel.Server;

namespace Quorvel.Game.Tests;

public class LeaderboardTests
{
    /// <summary>
    /// The cases are the two ends and a middle: tier 0 can only promote, tier 13 can only demote,
    /// and tier 4 shows both markers.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(4, true, true)]
    [InlineData(13, false, true)]
    public void The_league_has_its_tiers_markers_and_scrolls_with_no_blank_or_stale_row(int tier, bool promotes, bool demotes) =>
        Isolated.Play(player =>
        {
            player.EnterLeague(tier, winnings: 900);
            var list = player.OpenLeaderboards().my_league_list.scroll_list;
            var board = QUORVEL_SAVE_MANAGER.get_stats_data_manager().get_leaderboard_data_list()!;
            var markers = new HashSet<string>();
            // Names are gathered at the end of every frame, so a marker that was active at any
            // moment of the scroll counts, even if it is inactive when the scroll ends.
            player.FrameEnded += () => markers.UnionWith(list.Content.GetAllBelow<LEADERBOARD_MARKER>(includeInactive: false)
                .SelectMany(marker => marker.GetAllBelow<Image>()).Select(image => image.Node.Name));

            // This has to come before the marker check, since the frames played while scrolling
            // are what fill the set. Equality with 0 to n-1 means that no rank was skipped; the
            // text of each row is checked inside ScrollThrough.
            Assert.Equal(Enumerable.Range(0, board.get_num_entries()), ScrollThrough(player, list, board));
            Assert.Equal((promotes, demotes), (markers.Contains("IconPromote"), markers.Contains("IconDemote")));
        });

    [Fact]
    public void Rivals_wear_the_faces_of_their_names_and_keep_them_when_the_board_is_built_again() => Isolated.Play(player =>
    {
        player.EnterLeague(tier: 4, winnings: 900);
        var menu = player.OpenLeaderboards();
        var first = Faces(menu.my_league_list.scroll_list);
        player.Click("ALL TIME");
        player.Wait(0.5f);
        player.Click("MY LEAGUE");
        player.Wait(0.5f);
        var again = Faces(menu.my_league_list.scroll_list);

        var own = QUORVEL_SAVE_MANAGER.get_user_data().get_user_id();
        var rivals = first.Where(face => face.Key != own).Select(face => face.Value).ToList();
        // Compares name and face per user id, after the visit to the other tab has had the league
        // list built anew.
        Assert.Equal(first, again);
        Assert.Equal("FaceGuest", first[own].Face);
        Assert.DoesNotContain(rivals, rival => rival.Face == "FaceGuest");
        // At least three different faces, so that one face given to everybody cannot pass.
        Assert.True(rivals.Select(rival => rival.Face).Distinct().Count() >= 3, string.Join(", ", rivals));

        // A face goes with the name, and a woman's name never wears a man's face, nor the other way round.
        var known =
            rivals.Where(rival => OPPONENT_FACES.get_gender_of_name(rival.Name) != OPPONENT_FACES.GENDER.UNKNOWN).ToList();
        // Names of unknown gender are left out, and ten known ones are demanded because the check
        // below would pass on an empty list.
        Assert.True(known.Count >= 10, string.Join(", ", rivals));
        // A rival's face sprite is named by a number, and int.Parse throws on a name that is not
        // one.
        Assert.All(known, rival => Assert.Equal(
            OPPONENT_FACES.get_gender_of_name(rival.Name), OPPONENT_FACES.get_gender_of_face(int.Parse(rival.Face))));
        Assert.All(rivals, rival => Assert.Equal(OPPONENT_FACES.get_face_for_name(rival.Name).Name, rival.Face));

        // Reads the active rows by user id. ToDictionary throws on a repeated key, so two rows for
        // one user fail the test here.
        static Dictionary<string, (string Name, string Face)> Faces(ScrollView list) =>
            list.Content.GetAllBelow<LEADERBOARD_LIST_ENTRY>(false).Where(row => row.user_id != "")
                .ToDictionary(row => row.user_id, row => (row.name_label.Text, row.avatar_image!.Sprite!.Name));
    });

    [Fact]
    public async Task A_player_outside_the_top_hundred_is_pinned_under_the_all_time_board()
    {
        // More new players than one address may bring to a server of the game's own in an hour.
        using var data = new TemporaryFolder();
        await using var server = await GameServer.StartAsync(data.Path, limits: new Limits(CreatesPerHour: 1000));
        Isolated.Play(player =>
        {
            player.EnterLeague(tier: 0, winnings: 900);
            // The copies score 5000 and more against the player's winnings of 900, which puts all
            // 120 of them ahead.
            RegisterRicherPlayers(player, 120);
            var (tab, board) = OpenAllTime(player);

            Assert.True(tab.user_entry_bottom.Node.ActiveInTree);
            Assert.True(int.Parse(tab.user_entry_bottom.placing_label.Text) > 120);
            // The list ends at index 100 although the player's placing is beyond 120, so the
            // pinned entry at the bottom is what shows the player's own place.
            Assert.Equal(Enumerable.Range(0, 101), ScrollThrough(player, tab.scroll_list, board));
        }, new PlayOptions { Server = server.Address });
    }

    [Fact]
    public void A_short_all_time_board_built_twice_has_its_own_rows_and_the_first_tab_reopens_lit() => Isolated.Play(player =>
    {
        player.EnterLeague(tier: 0, winnings: 2_000_000_000);
        var (tab, board) = OpenAllTime(player);
        // Cuts the board's own list in place to its first 15 entries. The same board object is
        // compared with the rows below, and RemoveRange throws if there were fewer than 15.
        board.get_list().RemoveRange(15, board.get_num_entries() - 15);
        tab.new_leaderboard_received();
        // The second call is the point: a rebuild that added to the pooled rows without returning
        // the old ones would leave 30 entries, not 15.
        tab.new_leaderboard_received();
        Assert.Equal(15, tab.pooled_list.get_entries().Count);
        Assert.Equal(Enumerable.Range(0, 15), ScrollThrough(player, tab.scroll_list, board));

        player.Click("Home");
        player.UntilIdleIn(MENUS_SCENE.STATE.MAIN_MENU);
        var menu = player.OpenLeaderboards();
        // The menu was left with the all-time tab chosen, so this shows that reopening goes back
        // to the first tab and lights its toggle.
        Assert.Equal((true, false), (menu.my_league_toggle.IsOn, menu.all_time_leaderboard_toggle.IsOn));
    });

    [Fact]
    public void A_deleted_pass_and_play_score_stays_deleted_after_a_restart()
    {
        using var data = new TemporaryFolder();
        // Both runs share this folder, which makes the second one a restart on the first one's
        // saved files.
        var options = new PlayOptions { Data = data.Path };
        Isolated.Play(player =>
        {
            player.EnterMenus();
            player.RecordScore("Ada", 9000);
            player.RecordScore("Cleo", 500);
            var scores = player.OpenScores();
            // Row 0 is Ada's, the higher score. Clicking the button in the row deletes it, and
            // Cleo's remaining row takes the highlight.
            player.Click(scores.get_list_entries()[0].GetBelow<Button>()!);
            Assert.True(Assert.Single(scores.get_list_entries()).is_highlighted);
        }, options);
        Isolated.Play(player =>
        {
            player.EnterMenus();
            var scores = player.OpenScores();
            Assert.Equal("Cleo", Assert.Single(scores.get_list_entries()).name_label.Text);
            // Deleting a score leaves the totals alone: both players still have their entry there.
            Assert.Equal(2, scores.total_leaderboard_list.get_list_entries().Count);
        }, options);
    }

    [Fact]
    public void The_made_up_overtake_climbs_two_places_and_closes() => Isolated.Play(player =>
    {
        player.Frames(2);
        Scenes.FindComponent<Gallery>()!.Open("Overtake");
        player.ClickWhenReady("SHOW");
        var popup = Scenes.FindComponent<TEST_LEADERBOARD_OVERTAKE>()!;
        Assert.Equal("50", popup.user_top_entry.label.Text);
        player.Wait(4);
        Assert.Equal("48", popup.user_top_entry.label.Text);
        // Places count from 1 and entries from 0, so place 48 is entries[47]. The user's entry
        // must lie level with it to within one pixel.
        Assert.Equal(popup.entries[47].Box.PixelRect().Top, popup.user_top_entry.Box.PixelRect().Top, 1f);
        player.Until(() => !QUORVEL_POPUP.any_active_popup(), seconds: 3);
    }, new PlayOptions { Development = true, Scene = Gallery.Name });

    private static (ALL_TIME_LEADERBOARD_LIST Tab, LEADERBOARD_DATA_LIST Board) OpenAllTime(Player player)
    {
        // The request is finished before the menu opens, so the board is there when the tab is
        // built and when it is returned as not null.
        QUORVEL_SERVER_MANAGER.get().force_get_all_time_leaderboard();
        player.FinishRequests();
        var tab = player.OpenLeaderboards().all_time_leaderboard_list;
        player.Click("ALL TIME");
        player.Wait(0.5f);
        return (tab, QUORVEL_SAVE_MANAGER.get_stats_data_manager().get_all_time_leaderboard_data_list()!);
    }

    /// <summary>Copies of the player's last update, under new ids.</summary>
    private static void RegisterRicherPlayers(Player player, int count)
    {
        // The player must already have sent an update, or Last throws. Reusing its body keeps
        // every other field in the form the server accepts.
        var record = JsonNode.Parse(player.Link.Requests.Last(request => request.Name == "update").Body)!;
        for (var i = 0; i < count; i++)
        {
            (record["ID"], record["ALL_SCORE"], record["PLAYER_NAME"]) = ($"{20_000_000 + i}", 5000 + i, $"Rich {i}");
            Http.PostForm(SERVER_INFO.get_url(), "update", record.ToJsonString());
        }
        player.FinishRequests();
    }

    /// <summary>Wheels to the top and drags to the bottom, checking each row in view. Gives the places seen.</summary>
    private static SortedSet<int> ScrollThrough(Player player, ScrollView list, LEADERBOARD_DATA_LIST board)
    {
        player.WheelToEnd(list, down: false);
        var (view, seen) = (list.Viewport.PixelRect(), new SortedSet<int>());
        // Repeats until a pass adds no new index. Starting at -1 lets the first pass run while
        // nothing has been seen: with 15 rows the count grows to 15, one more pass leaves it
        // there, and the loop ends.
        for (var before = -1; seen.Count > before; player.Wait(0.3f))
        {
            before = seen.Count;
            player.FrameEnded += Look;
            // Half the view's height over 30 frames is slow enough for Look to check the rows many
            // times as they move.
            player.Drag(view.At(new(0.5f, 0.25f)), view.At(new(0.5f, 0.75f)), frames: 30);
            // The list may coast on after the drag, so Look stays attached until it is at rest.
            player.Until(() => list.Velocity == Vector2.Zero);
            player.FrameEnded -= Look;
        }
        return seen;

        void Look()
        {
            // Rows outside the view are passed over; what counts is what the player could see.
            foreach (var row in list.Content.GetAllBelow<LEADERBOARD_LIST_ENTRY>(false)
                .Where(row => row.Box.PixelRect().Overlaps(view)))
            {
                // Compared in every frame of the movement, so a row reused for another rank
                // without its text being renewed fails at once, even if it is corrected later.
                Assert.Equal(board.get_entry(row.get_rank_index()).player_name, row.name_label.Text);
                seen.Add(row.get_rank_index());
            }
        }
    }
}
