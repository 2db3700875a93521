/*
 * Plays stretches of the game in isolated sessions and compares the analytics events that they
 * raise with expected lists, order included. Each test installs the recorder inside its session
 * and drives the player, and most take the count of recorded events as a mark once the preparation
 * is done, so that only later events are read. The events come back as text such as
 * single_started(num_singles_played=0, ...), which the tests filter by prefix or name. Expected
 * amounts come from the game's own data and the player's record wherever they depend on them, so a
 * change of prices does not break the lists.
 */
using Quorvel.StandIns;
using static Quorvel.Game.MENUS_SCENE;
using static Quorvel.Game.STAGE_DATA;
using static Quorvel.Game.Tests.ServiceFixture;
using TYPE = Quorvel.Game.PIGGY_BANK.TYPE;

namespace Quorvel.Game.Tests;

/// <summary>The analytics events, as the play that raises them hands them to the service.</summary>
public sealed class EventsInPlayTests
{
    /// <summary>
    /// Looked up again on each access, because every session has scenes of its own, and with
    /// inactive nodes included, so that the popup is found while it is still hidden.
    /// </summary>
    private static PIGGY_UNLOCK_RUSH_POPUP RushPopup => Scenes.FindComponent<PIGGY_UNLOCK_RUSH_POPUP>(includeInactive: true)!;

    /// <summary>What the new player's road is checked for, besides its funnel.</summary>
    private static readonly string[] Reported =
    [
        "funnel_start_pressed_for_first_time", "single_started", "qualifier_results", "cash_from_game", "game_result_amounts",
        "game_results", "single_finished", "gold_bars_spent_on_gold_rush", "cash_spent_on_stage", "cash_spent",
        "funnel_did_flip_coin", "ad_with_multiplier_offered", "funnel_level_2", "gold_bars_received",
        "gold_bars_from_levelling_up",
        "daily_reward_available", "pressed_main_menu_button", "exit_leagues_tutorial",
    ];

    /// <summary>
    /// Cuts a typed event at its first bracket, so that funnel_level_2(days_since_start=0) gives
    /// funnel_level_2. Text without a bracket throws, because IndexOf then returns -1.
    /// </summary>
    private static string Name(string typed) => typed[..typed.IndexOf('(')];

    /// <summary>
    /// A seed whose road meets the flip coin's tutorial, a gold piggy bank's rush and a second match lost in its first round.
    /// </summary>
    private const int RoadSeed = 21;

    /// <summary>
    /// One walk along the road is checked four times from the same log: the funnel's names, the
    /// chosen events with their values, the question results, and the order in which the cash
    /// sources report.
    /// </summary>
    [Fact]
    public void The_new_players_road_raises_each_step_once_and_reports_its_matches() => Isolated.Play(player =>
    {
        // The recorder has to be in place before the road begins, or the first funnel steps would
        // be missed; Since(0) then takes the whole log.
        var analytics = RecordedAnalytics.Install();
        player.WalkTheRoad();
        var log = analytics.Since(0);

        string[] coins = ["first", "second", "third", "fourth", "fifth"];
        // Seven steps: two displays, then five coins. The slices below cut it where a tutorial
        // interrupts: after two in the first match, before any coin is rolled, and after six in
        // the second, between the fourth coin and the fifth.
        string[] match =
            ["funnel_matchmaking_displayed", "funnel_studio_displayed", .. coins.Select(coin => $"funnel_rolled_{coin}_coin")];
        // Kept apart from the first five because the second match also ends this stretch with a
        // collected piggy bank, while no tutorial falls inside it in either match.
        string[] sixthAndSeventh = ["funnel_rolled_sixth_coin", "funnel_rolled_seventh_coin", "funnel_piggy_collected"];
        // The filter keeps each name with the funnel prefix, so a step that is repeated, missing
        // or out of place fails the comparison. The steps of a match are listed twice because two
        // matches are played.
        Assert.Equal(
        [
            "funnel_start_displayed", "funnel_start_pressed_for_first_time", .. match[..2], "funnel_roll_coin_tutorial",
            .. match[2..],
            .. sixthAndSeventh, "funnel_first_final_question", "funnel_gold_coin_roll_tutorial", "funnel_gold_coin_launched",
            "funnel_gold_coin_win_lane", "funnel_gold_coin_rolled", "funnel_rewards_collected", "funnel_main_menu_reached",
            "funnel_piggy_open_start", "funnel_piggy_rushed", "funnel_piggy_smash_sequence", "funnel_piggy_smash_completed",
            "funnel_play_again_tutorial", "funnel_second_game_started", .. match[..6], "funnel_flip_coin_tutorial",
            "funnel_did_flip_coin", .. match[6..], .. sixthAndSeventh, "funnel_second_game_completed", "funnel_level_2",
            "funnel_rewards_collected", "funnel_main_menu_reached",
            "funnel_free_roll_taken",
        ], log.Select(Name).Where(name => name.StartsWith("funnel_")));

        // The first match is won and banked, the second lost in the first round; the free roll lands on cash.
        var won = User.get_player_info()!.all_time_league_winnings;
        // The second match pays nothing, so the all-time winnings are still those of the first.
        // The fee serves as the stake, the cash spent and the XP of one match. The percentage
        // divides the winnings by all stakes so far: if the winnings were twice the fee, it would
        // be 200 after the first match and 100 after the second.
        var fee = get_cash_and_xp_earned_for_stage(STAGE_ID.UK);
        // Only names in Reported are compared, so other events may come in between. Two funnel
        // steps are in that list as well, which fixes their place among the events that are not
        // part of the funnel: the level step, for example, comes before the gold that the level
        // pays.
        Assert.Equal(
        [
            "funnel_start_pressed_for_first_time(was_online=true)",
            "single_started(num_singles_played=0, num_multiplayers_played=0)",
            "qualifier_results(beat_opponent=true, num_questions_displayed=7, num_correct_answers=7, coins_flipped=0, stage=1, "
                + "num_x2_coins_used=0, num_dice_coins_used=0, num_rocket_coins_used=0, num_reroll_coins_used=0)",
            $"cash_from_game(num_received={won}L)",
            $"game_result_amounts(amount_won={won}, amount_staked={fee})",
            $"game_results(beat_opponent=true, beat_bank_roll=true, winnings_percentage={won * 100 / fee}, userLevel=1, "
                + $"userScore={won}L, userXP={fee}L, piggy_type='GOLD')",
            "single_finished(num_singles_played=1, num_multiplayers_played=0)",
            "gold_bars_spent_on_gold_rush(num_spent=0)",
            "pressed_main_menu_button(button='PLAY')",
            $"cash_spent_on_stage(num_spent={fee}, stage=1)",
            "cash_spent(spent_cash_on='STAGE')",
            "single_started(num_singles_played=1, num_multiplayers_played=0)",
            $"funnel_did_flip_coin(flip_success=true, flip_coin_id='{TUTORIAL_DATA.FIRST_FLIP_COIN_ID}')",
            "qualifier_results(beat_opponent=false, num_questions_displayed=1, num_correct_answers=1, coins_flipped=1, stage=1, "
                + "num_x2_coins_used=0, num_dice_coins_used=0, num_rocket_coins_used=0, num_reroll_coins_used=0)",
            $"game_result_amounts(amount_won=0, amount_staked={fee})",
            "ad_with_multiplier_offered(ad_location='LEVEL_UP', ad_multiplier=2, ad_watched=false)",
            "funnel_level_2(days_since_start=0)",
            "gold_bars_received(received_from='LEVELLING_UP')",
            "gold_bars_from_levelling_up(num_received=10)",
            $"game_results(beat_opponent=false, beat_bank_roll=false, winnings_percentage={won * 100 / (2 * fee)}, userLevel=2, "
                + $"userScore={won}L, userXP={2 * fee}L)",
            "single_finished(num_singles_played=2, num_multiplayers_played=0)",
            "daily_reward_available(daily_reward_collected=true)",
            "pressed_main_menu_button(button='FREE_ROLL')",
            "pressed_main_menu_button(button='LEADERBOARD')",
            "exit_leagues_tutorial(button='HOME')",
        ], log.Where(typed => Reported.Contains(Name(typed))));

        // Each answer revealed is reported, and the qualifier counts those of its round.
        var questions = log.Where(typed => typed.StartsWith("question_results")).ToList();
        // The seven are the first match's qualifier answers. The second match's only qualifier
        // question was answered by a flipped coin, so coin_answered=false leaves it out.
        Assert.Equal(7,
            questions.Count(typed => typed.Contains("game_section='QUALIFIER'") && typed.Contains("coin_answered=false")));
        // The question answered by the coin counts as correct and carries the flip. Which question
        // it is depends on the seed, so another RoadSeed would need another id here.
        Assert.Contains(questions, typed => typed.Contains("question_id='Q220'") && typed.Contains("coins_flipped=1")
            && typed.Contains("coin_answered=true") && typed.Contains("question_correct=true"));
        // This would pass on an empty list; the two assertions above make sure that there are
        // questions to check.
        Assert.All(questions, typed => Assert.Contains("stage=1", typed));
        // The free roll's result and its funnel step are both reported before its cash, and the
        // piggy bank and the daily reward have paid by then.
        Assert.Equal(
            [
                "cash_from_piggy_bank", "cash_from_daily_reward", "free_roll_results", "funnel_free_roll_taken",
                "cash_from_free_roll",
            ],
            log.Select(Name).Where(name => name is "cash_from_piggy_bank" or "cash_from_daily_reward" or "free_roll_results"
                or "funnel_free_roll_taken" or "cash_from_free_roll"));
    }, new PlayOptions { Seed = RoadSeed });

    /// <summary>
    /// Jumps from one interesting level to the next instead of playing them all, and collects in
    /// steps what the funnel should have reported by the end.
    /// </summary>
    [Fact]
    public void Levels_to_ten_and_every_stage_raise_their_funnel_steps() => Isolated.Play(player =>
    {
        var analytics = RecordedAnalytics.Install();
        // Moves the first launch back by three days and a minute. The minute keeps the age clear
        // of the boundary, so that days_since_start reads 3 in each event below.
        player.EnterMenus(user => QUORVEL_SAVE_MANAGER.get_app_data().first_launch_epoch -= 3 * GLOBAL.SECONDS_PER_DAY + 60);
        // Maps the level that opens a stage to the stage's number as reported, which is its id
        // plus one: id 1 is reported as stage 2. Id 0 is left out, as no unlocking is expected for
        // it. Two stages opening at the same level would throw here.
        var unlocking = Enumerable.Range(1, NUM_STAGE_IDS - 1)
            .ToDictionary(stage => get_min_level_for_stage((STAGE_ID)stage), stage => stage + 1);
        var second = get_min_level_for_stage(STAGE_ID.GERMANY);
        // The range has ten members starting at 2, so it ends at 11: one level beyond the last
        // that has its own step is always tried. Levels that open a stage are merged in without
        // duplicates, and sorting keeps the player moving upwards.
        int[] levels = [.. Enumerable.Range(2, 10).Union(unlocking.Keys).Order()];
        var mark = analytics.Recorded.Count;
        List<string> steps = [];
        // The levels below the second stage's come first, so that the level which opens it can be
        // looked at in detail on its own.
        foreach (var level in levels.Where(level => level < second))
        {
            Reach(level);
        }

        // A level-up pays its gold before the results are reported; the new stage opens on the way home.
        var detail = analytics.Recorded.Count;
        Reach(second);
        // The event reports XP over the whole game, while get_xp counts within the current level,
        // so the cost of each level already passed is added. For a second stage at level 4 that
        // would be levels 1, 2 and 3. It has to be read after Reach, once the level-up has been
        // paid.
        var xp = User.get_xp() + Enumerable.Range(1, second - 1).Sum(level => get_xp_to_level_up_when_on_level(level));
        Assert.Equal(
        [
            $"funnel_level_{second}(days_since_start=3)",
            "gold_bars_from_levelling_up(num_received=10)",
            "game_results(beat_opponent=false, beat_bank_roll=false, winnings_percentage=0, "
                + $"userLevel={second}, userScore=0L, userXP={xp}L)",
            "funnel_unlocked_stage_2(days_since_start=3)",
        ], analytics.Since(detail).Where(typed => typed.StartsWith("funnel_level") || typed.StartsWith("funnel_unlocked")
            || typed.StartsWith("gold_bars_from") || typed.StartsWith("game_results")));

        foreach (var level in levels.Where(level => level > second))
        {
            Reach(level);
        }
        // The mark was taken before the first level, so this covers the entire climb, including
        // the level that was checked in detail above.
        Assert.Equal(steps,
            analytics.Since(mark).Where(typed => typed.StartsWith("funnel_level") || typed.StartsWith("funnel_unlocked")));
        // Reach itself builds the expected list, so a climb that stopped early could still match
        // the log. These two lines prove that it got as far as level ten and the last stage.
        Assert.Contains("funnel_level_10(days_since_start=3)", steps);
        Assert.Contains($"funnel_unlocked_stage_{NUM_STAGE_IDS}(days_since_start=3)", steps);

        // Brings the player to the given level by one real level-up, returns home, and adds the
        // steps that this should have raised to the expected list.
        void Reach(int level)
        {
            // Sets the level below directly, which passes over levels in between without raising
            // their events.
            User.get_player_info()!.level = level - 1;
            player.LevelUp();
            player.UntilResultsArePaid();
            Assert.Equal(level, User.get_level());
            player.Click("HOME");
            // A level that opens a stage leads to the stage selection instead of the main menu, so
            // waiting for the wrong one would never end well.
            player.UntilIdleIn(unlocking.ContainsKey(level) ? STATE.STAGE_SELECTION : STATE.MAIN_MENU);
            player.Wait(2);

            // Ten is the last level with a step of its own.
            if (level <= 10)
            {
                steps.Add($"funnel_level_{level}(days_since_start=3)");
            }
            // Added after the level's own step because the game raises them in that order: the
            // level with the results, the stage on the way home.
            if (unlocking.TryGetValue(level, out var stage))
            {
                steps.Add($"funnel_unlocked_stage_{stage}(days_since_start=3)");
            }
        }
    });

    /// <summary>
    /// A null name marks the kind whose rush is expected to report no gold at all, while the
    /// funnel's steps are the same for all four.
    /// </summary>
    [Theory]
    [InlineData(TYPE.BRONZE, "bronze")]
    [InlineData(TYPE.SILVER, "silver")]
    [InlineData(TYPE.GOLD, "gold")]
    [InlineData(TYPE.RUBY, null)]
    public void A_rush_reports_the_gold_it_cost(TYPE type, string? name) => Isolated.Play(player =>
    {
        var analytics = RecordedAnalytics.Install();
        player.EnterMenus(user =>
        {
            user.add_collectable_coin("1");
            user.set_gold_bars(100_000);
            user.GivePiggy(type, 9000).set_unlocking(true);
        });
        // Read before the rush, while the bank is still unlocking in its slot. It is the only one
        // given, so index 0 is the one behind PiggySlot1.
        var cost = User.get_piggy_banks()[0].get_cost_to_unlock();
        var mark = analytics.Recorded.Count;
        player.Click("PiggySlot1");
        player.ClickWhenReady("Rush");
        player.UntilIdleIn(STATE.PIGGY_SMASH);

        // A named kind must cost something here, or its event would match with a spent amount of
        // zero and prove little. The kind without a name is exempt.
        Assert.True(cost > 0 || name is null);
        string[] spent =
            name is null ? [] : ["gold_bars_spent(spent_on='PIGGY_RUSH')", $"gold_bars_spent_on_{name}_rush(num_spent={cost})"];
        // Nothing is filtered out, so any further event between the click and the smash fails the
        // test.
        Assert.Equal(
            ["pressed_main_menu_button(button='PIGGY_SLOT_1')", "funnel_piggy_rushed()", .. spent,
                "funnel_piggy_smash_sequence()"],
            analytics.Since(mark));
    });

    /// <summary>
    /// Buys one bank of each kind from the popup itself, without going through the shop's menus, so
    /// that the log holds the spending events and nothing else.
    /// </summary>
    [Fact]
    public void Gold_spent_on_shop_piggy_banks_is_reported_by_kind() => Isolated.Play(player =>
    {
        var analytics = RecordedAnalytics.Install();
        // Enough gold for all four banks, as the balance is not topped up between purchases.
        player.EnterMenus(user => user.set_gold_bars(100_000));
        var mark = analytics.Recorded.Count;
        List<string> expected = [];
        foreach (var kind in (string[])["SILVER", "GOLD", "DIAMOND", "LEGENDARY"])
        {
            // The product is found by name, so SILVER becomes SHOP_SILVER. The same kind is then
            // written in upper case in the general event and in lower case in the specific one.
            var piggy = new PIGGY_BANK(Enum.Parse<IAP_DATA.PRODUCT_ID>($"SHOP_{kind}"));
            expected.AddRange([$"gold_bars_spent(spent_on='{kind}_PIGGY')",
                $"gold_bars_spent_on_{kind.ToLowerInvariant()}_piggy(num_spent={piggy.get_cost_to_unlock()})"]);
            RushPopup.show_shop_piggy(piggy, _ => { });
            player.ClickWhenReady("BuyPiggy");
            // Lets one purchase finish before the popup is shown again for the next kind.
            player.Wait(1);
        }
        Assert.Equal(expected, analytics.Since(mark));
    });

    /// <summary>
    /// The button, the coin's type and its short name in the events belong together: x2, for
    /// example, is reported as GOLD_X2 in the general event and gold_x2 in the specific one.
    /// </summary>
    [Theory]
    [InlineData("PowerDouble", CONSUMABLE_COIN_STYLE.TYPE.GOLD_DOUBLE, "x2")]
    [InlineData("PowerDice", CONSUMABLE_COIN_STYLE.TYPE.GOLD_DICE, "dice")]
    [InlineData("PowerRocket", CONSUMABLE_COIN_STYLE.TYPE.GOLD_ROCKET, "rocket")]
    public void Gold_coins_bought_in_the_Bank_Roll_are_reported_with_its_result(string button, CONSUMABLE_COIN_STYLE.TYPE type,
        string coin)
        => Isolated.Play(player =>
    {
        var user = player.EnsureProfile();
        // With no coins in stock, both the chosen coin and the reroll have to be paid for in gold,
        // which is what raises the events.
        Array.Clear(user.get_consumable_coins());
        user.set_gold_bars(10_000);
        // The first launch loses and the second wins. A losing first launch is needed for the
        // reroll to be offered.
        using var lanes = new RiggedLanes(MACHINE_BOARD.VALUE.LOSE, MACHINE_BOARD.VALUE.WIN);
        // The Bank Roll is reached before the recorder is installed, so the match that leads there
        // leaves nothing in the log.
        BankRollTests.ReachBankRoll(player, GAMEPLAY_DATA.MODE.SINGLE_PLAYER);
        var analytics = RecordedAnalytics.Install();
        var mark = analytics.Recorded.Count;

        // The bought coin loses, and a bought reroll wins.
        player.PlayMatchUntil("TAP TO LAUNCH");
        player.ClickWhenReady(button);
        player.ClickWhenReady("UsePowerCoin");
        var offers = Scenes.FindComponent<GAMEPLAY_SCENE>()!.use_consumable_popup!.Node;
        // The first offer must have closed before play goes on. Otherwise the next wait, which
        // ends when the offers are active, would end at once on the old popup instead of on the
        // reroll.
        player.Until(() => !offers.Active);
        player.PlayMatchUntil(() => offers.Active, MatchStyle.Expert);
        player.ClickWhenReady("UsePowerCoin");
        player.PlayMatchUntil(() => GAMEPLAY_DATA.get().get_last_game_winner() != null, MatchStyle.Expert);

        var log = analytics.Since(mark);
        var reroll = USE_CONSUMABLE_POPUP.get_cost(CONSUMABLE_COIN_STYLE.TYPE.GOLD_REROLL);
        Assert.Equal(
        [
            $"gold_bars_spent(spent_on='GOLD_{coin.ToUpperInvariant()}')",
            $"gold_bars_spent_on_gold_{coin}(num_spent={USE_CONSUMABLE_POPUP.get_cost(type)})",
            "funnel_gold_coin_launched()", "funnel_gold_coin_lose_lane()", "funnel_gold_coin_rolled()",
            "gold_bars_spent(spent_on='GOLD_REROLL')", $"gold_bars_spent_on_gold_reroll(num_spent={reroll})",
            "funnel_gold_coin_launched()", "funnel_gold_coin_win_lane()",
        ], log.Where(typed => typed.StartsWith("gold_bars") || typed.StartsWith("funnel_gold")));
        // There is one result for both launches, and it is a win because of the reroll. Only its
        // start and end are compared, so the values in between are not checked here.
        var result = Assert.Single(log, typed => typed.StartsWith("bank_roll_results"));
        Assert.StartsWith("bank_roll_results(beat_bank_roll=true, ", result);
        Assert.EndsWith(", num_reroll_coins_used=1)", result);
    });

    [Fact]
    public void A_free_roll_that_lands_on_gold_reports_the_bars() => Isolated.Play(player =>
    {
        var analytics = RecordedAnalytics.Install();
        player.EnterMenus(user => user.set_gold_bars(0));
        var mark = analytics.Recorded.Count;
        // Fixes where the roll landed and asks for the award directly, so no roll has to be played
        // and chance has no part in it.
        GAMEPLAY_DATA.get().set_free_roll_board_value(MACHINE_BOARD.VALUE.GOLD_50);
        var paid = false;
        Scenes.FindComponent<MAIN_MENU>()!.award_free_roll_results(() => paid = true);
        player.Until(() => paid);

        // The balance started at zero, so it equals the award.
        Assert.Equal(50, User.get_gold_bars());
        Assert.Equal(["gold_bars_received(received_from='FREE_ROLL')", "gold_bars_from_free_roll(num_received=50L)"],
            analytics.Since(mark).Where(typed => typed.StartsWith("gold_bars")));
    });

    [Fact]
    public void Rewards_collected_from_the_lists_are_reported() => Isolated.Play(player =>
    {
        var analytics = RecordedAnalytics.Install();
        player.EnterMenus(user =>
        {
            user.GiveCoin(TUTORIAL_DATA.FIRST_FLIP_COIN_ID);
            // Exactly the first objective is reached, which makes the first tier collectable and
            // gives the event its id ACH1_1.
            user.set_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH1,
                ACHIEVEMENTS_DATA.get_info(ACHIEVEMENTS_DATA.ID.ACH1).objectives[0]);
            user.set_daily_challenges_new_progress(DAILY_CHALLENGES_DATA.ID.DC2, 99);
            // Starting from zero makes the final balance the sum of the two rewards, which the
            // expected list below relies on.
            user.set_gold_bars(0);
        });
        var mark = analytics.Recorded.Count;
        player.Click("Achievements");
        player.Hammer(6, "COLLECT");

        // The daily challenge's amount is taken as whatever gold remains after this reward. With a
        // balance of 15 and a reward of 10, its event would have to report 5.
        var forTheAchievement = ACHIEVEMENTS_DATA.get_info(ACHIEVEMENTS_DATA.ID.ACH1).gold_rewards[0];
        Assert.Equal(
        [
            "pressed_main_menu_button(button='ACHIEVEMENTS')",
            "achievement_collected(achievement_id='ACH1_1')",
            "gold_bars_received(received_from='ACHIEVEMENT')",
            $"gold_bars_from_achievements(num_received={forTheAchievement})",
            "daily_challenge_collected(daily_challenge_id='DC2_1')",
            "gold_bars_received(received_from='DAILY_CHALLENGE')",
            $"gold_bars_from_daily_challenges(num_received={User.get_gold_bars() - forTheAchievement})",
        ], analytics.Since(mark));
    });

    [Fact]
    public void Purchases_in_the_store_and_the_shop_are_reported() => Isolated.Play(player =>
    {
        var analytics = RecordedAnalytics.Install();
        player.EnterMenus();
        var mark = analytics.Recorded.Count;
        player.OpenShop("MoreGold");
        player.Click("Pocket of Gold");
        // The first attempt is declined so that the error is seen once, with no gold or purchase
        // event beside it. The fault is cleared before the same product is bought again.
        LocalServices.Current!.Faults.Add(Fault.StoreDeclines);
        player.ClickWhenReady("Buy");
        player.Hammer(1, "BUY");
        player.ClickWhenReady("MessageOk");
        LocalServices.Current.Faults.Clear();
        // The shop has to offer the product again before the second attempt.
        player.Until("Buy");
        player.Hammer(4, "Buy", "BUY");
        player.OpenShop("MoreCash");
        player.Click("CASH_ID_2");
        player.Hammer(3, "Buy");
        player.OpenShop();
        player.ClickWhenReady("SpecialOffer");
        player.Hammer(6, "Buy", "BUY");

        var (gold, cash) = (IAP_DATA.get_info(IAP_DATA.PRODUCT_ID.GOLD_ID_1), IAP_DATA.get_info(IAP_DATA.PRODUCT_ID.CASH_ID_2));
        // The offer's events carry the store's id for it, not the name of the enum member.
        var offer = IAP_DATA.get_special_offer_info(IAP_DATA.PRODUCT_ID.SPECIAL_OFFER_PACK_1).appstore_id;
        // Piggy bank funnel steps are dropped, as they are not about the purchase. The cash is
        // paid for in gold, so it reports a spending as well, with its cost as a whole number.
        Assert.Equal(
        [
            "pressed_main_menu_button(button='PLUS_GOLD')",
            "iap_error(iap_error_reason='PaymentDeclined')",
            "gold_bars_received(received_from='SHOP')",
            $"gold_bars_purchased(quantity={gold.amount}, shop_type='FULL_MENU', transaction_location='SHOP')",
            $"cash_purchased(quantity={cash.amount}L, shop_type='FULL_MENU', transaction_location='SHOP')",
            "gold_bars_spent(spent_on='CASH')",
            $"gold_bars_spent_on_cash(num_spent={(int)cash.cost})",
            "gold_bars_received(received_from='SHOP')",
            $"special_offer_purchased(offer_id='{offer}')",
            $"special_offer_purchased_source(offer_id='{offer}', popup_source='SHOP_MENU')",
        ], analytics.Since(mark).Where(typed => !typed.StartsWith("funnel_piggy")));
        // Transactions are picked out by type because their display names are checked, not their
        // typed text. The declined attempt leaves none, so three purchases give three names.
        Assert.Equal(["Pocket of Gold", "Bundle of Cash", "Starter Pack"],
            analytics.Recorded[mark..].OfType<AnalyticsTransaction>()
                .Select(transaction => transaction.Parameters["transactionName"]));
    });
}
