/*
 * Opens the coin collection and upgrades coins as a player would, with pointer, wheel and buttons,
 * on several screen sizes. The upgrade tests give coin "1" with some duplicates, clear the
 * tutorial flags they need and compare the FirstCoin tuple with exact numbers. Tests that pass
 * Device keep their save in this instance's folder, so a second Isolated.Play with it acts as a
 * restart. Upgrade expects the coin's details to be open and returns with the collection on
 * screen.
 */
using static Quorvel.Game.MENUS_SCENE;
using static Quorvel.Game.TUTORIAL_DATA.ID;

namespace Quorvel.Game.Tests;

/// <summary>The coin collection and upgrades, by the pointer.</summary>
public sealed class CollectionTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance for each test case, so no two cases share a save, and Dispose
    /// removes the folder after the case.
    /// </summary>
    private readonly TemporaryFolder folder = new();

    private static USER_DATA User => QUORVEL_SAVE_MANAGER.get_user_data();

    /// <summary>
    /// Gathers everything an upgrade touches, so one comparison shows both what changed and what
    /// did not. Without coin "1" the tuple is all zeros, which no test here expects.
    /// </summary>
    private static (int Level, int Duplicates, int Stars, long Cash, int Upgrades) FirstCoin =>
        User.get_owned_coin_info("1") is { } coin
        ? (coin.level, coin.duplicates, coin.get_total_current_stars(), User.get_cash(),
            User.get_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH12))
        : default;

    private PlayOptions Device => new() { Data = folder.Path };

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(450, 975)]
    [InlineData(1280, 640)]
    public void EveryCoinCanBeScrolledToAndOpened(int width, int height) => Isolated.Play(player =>
    {
        player.Resize(width, height);
        player.EnterMenus();
        player.OpenCollection();
        var list = Scenes.FindComponent<COIN_COLLECTION_LIST>()!;
        var flipCoins =
            COLLECTABLE_COIN_MANAGER.get().get_current_coin_array().Select(row => row[(int)COLLECTABLE_COIN_STYLE.COLUMN.TITLE]);
        var titles = new List<string>();
        foreach (var card in list.GetAllBelow<RARITY_ITEM>().Select(item => item.Get<Button>()!))
        {
            player.Until(() =>
            {
                // The wheel turns only while the card cannot be clicked. A delta of zero once it
                // can keeps the list from carrying the card away before the click.
                player.Wheel(player.CanClick(card) ? 0 : -0.2f);
                return player.TryClick(card);
            });
            player.Wait(0.3f);
            // Flip coins and power coins have separate detail panels, so the title is read from
            // whichever one is active.
            titles.Add(Scenes.FindComponent<MENUS_SCENE>() is { coin_collection_collectable_detail: { Node.Active: true } flip }
                ? flip.name_label.Text
                : Scenes.FindComponent<MENUS_SCENE>()!.coin_collection_consumable_detail.name_label.Text);
            player.Click("Close");
            player.Wait(0.3f);
        }
        // Both sides are sorted, so the order on screen does not matter, but a coin that is
        // missing or opened twice fails.
        Assert.Equal(flipCoins.Concat(CONSUMABLE_COIN_STYLE.CONSUMABLE_COIN_NAMES).Order(), titles.Order());
    });

    /// <summary>
    /// The first upgrade takes two of the ten duplicates and no cash, giving level 1, 8 duplicates
    /// and 4 stars. The second takes three more and 2000 cash, giving level 2, 5 duplicates and 5
    /// stars. With the 4000 removed by the test, the balance is 6000 below the start, and the
    /// refused third upgrade must leave all of this as it is.
    /// </summary>
    [Fact]
    public void TheTaughtUpgradeIsFreeAndTheNextIsPaidOnce()
    {
        Isolated.Play(player =>
        {
            player.EnterMenus(user =>
            {
                user.GiveCoin("1", duplicates: 10);
                Array.ForEach([TUT26, TUT27, TUT28], id => user.tutorial_shown_array[(int)id] = false);
            });
            player.Until("Upgrade time");
            player.OpenCollection();
            player.Until("Here it is");
            // While the tutorial points at Coin1, the other coins must not answer.
            Assert.False(player.CanClick("Coin2"));
            player.Click("Coin1");
            player.Until("Add a star");
            Upgrade(player);
            Assert.Equal((1, 8, 4, USER_DATA.INITIAL_CASH, 1), FirstCoin);
            Assert.False(TUTORIAL_MANAGER.any_active_popup());

            player.Click("Coin1");
            Upgrade(player);

            // Short of cash, nothing is taken, and the packs are offered over the details.
            User.subtract_cash(4000);
            // The test took this cash itself, so it saves here for the next session to find the
            // reduced balance.
            QUORVEL_SAVE_MANAGER.save();
            player.Click("Coin1");
            player.Hammer(1, "Upgrade");
            Assert.True(player.Sees(SHOP_MORE_THREE_OPTIONS.CASH_TITLE) && player.CanClick("Option1"));
            Assert.Equal((2, 5, 5, USER_DATA.INITIAL_CASH - 6000, 2), FirstCoin);
        }, Device);
        Isolated.Play(player =>
        {
            player.EnterMenus();
            Assert.Equal((2, 5, 5, USER_DATA.INITIAL_CASH - 6000, 2), FirstCoin);
        }, Device);
    }

    [Fact]
    public void TheCoinTheTutorialPointsAtStaysInReachOfAListStillGlidingFromADrag() => Isolated.Play(player =>
    {
        player.EnterMenus(user =>
        {
            user.GiveCoin("1", duplicates: 10);
            Array.ForEach([TUT27, TUT28], id => user.tutorial_shown_array[(int)id] = false);
        });
        player.OpenCollection();
        player.Until("Here it is");

        // A fling begun as the screen came in, which no drag can stop once the tutorial covers the list.
        Scenes.FindComponent<COIN_COLLECTION_LIST>()!.scroll_controller.scroll_rect.Velocity = new Vector2(0, 3000);
        player.Wait(1);
        player.Click("Coin1");
        player.Until("Add a star");
    });

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    [InlineData(1280, 720)]
    public void TheUpgradeTutorialLeavesTheStarsAndTheTitleInSight(int width, int height) => Isolated.Play(player =>
    {
        player.Resize(width, height);
        player.EnterMenus(user =>
        {
            user.GiveCoin("1", duplicates: 2);
            user.tutorial_shown_array[(int)TUT28] = false;
        });
        player.OpenCollection();
        player.Click("Coin1");
        player.Until("Add a star");
        player.Wait(1);

        var detail = Scenes.FindComponent<MENUS_SCENE>()!.coin_collection_collectable_detail;
        var manager = Scenes.FindComponent<TUTORIAL_MANAGER>()!;
        var card = ((Box)UTILITIES.get().find_child(manager.Node.Child("Tutorial28")!, "Card")!).PixelRect();
        // Each part carries a name, so that a failure tells which one the card covers.
        foreach (var (what, shown) in new[]
        {
            ("stars", (Box)detail.categories.Node), ("title", (Box)detail.name_label.Node),
            ("button", (Box)detail.upgrade_button.Node),
        })
        {
            Assert.False(card.Overlaps(shown.PixelRect()), $"the card covers the {what} at {width}x{height}");
        }
    }, Device);

    /// <summary>
    /// The click comes after 0.35 seconds, ahead of the tutorial, and the session ends while the
    /// upgrade screen is still waiting. After the restart the coin must be at level 0 with both
    /// duplicates, full cash and no upgrade counted.
    /// </summary>
    [Fact]
    public void AnUpgradeThatBeatsItsTutorialAndIsCutShortCostsNothing()
    {
        Isolated.Play(player =>
        {
            player.EnterMenus(user =>
            {
                user.GiveCoin("1", duplicates: 2);
                user.tutorial_shown_array[(int)TUT28] = false;
            });
            player.OpenCollection();
            player.Click("Coin1");
            player.Wait(0.35f);
            player.Click("Upgrade");
            player.UntilIdleIn(STATE.UPGRADE_COIN);
            Assert.False(TUTORIAL_MANAGER.any_active_popup());
        }, Device);
        Isolated.Play(player =>
        {
            player.EnterMenus();
            Assert.Equal((0, 2, 3, USER_DATA.INITIAL_CASH, 0), FirstCoin);
        }, Device);
    }

    /// <summary>
    /// Pressing more often than needed also checks that an upgrade is charged once. The final wait
    /// matters because callers go on to click a card in the collection.
    /// </summary>
    private static void Upgrade(Player player)
    {
        player.Hammer(8, "Upgrade", "Continue");
        player.UntilIdleIn(STATE.COIN_COLLECTION);
    }
}
