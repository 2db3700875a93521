namespace Quorvel.Game.Tests;

public class OverlayTests
{
    private static readonly PlayOptions Development = new() { Development = true };

    [Fact]
    public void The_release_game_has_no_overlay() => Isolated.Play(player =>
    {
        player.EnterMenus();
        Assert.Null(Scenes.FindComponent<CHEAT_MANAGER>(includeInactive: true));
        Assert.False(player.Sees("CHEATS"));
    });

    [Fact]
    public void Start_up_waits_for_the_chooser_and_a_late_assertion_gets_its_full_time() => Isolated.Play(player =>
    {
        player.Expect("Trouble");
        player.Wait(1);
        GLOBAL.ASSERT_MESSAGE("Trouble one");
        player.Wait(15);
        GLOBAL.ASSERT_MESSAGE("Trouble two");
        player.Wait(9);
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
        player.Command("CHEATS", "99% Level Up", "Gimme Gold&Cash", "Add All Coins", "Add random win", "Unlock Free Rolls", "Lower Wins");
        Assert.Equal(STAGE_DATA.get_xp_to_level_up_when_on_level(1) - 1, user.get_xp());
        Assert.True(user.is_free_roll_unlocked() && cheats.should_update_stages);
        Assert.InRange(Guest.Me.league_winnings, 1000, 9000);
        Assert.NotNull(user.get_owned_coin_info("65"));
        player.Until("100,000");

        foreach (var label in new[] { "24h", "3h", "29m", "4m", "35s" })
        {
            player.Command($"Special Offer Seconds: {label}");
        }
        Assert.Equal(86_400u, cheats.special_offer_seconds);

        player.Command("Test League");
        (cheats.testing_league_size, cheats.testing_league_position, cheats.testing_league_tier) = (5, 9, 20);
        player.Command("Create Piggy:NONE");
        Assert.Equal((4, 13, PIGGY_BANK.TYPE.PINK), (cheats.testing_league_position, cheats.testing_league_tier, cheats.create_piggy));

        player.Command("Show Objects", "TopBar");
        Assert.False(TOP_BAR.get()!.Node.Active);
    }, Development);

    [Theory]
    [InlineData(5, "After 100, 1,000, 1,000,000")]
    [InlineData(11, "After 0 °C, -100 °C, -273 °C")]
    [InlineData(4, "not detected")]
    [InlineData(10, "not detected")]
    public void Numerical_answers_sort_by_their_digits(int set, string expected) =>
        Assert.Contains(expected, NUMBER_SORT.describe(NUMBER_SORT.answers[set]));
}
