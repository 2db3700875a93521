using Quorvel.StandIns;

namespace Quorvel.Game.Tests;

public class RemoteServiceTests
{
    private static readonly PlayOptions InGallery = new() { Development = true, Scene = Gallery.Name };

    [Fact]
    public void The_newsletter_feeds_sharing_and_expansion_files_work_against_the_stand_ins() => Isolated.Play(player =>
    {
        player.Frames(2);
        DebugTours.RemoteServices(player);
        Assert.StartsWith("\"ann\"@", Assert.Single(((LocalSite)Services.DemonstrationSite!).Subscribers));
        Assert.StartsWith("http://127.0.0.1", Assert.Single(((HeadlessDisplay)player.World.Host.Display).OpenedAddresses));
        Assert.NotNull(Services.Expansion!.PatchPath);
    }, InGallery);

    [Fact]
    public void An_unreadable_feed_leaves_the_saved_games_alone() => Isolated.Play(player =>
    {
        player.Frames(2);
        Scenes.FindComponent<Gallery>()!.Open("Feeds");
        player.ClickWhenReady("FETCH");
        player.Until("3 games");
        var manager = Scenes.FindComponent<OUR_MORE_GAMES_MANAGER>()!;
        // Hands the news feed's address to the manager of the games feed, which gets a reply that
        // it cannot read as games. The three fetched before must survive.
        manager.Run(manager.request_url(Settings.Get(OUR_NEWS_MANAGER.URL_SETTING)!));
        player.Wait(1);
        Assert.Equal(3, QUORVEL_SAVE_MANAGER.get_app_data().get_more_games().get_num_games());
    }, InGallery);

    [Fact]
    public void Expansion_files_that_never_come_end_the_wait_without_a_restart() => Isolated.WithManagers(player =>
    {
        player.World.Host.Settings[LocalExpansion.SourceSetting] = player.DataFolder;
        // Only the main file is at the source, so the wait for the patch has to run out. The patch
        // written afterwards must not open a sheet.
        Files.WriteText("main.obb", "only the main file");
        OBB_DOWNLOADER.get().fetch_obb();
        player.Wait(OBB_DOWNLOADER.MAX_WAIT_SECONDS + 5);
        Files.WriteText("expansion/patch.obb", "too late");
        player.Wait(2);
        Assert.False(SystemSheets.AnyOpen);
    });
}
