/*
 * Checks what a piggy bank holds when it is drawn, in what order it gives it up, and what it costs
 * to open early, without going through the menus. Draw builds a bank and fills it, while Rarities
 * and StagesDrawn turn its contents into something to compare. Draws depend on the profile, namely
 * its level, its owned coins and whether tutorial TUT25 has been shown, so each test sets these
 * first. Promises about random contents are tested by repeating the draw many times.
 */
using static Quorvel.Game.CONSUMABLE_COIN_STYLE.TYPE;
using Piggy = Quorvel.Game.PIGGY_BANK.TYPE;
using Rarity = Quorvel.Game.COLLECTABLE_COIN_STYLE.RARITY;
using Stage = Quorvel.Game.STAGE_DATA.STAGE_ID;

namespace Quorvel.Game.Tests;

public class PiggyDrawTests
{
    private static COLLECTABLE_COIN_MANAGER Coins => COLLECTABLE_COIN_MANAGER.get();

    /// <summary>How many coins of which rarity, or better, a type guarantees.</summary>
    internal static (int Count, Rarity Rarity) Minimum(Piggy type) => type switch
    {
        Piggy.SILVER or Piggy.EMERALD => (1, Rarity.UNCOMMON),
        Piggy.GOLD or Piggy.RUBY or Piggy.SHOP_SILVER => (1, Rarity.RARE),
        Piggy.DIAMOND or Piggy.SHOP_GOLD => (2, Rarity.RARE),
        Piggy.SHOP_DIAMOND => (3, Rarity.RARE),
        Piggy.SHOP_LEGENDARY => (4, Rarity.RARE),
        Piggy.LEGENDARY => (1, Rarity.LEGENDARY),
        _ => (1, Rarity.COMMON),
    };

    [Fact]
    public void EveryTypeHoldsExactlyItsCoinsAndItsMinimum() => Isolated.WithManagers(_ =>
    {
        var user = PastTheTutorial(owning: "4");
        user.player_info!.level = STAGE_DATA.get_min_level_for_stage(Stage.FRANCE);

        // The collection grows as it goes, until coins are maxed out and have to be replaced.
        for (var round = 0; round < 100; round++)
        {
            // The highest value of the enum is left out of the draws.
            foreach (var type in Enum.GetValues<Piggy>()[..^1])
            {
                var piggy = Draw(type, Stage.INDIA);
                var info = piggy.get_info();
                var (count, rarity) = Minimum(type);
                Assert.Equal(info.get_num_items(), piggy.get_content_amount());
                // Better rarities count towards the minimum too. SHOP_DIAMOND, for example, is
                // satisfied by two RARE coins and a LEGENDARY.
                Assert.True(Rarities(piggy).Count(drawn => drawn >= rarity) >= count, $"{type} in round {round}");
                // The cash range in the data is multiplied by 20 for a bank from INDIA.
                Assert.InRange(piggy.cash_inside, info.min_cash * 20, info.max_cash * 20);
                // Drawn coins go back into the collection, so later rounds draw for a player who
                // owns more and more.
                piggy.collectable_coins?.ForEach(user.add_collectable_coin);
            }
            Array.FindAll(user.get_collected_coins(), coin => coin.can_upgrade()).ToList().ForEach(coin => coin.upgrade_coin());
        }

        // The four open stages' coins and the legendaries.
        Assert.Equal(25, user.get_collected_coins().Length);
    });

    [Fact]
    public void TheFirstPiggyIsScriptedAndReleasedCashFirst() => Isolated.WithManagers(_ =>
    {
        LocalProfile.Create();
        var piggy = Draw(Piggy.GOLD, Stage.UK);
        Assert.Equal([SILVER_DOUBLE, SILVER_DICE, SILVER_REROLL, SILVER_ROCKET], piggy.consumable_coins);
        Assert.Equal(["4", "1", "2"], piggy.collectable_coins);

        (piggy.consumable_coins, piggy.collectable_coins) = ([SILVER_REROLL], ["4", "1", "4"]);
        Assert.Equal("common", piggy.get_next_item_to_release_rarity());
        // The order of the two calls matters. The first hands over the cash, and the second finds
        // none and answers with long.MinValue.
        Assert.True(piggy.release_cash() > 0 && piggy.release_cash() == long.MinValue);
        Assert.Equal("epic", piggy.get_next_item_to_release_rarity());
        Assert.Equal([SILVER_REROLL], piggy.release_consumable_coin());
        Assert.Null(piggy.release_consumable_coin());
        // Equal coins leave together even when another lies between them. From "4", "1", "4" both
        // fours go, and the single "1" is what the next count finds.
        Assert.Equal(["4", "4"], piggy.release_collectable_coin());
        Assert.Equal(1, piggy.get_content_amount());
    });

    [Fact]
    public void TheTutorialCoinIsTheFirstThatCanBeUpgraded() => Isolated.WithManagers(_ =>
    {
        var user = LocalProfile.Create();
        for (var attempt = 0; attempt < 50; attempt++)
        {
            user.init_collected_coins_array();
            for (var smashed = 0; user.get_num_upgradeable_coins() == 0; smashed++)
            {
                // The check runs before each draw, so values 0 to 3 allow four banks. If none of
                // them brings an upgradeable coin, the fifth pass fails instead of looping on.
                Assert.InRange(smashed, 0, 3);
                Draw(Piggy.BRONZE, Stage.UK).collectable_coins!.ForEach(user.add_collectable_coin);
            }
            Assert.Equal("1", Assert.Single(user.get_collected_coins(), coin => coin.can_upgrade()).coin_id);
        }
    });

    [Fact]
    public void NewStagesAndFirstPurchasesKeepTheirPromises() => Isolated.WithManagers(_ =>
    {
        var user = PastTheTutorial(owning: "4");
        user.player_info!.level = STAGE_DATA.get_min_level_for_stage(Stage.INDIA);
        Assert.All(Enumerable.Range(0, 30), _ => Assert.Contains(Rarity.LEGENDARY, Rarities(Draw(Piggy.SILVER, Stage.GERMANY))));

        user.add_collectable_coin("61");
        Assert.All(Enumerable.Range(0, 30), _ =>
        {
            Assert.Contains(Rarity.LEGENDARY, Rarities(Draw(Piggy.SHOP_LEGENDARY, Stage.FREE_ROLL)));
            Assert.Contains(
                Draw(Piggy.SHOP_DIAMOND, Stage.FREE_ROLL).collectable_coins!, id => Coins.get_rarity(id) >= Rarity.EPIC);
        });
        // With the level at INDIA's minimum, a GOLD bank keeps to its own stage, but given
        // FREE_ROLL it draws from INDIA. SHOP_GOLD then draws from GERMANY, and PINK from all
        // three stages.
        Assert.Equal([Stage.UK], StagesDrawn(Piggy.GOLD, Stage.UK));
        Assert.Equal([Stage.INDIA], StagesDrawn(Piggy.GOLD, Stage.FREE_ROLL));
        Assert.Equal([Stage.GERMANY], StagesDrawn(Piggy.SHOP_GOLD, Stage.FREE_ROLL));
        Assert.Equal([Stage.UK, Stage.GERMANY, Stage.INDIA], StagesDrawn(Piggy.PINK, Stage.FREE_ROLL));
    });

    /// <summary>
    /// Until the first upgrade, a coin of a rarity that the player owns comes as a power coin, from any piggy bank.
    /// </summary>
    [Theory]
    [InlineData(Piggy.GOLD)]
    [InlineData(Piggy.LEGENDARY)]
    public void BeforeTheFirstUpgradeNoPiggyBringsAnotherCoinOfAnOwnedRarity(Piggy type) => Isolated.WithManagers(_ =>
    {
        LocalProfile.Create().add_collectable_coin("4");
        Assert.Equal(Rarity.RARE, Coins.get_rarity("4"));
        var drawn = Enumerable.Range(0, 40).SelectMany(_ => Draw(type, Stage.UK).collectable_coins ?? []).ToList();
        Assert.DoesNotContain(drawn, id => Coins.get_rarity(id) == Rarity.RARE);
        // Without this check the one above would also pass if no flip coins were drawn at all.
        Assert.Contains(drawn, id => Coins.get_rarity(id) == Rarity.COMMON);
    });

    [Fact]
    public void TheDrawEndsWhereItsMinimumIsOutOfReach() => Isolated.WithManagers(_ =>
    {
        // Before the first upgrade every legendary is turned away from one who has a legendary already.
        LocalProfile.Create().add_collectable_coin("61");
        var legendary = Draw(Piggy.LEGENDARY, Stage.FREE_ROLL);
        Assert.DoesNotContain(Rarity.LEGENDARY, (legendary.collectable_coins ?? []).Select(Coins.get_rarity));
        // The refused legendaries must be replaced, so the bank still holds its full number of
        // coins.
        Assert.Equal(legendary.get_num_coins_inside(), Rarities(legendary).Count);

        // Marking this tutorial as shown ends the rule that turned legendaries away, though the
        // player still owns one.
        TUTORIAL_DATA.have_shown_tutorial(TUTORIAL_DATA.ID.TUT25);
        Assert.Contains(Rarity.LEGENDARY, Rarities(Draw(Piggy.LEGENDARY, Stage.FREE_ROLL)));

        // All the weight goes to the first entry, which puts GOLD's guaranteed RARE out of reach.
        // The draw must still finish, with all seven coins.
        PIGGY_BANK_DATA.get_info(Piggy.GOLD).frequency = [1, 0, 0, 0, 0, 0, 0, 0, 0];
        Assert.Equal(7, Rarities(Draw(Piggy.GOLD, Stage.UK)).Count);
    });

    /// <summary>
    /// The price starts at 18 and falls by 1 for every full 600 seconds of a three-hour countdown.
    /// After 599 seconds it is 18, after 600 it is 17, after 10,799 it is 1, and at 10,800 it is 0
    /// and the countdown is over. The 5000 seconds before start_unlock count for nothing.
    /// </summary>
    [Fact]
    public void RushingGetsCheaperAndOnlyARunningCountdownCountsAsUnlocking() => Isolated.WithManagers(game =>
    {
        LocalProfile.Create();
        var info = PIGGY_BANK_DATA.get_info(Piggy.SILVER);
        (info.unlock_time, info.unlock_cost, info.reduced_cost, info.reduced_time) = (3, 18, 1, 10);
        var piggy = new PIGGY_BANK(0, Stage.UK, Piggy.SILVER);
        (int, bool) After(int seconds)
        {
            LocalProfile.PassTime(game, TimeSpan.FromSeconds(seconds));
            return (piggy.get_cost_to_unlock(), piggy.is_unlocking());
        }

        Assert.Equal((18, false), After(5000));
        piggy.start_unlock();
        // The elements are evaluated from left to right, and each call moves the clock further, so
        // the seconds add up.
        Assert.Equal([(18, true), (17, true), (1, true), (0, false)], [After(599), After(1), After(10_199), After(1)]);

        var interrupted = new PIGGY_BANK(1, Stage.UK, Piggy.GOLD);
        interrupted.set_ready_to_smash();
        Assert.False(interrupted.is_unlocking());
        var product = IAP_DATA.PRODUCT_ID.SHOP_GOLD;
        Assert.Equal(IAP_DATA.get_info(product).cost, new PIGGY_BANK(product).get_cost_to_unlock());
    });

    /// <summary>
    /// Owning a coin and having seen TUT25 takes the profile beyond the scripted first bank and the
    /// limit on owned rarities, so the ordinary rules of the draw apply.
    /// </summary>
    private static USER_DATA PastTheTutorial(string owning)
    {
        var user = LocalProfile.Create();
        user.add_collectable_coin(owning);
        TUTORIAL_DATA.have_shown_tutorial(TUTORIAL_DATA.ID.TUT25);
        return user;
    }

    /// <summary>
    /// A new bank has to be filled by init_contents before its coins and cash can be examined.
    /// </summary>
    private static PIGGY_BANK Draw(Piggy type, Stage stage)
    {
        var piggy = new PIGGY_BANK(0, stage, type);
        piggy.init_contents();
        return piggy;
    }

    /// <summary>
    /// Power coins have a rarity type of their own, which is cast so that both kinds can be counted
    /// against one minimum. A missing list counts as empty.
    /// </summary>
    private static List<Rarity> Rarities(PIGGY_BANK piggy) =>
    [
        .. (piggy.consumable_coins ?? []).Select(type => (Rarity)CONSUMABLE_COIN_DATA.get_rarity(type)),
        .. (piggy.collectable_coins ?? []).Select(Coins.get_rarity),
    ];

    /// <summary>
    /// Legendaries are dropped before the stages are looked up, and sorting lets the callers
    /// compare with a fixed list.
    /// </summary>
    private static IEnumerable<Stage> StagesDrawn(Piggy type, Stage stage) => Enumerable.Range(0, 50)
        .SelectMany(_ => Draw(type, stage).collectable_coins ?? [])
        .Where(id => !Coins.is_legendary(id)).Select(Coins.get_stage).Distinct().Order();
}
