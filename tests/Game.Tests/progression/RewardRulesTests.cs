/*
 * Checks the progression rules by calling them directly: stages and cash scaling, the daily reward
 * ladder, achievements, challenges, special offers and league shares. Each test runs inside
 * Isolated.WithManagers, and most create a profile that the static rule classes then read and
 * change. Tests that depend on the clock move it with LocalProfile.PassTime. Some overwrite
 * entries of the shared tables, so the order of steps within a test matters.
 */
using Achievement = Quorvel.Game.ACHIEVEMENTS_DATA.ID;
using Challenge = Quorvel.Game.DAILY_CHALLENGES_DATA.ID;
using Product = Quorvel.Game.IAP_DATA.PRODUCT_ID;
using Stage = Quorvel.Game.STAGE_DATA.STAGE_ID;

namespace Quorvel.Game.Tests;

public class RewardRulesTests
{
    [Fact]
    public void LevelsOpenStagesAndScaleTheCashOnSale() => Isolated.WithManagers(_ =>
    {
        var user = LocalProfile.Create();
        (int Pack, int Offer) OnSale() =>
            (IAP_DATA.get_info(Product.CASH_ID_1).amount, IAP_DATA.get_special_offer_info(Product.SPECIAL_OFFER_PACK_1).cash);
        // Kept as plain numbers before any levelling, because update_cash_amounts changes what
        // OnSale reads.
        var atFirst = OnSale();

        long earned = 0;
        // Experience arrives in steps of 500 until France opens. The equality below holds only if
        // the last step landed exactly on the total that the level requires.
        for (; STAGE_DATA.get_highest_unlocked_stage_index() < (int)Stage.FRANCE; earned += 500)
        {
            user.add_xp(500);
            IAP_DATA.update_cash_amounts();
        }
        Assert.Equal(STAGE_DATA.get_total_xp_earned_to_reach_level(user.get_level()), earned);
        Assert.Equal([Stage.UK, Stage.GERMANY], STAGE_DATA.get_unlocked_stages_up_to(Stage.GERMANY));
        Assert.Equal(4, STAGE_DATA.get_unlocked_stages_up_to(Stage.USA).Count);
        Assert.Equal(4000, STAGE_DATA.get_cash_and_xp_earned_for_stage(Stage.FREE_ROLL));
        Assert.Equal((8 * atFirst.Pack, 8 * atFirst.Offer), OnSale());
        Assert.Equal("16,000<sprite=2>", IAP_DATA.DESCRIPTION[(int)Product.CASH_ID_1]);
        Assert.Equal(("£0.99", "20 <sprite=3>"), (IAP_DATA.PRICE_STRING[0], IAP_DATA.PRICE_STRING[(int)Product.CASH_ID_1]));
        // The last amount is far above the int limit of 2,147,483,647, so experience has to be
        // worked out as long.
        Assert.Equal(
            [10_000_000, 12_000_000, 200_000_000_000], new[] { 57, 60, 999 }.Select(STAGE_DATA.get_xp_to_level_up_when_on_level));

        // A first entry of zero must give zero cash for the offer and the daily reward instead of
        // an error. This comes last because it spoils the table that the checks above rely on.
        IAP_DATA.infos.CASH_PER_BAR_AMOUNT[0] = 0;
        IAP_DATA.update_cash_amounts();
        Assert.Equal((0, 0), (OnSale().Offer, DAILY_REWARD_DATA.get_reward_amount(out var _, 0, 0, 3)));
    });

    [Fact]
    public void ADailyRewardComesOnceEvery23HoursEvenInTheDeadlinesOwnSecond() => Isolated.WithManagers(game =>
    {
        var ladder = LocalProfile.Create().player_info!.daily_reward;
        DAILY_REWARD_DATA.open_ladder();
        for (var day = 0; day < DAILY_REWARD_DATA.NUM_IDS; day++)
        {
            // The first claim starts the lock, so an immediate second one is refused. The lock is
            // 23 × 3600 = 82,800 seconds: after 82,799 the ladder still reports the day just
            // claimed, and the next second lets the loop claim again.
            Assert.True(DAILY_REWARD_DATA.advance_day());
            Assert.False(DAILY_REWARD_DATA.advance_day());
            LocalProfile.PassTime(game, TimeSpan.FromSeconds(82_799));
            Assert.Equal(day, DAILY_REWARD_DATA.get_current_day_adjusted_for_unlock_epoch());
            LocalProfile.PassTime(game, TimeSpan.FromSeconds(1));
        }
        // Weeks are counted from 1 here but saved from 0, so week 2 appears below as WEEK_INDEX 1,
        // with the day back at 0.
        DAILY_REWARD_DATA.advance_week();
        Assert.Equal(2, DAILY_REWARD_DATA.get_current_week());

        var json = $$"""{"UNLOCK_EPOCH":{{ladder.unlock_epoch}},"SCALE_STAGE_INDEX":0,"CURRENT_DAY_INDEX":0,"WEEK_INDEX":1}""";
        Assert.Equal(json, ladder.to_json());
        Assert.Equivalent(ladder, DAILY_REWARD.from_json(json));
        // A value of the wrong type yields a default record rather than an exception.
        Assert.Equivalent(new DAILY_REWARD(), DAILY_REWARD.from_json("""{"WEEK_INDEX":"soon"}"""));
    });

    [Fact]
    public void AchievementsCarryOverAndChallengesStartAgain() => Isolated.WithManagers(game =>
    {
        var user = LocalProfile.Create();
        var games = ACHIEVEMENTS_DATA.get_info(Achievement.ACH1);
        // Progress jumps straight to the second objective, so two levels are due. They are offered
        // one at a time, each with its own reward, and the third stays out of reach.
        user.set_achievements_new_progress(Achievement.ACH1, games.objectives[1]);
        Assert.Equal(games.gold_rewards[0], ACHIEVEMENTS_DATA.complete_level(Assert.Single(user.collectable_achievements)));
        Assert.Equal(games.gold_rewards[1], ACHIEVEMENTS_DATA.complete_level(Assert.Single(user.collectable_achievements)));
        Assert.False(user.has_collectable_achievements());

        var payday = DAILY_CHALLENGES_DATA.get_info(Challenge.DC4);
        // One unit of cash short of the first objective, which counts in steps of 500.
        user.add_cash_won(payday.objectives[0] * 500 - 1, VIRTUAL_CURRENCY_FLOW_DATA.CASH_SOURCE.GAME);
        Assert.False(user.has_collectable_challenges());
        for (var level = 0; level < 3; level++)
        {
            // Each win is far larger than the objective, yet it completes one level only: the
            // surplus does not carry into the next. The amount also exceeds the int range, which
            // is why ACH5 ends up held at int.MaxValue.
            user.add_cash_won(5_000_000_000, VIRTUAL_CURRENCY_FLOW_DATA.CASH_SOURCE.GAME);
            Assert.Equal(payday.rewards[0], DAILY_CHALLENGES_DATA.complete_level(Assert.Single(user.collectable_challenges)));
            Assert.False(user.has_collectable_challenges());
        }
        Assert.Equal(int.MaxValue, user.get_achievements_new_progress(Achievement.ACH5));

        LocalProfile.PassTime(game, TimeSpan.FromDays(1));
        Assert.True(user.daily_challenge_has_expired());
    });

    [Fact]
    public void OffersChangeDailyAndABoughtStarterPackNeverReturns() => Isolated.WithManagers(game =>
    {
        var user = LocalProfile.Create();
        var offers = new SPECIAL_OFFER_MANAGER();
        Product After(TimeSpan span)
        {
            LocalProfile.PassTime(game, span);
            offers.update_time_left();
            return offers.get_current_offer();
        }

        // An offer lasts 24 hours, so 23 hours in, one hour is left. Once the starter pack is
        // bought, the end of that hour brings no offer at all.
        Assert.Equal(Product.SPECIAL_OFFER_PACK_1, After(TimeSpan.FromHours(23)));
        Assert.Equal("01:00:00", offers.get_seconds_left_label());
        user.set_special_offer_purchased(Product.SPECIAL_OFFER_PACK_1);
        Assert.Equal(Product.INVALID_PRODUCT_ID, After(TimeSpan.FromHours(1)));

        // Steps of 25 hours each outlast a one-day offer. ToList is needed because the query moves
        // the clock as it runs, and the two checks below would otherwise replay it with other
        // results.
        var month = Enumerable.Range(0, 30).Select(_ => After(TimeSpan.FromHours(25))).ToList();
        Assert.Equal(
            [Product.SPECIAL_OFFER_PACK_2, Product.SPECIAL_OFFER_PACK_3, Product.SPECIAL_OFFER_PACK_4], month.Distinct().Order());
        Assert.All(month.Zip(month.Skip(1)), days => Assert.NotEqual(days.First, days.Second));
    });

    [Fact]
    public void LeagueSharesRoundToEvenAndAPartialTableIsRefused() => Isolated.WithManagers(game =>
    {
        LEAGUES_DATA.infos.min_players_for_promotion = 10;
        var tier = new LEAGUES_DATA.INFO { percentage_that_promote = 25 };
        // With 25 percent, 10 players give 2.5, which rounds to 2, and 14 give 3.5, which rounds
        // to 4. Nine players fall below the minimum of 10, so nobody is promoted.
        Assert.Equal([0, 2, 4], new[] { 9, 10, 14 }.Select(tier.get_num_players_to_promote));

        // The reference is kept to show that refused input leaves the very same table in use, not
        // a rebuilt one.
        var table = LEAGUES_DATA.infos;
        game.Expect("does not hold every tier");
        LEAGUES_DATA.init("""{"tier0":{}}""");
        LEAGUES_DATA.init("<html>");
        Assert.Same(table, LEAGUES_DATA.infos);
    });
}
