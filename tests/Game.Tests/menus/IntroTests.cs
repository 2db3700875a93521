/*
 * Follows a player from the first screen into the game: as a new guest, with a version that is too
 * old, or by recovering an account. The guest test puts one server fault after another in the way,
 * each letting the game get a step further than the last. The recovery test sets up an account on
 * one device and then, against the same server, logs in from a second one through LogInAs.
 */
using Quorvel.Server;
using static Quorvel.Game.Tests.Guest;

namespace Quorvel.Game.Tests;

public sealed class IntroTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_guest_gets_through_after_each_kind_of_server_trouble_and_pays_no_stake() => Isolated.Play(player =>
    {
        player.SetServer(ServerState.Down);
        player.ClickWhenReady("START");
        player.Until("CONNECT ERROR");

        player.SetServer(ServerState.Up);
        // The override answers in the server's place for each request, so the server can be
        // reached but gives only errors.
        player.Link.Override = _ => """{"error":"busy"}""";
        player.ClickWhenReady("MessageOk");
        player.Until(QUORVEL_SERVER_MANAGER.is_internet_reachable);
        player.ClickWhenReady("START");
        player.Until("Could not connect to server");

        // A null lets the real server answer, so only the creation of the player fails now.
        player.Link.Override = request => request == SERVER_INFO.CREATE_PLAYER_KEY ? """{"error":"full"}""" : null;
        player.Until(QUORVEL_SERVER_MANAGER.get().required_version_retrieved);
        // START is not clicked again here: once the message is closed, the game goes on to create
        // the player by itself.
        player.ClickWhenReady("MessageOk");
        player.Until("Could not create a new player");

        player.Link.Override = null;
        player.ClickWhenReady("MessageOk");
        player.ClickWhenReady("START");
        player.Until(() => MENUS_SCENE.current_state == MENUS_SCENE.STATE.MATCHMAKING_SCREEN);
        Assert.Matches(@"^Guest \d{4}$", Me.name);
        Assert.Equal(USER_DATA.INITIAL_CASH, User.get_cash());
        // The stake of the first match is entered in the all-time bets, yet the cash above is
        // still the full initial sum.
        Assert.Equal(STAGE_DATA.get_cash_needed_to_play_current_stage(), User.get_all_time_bet());
        Assert.Null(LOADING_LOGO.instance);
    });

    [Fact]
    public void A_game_older_than_the_server_requires_goes_no_further() => Isolated.Play(player =>
    {
        player.Operate("require", "99.0.0");
        player.ClickWhenReady("START");
        player.ClickWhenReady("UPDATE");
        player.ClickWhenReady("OK");
        // Waits to make sure that the notice stays up and that no player is created behind it.
        player.Wait(5);
        Assert.True(player.Sees("UPDATE REQUIRED"));
        Assert.Null(User.get_player_info());
    });

    /// <summary>
    /// Owning a coin decides where recovery leads: to the main menu with one, and straight into
    /// matchmaking without.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_account_is_recovered_on_a_second_device(bool ownsCoins)
    {
        await using var server = await GameServer.StartAsync(folder.Path);
        var shared = new PlayOptions { Server = server.Address };
        Isolated.WithManagers(
            player =>
            {
                Establish(player);
                User.add_cash(777);
                if (ownsCoins)
                {
                    User.add_collectable_coin(TUTORIAL_DATA.FIRST_FLIP_COIN_ID);
                }

                player.Expect("user_friends");
                QUORVEL_FACEBOOK_MANAGER.get().try_to_log_in();
                player.ClickWhenReady("Ada");
                player.Wait(1);
                (Me.name, Me.fb_id) = ("Ada", QUORVEL_FACEBOOK_MANAGER.get().get_user_id());
                // Saved after the name and Facebook id are set, since the second device finds the
                // account by that login.
                Save(player);
            },
            shared);
        Isolated.Play(
            player =>
            {
                player.Expect("user_friends");
                // The two failures come first, a cancelled login and a person without an account;
                // each must leave the button usable for the next try.
                LogInAs(player, "CANCEL");
                player.ClickWhenReady("MessageOk");
                LogInAs(player, "Cleo");
                player.Until("NO FACEBOOK ACCOUNT FOUND");
                player.ClickWhenReady("MessageOk");
                LogInAs(player, "Ada");
                player.ClickWhenReady("RECOVER");

                var expected = ownsCoins ? MENUS_SCENE.STATE.MAIN_MENU : MENUS_SCENE.STATE.MATCHMAKING_SCREEN;
                player.Until(() => MENUS_SCENE.current_state == expected);
                // The extra 777 shows that the money comes from the first device and not from a
                // fresh account.
                Assert.Equal(("Ada", USER_DATA.INITIAL_CASH + 777), (Me.name, User.get_cash()));
                Assert.False(User.can_show_login_screen());
                if (!ownsCoins)
                {
                    // Without coins, the recovered player is matched on the UK stage against the
                    // computer.
                    player.Until("Opponent found");
                    Assert.Equal(STAGE_DATA.STAGE_ID.UK, STAGE_DATA.get_current_stage());
                    Assert.True(GAMEPLAY_DATA.get().get_contestants()[1].is_cpu_player());
                }
            },
            shared);
    }

    /// <summary>
    /// Ends with the choice made; the message or offer that follows is left to the caller.
    /// </summary>
    private static void LogInAs(Player player, string choice)
    {
        player.ClickWhenReady("RECOVER ACCOUNT");
        player.ClickWhenReady(choice);
    }
}
