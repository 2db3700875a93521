/*
 * Links a player to a social account and checks each way in which that can end: linked, in use by
 * another player, or an error. LogIn drives most of the tests: it listens to the managers' static
 * events, makes or resumes a login, and returns the outcomes heard. A login has two stages, the
 * social one and then the look-up on the game's server, and a failure in either must not be taken
 * for a new account.
 */
using Quorvel.StandIns;
using static Quorvel.Game.Tests.ServiceFixture;

namespace Quorvel.Game.Tests;

public sealed class SocialLoginTests
{
    private static QUORVEL_FACEBOOK_MANAGER Social => QUORVEL_FACEBOOK_MANAGER.get();

    [Fact]
    public void AnAccountIsLinkedKeptAndThenFoundInUseByAnotherPlayer()
    {
        using var data = new TemporaryFolder();
        var options = new PlayOptions { Data = data.Path };
        Isolated.WithManagers(player =>
        {
            player.BecomeReturningPlayer();
            Assert.Equal(["linked"], LogIn(player, "Ada"));
            Assert.Equal(("Ada", DemoAccount.All[0].Id), (User.get_single_player_name(), User.get_fb_id()));

            Social.retrieve_large_picture_url_from_fb_user_id(User.get_fb_id());
            player.Frames(2);
            // The address was set by the picture request above, so that request needs its frames
            // first.
            var download = Http.Get(QUORVEL_FACEBOOK_MANAGER.fb_url);
            player.Frames(5);
            Assert.Equal(Portrait.Large, Texture.Decode(download.Bytes)?.Width);
        }, options);

        // The same data folder with no scene: the managers are loaded by hand, and the login kept
        // by the first session is found again.
        Isolated.Play(player =>
        {
            player.Expect("user_friends");
            MANAGERS_LOADER.load_after_launch();
            Assert.True(Social.is_logged_in_with_valid_user_id(), "a kept login completes inside init");
            Assert.Equal(["linked"], LogIn(player, choice: null));

            Social.log_out();
            // A new guest takes the place of the linked player, so the same account now belongs to
            // someone else and the guest stays unlinked.
            player.BecomeReturningPlayer();
            Assert.Equal(["in use"], LogIn(player, "Ada"));
            Assert.Equal("", User.get_fb_id());
        }, options with { Scene = null });
    }

    [Fact]
    public void A_player_whose_secret_the_other_installs_pushed_out_saves_again_once_linked_again() => Isolated.WithManagers(
        player =>
        {
            var server = QUORVEL_SERVER_MANAGER.get();
            void Save(int cash)
            {
                User.add_cash(cash);
                QUORVEL_SAVE_MANAGER.save();
                player.FinishRequests();
            }

            player.BecomeReturningPlayer();
            Assert.Equal(["linked"], LogIn(player, "Ada"));
            player.FinishRequests();

            // Each install that recovers the account and uses it takes a place among its secrets, of which the server keeps
            // only so many.
            TakeOverElsewhere(8);

            // The player's secret is no longer among those kept, so the save goes unanswered and
            // stays marked as such.
            Save(1);
            Assert.True(User.update_is_unanswered, "the server took a save without the player's secret");

            // Linking again from the kept login makes saving possible again, without choosing an
            // account.
            Assert.Equal(["linked"], LogIn(player, choice: null));
            Save(2);
            // Reads the record back from the server, so that the comparison shows what was stored.
            // It includes the cash of the save that was refused.
            server.get_server_player_info(User.get_user_id());
            player.FinishRequests();
            Assert.False(User.update_is_unanswered);
            Assert.Equal(User.get_player_info()!.to_json(false), server.server_player_info!.to_json(false));
        });

    [Theory]
    [InlineData(null, "CANCEL")]
    [InlineData(Fault.SocialLoginFails, "Ada")]
    [InlineData(Fault.SocialNameFails, "Ada")]
    [InlineData(Fault.SocialSilent, "Ada")]
    public void AFailedLoginEndsInOneErrorAndCanBeTriedAgain(Fault? fault, string choice) => Isolated.WithManagers(player =>
    {
        player.BecomeReturningPlayer();
        Local.Faults.UnionWith(fault is { } chosen ? [chosen] : []);
        Assert.Equal(["error"], LogIn(player, choice));
        // The time scale must be back at 1, or the game would stay slowed or paused after a failed
        // login.
        Assert.Equal(("", 1f), (User.get_fb_id(), Time.Scale));

        Local.Faults.Clear();
        Assert.Equal(["linked"], LogIn(player, "Cleo"));
        Assert.Equal("Cleo", User.get_single_player_name());
    });

    [Theory]
    [InlineData("""{"error":"The server could not complete the request."}""")]
    [InlineData("<html>Bad gateway</html>")]
    public void AFailedLookUpIsAnErrorAndNotANewAccount(string reply) => Isolated.WithManagers(player =>
    {
        player.BecomeReturningPlayer();
        // Only the player look-up gets the false reply; other requests go through. One reply is
        // valid JSON that carries an error, the other is not JSON at all.
        player.Link.Override = request => request == SERVER_INFO.PLAYER_KEY ? reply : null;
        Assert.Equal(["error"], LogIn(player, "Ada"));
        Assert.Equal("", User.get_fb_id());

        player.Link.Override = _ => null;
        // The social stage had succeeded, so the retry goes on from that login with no choice to
        // make.
        Assert.Equal(["linked"], LogIn(player, choice: null));
    });

    [Fact]
    public void ADeadServerIsAnErrorAndNotANewAccount() => Isolated.WithManagers(player =>
    {
        player.Expect("user_friends");
        // The player is made by hand, as creating a guest needs a server that answers.
        User.player_info = new PLAYER_INFO { user_id = "12345678" };
        // The login file is written before the social service is built anew, so that init finds a
        // kept login and only the server can fail.
        Files.WriteText(ServiceFiles.PathOf(ServiceFiles.SocialLogin), $$"""{ "accountId": "{{DemoAccount.All[0].Id}}" }""");
        Services.Social = new LocalSocial(Local.Faults);
        Social.init();

        var heard = new List<string>();
        QUORVEL_FACEBOOK_MANAGER.facebook_login_error_delegate += () => heard.Add("error");
        Scenes.Keep(new Caller()).Run(Social.store_user_name(() => heard.Add("linked"), () => heard.Add("in use")));
        player.Wait(20);
        Assert.Equal(["error"], heard);
    }, new PlayOptions { Server = "http://127.0.0.1:9" });

    [Fact]
    public void TheGenericManagerShortensTheNameAndPagesThroughFriends() => Isolated.WithManagers(player =>
    {
        var manager = new Sociable();
        var finished = 0;
        OUR_FACEBOOK_MANAGER.facebook_friends_data_processed += () => finished++;
        manager.try_to_log_in();
        player.ClickWhenReady("Bashir");
        player.Wait(1);

        // The surname is cut to its initial, and the event is raised once for the whole list of
        // friends, however many pages it took.
        Assert.Equal(("Bashir D", 1), (manager.Name, finished));
        Assert.Equal(["Ada Demo", "Cleo Demo"],
            manager.get_list_of_friends_using_app()!.Select(friend => friend.get_object("name")));
    });

    /// <summary>
    /// Logs in as the menus do, and lists the ways in which it ended. With no choice, goes on from a kept login.
    /// </summary>
    private static List<string> LogIn(Player player, string? choice)
    {
        // The game asks for no friends, and this player has not fetched the leaderboards that would show the new name.
        player.Expect("user_friends");
        player.Expect("Unexpected false expression?");
        var heard = new List<string>();
        var caller = Scenes.Keep(new Caller());
        // Named local functions, so that the same handlers can be removed again below.
        void Complete() => caller.Run(Social.store_user_name(() => heard.Add("linked"), () => heard.Add("in use")));
        void Error() => heard.Add("error");
        OUR_FACEBOOK_MANAGER.facebook_login_complete += Complete;
        QUORVEL_FACEBOOK_MANAGER.facebook_login_error_delegate += Error;

        if (choice is null)
        {
            // A kept login raises no completion event here, so the second stage is started
            // directly.
            Complete();
        }
        else
        {
            Social.try_to_log_in();
            player.ClickWhenReady(choice);
        }
        // Waits the full time even after an outcome, so that a second one would show up in the
        // list.
        player.Wait(20);
        // The events are static: a handler left behind would run the second stage again at the
        // next login in the same session.
        OUR_FACEBOOK_MANAGER.facebook_login_complete -= Complete;
        QUORVEL_FACEBOOK_MANAGER.facebook_login_error_delegate -= Error;
        return heard;
    }

    /// <summary>
    /// An empty component, needed only to run the manager's routines.
    /// </summary>
    private sealed class Caller : Component;

    /// <summary>
    /// The smallest manager built on the generic one: it asks for the friends permission and keeps
    /// the name that it is given.
    /// </summary>
    private sealed class Sociable : OUR_FACEBOOK_MANAGER
    {
        public string Name { get; private set; } = "";

        public override List<string> get_log_in_permissions() => [FACEBOOK_USER_FRIENDS_PERMISSIONS];

        protected override void store_facebook_name(string name) => Name = name;
    }
}
