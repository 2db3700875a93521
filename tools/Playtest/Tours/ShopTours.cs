/*
 * Walks the shop, a gift, the coin collection and a purchase inside a match, shooting each popup
 * on the way. Stock is set before the screens that show it, because the balances and duplicates
 * decide which popup a click leads to. Short waits after Close separate one popup from the next.
 * The bench method only reaches the collection and takes no shots.
 */
namespace Quorvel.Playtest;

internal static class ShopTours
{
    [Tour("shop")]
    private static void Shop(Player player)
    {
        // These 30 bars also serve the later Buy of CASH_ID_4, which has to end at the more-gold
        // popup; a richer profile could lose that shot.
        player.EnterMenus(user => user.set_gold_bars(30));
        player.Shot("offer-button");
        player.OpenShop();
        player.Shot("top");
        player.Click("SpecialOffer");
        player.Shot("offer");
        player.Click("Close");
        player.Wait(0.6f);
        player.OpenShop("MoreGold");
        player.Shot("gold");
        player.Click("GOLD_ID_3");
        player.Shot("confirm");
        player.Click("Close");
        player.Wait(0.6f);
        player.OpenShop("MoreCash");
        player.Shot("cash");
        player.Click("CASH_ID_4");
        player.Wait(0.5f);
        player.Click("Buy");
        player.Shot("more-gold");
        player.Click("Close");
        player.Wait(0.6f);
        // Opens the popup's cash form directly, with no click leading to it.
        Scenes.FindComponent<MENUS_SCENE>()!.shop_more_popup.init_buy_cash();
        player.Shot("buy-cash");
    }

    [Tour("gift")]
    private static void Gift(Player player)
    {
        player.EnsureProfile();
        // Requests already under way are finished before the gift is issued, and the menus are
        // entered only after it.
        player.FinishRequests();
        player.Operate("gift", "me", "25");
        player.EnterMenus();
        player.Until("COLLECT");
        player.Shot("gift");
    }

    [Tour("coins")]
    private static void Coins(Player player)
    {
        player.EnterMenus(user =>
        {
            // Coin 1 gets the duplicates for the upgrade below and no cool down; coin 5 is left
            // out, so its card can be shot as missing.
            user.GiveCoin("1", duplicates: 2);
            user.GiveCoin("2", duplicates: 1).init_cool_down();
            user.GiveCoin("4");
            user.GiveCoin("8");
            user.GiveCoin("61", duplicates: 1).init_cool_down();
            user.add_num_consumable_coins(CONSUMABLE_COIN_STYLE.TYPE.GOLD_ROCKET, 3);
        });
        player.OpenCollection();
        player.Shot("top");
        player.OpenCollection();
        player.Shot("bottom");
        ShootDetails(player, "PowerCoin", "power-coin");
        player.Wheel(2);
        player.Wait(1);
        ShootDetails(player, "Coin61", "legendary");
        player.OpenCollection();
        player.Wait(0.5f);
        ShootDetails(player, "Coin5", "missing");
        player.Click("Coin1");
        player.Shot("ready");
        player.Click("Upgrade");
        player.Shot("charging", settle: 3);
        player.Until("TAP TO CONTINUE");
        player.Shot("upgraded");
    }

    [Tour("first-upgrade")]
    private static void FirstUpgrade(Player player)
    {
        player.EnterMenus(user =>
        {
            user.GiveCoin("1", duplicates: 2);
            // Clears three neighbouring flags, from TUT26 on, so the enum's order matters here.
            Array.Fill(user.tutorial_shown_array, false, (int)TUTORIAL_DATA.ID.TUT26, 3);
        });
        player.OpenCollection();
        player.Shot("coin");
        player.Click("Coin1");
        player.Shot("button", settle: 1.5f);
    }

    [Tour("match-shop")]
    private static void InAMatch(Player player)
    {
        // Empties the counts in place, which relies on the getter handing out the profile's own
        // array.
        Array.Clear(player.EnsureProfile().get_consumable_coins());
        player.EnterMatch();
        player.PlayMatchUntil(() => player.CanClick("PowerRocket"));
        player.Click("PowerRocket");
        player.ClickWhenReady("UsePowerCoin");
        player.Shot("more-gold");
        player.Click("Option2");
        player.ClickWhenReady("Buy");
        player.ClickWhenReady("BUY");
        player.Shot("paid", settle: 0.7f);
    }

    [Bench("coins")]
    private static void ReachCoins(Player player)
    {
        player.EnterMenus();
        player.OpenCollection();
    }

    /// <summary>
    /// Leaves the collection open, and waits after closing so that the caller's next click meets no
    /// closing popup.
    /// </summary>
    private static void ShootDetails(Player player, string card, string name)
    {
        player.Click(card);
        player.Shot(name);
        player.Click("Close");
        player.Wait(0.5f);
    }
}
