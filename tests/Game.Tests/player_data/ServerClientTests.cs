/*
 * Runs the game's server client against a server that works, fails, answers nonsense or is under
 * maintenance, and checks what reaches the player's record and the disk. Each call of
 * Isolated.WithManagers is one run of the game, and several calls with the same Device options
 * stand for restarts on one device, as they share its data folder. Requests only start when
 * called; a test needs FinishRequests, Until or Wait before it can see a reply. Where a run ends
 * without these, requests are left in flight on purpose, so that the next run has to cope with
 * them.
 */
using Quorvel.Server;
using static Quorvel.Game.Tests.Guest;

namespace Quorvel.Game.Tests;

public sealed class ServerClientTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the folder is shared by the runs within a
    /// test but not between tests.
    /// </summary>
    private readonly TemporaryFolder folder = new();

    private static QUORVEL_SERVER_MANAGER Client => QUORVEL_SERVER_MANAGER.get();

    /// <summary>
    /// Null until a board has been received, so requests must be finished before this is read.
    /// </summary>
    private static LEADERBOARD_DATA_LIST League =>
        QUORVEL_SAVE_MANAGER.get_stats_data_manager().get_leaderboard_data_list(false)!;

    /// <summary>
    /// Builds new options at each use, but with the same path, which is what makes a second run a
    /// restart. The subfolder leaves room for a server's data beside it.
    /// </summary>
    private PlayOptions Device => new() { Data = Path.Combine(folder.Path, "device") };

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The changes are saved first and then fetched back, so equal JSON shows that gold, the coin
    /// and the daily reward all made the trip. The sync value must also be on disk, or the next
    /// start would take the server's copy for a newer one.
    /// </summary>
    [Fact]
    public void A_guest_is_created_updated_and_fetched() => Isolated.WithManagers(player =>
    {
        Establish(player);
        User.add_gold_bars_locally(12);
        User.add_collectable_coin("4");
        Me.daily_reward.week_index = 3;
        Save(player);
        Client.get_server_player_info(User.get_user_id());
        Client.get_cpu_players(1);
        Client.get_all_time_leaderboard();
        player.FinishRequests();

        Assert.Equal(Me.to_json(false), Client.server_player_info!.to_json(false));
        Assert.Equal(Me.sync, OnDisk!.player_info!.sync);
        Assert.Equal(1, Client.players_info!.get_num_players());
        Assert.Equal(30, League.get_num_entries());
        Assert.True(User.get_last_synched_epoch_from_server());
        Assert.True(long.Parse(User.get_current_league_deadline()) > User.get_synched_epoch());
    });

    /// <summary>
    /// The reply to the guest's update arrives after the record has been replaced. It must not
    /// write its id or sync value into the restored account, whose sync therefore stays 0.
    /// </summary>
    [Fact]
    public void A_late_reply_about_the_guest_leaves_a_restored_account_its_own_id() => Isolated.WithManagers(player =>
    {
        Establish(player);
        QUORVEL_SAVE_MANAGER.save();
        User.set_player_info(new PLAYER_INFO { user_id = "12345678" });
        player.FinishRequests();

        Assert.Equal(("12345678", 0), (Me.user_id, Me.sync));
    });

    /// <summary>
    /// Ann arrives first and leaves; Bob, on a second device, must see her. The third run reopens
    /// Ann's data folder and needs no new guest, which is why its arrive step does nothing, and
    /// there Bob must show up.
    /// </summary>
    [Fact]
    public async Task Two_devices_on_one_server_meet_in_a_league()
    {
        // Started before the runs and disposed after them, so both devices talk to one league.
        await using var server = await GameServer.StartAsync(Path.Combine(folder.Path, "server"));
        var shared = new PlayOptions { Server = server.Address };
        Isolated.WithManagers(player => Establish(player, "Ann"), shared with { Data = Device.Data });
        Isolated.WithManagers(player => SeeInLeague(player, "Ann", Establish), shared);
        Isolated.WithManagers(player => SeeInLeague(player, "Bob", (_, _) => { }), shared with { Data = Device.Data });

        static void SeeInLeague(Player player, string name, Action<Player, string> arrive)
        {
            arrive(player, "Bob");
            Client.check_state(true);
            player.FinishRequests();
            Assert.Contains(League.get_list(), row => row.player_name == name);
        }
    }

    [Fact]
    public void A_gift_and_a_weeks_result_each_arrive_once_across_restarts()
    {
        // The first run ends with a gift and a finished week waiting: 8 days is longer than the
        // league's week. The second run collects both, and the third must find neither.
        Isolated.WithManagers(player =>
        {
            Establish(player);
            Assert.Equal((0, false), CollectWhatIsWaiting(player));
            User.add_cash_won(9_000_000, VIRTUAL_CURRENCY_FLOW_DATA.CASH_SOURCE.GAME);
            Save(player);
            player.Operate("gift", "me", "25");
            player.Skip(8 * GLOBAL.SECONDS_PER_DAY);
        }, Device);
        Isolated.WithManagers(player => Assert.Equal((25, true), CollectWhatIsWaiting(player)), Device);
        Isolated.WithManagers(player =>
        {
            Assert.Equal((0, false), CollectWhatIsWaiting(player));
            Assert.False(Client.should_overwrite_from_server);
            // Gift and promotion gold are each counted once, and the tier has risen by one. No
            // overwrite being wanted shows that the server also received the record saved in the
            // second run.
            Assert.Equal(
                (1, 25 + LEAGUES_DATA.get_info(LEAGUES_DATA.ID.L0).promotion_gold), (User.get_tier(), User.get_gold_bars()));
        }, Device);
    }

    /// <summary>
    /// The failure is set at the end of the first run, once a guest exists, so the second run
    /// already starts up against it.
    /// </summary>
    [Theory]
    [InlineData(ServerState.Down)]
    [InlineData(ServerState.Silent)]
    [InlineData(ServerState.Garbled)]
    public void With_a_failing_server_saves_reach_the_disk_and_timed_actions_are_refused(ServerState state)
    {
        Isolated.WithManagers(player =>
        {
            Establish(player);
            player.SetServer(state);
        }, Device);
        Isolated.WithManagers(player =>
        {
            var titles = new List<string>();
            // Collects the titles of the popups shown. The exact list expected at the end also
            // proves that the ten failed saves raise no popup of their own.
            QUORVEL_SERVER_MANAGER.show_no_internet_connection_with_callback += (title, _, _, _) => titles.Add(title);
            var sends = 0;
            for (var i = 1; i <= 10; i++)
            {
                User.add_cash(1);
                QUORVEL_SAVE_MANAGER.save();
                // Read straight after the save with no waiting, so the disk can't depend on the
                // server's answer.
                Assert.Equal(USER_DATA.INITIAL_CASH + i, OnDisk!.get_cash());
                User.send_player_data(() => sends++);
            }

            // The callbacks come even when sending fails. A silent server is noticed only by the
            // time-out, hence that limit plus one second for all ten.
            player.Until(() => sends == 10, seconds: OUR_SERVER_MANAGER.REQUEST_TIME_OUT_SECONDS + 1);
            Assert.False(QUORVEL_SERVER_MANAGER.show_error_popup_unless_using_server_time());
            // Garbled replies still count as being online, so only Down and Silent bring up the
            // second popup.
            Assert.Equal(state != ServerState.Garbled, QUORVEL_SERVER_MANAGER.shows_online_required_popup());
            Assert.Equal(state == ServerState.Garbled ? ["COMMUNICATION ERROR"] : ["COMMUNICATION ERROR", "OFFLINE"], titles);
            player.SetServer(ServerState.Up);
        }, Device);
    }

    /// <summary>
    /// The record's JSON, gold included, must be the same before and after. The two expected
    /// messages are announced ahead of the requests that cause them.
    /// </summary>
    [Fact]
    public void Nonsense_in_reply_to_any_request_leaves_the_record_alone() => Isolated.WithManagers(player =>
    {
        Establish(player);
        string before = Me.to_json(false);
        player.Expect("Leaderboard Callback returned error");
        player.Expect("Failed to convert server player");
        player.SetServer(ServerState.Garbled);
        Action[] requests =
        [
            QUORVEL_SAVE_MANAGER.save, Client.retrieve_data, Client.force_get_leaderboard, Client.force_get_all_time_leaderboard,
            Client.get_league_deadline, Client.menus_finished_loading,
            () => Client.get_cpu_players(1), () => Client.check_state(false),
            () => Client.get_server_player_info("1"), () => User.get_free_roll_time(),
        ];
        // Each request is repeated nine times with a frame between, so replies to earlier ones can
        // arrive while later ones are being made.
        foreach (var request in requests.SelectMany(request => Enumerable.Repeat(request, 9)))
        {
            request();
            player.Frames();
        }

        player.FinishRequests();
        Assert.Equal(before, Me.to_json(false));
    });

    /// <summary>
    /// The copy is taken before the save and so is older than what the server ends up with. The
    /// first restart keeps the newer file, completes the pending update and wants nothing from the
    /// server. With the old file put back, the server is ahead and the client must notice.
    /// </summary>
    [Fact]
    public void An_update_in_flight_at_quit_is_finished_but_a_newer_server_copy_is_noticed()
    {
        var userFile = Path.Combine(Device.Data!, "user_data");
        Isolated.WithManagers(player =>
        {
            Establish(player);
            File.Copy(userFile, userFile + ".old");
            QUORVEL_SAVE_MANAGER.save();
        }, Device);
        Isolated.WithManagers(player => Assert.False(WantsServersCopy(player)), Device);
        File.Move(userFile + ".old", userFile, overwrite: true);
        Isolated.WithManagers(player => Assert.True(WantsServersCopy(player)), Device);

        static bool WantsServersCopy(Player player)
        {
            player.FinishRequests();
            return Client.should_overwrite_from_server;
        }
    }

    /// <summary>
    /// The braces in the message must come through unchanged, which fails if the operator's text is
    /// treated as a format string. Once maintenance ends, the client finds out at its next
    /// retrieval, so the test waits one second longer than that delay.
    /// </summary>
    [Fact]
    public void Maintenance_refuses_online_actions_until_it_is_over() => Isolated.WithManagers(player =>
    {
        string? shown = null;
        QUORVEL_SERVER_MANAGER.show_no_internet_connection_with_callback += (_, body, _, _) => shown = body;
        player.Operate("maintenance", "a {refit}");
        player.Until(QUORVEL_SERVER_MANAGER.is_in_maintenance);
        Assert.True(QUORVEL_SERVER_MANAGER.shows_online_required_popup());
        Assert.StartsWith("Sorry, a {refit} is currently taking place.", shown);

        player.Operate("maintenance");
        player.Wait(QUORVEL_SERVER_MANAGER.DELAY_BEFORE_RETRIEVING_DATA + 1);
        Assert.False(QUORVEL_SERVER_MANAGER.shows_online_required_popup());
    });

    [Theory]
    [InlineData("https://example.com/quorvel/1", true)]
    [InlineData("http://127.0.0.1:8080/quorvel/1", true)]
    [InlineData("http://example.com/quorvel/1", false)]
    [InlineData("http://127.0.0.1.example.com/quorvel/1", false)]
    public void Plain_http_is_for_loopback_only(string address, bool isSafe) =>
        Assert.Equal(isSafe, SERVER_INFO.is_safe_address(address));

    /// <summary>Asks for the status and applies it as the menus do, leaving the last requests in flight.</summary>
    private static (int Gift, bool Result) CollectWhatIsWaiting(Player player)
    {
        (int, bool)? collected = null;
        // Subscribed before the status is requested, so the answer can't be missed. Gold from the
        // gift and from the week's result is added in one step.
        QUORVEL_SERVER_MANAGER.check_user_status_finished += (gift, _, hasResult, _, week, _, tier, _, _, _, gold, _) =>
        {
            User.add_gold_bars_locally(gift + gold);
            // Only a real gift is acknowledged; this is what keeps it from being handed out again
            // after a restart.
            if (gift > 0)
            {
                Client.acknowledge_gold_gift(gift, null);
            }

            if (hasResult)
            {
                (Me.tier, Me.last_league_seen, Me.league_winnings) = (tier, week, 0);
            }

            // Saved after gold, tier and week have changed, so they reach the disk together.
            // Storing the week as last seen marks the result as dealt with.
            QUORVEL_SAVE_MANAGER.save();
            collected = (gift, hasResult);
        };
        Client.check_user_status(false);
        // Returns as soon as the handler has run, without finishing the acknowledgement or the
        // update.
        player.Until(() => collected != null);
        return collected!.Value;
    }
}
