/*
 * Checks how a rewarded advert ends and when adverts may be shown, using local faults to force the
 * outcomes. One test follows an advert from the request to its callback and its log lines. The
 * other changes one user step by step and asks again after each change.
 */
using Quorvel.StandIns;
using static Quorvel.Game.Tests.ServiceFixture;

namespace Quorvel.Game.Tests;

public sealed class AdvertTests
{
    [Theory]
    [InlineData(ShowResult.Finished, "COMPLETED")]
    [InlineData(ShowResult.Skipped, "PARTIAL")]
    [InlineData(ShowResult.Failed, "INCOMPLETE")]
    public void AnAdvertEndsOnceAndOnALaterFrame(ShowResult ending, string status) => Isolated.WithManagers(player =>
    {
        Local.Faults.UnionWith(ending == ShowResult.Failed ? [Fault.AdvertFails] : []);
        var results = new List<ShowResult>();
        Time.Scale = 0;
        // The second request takes over the callback, so a result that reaches this one fails the
        // test.
        UNITY_ADS_MANAGER.get().show_rewarded(_ => Assert.Fail("The first caller should have been replaced."));
        UNITY_ADS_MANAGER.get().show_rewarded(results.Add);
        Assert.Empty(results);

        if (ending == ShowResult.Skipped)
        {
            player.ClickWhenReady("SKIP");
            // A second press must not add a second result to the list.
            player.TryClick("SKIP");
        }
        player.Wait(12);

        Assert.Equal([ending], results);
        Assert.False(player.World.IsPaused);
        Assert.Contains($"'adCompletionStatus':'{status}'", Assert.Single(Logged(), line => line.StartsWith("adImpression")));
        Assert.Equal([$"af_ad_view {{'af_ad_type':'REWARD','af_ad_show_result':'{ending}'}}"], Logged(ServiceFiles.Attribution));
    });

    [Fact]
    public void InterstitialsSpareBeginnersAndSpenders() => Isolated.WithManagers(player =>
    {
        var adverts = UNITY_ADS_MANAGER.get();
        // The steps build on one another: a new user gets no interstitial, level 50 does, and a
        // spender at level 50 does not, though rewarded adverts stay until the fault is added.
        User.player_info = new PLAYER_INFO();
        Assert.False(adverts.should_show_ad_single_player());
        User.player_info.level = 50;
        Assert.True(adverts.should_show_ad_single_player());
        User.set_as_spender();
        Assert.False(adverts.should_show_ad_single_player());
        Assert.True(adverts.should_show_rewarded_ad());
        Local.Faults.Add(Fault.AdvertsNotReady);
        Assert.False(adverts.should_show_rewarded_ad());
    });
}
