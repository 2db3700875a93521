/*
 * Validates the game's data tables as loaded: stages, free roll boards, piggy banks, rarities,
 * coins, products, daily rewards, goals and leagues. One test creates a profile and then runs a
 * check method per table, so the first broken rule ends the run and hides later ones. The checks
 * compare tables with each other as well as with fixed numbers, so changing one table can call for
 * a change in another. Real and AssertRises are the shared helpers, and Real relies on each
 * enumeration ending in a value that is not a real entry.
 */
using System.Reflection;
using static Quorvel.Game.COLLECTABLE_COIN_STYLE;
using Piggy = Quorvel.Game.PIGGY_BANK.TYPE;
using Product = Quorvel.Game.IAP_DATA.PRODUCT_ID;
using Stage = Quorvel.Game.STAGE_DATA.STAGE_ID;

namespace Quorvel.Game.Tests;

/// <summary>The rules that the shipped tables must keep, since a careless table hangs the game or shows wrong amounts.</summary>
public class ShippedTablesTests
{
    [Fact]
    public void EveryTableKeepsItsRules() => Isolated.WithManagers(_ =>
    {
        LocalProfile.Create();
        CheckStages();
        CheckFreeRollBoards();
        CheckPiggyBanks();
        CheckRarities();
        CheckCoins();
        CheckProducts();
        CheckDailyRewards();
        CheckGoals();
        CheckLeagues();
    });

    /// <summary>Every value of an enumeration but the last, which means "none".</summary>
    private static T[] Real<T>() where T : struct, Enum => Enum.GetValues<T>()[..^1];

    /// <summary>
    /// Strictly rising: sorting catches a wrong order, and Distinct catches repeats, since [1, 3,
    /// 3] becomes [1, 3] and no longer matches.
    /// </summary>
    private static void AssertRises(IEnumerable<int> values) => Assert.Equal(values.Distinct().Order(), values);

    private static void CheckStages()
    {
        var stages = Enumerable.Range(0, STAGE_DATA.NUM_STAGE_IDS).Select(STAGE_DATA.get_stage_info).ToList();

        // Labels truncate: only these fees show every multiple exactly.
        Assert.Equal(
            [500, 1_000, 2_000, 4_000, 6_000, 10_000, 20_000, 40_000, 60_000, 250_000, 500_000, 1_000_000],
            stages.Select(stage => stage.cost_and_xp_earned));
        AssertRises(stages.Select(stage => stage.unlocks_at_level));
        Assert.Equal(1, stages[0].unlocks_at_level);
        Assert.InRange(stages[^1].unlocks_at_level, 10, 50);
        // One game's experience may fill a level but not exceed it, and each stage needs seven
        // board values.
        Assert.All(stages, stage =>
            Assert.True(stage.xp_to_level_up >= stage.cost_and_xp_earned && stage.board_values.Length == 7));
        Assert.True(
            stages[0].xp_to_level_up > stages[0].cost_and_xp_earned, "The play-again tutorials need a second game on level 1.");
    }

    private static void CheckFreeRollBoards() => Assert.All(Enumerable.Range(0, STAGE_DATA.NUM_STAGE_IDS), stage =>
    {
        // Ten lanes with ROLL_AGAIN at both ends leave eight cash lanes between them.
        var board = FREE_ROLL_DATA.get_values(stage);
        Assert.True(board is [MACHINE_BOARD.VALUE.ROLL_AGAIN, .., MACHINE_BOARD.VALUE.ROLL_AGAIN] && board.Length == 10);
        var cash = board[1..^1];
        // CASH_12500 has to be ruled out by name because the upper bound alone would not exclude
        // it.
        Assert.All(cash, lane => Assert.True(lane <= MACHINE_BOARD.VALUE.CASH_6000000 && lane != MACHINE_BOARD.VALUE.CASH_12500));
        // Lanes holding the highest amount do not count. If one of the eight does, seven remain,
        // and they must outnumber the piggies; a board of equal amounts leaves none and fails.
        Assert.True(cash.Count(lane => lane < cash.Max()) > FREE_ROLL_DATA.get_number_of_piggies());
    });

    private static void CheckPiggyBanks()
    {
        Assert.All(Real<Piggy>(), type =>
        {
            // Reflection finds the field with the same name as the type, ignoring case, and
            // get_info must return that very object. A type wired to another's entry fails here,
            // as does one without a field.
            var info = PIGGY_BANK_DATA.get_info(type);
            Assert.Same(typeof(PIGGY_BANK_DATA.INFOS).GetField(type.ToString(), BindingFlags.IgnoreCase | BindingFlags.Public |
                BindingFlags.Instance)!.GetValue(PIGGY_BANK_DATA.infos), info);
            // The label shown to players must state the same guaranteed count and rarity that the
            // draw tests use.
            var (count, rarity) = PiggyDrawTests.Minimum(type);
            Assert.Equal($"{count} {rarity}", info.min_contents, ignoreCase: true);
            // More coins than the guaranteed ones, so the guarantee never fills the whole bank.
            Assert.True(info.coins > count && info.min_cash <= info.max_cash);
            Assert.Equal(9, info.frequency.Count(weight => weight > 0));
        });

        // The same number of coins as the scripted first ones.
        var slotted = new[] { Piggy.BRONZE, Piggy.SILVER, Piggy.GOLD }.Select(PIGGY_BANK_DATA.get_info).ToList();
        Assert.Equal([3, 5, 7], slotted.Select(info => info.coins));
        Assert.All(slotted, info => Assert.InRange(info.unlock_time, 1, 24));

        // The prize for rank 0 in each tier. Except then leaves the types from sapphire to
        // legendary that no league gives at that rank, and there must be none.
        var leaguePrizes =
            Real<LEAGUES_DATA.ID>().Select(tier => LEAGUES_DATA.get_prize_piggy_for_rank(0, LEAGUES_DATA.get_info(tier)));
        Assert.Empty(Real<Piggy>().Where(type => type is >= Piggy.SAPPHIRE and <= Piggy.LEGENDARY).Except(leaguePrizes));
    }

    private static void CheckRarities() => Assert.All(Real<RARITY>().Select(COLLECTABLE_RARITY_DATA.get_info), info =>
    {
        Assert.Equal(9, info.start_stars.Length);
        // The descending order matters beyond this table: CheckCoins pairs these stars by rank
        // with each coin's sorted maxima.
        Assert.Equal(info.start_stars.OrderDescending(), info.start_stars);
        // The stars still to be gained are the number of upgrades. Both arrays need a positive
        // entry for each and a closing 0 for a finished coin: three upgrades give the signs [1, 1,
        // 1, 0].
        var upgrades = info.max_stars - info.start_stars.Sum();
        Assert.All([info.duplicates_needed, info.upgrade_cost], (int[] byLevel) =>
            Assert.Equal([.. Enumerable.Repeat(1, upgrades), 0], byLevel.Select(Math.Sign)));
        // Whole thousands below a million and whole millions from there on, so 1,500,000 fails.
        // The closing 0 passes.
        Assert.All(info.upgrade_cost, cost => Assert.Equal(0, cost % (cost >= 1_000_000 ? 1_000_000 : 1_000)));
    });

    private static void CheckCoins()
    {
        var coins = COLLECTABLE_COIN_MANAGER.get();
        var ids = coins.get_current_coin_array().Select(row => row[(int)COLUMN.ID]).ToList();
        // Ids are text and must run from "1" to "65" in table order, because the chunks below take
        // a row's position as its stage.
        Assert.Equal(Enumerable.Range(1, 65).Select(id => $"{id}"), ids);
        // Except also removes duplicates, so a count of 65 means that each coin has its own
        // non-empty entry in the column.
        Assert.All([COLUMN.TITLE, COLUMN.BLURB, COLUMN.PREFAB], (COLUMN column) =>
            Assert.Equal(65, ids.Select(id => coins.get_cell(id, column)).Except([""]).Count()));
        Assert.All(ids.Chunk(NUM_COINS_PER_STAGE), (row, stage) =>
        {
            Assert.All(row, id => Assert.Equal((Stage)stage, coins.get_stage(id)));
            // Real drops the closing "none" and the slice drops one more rarity. Each stage's row
            // must contain all those left, and rows past the last stage hold legendary coins
            // alone.
            RARITY[] expected = stage < STAGE_DATA.NUM_STAGE_IDS ? Real<RARITY>()[..^1] : [RARITY.LEGENDARY];
            Assert.Equal(expected, row.Select(coins.get_rarity).Distinct().Order());
        });

        // Keeps the order of CATEGORIES, which lets a caller index the result by category.
        int[] Maxima(string id) =>
            [.. QUESTIONS_STYLE.CATEGORIES.Select(category => coins.get_maximum_stars_for_category(id, category))];
        Assert.All(ids, id =>
        {
            var rarity = COLLECTABLE_RARITY_DATA.get_info(coins.get_rarity(id));
            Assert.Equal(rarity.max_stars, Maxima(id).Sum());
            // The coin's highest maximum is set against the largest starting count, the second
            // against the second, and so on. Each must have room for its starting stars and stay
            // within 9.
            Assert.All(Maxima(id).OrderDescending(), (maximum, rank) => Assert.InRange(maximum, rarity.start_stars[rank], 9));
        });

        // The tutorials are written around these two coins, and a Geography question.
        Assert.Equal(RARITY.COMMON, coins.get_rarity(TUTORIAL_DATA.FIRST_UPGRADE_FLIP_COIN_ID));
        var first = Maxima(TUTORIAL_DATA.FIRST_FLIP_COIN_ID);
        // Geography always meets its own threshold, so a single match means that no other category
        // equals or beats it.
        Assert.Single(first, maximum => maximum >= first[(int)QUESTIONS_STYLE.CAT.GEOGRAPHY]);
        Assert.True(coins.get_starting_stars_for_category(TUTORIAL_DATA.FIRST_FLIP_COIN_ID, "Geography") >= 2);
        // Going from rarity to type and back must return the same rarity.
        Assert.All(Real<CONSUMABLE_COIN_STYLE.RARITY>(), rarity =>
            Assert.Equal(rarity, CONSUMABLE_COIN_DATA.get_rarity(CONSUMABLE_COIN_DATA.get_type_for_rarity(rarity))));
    }

    private static void CheckProducts()
    {
        var offers = Real<Product>().Where(IAP_DATA.is_special_offer_product).ToList();
        Assert.All(Real<Product>().Except(offers), id =>
            Assert.True(IAP_DATA.get_info(id).product_id == $"{id}" && IAP_DATA.get_info(id).cost > 0));
        Assert.All(offers, id => Assert.Equal($"{id}".ToLowerInvariant(), IAP_DATA.get_special_offer_info(id).appstore_id));
        Assert.All(offers, id =>
            Assert.InRange(IAP_DATA.get_special_offer_info(id).get_piggy_type(), Piggy.BRONZE, Piggy.LEGENDARY));
        Assert.Equal(16, IAP_DATA.PRODUCT_STORE_ID.Except([""]).Count());
        string[] kinds = ["Double", "Dice", "Rocket", "Reroll"];
        // The eight power coins repeat four kinds in a fixed order, so offsets 0 and 4 are both
        // Double.
        Assert.All(Enumerable.Range(0, 8), i =>
            Assert.Contains(kinds[i % 4], IAP_DATA.get_info(Product.POWER_COIN_ID_1 + i).name));

        // Amounts that are whole multiples of the first keep the scaling free of fractions.
        var perBar = IAP_DATA.infos.CASH_PER_BAR_AMOUNT;
        Assert.All(perBar, amount => Assert.Equal(0, amount % perBar[0]));
        // The largest pack and offer are worked out as double, since int arithmetic could overflow
        // before the check that they still fit an int.
        var largestPack =
            (double)IAP_DATA.infos.CASH_PER_BAR_INCREASE.Max() * IAP_DATA.get_info(Product.CASH_ID_6).cost * perBar.Max();
        var largestOffer = (double)offers.Max(IAP_DATA.get_special_offer_base_cash) * perBar.Max() / perBar[0];
        Assert.InRange(Math.Max(largestPack, largestOffer), 1, int.MaxValue);
    }

    /// <summary>
    /// One counter covers both indexes: i = 7 checks day index 2 with second index 1.
    /// </summary>
    private static void CheckDailyRewards() => Assert.All(Enumerable.Range(0, DAILY_REWARD_DATA.NUM_IDS * 3), i =>
        Assert.True(DAILY_REWARD_DATA.get_reward_amount(out _, i / 3, i % 3, (int)Stage.USA) > 0));

    private static void CheckGoals()
    {
        Assert.All(Real<ACHIEVEMENTS_DATA.ID>().Select(ACHIEVEMENTS_DATA.get_info), info =>
        {
            // Only the first objective is tested for being positive, because AssertRises then
            // forces the other two above it.
            Assert.True(info.objectives is [> 0, _, _] && info.gold_rewards is [> 0, > 0, > 0]);
            AssertRises(info.objectives);
        });
        Assert.InRange(ACHIEVEMENTS_DATA.get_info(ACHIEVEMENTS_DATA.ID.ACH1).objectives[0], 1, 5);
        // The last objective cannot ask for more than the number of stages, or it could not be
        // reached.
        Assert.InRange(ACHIEVEMENTS_DATA.get_info(ACHIEVEMENTS_DATA.ID.ACH10).objectives[^1], 1, STAGE_DATA.NUM_STAGE_IDS);

        var challenges = Real<DAILY_CHALLENGES_DATA.ID>().Select(DAILY_CHALLENGES_DATA.get_info).ToList();
        Assert.All(challenges, info => Assert.True(info.objectives is [> 0, > 0, > 0 and < 100]));
        // Challenges after the first have a single numeric reward. The first has three titles and
        // three piggy bank rewards, none of them pink.
        Assert.All(challenges[1..], info => Assert.True(int.Parse(Assert.Single(info.rewards)) > 0));
        Assert.Equal(3, challenges[0].title.Split(DAILY_CHALLENGES_DATA.LEVEL_TITLE_SPLIT_CHAR).Length);
        Assert.Equal(3, challenges[0].rewards.Count(reward =>
            ACHIEVEMENTS_DATA.get_reward_from_reward_string(reward) == ACHIEVEMENTS_DATA.REWARD.PIGGY
            && ACHIEVEMENTS_DATA.get_piggy_type_from_reward_string(reward) != Piggy.PINK));
    }

    private static void CheckLeagues()
    {
        var tiers = Real<LEAGUES_DATA.ID>().Select(LEAGUES_DATA.get_info).ToList();
        // The lowest tier has nowhere to demote to, and the highest nowhere to promote to.
        Assert.Equal((0, 0), (tiers[0].percentage_that_demote, tiers[^1].percentage_that_promote));
        Assert.All(tiers, (tier, index) =>
        {
            // In a league of 29 somebody must move and at least one player must stay. A sum of 29
            // or more would make the two groups meet or overlap.
            Assert.InRange(tier.get_num_players_to_promote(29) + tier.get_num_players_to_demote(29, index), 1, 28);
            Assert.DoesNotContain(
                Piggy.PINK, Enumerable.Range(0, 6).Select(rank => LEAGUES_DATA.get_prize_piggy_for_rank(rank, tier)));
        });
    }
}
