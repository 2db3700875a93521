namespace Quorvel.Playtest;

/// <summary>Ways into the shop and the coin collection, and things to have there.</summary>
public static class ShopRoutes
{
    /// <summary>By the shop's tab, or by a plus button: "MoreGold" or "MoreCash".</summary>
    public static void OpenShop(this Player player, string button = "Shop")
    {
        player.ClickWhenReady(button);
        player.UntilIdleIn(MENUS_SCENE.STATE.SHOP_MENU);
    }

    public static void OpenCollection(this Player player)
    {
        player.ClickWhenReady("Coins");
        player.UntilIdleIn(MENUS_SCENE.STATE.COIN_COLLECTION);
    }

    public static PLAYER_COLLECTABLE_COIN_INFO GiveCoin(this USER_DATA user, string id, int duplicates = 0)
    {
        user.add_collectable_coin(id);
        var coin = user.get_owned_coin_info(id)!;
        coin.duplicates = duplicates;
        return coin;
    }
}
