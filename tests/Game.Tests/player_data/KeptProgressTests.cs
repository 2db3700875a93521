using static Quorvel.Game.MENUS_SCENE;
using static Quorvel.Game.Tests.Guest;

namespace Quorvel.Game.Tests;

/// <summary>Whatever happens to the process or the disk, a player's progress is not lost, made up or granted twice.</summary>
public sealed class KeptProgressTests : IDisposable
{
    private const int MostSecondsOfResults = 14;

    /// <summary>An expert can still lose a match: on this seed the expert's match is won.</summary>
    private const int ExpertWinsSeed = 2;

    private readonly TemporaryFolder folder = new();
    private readonly List<TemporaryFolder> snapshots = [];

    private PlayOptions Device => new() { Data = folder.Path };

    public void Dispose()
    {
        folder.Dispose();
        snapshots.ForEach(snapshot => snapshot.Dispose());
    }

    /// <summary>Games played, all the experience ever earned, cash and piggy banks.</summary>
    private static long[] Progress(USER_DATA record) =>
    [
        record.get_total_games_played(),
        STAGE_DATA.get_total_xp_earned_to_reach_level(record.get_level()) + record.get_xp(),
        record.get_cash(),
        record.get_piggy_banks().Length,
    ];

    [Theory]
    [InlineData(true, ServerState.Up)]
    [InlineData(false, ServerState.Down)]
    public void A_decided_match_is_on_disk_before_the_fade_and_a_kill_at_any_second_of_the_results_keeps_it_once(
        bool expert, ServerState state)
    {
        snapshots.AddRange(Enumerable.Range(0, MostSecondsOfResults).Select(_ => new TemporaryFolder()));
        string[] copies = [.. snapshots.Select(snapshot => snapshot.Path)];
        var outcome = Path.Combine(folder.Path, "outcome");
        Isolated.Play(player =>
        {
            player.EnterMenus();
            player.SetServer(state);
            player.ExpectServerTrouble();
            player.StartMatch(STAGE_DATA.FIRST_STAGE_ID);
            long[] before = Progress(User);
            player.PlayMatchUntil(() => GAMEPLAY_DATA.get().get_last_game_winner() != null,
                expert ? MatchStyle.Expert : MatchStyle.Hopeless);

            // Still in the match, with the fade to come.
            Assert.Equal(SCENE_STYLE.GAMEPLAY_SCENE, Scenes.Active.Name);
            var decided = MATCH_OUTCOME.get()!;
            Assert.Equal(expert, decided.won);
            long[] earned = Progress(OnDisk!);
            Assert.Equal(
                [before[0] + 1, before[1] + decided.fee, before[2] + decided.cash_won, before[3] + (decided.won ? 1 : 0)],
                earned);

            player.Until(() => current_state == STATE.RESULTS_MENU, 60);
            var results = Scenes.FindComponent<RESULTS_MENU>()!;
            int seconds = 0;
            for (; results.results_state != RESULTS_MENU.RESULTS_STATE.SHOW_BUTTONS && seconds < copies.Length; seconds++)
            {
                Snapshot(copies[seconds]);
                player.Wait(1);
                player.TryClick("Collect");
            }

            player.UntilResultsArePaid();
            Assert.Equal(earned, Progress(User));
            Assert.Equal(earned, Progress(OnDisk!));
            File.WriteAllText(outcome, $"{seconds}\n{string.Join(',', earned)}");
        }, Device with { Seed = ExpertWinsSeed });

        var lines = File.ReadAllLines(outcome);
        long[] expected = [.. lines[1].Split(',').Select(long.Parse)];
        Assert.InRange(int.Parse(lines[0]), 3, MostSecondsOfResults - 1);
        foreach (var copy in copies.Take(int.Parse(lines[0])))
        {
            Isolated.Play(player =>
            {
                player.ExpectServerTrouble();
                player.UntilIdleIn(STATE.MAIN_MENU);
                Assert.Equal(expected, Progress(User));
            }, new PlayOptions { Data = copy });
        }
    }

    /// <summary>
    /// A level-up's gold is owed from the save that holds the new level, and an advert watched to the end owes its extra gold
    /// from the moment the count starts: the popup pays it, or, when the game ended before the popup could, the next start
    /// does. Either way once, reported once, the level with it, and another level-up after that pays its own.
    /// </summary>
    [Theory]
    [InlineData("ended at the offer", 10)]
    [InlineData("ended during the advert", 10)]
    [InlineData("ended during the count", 20)]
    [InlineData("declined", 10)]
    [InlineData("watched", 20)]
    public void A_level_up_pays_its_gold_once_even_when_the_game_ends_before_the_popup_does(string way, int gold)
    {
        bool paid_by_popup = way is "declined" or "watched";
        int before = 0, level = 0;
        Isolated.Play(player =>
        {
            player.EnterMenus();
            before = User.get_gold_bars();
            level = User.get_level() + 1;
            player.LevelUp();
            Assert.Equal((level, before), (OnDisk!.get_level(), OnDisk.get_gold_bars()));
            if (way != "ended at the offer" && way != "declined")
            {
                player.Click("×2 Gold");
                player.Until("SKIP");
            }
            if (way == "ended during the count")
            {
                var popup = Scenes.FindComponent<LEVEL_UP_POPUP>()!;
                player.Until(() => popup.counting_number.is_counting(), 10);
                Assert.Equal((before, 20), (OnDisk!.get_gold_bars(), OnDisk.get_level_up_gold_bars_owed()));
            }
            else if (paid_by_popup)
            {
                player.UntilResultsArePaid();
                Assert.Equal((before + gold, 0), (OnDisk!.get_gold_bars(), OnDisk.get_level_up_gold_bars_owed()));
            }
            Assert.Equal(paid_by_popup ? Reported() : [], LevelUpReported());
        }, Device);

        Isolated.Play(player =>
        {
            player.UntilIdleIn(STATE.MAIN_MENU);
            Assert.Equal((level, before + gold, before + gold),
                (User.get_level(), User.get_gold_bars(), OnDisk!.get_gold_bars()));
            Assert.Equal(paid_by_popup ? [] : Reported(), LevelUpReported());
            player.LevelUp();
            player.UntilResultsArePaid();
        }, Device);

        Isolated.Play(player =>
        {
            player.UntilIdleIn(STATE.MAIN_MENU);
            Assert.Equal((level + 1, before + gold + 10), (User.get_level(), User.get_gold_bars()));
            Assert.Empty(LevelUpReported());
        }, Device);

        string[] Reported() =>
        [
            $"funnel_level_{level}",
            "gold_bars_received(received_from='LEVELLING_UP')",
            "gold_bars_from_levelling_up(num_received=10)",
        ];

        // The level's event by its name alone: what it carries, the days since the first launch, is not at stake here.
        static string[] LevelUpReported() => [.. RecordedAnalytics.Current!.Since(0)
            .Where(typed => typed.StartsWith("gold_bars_received(received_from='LEVELLING_UP')")
                || typed.StartsWith("gold_bars_from_levelling_up") || typed.StartsWith("funnel_level_"))
            .Select(typed => typed.StartsWith("funnel_level_") ? typed[..typed.IndexOf('(')] : typed)];
    }

    /// <summary>From the copy kept before the last save, or failing that from the game server's.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_user_data_cut_short_brings_the_same_player_back_and_is_written_again_whole(bool previous_is_damaged_too)
    {
        Isolated.Play(player =>
        {
            player.EnterMenus(user => user.add_cash(4321 - user.get_cash()));
            Save(player);
            Save(player);
            var path = Files.PathOf(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME);
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);
            if (previous_is_damaged_too)
            {
                File.WriteAllBytes(path + Files.PreviousSuffix, []);
            }

            File.WriteAllText(Path.Combine(Files.DataFolder, "id"), User.get_user_id());
        }, Device);
        Isolated.Play(player =>
        {
            player.Expect("Exception when loading data");
            player.Expect("OVERWRITING PLAYER_INFO");
            player.ClickWhenReady("Ok");
            Assert.False(QUORVEL_SAVE_MANAGER.is_awaiting_server_copy);
            player.UntilIdleIn(STATE.MAIN_MENU);

            Assert.Equal(File.ReadAllText(Path.Combine(Files.DataFolder, "id")), User.get_user_id());
            Assert.Equal(4321, User.get_cash());
            Assert.Equal(4321, OnDisk!.get_cash());
            Assert.Equal(100, Files.Read("user_data.broken1")!.Length);
            Assert.False(Files.Exists("user_data.broken2"));
        }, Device);
    }

    /// <summary>
    /// The damaged file is set aside before the copy that replaces it is written: a game ended in between, or a disk with no
    /// room for the copy, leaves only the earlier generation, which the next start must take up again.
    /// </summary>
    [Fact]
    public void A_user_data_set_aside_before_its_recovered_copy_reached_the_disk_is_recovered_at_the_next_start() =>
        Isolated.WithManagers(player =>
        {
            Establish(player);
            User.add_cash(4321 - User.get_cash());
            Save(player);
            Save(player);
            string user_id = User.get_user_id();
            var path = Files.PathOf(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME);
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);
            player.Expect("Exception when loading data");

            var blocker = Directory.CreateDirectory(path + ".new");
            QUORVEL_SAVE_MANAGER.load();
            Assert.Equal(4321, User.get_cash());
            Assert.False(File.Exists(path));
            blocker.Delete();

            QUORVEL_SAVE_MANAGER.load();
            Assert.Equal((user_id, 4321L, false), (User.get_user_id(), User.get_cash(), User.is_in_very_first_game()));
            Assert.Equal(SAVE_MANAGER.LOAD_RESULT.RECOVERED, SAVE_MANAGER.load_results[QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME]);
            Assert.Equal(4321, SAVE_MANAGER.load_body<USER_DATA>(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME)!.get_cash());
            Assert.True(File.Exists(path));
            Assert.Equal(100, Files.Read("user_data.broken1")!.Length);
        });

    /// <summary>A damaged file that could not be moved aside is written over by the next save, and the player is told.</summary>
    [Theory]
    [InlineData(false, "The damaged files have been kept")]
    [InlineData(true, "A damaged file could not be kept")]
    public void A_user_data_recovered_from_its_earlier_copy_says_whether_the_damaged_file_was_kept(bool blocked, string told) =>
        Isolated.WithManagers(player =>
        {
            Establish(player);
            Save(player);
            var path = Files.PathOf(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME);
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);
            if (blocked)
            {
                Directory.CreateDirectory(path + ".broken1");
            }

            player.Expect("Exception when loading data");
            QUORVEL_SAVE_MANAGER.load();
            Assert.Equal(SAVE_MANAGER.LOAD_RESULT.RECOVERED, SAVE_MANAGER.load_results[QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME]);
            Assert.Contains(told, SAVE_NOTICES.describe_recovery()!.Value.body);
            Assert.Equal(blocked ? null : 100, Files.Read("user_data.broken1")?.Length);
        });

    /// <summary>
    /// A disk with no room for the server's copy as it is taken over, and a game that ends before there is room, must not
    /// leave the next start without the player: it takes the same player from the server again, not a newcomer.
    /// </summary>
    [Fact]
    public void A_user_data_past_recovery_whose_server_copy_found_the_disk_full_is_taken_from_the_server_again_next_start()
    {
        var user_id = SavedWithBothCopiesCutShort();
        var full = Directory.CreateDirectory(Path.Combine(folder.Path, QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME + ".new"));
        Isolated.Play(player =>
        {
            TakeServerCopy(player);
            Assert.Equal((user_id, 4321L), (User.get_user_id(), User.get_cash()));
            Assert.True(player.Sees(SAVE_NOTICES.FAILING_TITLE));
            Assert.Equal(100, Files.Read("user_data.broken1")!.Length);
            Assert.Equal(100, Files.Read(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME)?.Length);
        }, Device);
        full.Delete();
        Isolated.Play(player =>
        {
            TakeServerCopy(player);
            Assert.Equal((user_id, 4321L, 4321L), (User.get_user_id(), User.get_cash(), OnDisk!.get_cash()));
        }, Device);
    }

    /// <summary>
    /// A disk with no room for the damaged file's copy as the server's copy is taken over: the player is brought back all the
    /// same, and is not told that the damaged file was kept, since the save that follows writes over it.
    /// </summary>
    [Fact]
    public void A_user_data_past_recovery_whose_copy_aside_finds_no_room_is_brought_back_and_the_player_told_it_was_not_kept()
    {
        var user_id = SavedWithBothCopiesCutShort();
        Directory.CreateDirectory(Path.Combine(folder.Path, QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME + ".broken1.new"));
        Isolated.Play(player =>
        {
            player.Expect("Exception when loading data");
            player.Expect("OVERWRITING PLAYER_INFO");
            player.Until(SAVE_NOTICES.RECOVERED_TITLE);
            Assert.True(player.Sees("could not be kept"));
            Assert.False(player.Sees("has been kept"));
            player.ClickWhenReady("Ok");
            player.UntilIdleIn(STATE.MAIN_MENU);
            Assert.Equal((user_id, 4321L, 4321L), (User.get_user_id(), User.get_cash(), OnDisk!.get_cash()));
        }, Device);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.broken*"));
    }

    /// <summary>
    /// An older build set the damaged file aside before the server's copy was written, and the game ended, or the disk was
    /// full, first: no player file is left, and only the file set aside names the player, whom the server still has.
    /// </summary>
    [Fact]
    public void A_player_named_only_by_a_damaged_file_set_aside_earlier_is_brought_back_from_the_server()
    {
        var user_id = SavedWithBothCopiesCutShort(setAside: true);
        var damaged = File.ReadAllBytes(Path.Combine(folder.Path, "user_data.broken1"));
        Isolated.Play(player =>
        {
            player.Expect("OVERWRITING PLAYER_INFO");
            player.Until(SAVE_NOTICES.RECOVERED_TITLE);
            Assert.True(player.Sees("has been kept"));
            player.ClickWhenReady("Ok");
            player.UntilIdleIn(STATE.MAIN_MENU);
            Assert.Equal((user_id, 4321L, 4321L), (User.get_user_id(), User.get_cash(), OnDisk!.get_cash()));
        }, Device);
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(folder.Path, "user_data.broken1")));
        Assert.Equal(["user_data.broken1"], Directory.GetFiles(folder.Path, "*.broken*").Select(Path.GetFileName));
    }

    [Fact]
    public void A_user_data_past_recovery_on_the_device_waits_for_the_server_and_is_never_written_over_meanwhile()
    {
        Isolated.Play(player =>
        {
            player.EnterMenus(user => user.add_cash(4321 - user.get_cash()));
            Save(player);
            var path = Files.PathOf(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME);
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);
            File.Delete(path + Files.PreviousSuffix);
            player.SetServer(ServerState.Down);
        }, Device);
        var damaged = File.ReadAllBytes(Path.Combine(folder.Path, QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME));
        Isolated.Play(player =>
        {
            player.Expect("Exception when loading data");
            player.ExpectServerTrouble();
            player.Until(SAVE_NOTICES.DAMAGED_TITLE);
            player.ClickWhenReady("Ok");
            player.UntilIdleIn(STATE.MAIN_MENU);
            QUORVEL_SAVE_MANAGER.save();
            QUORVEL_SAVE_MANAGER.save_locally();
            Assert.True(QUORVEL_SAVE_MANAGER.is_awaiting_server_copy);
            player.SetServer(ServerState.Up);
        }, Device);
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(folder.Path, QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME)));
        Isolated.Play(player =>
        {
            TakeServerCopy(player);
            Assert.Equal((4321, 4321), (User.get_cash(), OnDisk!.get_cash()));
        }, Device);
    }

    /// <summary>
    /// A server that answers that it has never heard of the player (its records lost, or another server) has no copy to give:
    /// the damaged file is kept aside, and the player starts afresh as a newcomer and is saved again.
    /// </summary>
    [Fact]
    public void A_user_data_past_recovery_whose_player_the_server_does_not_know_starts_afresh_and_is_saved_again()
    {
        var damaged = DamageNamingAStranger();
        Isolated.Play(player =>
        {
            player.Expect("Exception when loading data");
            player.Until(SAVE_NOTICES.DAMAGED_TITLE);
            Assert.True(player.Sees("could not be recovered, so you start afresh"));
            Assert.False(player.Sees("cannot be reached"));
            Assert.False(QUORVEL_SAVE_MANAGER.is_awaiting_server_copy);
            Assert.Equal(damaged, Files.Read("user_data.broken1"));
            player.ClickWhenReady("Ok");

            player.WalkTheRoad();
            Assert.Null(LOADING_LOGO.instance);
            Assert.NotEqual(StrangerId, User.get_user_id());
            Save(player);
            Assert.Equal((User.get_user_id(), User.get_cash()), (OnDisk!.get_user_id(), OnDisk.get_cash()));
            Assert.Equal(damaged, Files.Read("user_data.broken1"));
        }, Device);
    }

    /// <summary>
    /// The server is asked once about a player whom only a file set aside names: told that it has no such player, the
    /// newcomer who leaves during the very first game, and so writes no player file, is not asked about again at the next
    /// start, when that id may have gone to somebody else.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_whom_the_server_does_not_know_is_asked_for_once_and_the_newcomer_after_starts_afresh(bool set_aside)
    {
        var damaged = DamageNamingAStranger();
        var path = Path.Combine(folder.Path, QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME);
        if (set_aside)
        {
            File.Move(path, path + ".broken1");
        }

        Isolated.Play(player =>
        {
            player.Expect("Exception when loading data");
            player.Until(SAVE_NOTICES.DAMAGED_TITLE);
            Assert.True(player.Sees("could not be recovered, so you start afresh"));
            player.ClickWhenReady("Ok");
            player.ChooseNewcomer();
            player.Until(() => player.CanClick("START"), 30);
        }, Device);
        Assert.False(File.Exists(path));
        Isolated.Play(player =>
        {
            player.ChooseNewcomer();
            player.Until(() => player.CanClick("START"), 30);
            Assert.False(player.Sees(SAVE_NOTICES.DAMAGED_TITLE));
            Assert.DoesNotContain(player.Link.Requests, request => request.Body.Contains(StrangerId));
            Assert.True(User.is_in_very_first_game());
        }, Device);
        Assert.Equal(damaged, File.ReadAllBytes(path + ".broken1"));
    }

    /// <summary>Only that answer ends the wait: any other refusal may come from a server that does have the player.</summary>
    [Fact]
    public void A_user_data_past_recovery_still_waits_when_the_server_refuses_the_player_for_another_reason()
    {
        var damaged = DamageNamingAStranger();
        Isolated.Play(player =>
        {
            player.Link.Override = request => request == SERVER_INFO.PLAYER_KEY ? """{"error":"busy"}""" : null;
            player.Expect("Exception when loading data");
            player.Until(SAVE_NOTICES.DAMAGED_TITLE);
            Assert.True(player.Sees("cannot be reached"));
            Assert.Contains(player.Link.Requests, request => request.Name == SERVER_INFO.PLAYER_KEY);
            Assert.True(QUORVEL_SAVE_MANAGER.is_awaiting_server_copy);
            player.ClickWhenReady("Ok");
            player.UntilIdleIn(STATE.MAIN_MENU);
            QUORVEL_SAVE_MANAGER.save_locally();
        }, Device);
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(folder.Path, QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME)));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.broken*"));
    }

    private const string StrangerId = "987654321";

    /// <summary>Leaves a player file cut short, with no earlier copy, naming a player whom the server has never had.</summary>
    private byte[] DamageNamingAStranger()
    {
        Isolated.Play(player =>
        {
            player.EnterMenus();
            Save(player);
            var path = Files.PathOf(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME);
            var cut = System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(path)[..100]);
            Assert.Contains($"\"user_id\":\"{User.get_user_id()}\"", cut);
            File.WriteAllText(path, cut.Replace(User.get_user_id(), StrangerId));
            File.Delete(path + Files.PreviousSuffix);
        }, Device);
        return File.ReadAllBytes(Path.Combine(folder.Path, QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME));
    }

    /// <summary>The server's copy is the player's own, social id and all, and takes their saves again.</summary>
    [Fact]
    public void A_user_data_past_recovery_that_still_holds_its_secret_takes_the_whole_copy_and_goes_on_saving_to_it()
    {
        Isolated.Play(player =>
        {
            player.EnterMenus(user => user.get_player_info()!.fb_id = "social-9");
            var path = Files.PathOf(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME);
            var whole = File.ReadAllBytes(path);
            File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
            File.Delete(path + Files.PreviousSuffix);
        }, Device);
        Isolated.Play(player =>
        {
            TakeServerCopy(player);
            Assert.Equal("social-9", Me.fb_id);

            User.add_cash(55);
            Save(player);
            var server = QUORVEL_SERVER_MANAGER.get();
            server.get_server_player_info(User.get_user_id());
            player.FinishRequests();
            Assert.Equal((User.get_cash(), "social-9"), (server.server_player_info!.cash, server.server_player_info.fb_id));
        }, Device);
    }

    [Fact]
    public void A_user_data_that_cannot_be_read_stops_the_game_and_is_left_as_it_was()
    {
        Isolated.Play(player => player.EnterMenus(), Device);
        var user_data = Path.Combine(folder.Path, QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME);
        File.Delete(user_data);
        Directory.CreateDirectory(Path.Combine(user_data, "inside"));
        var app_data = File.ReadAllBytes(Path.Combine(folder.Path, SAVE_MANAGER.APP_DATA_FILE_NAME));
        Isolated.Play(player =>
        {
            player.Expect("Could not read user_data");
            player.Frames(30);
            Assert.Contains("user_data", World.Current.StopReason);
            Assert.True(World.Current.QuitRequested);
        }, Device);

        Assert.Equal(["inside"], Directory.GetFileSystemEntries(user_data).Select(Path.GetFileName));
        Assert.Equal(app_data, File.ReadAllBytes(Path.Combine(folder.Path, SAVE_MANAGER.APP_DATA_FILE_NAME)));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.broken*"));
    }

    [Fact]
    public void While_saves_fail_a_notice_says_so_and_the_file_keeps_its_last_good_contents() => Isolated.Play(player =>
    {
        player.EnterMenus();
        Save(player);
        var good = Files.Read(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME);
        var blocker = Files.PathOf(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME + ".new");
        Directory.CreateDirectory(blocker);
        player.Expect("Could not write user_data");
        User.add_cash(7);
        Assert.False(QUORVEL_SAVE_MANAGER.save_user_data(force_local: true));
        player.Frames(2);
        Assert.True(player.Sees(SAVE_NOTICES.FAILING_TITLE));

        player.Wait(SAVE_NOTICES.RETRY_SECONDS * 2);
        Assert.True(player.Sees(SAVE_NOTICES.FAILING_TITLE));
        Assert.Equal(good, Files.Read(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME));

        Directory.Delete(blocker);
        player.Wait(SAVE_NOTICES.RETRY_SECONDS + 1);
        Assert.False(player.Sees(SAVE_NOTICES.FAILING_TITLE));
        Assert.Equal(User.get_cash(), OnDisk!.get_cash());
        Assert.Equal(good, Files.Read(Files.PreviousOf(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME)));
    });

    [Fact]
    public void Impossible_figures_are_bounded_on_loading_and_adopting_and_sums_stop_at_their_largest() =>
        Isolated.WithManagers(_ =>
        {
            Files.WriteText("user_data", $$$"""
                {"USER_DATA":{"player_info":{"user_id":"12345678","cash":-4,"gold_bars":-9,"level":0,"xp":{{{long.MaxValue}}},
                "tier":40},"in_tutorial":false,"total_games_played":-3,"level_up_gold_bars_owed":-5}}
                """);
            QUORVEL_SAVE_MANAGER.load();
            Assert.Equal((1, 0, 13, 100000L, 0, 0), (User.get_level(), User.get_gold_bars(), User.get_tier(), User.get_cash(),
                User.get_total_games_played(), User.get_level_up_gold_bars_owed()));
            Assert.InRange(User.get_xp(), 0, STAGE_DATA.get_xp_to_level_up_when_on_level(1));

            User.set_player_info(new PLAYER_INFO { user_id = "12345678", level = 5000, xp = -1, tier = -2, gold_bars = -1 });
            Assert.Equal((STAGE_DATA.MAX_LEVEL, 0L, 0, 0),
                (User.get_level(), User.get_xp(), User.get_tier(), User.get_gold_bars()));

            User.add_cash(long.MaxValue);
            User.add_cash_won(long.MaxValue, VIRTUAL_CURRENCY_FLOW_DATA.CASH_SOURCE.GAME);
            User.add_gold_bars_locally(int.MaxValue);
            User.add_gold_bars_locally(1);
            Me.xp = long.MaxValue;
            User.add_xp(long.MaxValue);
            Assert.Equal((long.MaxValue, int.MaxValue), (User.get_cash(), User.get_gold_bars()));
            Assert.Equal(long.MaxValue, Me.league_winnings);
            Assert.True(User.get_xp() > 0);
        });

    /// <summary>A player with 4321 cash saved, then both copies of their file spoilt past recovery; returns their id.</summary>
    /// <param name="setAside">The spoilt file is left set aside as an older build did, with no player file in its place.</param>
    private string SavedWithBothCopiesCutShort(bool setAside = false)
    {
        string user_id = "";
        Isolated.Play(player =>
        {
            player.EnterMenus(user => user.add_cash(4321 - user.get_cash()));
            Save(player);
            user_id = User.get_user_id();
            var path = Files.PathOf(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME);
            File.WriteAllBytes(setAside ? path + ".broken1" : path, File.ReadAllBytes(path)[..100]);
            if (setAside)
            {
                File.Delete(path);
            }

            File.WriteAllBytes(path + Files.PreviousSuffix, []);
        }, Device);
        return user_id;
    }

    /// <summary>A start that finds the file past recovery, takes the server's copy over and tells the player so.</summary>
    private static void TakeServerCopy(Player player)
    {
        player.Expect("Exception when loading data");
        player.Expect("OVERWRITING PLAYER_INFO");
        player.Until(SAVE_NOTICES.RECOVERED_TITLE);
        player.ClickWhenReady("Ok");
        player.UntilIdleIn(STATE.MAIN_MENU);
    }

    private static void Snapshot(string copy)
    {
        foreach (var file in Directory.GetFiles(Files.DataFolder).Where(file => Path.GetFileName(file) != "lock"))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)), overwrite: true);
        }
    }
}
