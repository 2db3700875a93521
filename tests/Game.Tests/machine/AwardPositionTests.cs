/*
 * Plays a shop purchase and then a level-up on a tall and a wide screen, and checks through EndsOn
 * that each reward's flight ends on the matching top bar icon.
 */
namespace Quorvel.Game.Tests;

public class AwardPositionTests
{
    [Theory]
    [InlineData(450, 975)]
    [InlineData(1280, 720)]
    public void RewardsFlyToTheirCounters(int width, int height) => Isolated.Play(player =>
    {
        player.Resize(width, height);
        player.EnterMenus();
        player.ClickWhenReady("SpecialOffer");
        player.Wait(1);
        var offer = Scenes.FindComponent<SPECIAL_OFFER_POPUP>()!;
        player.Click("Buy");
        player.ClickWhenReady("BUY");
        player.Until(() => EndsOn(offer.cash_reward, TOP_BAR.get()!.cash_icon_transform!));
        player.Until(() => EndsOn(offer.gold_reward, TOP_BAR.get()!.gold_icon_transform));

        player.LevelUp();
        var gold = Scenes.FindComponent<LEVEL_UP_POPUP>()!.gold_bars_reward;
        player.ClickWhenReady("COLLECT");
        player.Until(() => EndsOn(gold, TOP_BAR.get()!.gold_icon_transform));
    });

    private static bool EndsOn(RESULTS_REWARD reward, Element icon)
    {
        // Single throws unless the AWARD_POSITION node has exactly one Box child, which marks the
        // end of the flight.
        var end = reward.GetBelow<AWARD_POSITION>()!.Node.Children.OfType<Box>().Single();
        // Both centres are in pixels, so the end may miss the icon by less than 4 pixels.
        return Vector2.Distance(end.PixelRect().Centre, ((Box)icon.Node).PixelRect().Centre) < 4;
    }
}
