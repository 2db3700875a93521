/*
 * Links a guest to a Facebook account from the settings, and checks what linking, recovering and
 * unlinking do to the player's data. The first test runs a server of its own and plays two
 * installs against it in turn, so that the second meets the account the first has linked. The
 * other two tests make the server fall silent or refuse, and check that the game admits the
 * failure. All of them log in through LinkAda.
 */
using Quorvel.Server;
using static Quorvel.Game.MENUS_SCENE;
using static Quorvel.Game.Tests.Guest;

namespace Quorvel.Game.Tests;

public sealed class AccountLinkTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_link_earns_a_piggy_bank_and_another_device_can_decline_or_take_the_account_over()
    {
        await using var server = await GameServer.StartAsync(folder.Path);
        // Only the server is shared; the second play starts as a new guest, whose id is compared
        // further on.
        var shared = new PlayOptions { Server = server.Address };
        Isolated.Play(
            player =>
            {
                player.EnterMenus();
                player.Click("Settings");
                LinkAda(player);
                player.Smash();
                player.Until(player.IsHome);
                player.Wait(1);
                Assert.True(User.has_awarded_fb_piggy() && User.any_coin_collected());
                // Adding the difference brings the cash to exactly 98,765, a sum that can be
                // recognised on the second device.
                User.add_cash(98_765 - User.get_cash());
                // The second play can find the sum only if it has been saved before this one ends.
                Save(player);
            },
            shared);
        Isolated.Play(
            player =>
            {
                var guestId = player.EnterMenus().get_user_id();
                player.Click("Settings");
                LinkAda(player);
                player.Until("BACK");
                player.Wait(1);
                player.ClickWhenReady("BACK");
                player.Wait(1);
                Assert.False(player.Sees("DATA REMOVED"));
                // Going back must leave the guest as they were, with their own id and no Facebook
                // id.
                Assert.Equal((guestId, ""), (User.get_user_id(), User.get_fb_id()));

                LinkAda(player);
                player.ClickWhenReady("RECOVER");
                player.Wait(1);
                player.UntilIdleIn(STATE.MAIN_MENU);
                player.GoHome();
                Assert.True(player.Sees("98,765"));
                // Taking the account over replaces the id on disk as well as the one in memory.
                Assert.NotEqual(guestId, OnDisk!.get_user_id());

                player.Click("Settings");
                player.ClickWhenReady("UNLINK FACEBOOK");
                player.Wait(1);
                player.ClickWhenReady("MessageOk");
                player.Until("DATA REMOVED");
                player.Wait(1);
                player.Click("MessageOk");
                player.Until("LINK FACEBOOK");
                // Unlinking takes away the Facebook id, but the recovered cash stays on the
                // device.
                Assert.Equal(("", 98_765), (User.get_fb_id(), User.get_cash()));
            },
            shared);
    }

    [Fact]
    public void A_link_that_the_server_never_answered_can_be_tried_again() => Isolated.Play(player =>
    {
        player.EnterMenus();
        player.Click("Settings");
        // Silenced only after the menus are reached, so that the link is the step left without an
        // answer.
        player.SetServer(ServerState.Silent);
        LinkAda(player);
        player.Until("Something went wrong");
        player.SetServer(ServerState.Up);
        player.ClickWhenReady("MessageOk");

        // The game must have noticed that the server is back before the link is tried again.
        player.Until(QUORVEL_SERVER_MANAGER.is_internet_reachable);
        LinkAda(player);
        player.Until(() => User.get_fb_id() != "");
    });

    [Fact]
    public void An_unlink_that_the_server_refuses_is_not_told_as_done() => Isolated.Play(player =>
    {
        // With the piggy bank marked as awarded, linking does not lead to the one that the first
        // test has to smash.
        player.EnterMenus(user => user.set_fb_piggy_awarded());
        player.Click("Settings");
        LinkAda(player);
        player.Until(() => User.get_fb_id() != "");
        // Requests still under way must end before the secret is pushed out, so that it is the
        // unlink that gets refused.
        player.FinishRequests();

        // Eight other installs have recovered the account and played since, which pushes out this install's secret.
        ServiceFixture.TakeOverElsewhere(8);
        player.ClickWhenReady("UNLINK FACEBOOK");
        player.ClickWhenReady("MessageOk");
        player.Until("Something went wrong");
        Assert.False(player.Sees("DATA REMOVED"));
        Assert.True(User.update_is_unanswered);
    });

    /// <summary>
    /// Stops right after Ada is chosen, because what follows differs: a reward, an offer to recover
    /// or an error. Each caller waits for its own.
    /// </summary>
    private static void LinkAda(Player player)
    {
        player.Expect("user_friends");
        player.ClickWhenReady("LINK FACEBOOK");
        player.ClickWhenReady("Ada");
    }
}
