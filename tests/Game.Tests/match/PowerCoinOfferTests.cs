/*
 * Buys power coins from the popup as a player would, and checks the price paid and the callbacks
 * that come back. Both tests start from Offer, which shows the popup to a guest without gold and
 * returns a list that goes on filling as the callbacks fire. The tests then change the gold,
 * click, wait, and compare the list and the balances.
 */
using static Quorvel.Game.CONSUMABLE_COIN_STYLE;

namespace Quorvel.Game.Tests;

public class PowerCoinOfferTests
{
    private const string Accept = "UsePowerCoin";
    private const int Gold = 100;

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void AnOfferCostsWhatItSaysOnce(int owned, bool free) => Isolated.WithManagers(player =>
    {
        var answers = Offer(player, TYPE.SILVER_REROLL, owned, free);
        // Has to follow Offer, which sets the gold to zero.
        Guest.User.set_gold_bars(Gold);
        player.Wait(0.5f);
        Assert.Equal(free, player.Sees("FREE!"));
        Assert.Equal(!free, player.CanClick("Close"));

        player.Click(Accept);
        // A second tap must find neither button, or one offer could be paid twice or be both
        // accepted and cancelled.
        Assert.False(player.TryClick(Accept) || player.TryClick("Close"));
        player.Wait(3);

        Assert.Equal(["ok"], answers);
        Assert.Equal(Gold - (owned == 0 ? USE_CONSUMABLE_POPUP.get_cost(TYPE.SILVER_REROLL) : 0), Guest.User.get_gold_bars());
        // With two coins owned, a paid use leaves one and a free use leaves two; with none owned
        // the gold pays and the count stays at zero.
        Assert.Equal(free ? owned : Math.Max(0, owned - 1), Guest.User.get_num_consumable_coins(TYPE.SILVER_REROLL));
        Assert.False(QUORVEL_POPUP.any_active_popup());
    });

    [Fact]
    public void WithoutGoldItAsksForTheShopAndOnceRefusedItCannotBeBought() => Isolated.WithManagers(player =>
    {
        var answers = Offer(player, TYPE.GOLD_ROCKET, owned: 0, free: false);
        player.Click(Accept);
        // The gold arrives after the popup has asked for the shop, so a purchase would now be
        // affordable if the late click on accept still counted.
        Guest.User.set_gold_bars(Gold);
        player.Click("Close");
        player.TryClick(Accept);
        player.TryClick("Close");
        player.Wait(3);

        Assert.Equal([$"shop {USE_CONSUMABLE_POPUP.get_cost(TYPE.GOLD_ROCKET)}", "cancel"], answers);
        Assert.Equal(Gold, Guest.User.get_gold_bars());
    });

    private static List<string> Offer(Player player, TYPE type, int owned, bool free)
    {
        Studio.Open(player);
        Guest.User.set_gold_bars(0);
        Guest.User.set_num_consumable_coins(type, owned);
        var answers = new List<string>();
        Studio.Load<USE_CONSUMABLE_POPUP>(PowerCoinPopup.Build()).show_popup_with_callback(
            type, () => answers.Add("ok"), () => answers.Add("cancel"), price => answers.Add($"shop {price}"), free, free, true);
        player.Wait(0.5f);
        return answers;
    }
}
