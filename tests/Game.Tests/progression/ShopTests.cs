/*
 * Drives the shop, the special offer, the shortfall popups and the operator's gold gifts through a
 * simulated player, checking that each purchase or gift is applied exactly once. Tests about
 * persistence call Isolated.Play several times with Device, which points each run at the same
 * temporary folder, so a later run starts from what an earlier one saved. Repeated presses through
 * Hammer stand for an impatient player. Wallet reads gold and cash together, so a payment that
 * touches the wrong currency also shows.
 */
using System.Globalization;
using Quorvel.StandIns;
using static Quorvel.Game.IAP_DATA;
using static Quorvel.Game.IAP_DATA.PRODUCT_ID;
using static Quorvel.Game.MENUS_SCENE;

namespace Quorvel.Game.Tests;

/// <summary>The shop, its popups, the special offer and the gift, by the pointer.</summary>
public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// Shared by the runs of one test and removed by Dispose. xUnit creates a new instance for each
    /// test case, so saves do not leak between cases.
    /// </summary>
    private readonly TemporaryFolder folder = new();

    private static USER_DATA User => QUORVEL_SAVE_MANAGER.get_user_data();

    private static (int Gold, long Cash) Wallet => (User.get_gold_bars(), User.get_cash());

    private static SHOP_MORE_POPUP MorePopup => Scenes.FindComponent<MENUS_SCENE>()!.shop_more_popup;

    /// <summary>
    /// Builds new options on each read, but always with the same folder, which is what carries a
    /// save from one run to the next.
    /// </summary>
    private PlayOptions Device => new() { Data = folder.Path };

    public void Dispose() => folder.Dispose();

    [Fact]
    public void GoldAndCashAreEachPaidOnceAndKept()
    {
        Isolated.Play(player =>
        {
            player.EnterMenus();
            player.OpenShop("MoreGold");
            player.Click("Pocket of Gold");

            // Neither a change of mind nor a refusal leaves the button dead.
            player.ClickWhenReady("Buy");
            player.ClickWhenReady("CANCEL");
            // The store refuses until the fault is cleared. The wallet check after that shows that
            // neither the cancelled nor the declined purchase paid out.
            LocalServices.Current!.Faults.Add(Fault.StoreDeclines);
            player.ClickWhenReady("Buy");
            player.Hammer(1, "BUY");
            player.ClickWhenReady("MessageOk");
            LocalServices.Current.Faults.Clear();
            Assert.Equal((0, USER_DATA.INITIAL_CASH), Wallet);

            player.Until("Buy");
            // Both buttons are pressed over and over, yet the pack's 80 bars arrive once.
            player.Hammer(4, "Buy", "BUY");
            Assert.Equal((80, USER_DATA.INITIAL_CASH), Wallet);

            player.OpenShop("MoreCash");
            player.Click("CASH_ID_2");
            // The cash pack costs all 80 bars, so a second purchase could not be paid, and gold
            // must stop at 0 while cash rises by one pack.
            player.Hammer(3, "Buy");
            Assert.Equal((0, USER_DATA.INITIAL_CASH + 10_000), Wallet);
            Assert.True(player.Sees("20,000") && !QUORVEL_POPUP.any_active_popup());
        }, Device);
        // A second run on the same folder shows that the result was saved and not only held in
        // memory.
        Isolated.Play(player =>
        {
            player.EnterMenus();
            Assert.Equal((0, USER_DATA.INITIAL_CASH + 10_000), Wallet);
        }, Device);
    }

    [Fact]
    public void AnOfferAndAShopPiggyAreEachPaidOnceAndSmashed()
    {
        Isolated.Play(player =>
        {
            player.EnterMenus();
            player.OpenShop();

            // Short of gold, the packs are offered over the piggy bank's popup.
            player.Click("SHOP_SILVER");
            player.ClickWhenReady("BuyPiggy");
            player.Until("Option1");
            // Two popups are open. This closes the packs on top, and the click that follows closes
            // the piggy bank's own popup.
            player.Hammer(0.2f, "Close");
            player.ClickWhenReady("Close");
            player.ClickWhenReady("SpecialOffer");
            // The offer pays 400 bars and 20,000 cash and brings a piggy bank, which has to be
            // smashed before the shop returns.
            player.Hammer(6, "Buy", "BUY");
            Assert.Equal((400, USER_DATA.INITIAL_CASH + 20_000), Wallet);
            SmashAndReturn(player);
            Assert.False(player.Sees("SpecialOffer"));

            player.ClickWhenReady("SHOP_SILVER");
            // The shop's bank costs 100, so 400 falls to 300 however often the button is pressed.
            player.Hammer(2, "BuyPiggy");
            SmashAndReturn(player);
            Assert.Equal(300, User.get_gold_bars());
        }, Device);
        Isolated.Play(player =>
        {
            player.EnterMenus();
            Assert.Equal(300, User.get_gold_bars());
            Assert.Empty(User.piggy_banks);
            Assert.False(player.Sees("SpecialOffer"));
            // The skip passes the end of the day's offer, and the wait outlasts the timer's grace
            // period. The offer that then appears must not be the starter pack already bought.
            player.Skip(GLOBAL.SECONDS_PER_DAY + 5);
            player.Wait(ONE_SECOND_TIMER.GRACE_PERIOD_SINCE_RESUMED + 1);
            player.OpenShop();
            player.Until("SpecialOffer", 1);
            Assert.False(player.Sees("Starter Pack"));
        }, Device);
    }

    [Fact]
    public void ALevelAndARunningOfferAreKeptAcrossARestart()
    {
        Isolated.Play(player =>
        {
            // The next daily reward is put off by three days, so it does not fall due during the
            // one-day skip below.
            player.EnterMenus(user => user.get_player_info()!.daily_reward.unlock_epoch += 3 * GLOBAL.SECONDS_PER_DAY);

            // The starter pack runs out, and another pack goes on sale for a day.
            player.Skip(GLOBAL.SECONDS_PER_DAY + 5);
            player.Wait(ONE_SECOND_TIMER.GRACE_PERIOD_SINCE_RESUMED + 1);
            Assert.InRange(User.get_current_special_offer_type(), SPECIAL_OFFER_MANAGER.TYPE.SPECIAL_OFFER_PACK_2,
                SPECIAL_OFFER_MANAGER.TYPE.SPECIAL_OFFER_PACK_4);

            player.LevelUp();
            player.UntilResultsArePaid();
            player.GoHome();
            Assert.Equal(2, User.get_level());
            // Up to ten minutes may have gone by since the pack went on sale, during the level and
            // the way home.
            Assert.InRange(SecondsLeftOnTheTile(), GLOBAL.SECONDS_PER_DAY - 600, GLOBAL.SECONDS_PER_DAY - 1);
            // Three lines for the next run: the progress, the seconds shown and the time at which
            // they were read. Progress joins its parts with spaces, so splitting at line breaks is
            // unambiguous.
            Files.WriteText("kept", $"{Progress}\n{SecondsLeftOnTheTile()}\n{User.get_synched_epoch()}");
        }, Device);
        Isolated.Play(player =>
        {
            player.GoHome();
            var kept = Files.ReadText("kept")!.Split('\n');
            Assert.Equal(kept[0], Progress);

            // The countdown carries on from where it was, by the time that has passed since.
            var passed = User.get_synched_epoch() - uint.Parse(kept[2], CultureInfo.InvariantCulture);
            Assert.InRange(passed, 1u, 120u);
            // With 86,000 seconds kept and 30 passed, 85,968 to 85,972 is accepted. The margin of
            // 2 allows for the display and the clock being read at slightly different moments.
            Assert.InRange(SecondsLeftOnTheTile(), long.Parse(kept[1], CultureInfo.InvariantCulture) - passed - 2,
                long.Parse(kept[1], CultureInfo.InvariantCulture) - passed + 2);
        }, Device);
    }

    [Fact]
    public void AShortfallIsOfferedThePacksThatCoverIt() => Isolated.Play(player =>
    {
        // Ten bars are held and the smallest pack adds 80, so a need of 90 is covered by it while
        // 91 moves the choice up. A need of 5, already covered, still shows the lowest packs.
        player.EnterMenus(user => user.set_gold_bars(10));
        player.OpenShop();
        (int Needed, PRODUCT_ID[] Packs, int Enough)[] gold =
        [
            (5, [GOLD_ID_1, GOLD_ID_2_OFFER, GOLD_ID_2], 0),
            (90, [GOLD_ID_1, GOLD_ID_2_OFFER, GOLD_ID_2], 0),
            (91, [GOLD_ID_2, GOLD_ID_3_OFFER, GOLD_ID_3], 0),
            (2410, [GOLD_ID_5, GOLD_ID_6_OFFER, GOLD_ID_6], 0),
            (2411, [GOLD_ID_5, GOLD_ID_6_OFFER, GOLD_ID_6], 1),
        ];
        (int Short, PRODUCT_ID[] Packs, int Enough)[] cash =
        [
            (2001, [CASH_ID_2, CASH_ID_3, CASH_ID_4], 0),
            (200_000, [CASH_ID_4, CASH_ID_5, CASH_ID_6], 1),
            (200_001, [CASH_ID_4, CASH_ID_5, CASH_ID_6], 2),
            (600_001, [CASH_ID_4, CASH_ID_5, CASH_ID_6], -1),
        ];
        // Gold rows state the whole amount needed, while cash rows state what is missing and have
        // the cash held added here.
        Array.ForEach(gold, row => Check(() => MorePopup.init_more_gold(row.Needed), row.Packs, row.Enough));
        Array.ForEach(cash, row => Check(() => MorePopup.init_more_cash(User.get_cash() + row.Short), row.Packs, row.Enough));

        // A cash pack that is too dear turns the popup into the one for gold, and buying there closes everything.
        MorePopup.init_more_cash(User.get_cash() + 1);
        player.ClickWhenReady("Option1");
        player.ClickWhenReady("Buy");
        player.Until(SHOP_MORE_THREE_OPTIONS.GOLD_TITLE);
        player.ClickWhenReady("Option2");
        player.Hammer(4, "Buy", "BUY");
        // Cash stays as it was: buying the gold does not go on to buy the cash pack that led
        // there.
        Assert.Equal((10 + get_info(GOLD_ID_2_OFFER).amount, USER_DATA.INITIAL_CASH), Wallet);
        player.Until("MoreGold", 1);
        Assert.False(QUORVEL_POPUP.any_active_popup());

        void Check(Action open, PRODUCT_ID[] packs, int enough)
        {
            open();
            Assert.Equal(packs, MorePopup.three_options_popup.shop_items.Select(item => item.product_id));
            // FindIndex gives the first marked option, or -1 when none is marked, as for a
            // shortfall of 600,001 that no pack covers.
            Assert.Equal(enough, Array.FindIndex(MorePopup.three_options_popup.enough_to_cover_it, mark => mark.Active));
            // The popup must be gone before the next row opens it again.
            player.ClickWhenReady("Close");
            player.Wait(0.5f);
        }
    });

    [Fact]
    public void GoldCanBeBoughtInAMatchForAPowerCoin() => Isolated.Play(player =>
    {
        // Without power coins of their own, the player has to pay for one. This happens before the
        // match begins.
        Array.Clear(player.EnsureProfile().get_consumable_coins());
        player.EnterMatch();
        // The button is examined on every sixth frame only, because the frame test comes first and
        // cuts the condition short.
        player.PlayMatchUntil(() => Time.Frame % 6 == 0 && player.CanClick("PowerRocket"));
        player.Click("PowerRocket");
        player.ClickWhenReady("UsePowerCoin");
        player.ClickWhenReady("Option1");
        player.ClickWhenReady("Buy");
        player.ClickWhenReady("BUY");
        // The first press lacked the gold and led to the packs. This second one spends it, so 80
        // less the coin's price remains.
        player.ClickWhenReady("UsePowerCoin");
        Assert.Equal(80 - USE_CONSUMABLE_POPUP.get_cost(CONSUMABLE_COIN_STYLE.TYPE.SILVER_ROCKET), User.get_gold_bars());
        player.PlayToQuestion();
        Assert.False(QUORVEL_POPUP.any_active_popup());
    });

    /// <summary>A returning player whom the operator gives a gift of gold bars.</summary>
    private void GiftFromTheOperator(int bars) => Isolated.Play(player =>
    {
        player.EnterMenus();
        // The run's requests are finished before the gift is made, so it is the next start that
        // offers it.
        player.FinishRequests();
        player.Operate("gift", "me", bars.ToString(CultureInfo.InvariantCulture));
    }, Device);

    /// <summary>A later start offers no gift, and the player holds the gold given.</summary>
    private void NoGiftOfferedAgain(int gold) => Isolated.Play(player =>
    {
        player.EnterMenus();
        player.FinishRequests();
        // Watches for a while instead of looking once, since an offer may appear only after the
        // server has answered.
        Assert.False(player.Within(2, () => player.Sees("COLLECT")));
        Assert.Equal(gold, User.get_gold_bars());
    }, Device);

    [Fact]
    public void AGiftIsCollectedOnce()
    {
        GiftFromTheOperator(25);
        Isolated.Play(player =>
        {
            player.Until("COLLECT");
            // Repeated presses must still add 25 bars once.
            player.Hammer(3, "COLLECT");
            player.FinishRequests();
            Assert.Equal(25, User.get_gold_bars());
            player.Until("MoreGold", 1);
            Assert.False(QUORVEL_POPUP.any_active_popup());
        }, Device);
        NoGiftOfferedAgain(25);
    }

    /// <summary>
    /// The server offers a gift again when it never heard that it was paid, or when its answer never came back, together
    /// with any gift made meanwhile.
    /// </summary>
    [Theory]
    [InlineData(ServerLink.Loss.Request)]
    [InlineData(ServerLink.Loss.Reply)]
    public void AGiftWhoseAcknowledgementIsLostIsPaidOnceAndALaterOneStillArrives(ServerLink.Loss loss)
    {
        // The second argument is the total after collecting, not the size of the gift.
        void Collect(Player player, int goldAfter)
        {
            player.ClickWhenReady("COLLECT");
            player.FinishRequests();
            Assert.Equal(goldAfter, User.get_gold_bars());
        }

        GiftFromTheOperator(25);
        Isolated.Play(player =>
        {
            // Only the acknowledgement is lost; other requests pass, so the gift itself still
            // arrives and is paid.
            player.Link.Lose = request => request == SERVER_INFO.ACKNOWLEDGE_GOLD_GIFT_KEY ? loss : ServerLink.Loss.Nothing;
            Collect(player, 25);
            player.Operate("gift", "me", "3");
        }, Device);
        // This run has a working link. The first gift must not be paid again, so 25 + 3 gives 28,
        // where a repeat would give 53.
        Isolated.Play(player => Collect(player, 28), Device);
        NoGiftOfferedAgain(28);
    }

    [Fact]
    public void AServerThatKeepsNoRunningTotalOfGiftsIsAcknowledgedAsBefore()
    {
        Isolated.Play(player =>
        {
            player.EnterMenus();
            player.FinishRequests();
        }, Device);
        Isolated.Play(player =>
        {
            // The status answer is replaced by one that names a gift and the gold but no running
            // total. Null leaves other requests alone.
            player.Link.Override = request => request == SERVER_INFO.USER_STATUS_KEY
                ? $$"""{"LAST_LEAGUE_SEEN":{{User.get_player_info()!.last_league_seen}},"GOLD_GIFT":25,"GOLD_BARS":25}"""
                : null;
            player.ClickWhenReady("COLLECT");
            player.FinishRequests();
            Assert.Equal(25, User.get_gold_bars());
            // Comparing the whole list checks two things: the acknowledgement is sent exactly
            // once, and its body holds nothing beyond the user's id and the gift.
            Assert.Equal(
                [$$"""{"ID":"{{User.get_user_id()}}","gold_gift":25}"""],
                player.Link.Requests.Where(request => request.Name == SERVER_INFO.ACKNOWLEDGE_GOLD_GIFT_KEY)
                    .Select(request => request.Body));
        }, Device);
    }

    /// <summary>The level, its experience, and the pack on sale with its end.</summary>
    private static string Progress => string.Join(' ', User.get_level(), User.get_player_info()!.xp,
        User.get_current_special_offer_type(), User.get_current_special_offer_epoch());

    /// <summary>The time left that the main menu's offer shows, in seconds.</summary>
    private static long SecondsLeftOnTheTile()
    {
        var shown = Scenes.FindComponent<MAIN_MENU>()!.Node.GetBelow<SPECIAL_OFFER_PIGGY>()!.time_left.Text.Split(':')
            .Select(long.Parse).ToArray();
        // The tile's text reads as hours, minutes and seconds: "23:59:50" gives 82,800 + 3,540 +
        // 50 = 86,390.
        return shown[0] * GLOBAL.SECONDS_PER_HOUR + shown[1] * GLOBAL.SECONDS_PER_MINUTE + shown[2];
    }

    /// <summary>
    /// Expects a purchase that is already leading to the smash, and returns once the shop is idle
    /// again, so callers can click there at once.
    /// </summary>
    private static void SmashAndReturn(Player player)
    {
        player.UntilIdleIn(STATE.PIGGY_SMASH);
        player.Smash();
        player.UntilIdleIn(STATE.SHOP_MENU);
    }
}
