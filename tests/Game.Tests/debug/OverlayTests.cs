/*
 * Plays the development build's cheat overlay and start-up chooser through a whole game and checks
 * what they change. The game tests run their bodies through Isolated.Play, each on a game of its
 * own, and press overlay buttons by their words with player.Command, in the order given. Some
 * buttons show their present value in their words, so the label to press next depends on the
 * presses before. The last test needs no game and reads a table directly.
 */
namespace Quorvel.Game.Tests;

public class OverlayTests
{
    private static readonly PlayOptions Development = new() { Development = true };

    [Fact]
    public void The_release_game_has_no_overlay() => Isolated.Play(player =>
    {
        player.EnterMenus();
        // Inactive objects are searched too, so an overlay that is merely hidden fails the test.
        Assert.Null(Scenes.FindComponent<CHEAT_MANAGER>(includeInactive: true));
        Assert.False(player.Sees("CHEATS"));
    });

    [Fact]
    public void Start_up_waits_for_the_chooser_and_a_late_assertion_gets_its_full_time() => Isolated.Play(player =>
    {
        // Without this the raised assertions would fail the run when Isolated checks for problems
        // at the end.
        player.Expect("Trouble");
        player.Wait(1);
        GLOBAL.ASSERT_MESSAGE("Trouble one");
        player.Wait(15);
        GLOBAL.ASSERT_MESSAGE("Trouble two");
        player.Wait(9);
        // The second message is 9 seconds old and the first 24; the second must not vanish on the
        // first one's clock. All this time the chooser is unanswered, so the start scene stays.
        Assert.Contains("Trouble two", CHEAT_MANAGER.get().assertions_log);
        Assert.Equal(SCENE_STYLE.FIRST_START_SCENE, Scenes.Active.Name);

        player.Command("Use Sample Profile");
        player.ClickWhenReady("START");
        player.Until(() => Guest.User.get_player_info() != null);
        Assert.Equal(400, Guest.User.get_gold_bars());
    }, Development);

    [Fact]
    public void The_commands_change_the_player() => Isolated.Play(player =>
    {
        var user = player.EnterMenus();
        var cheats = QUORVEL_CHEAT_MANAGER.get();
        user.free_roll_callback(1000);
        player.Command("CHEATS", "99% Level Up", "Gimme Gold&Cash", "Add All Coins", "Add random win", "Unlock Free Rolls",
            "Lower Wins");
        // The level-up command stops one point short of the next level.
        Assert.Equal(STAGE_DATA.get_xp_to_level_up_when_on_level(1) - 1, user.get_xp());
        Assert.True(user.is_free_roll_unlocked() && cheats.should_update_stages);
        Assert.InRange(Guest.Me.league_winnings, 1000, 9000);
        Assert.NotNull(user.get_owned_coin_info("65"));
        player.Until("100,000");

        // The label shows the present value and a press moves to the next: five presses go round
        // from 24h to 24h, which is 86,400 seconds.
        foreach (var label in new[] { "24h", "3h", "29m", "4m", "35s" })
        {
            player.Command($"Special Offer Seconds: {label}");
        }
        Assert.Equal(86_400u, cheats.special_offer_seconds);

        player.Command("Test League");
        (cheats.testing_league_size, cheats.testing_league_position, cheats.testing_league_tier) = (5, 9, 20);
        // Position 9 and tier 20 are out of range: with 5 players the last position, counted from
        // 0, is 4, and the tier is cut to 13. The piggy bank steps from NONE to PINK.
        player.Command("Create Piggy:NONE");
        Assert.Equal((4, 13, PIGGY_BANK.TYPE.PINK),
            (cheats.testing_league_position, cheats.testing_league_tier, cheats.create_piggy));

        player.Command("Show Objects", "TopBar");
        Assert.False(TOP_BAR.get()!.Node.Active);
    }, Development);

    [Fact]
    public void The_switches_reach_the_screens_that_read_them() => Isolated.Play(player =>
    {
        var user = player.EnterLeague(tier: 0, winnings: 0);
        var cheats = QUORVEL_CHEAT_MANAGER.get();
        // The unlock label names the present stage and a press moves on, so after FRANCE the
        // choice rests on the next, CHINA, whose lowest level is checked below.
        player.Command("CHEATS", "Unlock::UK", "Unlock::GERMANY", "Unlock::INDIA", "Unlock::FRANCE", "Create Piggy:NONE",
            "Test League");
        (cheats.testing_league_size, cheats.testing_league_position) = (7, 3);
        cheats.toggle_cheats();
        player.Frames(2);
        var rows = player.OpenLeaderboards().my_league_list.scroll_list.Content.GetAllBelow<LEADERBOARD_LIST_ENTRY>(false);
        // Position 3 counts from 0, so the fourth of seven rows is highlighted.
        Assert.Equal((7, 3), (rows.Count, rows.FindIndex(row => row.is_highlighted)));

        player.Click("Home");
        player.UntilIdleIn(MENUS_SCENE.STATE.MAIN_MENU);
        Assert.Equal(PIGGY_BANK.TYPE.PINK, Assert.Single(user.get_piggy_banks()).get_type());
        player.Click("PLAY");
        player.Wait(3);
        Assert.Equal(STAGE_DATA.get_min_level_for_stage(STAGE_DATA.STAGE_ID.CHINA), user.get_level());

        cheats.toggle_cheats();
        player.Command("Reset Data");
        Assert.Null(Guest.User.get_player_info());
    }, Development);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_overlay_fits_its_words_in_their_places_and_keeps_them_apart(int width, int height) => Isolated.Play(player =>
    {
        player.EnterMenus();
        player.Command("CHEATS", "Show FPS", "Test League");
        player.Expect("Trouble");
        GLOBAL.ASSERT_MESSAGE("Trouble, at some length, so that it wraps onto several lines of the read-out");
        player.Frames(3);

        // Each place is shrunk by a pixel a side, so boxes that merely touch do not count as
        // overlapping.
        var words = Scenes.FindComponent<ImmediateLayer>()!.Box.Children.OfType<Box>()
            .Where(box => box.Active && box.Get<Label>() is { Text: not "" })
            .Select(box => (box.Get<Label>()!, Place: box.PixelRect().Grown(-1)))
            .ToList();
        // Makes sure that the read-outs are in the list, as the checks below would pass on an
        // empty one.
        Assert.Contains(words, word => word.Item1.Text.Contains("Trouble, at some length"));
        Assert.Contains(words, word => word.Item1.Text.Contains("fps") && !word.Item1.Text.Contains("-1 bytes"));
        Assert.All(words,
            word => Assert.True(word.Item1.RenderedSize.Y <= word.Item1.Box.Height + 1, $"\"{word.Item1.Text}\" spills"));
        foreach (var (label, place) in words)
        {
            var crossed =
                words.Where(other => other.Item1 != label && other.Place.Overlaps(place)).Select(other => other.Item1.Text);
            Assert.True(!crossed.Any(), $"\"{label.Text}\" lies over \"{string.Join("\", \"", crossed)}\"");
        }
    }, Development with { Size = (width, height) });

    [Theory]
    [InlineData("Use New Data", false, QUORVEL_CHEAT_MANAGER.SIM_MODE.None)]
    [InlineData("Use New Data Tut", true, QUORVEL_CHEAT_MANAGER.SIM_MODE.None)]
    [InlineData("New Tut WinFinal", true, QUORVEL_CHEAT_MANAGER.SIM_MODE.WinFinal)]
    public void The_chooser_decides_whether_a_new_player_is_taught(string choice, bool taught,
        QUORVEL_CHEAT_MANAGER.SIM_MODE mode) =>
        Isolated.Play(player =>
        {
            // The promotion switch comes first, because the choice lets start-up go on.
            player.Command("League Promotion", choice);
            player.Until("START");
            var cheats = QUORVEL_CHEAT_MANAGER.get();
            Assert.Equal((taught, mode, true), (Guest.User.in_tutorial, cheats.sim_mode, cheats.league_promotion_on));
        }, Development);

    /// <summary>
    /// With the sign ignored, 0, -100 and -273 rise as 0, 100 and 273, although their values fall.
    /// Sets 4 and 10 must yield no order at all.
    /// </summary>
    [Theory]
    [InlineData(5, "After 100, 1,000, 1,000,000")]
    [InlineData(11, "After 0 °C, -100 °C, -273 °C")]
    [InlineData(4, "not detected")]
    [InlineData(10, "not detected")]
    public void Numerical_answers_sort_by_their_digits(int set, string expected) =>
        Assert.Contains(expected, NUMBER_SORT.describe(NUMBER_SORT.answers[set]));
}
