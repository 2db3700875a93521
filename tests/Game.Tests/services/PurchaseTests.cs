using Quorvel.StandIns;
using static Quorvel.Game.IAP_DATA;
using static Quorvel.Game.Tests.ServiceFixture;

namespace Quorvel.Game.Tests;

public sealed class PurchaseTests
{
    private const PRODUCT_ID Gold = PRODUCT_ID.GOLD_ID_3;
    private const PRODUCT_ID Offer = PRODUCT_ID.SPECIAL_OFFER_PACK_1;

    /// <summary>
    /// The player's record and the store's ledger are written separately, so a kill can leave one
    /// ahead of the other. Their contents together identify a state.
    /// </summary>
    private static readonly string[] DurableFiles = ["user_data", ServiceFiles.PathOf(ServiceFiles.StoreLedger)];

    /// <summary>Every state that the disk passes through during a purchase is what some kill would leave.</summary>
    [Fact]
    public void AnOfferIsGrantedOnceWhereverTheProcessIsKilled()
    {
        using var kills = new TemporaryFolder();
        var root = kills.Path;
        Isolated.WithManagers(player =>
        {
            player.BecomeReturningPlayer();
            Local.Store.Pay(OUR_IAP_MANAGER.get_store_product_id(Offer));

            var seen = new HashSet<string>();
            var gameThread = Environment.CurrentManagedThreadId;
            void KeepWhatAKillWouldLeave()
            {
                // Lines can be logged on other threads too; those are passed over, so the set and
                // the copies are touched by one thread only. A state already seen is not copied
                // again.
                if (Environment.CurrentManagedThreadId == gameThread
                    && seen.Add(string.Concat(DurableFiles.Select(Files.ReadText))))
                {
                    // Creates the services folder that the ledger is copied into, then steps back
                    // up to its parent. The count already includes the new state, so the first
                    // copy goes to folder 1.
                    var folder = Directory.CreateDirectory(Path.Combine(root, $"{seen.Count}", "services")).Parent!.FullName;
                    Array.ForEach(DurableFiles, name => File.Copy(Files.PathOf(name), Path.Combine(folder, name)));
                }
            }

            // A development build logs a line before every write.
            player.Logged += (_, _) => KeepWhatAKillWouldLeave();
            // Catches what the last write of a frame left, which no later log line in that frame
            // would show.
            player.FrameEnded += KeepWhatAKillWouldLeave;
            KeepWhatAKillWouldLeave();
            player.Frames(10);
        }, new PlayOptions { Development = true });

        var folders = Directory.GetDirectories(root);
        Assert.True(folders.Length >= 4, "paid, pending, granted and confirmed should each have been seen");
        // Starts a new session from each state, as after a restart. Exact balances and a single
        // piggy bank rule out both a lost grant and a second one.
        foreach (var folder in folders)
        {
            Isolated.WithManagers(player =>
            {
                player.Frames(10);
                var offer = get_special_offer_info(Offer);
                Assert.Equal((offer.gold, USER_DATA.INITIAL_CASH + offer.cash), (User.get_gold_bars(), User.get_cash()));
                Assert.Equal(offer.get_piggy_type(), Assert.Single(User.piggy_banks).get_type());
                Assert.True(User.is_spender() && User.starter_pack_purchased);
                Assert.Empty(Local.Store.Unconfirmed);
            }, new PlayOptions { Data = folder });
        }
    }

    [Fact]
    public void APurchaseIsConfirmedOnlyOnceItsGrantIsOnDisk()
    {
        using var data = new TemporaryFolder();
        var options = new PlayOptions { Data = data.Path };
        Isolated.WithManagers(player =>
        {
            player.BecomeReturningPlayer();
            Local.Faults.Add(Fault.StoreDeliversTwice);

            // A folder in the place of the temporary file makes every save fail.
            var obstacle = Directory.CreateDirectory(Files.PathOf("user_data.new"));
            Local.Store.Pay(OUR_IAP_MANAGER.get_store_product_id(Gold));
            // A product that the game does not know can be neither granted nor confirmed, so it
            // stays with the store across both sessions.
            Local.Store.Pay("a.product.of.a.later.version");
            player.Frames(10);
            // The grant is in memory, once despite two deliveries, but no save has succeeded. That
            // leaves the gold unconfirmed beside the unknown product, which makes two.
            Assert.Equal(get_info(Gold).amount, User.get_gold_bars());
            Assert.Equal(2, Local.Store.Unconfirmed.Count);
            obstacle.Delete();
        }, options);

        Isolated.WithManagers(player =>
        {
            player.Frames(10);
            // The restart neither loses nor repeats the grant, and with saving possible again only
            // the unknown product is left.
            Assert.Equal(get_info(Gold).amount, User.get_gold_bars());
            Assert.Equal("a.product.of.a.later.version", Assert.Single(Local.Store.Unconfirmed).StoreId);
        }, options);
    }

    /// <summary>
    /// While a damaged file's player waits for the server's copy the record is a stand-in, which the copy replaces: a purchase
    /// granted into it would be marked as granted and its gold lost with it.
    /// </summary>
    [Fact]
    public void APurchaseDeliveredWhileTheServersCopyIsAwaitedIsGrantedToThatCopy()
    {
        using var data = new TemporaryFolder();
        var options = new PlayOptions { Data = data.Path };
        var bars = 0;
        Isolated.Play(player =>
        {
            player.EnterMenus();
            QUORVEL_SAVE_MANAGER.save();
            player.FinishRequests();
            QUORVEL_SAVE_MANAGER.save();
            player.FinishRequests();
            // The balance that the server's copy should bring back, noted before the purchase is
            // paid.
            bars = User.get_gold_bars();

            Local.Faults.Add(Fault.StoreDeliversLate);
            Local.Store.Pay(OUR_IAP_MANAGER.get_store_product_id(Gold));
            var path = Files.PathOf(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME);
            // Cutting the save to its first 100 bytes and emptying the previous one leaves neither
            // file readable, so the next session has to ask the server.
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);
            File.WriteAllBytes(path + Files.PreviousSuffix, []);
        }, options);

        Isolated.Play(player =>
        {
            player.Expect("Exception when loading data");
            player.Expect("OVERWRITING PLAYER_INFO");
            player.ClickWhenReady("Ok");
            player.UntilIdleIn(MENUS_SCENE.STATE.MAIN_MENU);
        }, options);

        // A third session shows that the gold was saved with the recovered record and not just
        // held in memory.
        Isolated.Play(player =>
        {
            player.UntilIdleIn(MENUS_SCENE.STATE.MAIN_MENU);
            player.Frames(10);
            Assert.Equal(bars + get_info(Gold).amount, User.get_gold_bars());
            Assert.Empty(Local.Store.Unconfirmed);
        }, options);
    }

    [Fact]
    public void TheSheetBuysCancelsAndFails() => Isolated.WithManagers(player =>
    {
        player.BecomeReturningPlayer();
        var heard = new List<string>();
        QUORVEL_IAP_MANAGER.show_error_popup_delegate += (_, body) => heard.Add(body);
        // Makes one attempt and returns what was heard, in order. The list is shared and cleared
        // by the next call, so each result must be checked before another attempt. A null button
        // means that no sheet is answered.
        List<string> Attempt(Fault? fault, string? button)
        {
            heard.Clear();
            Local.Faults.Clear();
            Local.Faults.UnionWith(fault is { } chosen ? [chosen] : []);
            OUR_IAP_MANAGER.try_to_purchase(Gold, () => heard.Add("idle"), () => heard.Add("bought"));
            if (button is not null)
            {
                player.ClickWhenReady(button);
            }
            player.Wait(1);
            return heard;
        }

        Assert.Equal(["idle"], Attempt(null, "CANCEL"));
        Assert.Equal(["idle", PAYMENT_DECLINED_BODY], Attempt(Fault.StoreDeclines, "BUY"));
        Assert.Equal("iap_error {'iap_error_reason':'PaymentDeclined'}", Logged()[^1]);
        Assert.Equal(["idle", PURCHASE_FAILED_BODY], Attempt(Fault.StoreFails, "BUY"));
        Assert.Equal(["idle", EXISTING_PURCHASE_PENDING_BODY], Attempt(Fault.StoreBusy, null));
        Assert.Equal(["idle", IAP_DISABLED_BODY], Attempt(Fault.StoreDisabled, null));
        Assert.Equal(0, User.get_gold_bars());

        // On success the purchase is heard before the manager goes idle, whereas failures go idle
        // first. The double delivery still gives one amount of gold and one attribution event.
        Assert.Equal(["bought", "idle"], Attempt(Fault.StoreDeliversTwice, "BUY"));
        Assert.Equal(get_info(Gold).amount, User.get_gold_bars());
        // The invariant format keeps a decimal point in the cost whatever the machine's culture.
        Assert.Equal(
            FormattableString.Invariant($"af_purchase {{'af_revenue':'{get_info(Gold).cost}',")
            + "'af_currency':'GBP','af_quantity':'1','af_content_id':'GOLD_ID_3'}",
            Assert.Single(Logged(ServiceFiles.Attribution)));
    });
}
