/*
 * Starts the game a second time on the data of a first run and checks what the menus make of it
 * when the server is unreachable, demands a newer version, or holds a record that differs from the
 * one on the device. Each test prepares the device in one Isolated.Play and restarts in another,
 * and the two are joined by the folder that Device points to. Folder and tests share one lifetime,
 * ended by Dispose.
 */
using static Quorvel.Game.MENUS_SCENE;
using static Quorvel.Game.Tests.Guest;

namespace Quorvel.Game.Tests;

public sealed class MenusStartUpTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    private PlayOptions Device => new() { Data = folder.Path };

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(ServerState.Down)]
    [InlineData(ServerState.Silent)]
    [InlineData(ServerState.Garbled)]
    public void A_returning_player_plays_a_match_without_the_server(ServerState state)
    {
        Isolated.Play(player =>
        {
            // Adding the difference gives exactly 4321, whatever a new player starts with.
            player.EnterMenus(user => user.add_cash(4321 - user.get_cash()));
            player.SetServer(state);
        }, Device);
        Isolated.Play(player =>
        {
            player.UntilIdleIn(STATE.MAIN_MENU);

            Assert.True(player.CanClick("PLAY"));
            Assert.True(player.Sees("4,321"));
            Assert.True(LOADING_LOGO.instance == null);

            player.ExpectServerTrouble();
            player.StartMatch(STAGE_DATA.FIRST_STAGE_ID);
            player.PlayMatch(MatchStyle.Expert);
            player.UntilResultsArePaid();
            player.GoHome();
            // The match must be counted and its cash saved on the device, although no server took
            // the update.
            Assert.Equal((1, User.get_cash()), (OnDisk!.total_games_played, OnDisk!.get_cash()));
        }, Device);
    }

    [Fact]
    public void A_higher_required_version_keeps_the_menus_shut()
    {
        Isolated.Play(player =>
        {
            player.EnterMenus();
            player.Operate("require", "99.0.0");
        }, Device);
        Isolated.Play(player =>
        {
            player.ClickWhenReady("UPDATE");
            player.Press(Key.Escape);
            // Neither the back key nor twelve seconds of waiting may open the menus, and the state
            // stays INVALID throughout.
            player.Wait(12);

            Assert.True(player.CanClick("UPDATE"));
            Assert.Equal(STATE.INVALID, current_state);
        }, Device);
    }

    [Fact]
    public void An_update_whose_reply_was_lost_does_not_undo_the_saves_after_it()
    {
        Isolated.Play(player =>
        {
            player.EnterMenus(user => user.set_gold_bars(10));
            // Taken before the save, so that putting it back makes the game look as if the reply
            // had never come.
            var stamp = User.get_player_info()!.sync;
            Save(player);

            // The server has that update, but the game never hears so, and the next does not arrive.
            User.get_player_info()!.sync = stamp;
            player.SetServer(ServerState.Down);
            User.add_gold_bars_locally(90);
            // This save reaches the device alone. The server still has 10 gold bars and the device
            // 100, and the restart must keep the 100.
            Save(player);
            player.SetServer(ServerState.Up);
        }, Device);
        Isolated.Play(player =>
        {
            player.UntilIdleIn(STATE.MAIN_MENU);
            Assert.Equal(100, User.get_gold_bars());
        }, Device);
    }

    [Fact]
    public void A_newer_record_on_the_server_replaces_the_one_on_the_device()
    {
        Isolated.Play(player =>
        {
            player.EnterMenus(user => user.set_gold_bars(10));
            var older = OnDisk!;
            // Sets the older record and the newer one clearly apart in time.
            player.Wait(2);
            User.add_gold_bars_locally(90);
            Save(player);
            // Puts the record with 10 gold bars back on the device after the server has received
            // the one with 100.
            SAVE_MANAGER.save_body(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME, older);
        }, Device);
        Isolated.Play(player =>
        {
            player.Expect("OVERWRITING PLAYER_INFO");
            player.UntilIdleIn(STATE.MAIN_MENU);

            Assert.Single(player.Heard);
            Assert.Equal(100, User.get_gold_bars());
            // The server's record must also be written to the device, not just used for this
            // session.
            Assert.Equal(100, OnDisk!.get_gold_bars());
        }, Device);
    }
}
