/*
 * Pins down what the game writes to its analytics log: names, parameters, their order, and which
 * calls write nothing. The first three tests set up the user or the products, run the log calls
 * inside LoggedBy, and compare the lines it returns with an exact list, so an extra, missing or
 * reordered event fails. The last two cover remote settings read from a local file and the size
 * limit of the event file itself. The log calls read static state, so the values must be set
 * before the call that reports them.
 */
using Quorvel.StandIns;
using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;
using static Quorvel.Game.Tests.ServiceFixture;
using static Quorvel.Game.VIRTUAL_CURRENCY_FLOW_DATA;

namespace Quorvel.Game.Tests;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Matches the setup of the first test, which counts one game with increase_total_games_played
    /// and sets the multiplayer total to 2; change them together.
    /// </summary>
    private const string Played = "'num_singles_played':1,'num_multiplayers_played':2";

    [Fact]
    public void ProgressEventsHaveTheirExactNamesAndParameters() => Isolated.WithManagers(player =>
    {
        User.player_info = new PLAYER_INFO();
        User.increase_total_games_played(true);
        User.set_total_multiplayer_played(2);
        User.add_gold_bars_locally(7);

        var logged = LoggedBy(() =>
        {
            // Only 10 and 2 produce a funnel event. Levels 1 and 11 lie just outside the range
            // from 2 to 10, so they must write nothing.
            foreach (var level in (int[])[1, 11, 10, 2])
            {
                User.player_info.level = level;
                log_player_new_level();
            }
            // The argument is one less than the number in the event name: 1 gives
            // funnel_unlocked_stage_2 and 11 gives funnel_unlocked_stage_12. Both 0 and 12 fall
            // outside and write nothing.
            Array.ForEach([0, 1, 11, 12], log_player_new_stage);
            myGameParameterHandler(new Dictionary<string, object?> { [USE_SHORTER_NUM_GAMES_FOR_TUTORIAL] = 1 });
            // Repeats stage 1 after the remote parameter has arrived, so the same event now
            // carries the extra flag that the earlier call left out.
            log_player_new_stage(1);
            // The loop above left the level at 2, and the events below report player_level as 1.
            User.player_info.level = 1;
            log_games_played(SINGLE_STARTED);
            log_games_played_and_levels(FIRST_PIGGY_UNOPENED_GAME_STARTED);
            log_first_repeated_question("Q007");
            // Writes two events from one call: the source of the cash, then the amount under a
            // name made for that source.
            User.add_cash_won(500, CASH_SOURCE.FREE_ROLL);
            log_ad_done(AD_COMPLETION_VALUE.INCOMPLETE, AD_TYPE_VALUE.UNKNOWN, "other");
            log_ad_event(AD_LOCATION_VALUE.PIGGY_RUSH);
            log_ad_with_multiplier_event(AD_LOCATION_VALUE.LEVEL_UP, false);
        });

        Assert.Equal(
        [
            "funnel_level_10 {'days_since_start':0}",
            "funnel_level_2 {'days_since_start':0}",
            "funnel_unlocked_stage_2 {'days_since_start':0}",
            "funnel_unlocked_stage_12 {'days_since_start':0}",
            "funnel_unlocked_stage_2 {'days_since_start':0,'use_shorter_num_games_for_tutorial':true}",
            $"single_started {{{Played}}}",
            $"first_piggy_unopened_game_started {{{Played},'highest_stage_unlocked':0,'player_level':1}}",
            $"questions_repeated {{'question_id':'Q007','num_questions_asked':0,'player_level':1,{Played}}}",
            "cash_received {'cash_received_from':'FREE_ROLL'}",
            "cash_from_free_roll {'num_received':500}",
            "adImpression {'adCompletionStatus':'INCOMPLETE','adEcpmUsd':9,'adProvider':'Unity Ads','placementId':'other',"
                + "'placementType':'UNKNOWN','placementName':null}",
            $"ad_played {{'ad_location':'PIGGY_RUSH',{Played},'current_gold':7}}",
            "ad_with_multiplier_offered {'ad_location':'LEVEL_UP','ad_multiplier':2,'ad_watched':false}",
        ], logged);
    });

    [Fact]
    public void MatchEventsReportAndClearTheirTallies() => Isolated.WithManagers(player =>
    {
        var logged = LoggedBy(() =>
        {
            STAGE_DATA.set_current_stage_id(STAGE_DATA.STAGE_ID.UK);
            question_id = "Q220";
            set_question_results_data("2", "Geography");
            (question_results_turn_number, question_results_coins_flipped, question_results_total_flips) = (3, 2, 4);
            question_results_question_correct = true;
            // Besides its own event this adds to the qualifier's tallies, which is why
            // log_qualifier_results later reports one question displayed, one correct answer and 2
            // coins flipped.
            log_question_results();
            (roll_results_turn_number, roll_results_num_reroll_coins_used) = (5, 1);
            log_roll_results();
            // Writes nothing, because log_roll_results has just reported the single reroll coin
            // and cleared the tally.
            log_cpu_reroll_event();
            roll_results_num_reroll_coins_used = 2;
            // Reports the 2 coins and clears them, so the repeated call below adds no line. Six
            // log calls in this test thus give four events.
            log_cpu_reroll_event();
            log_cpu_reroll_event();
            qualifier_results_num_rocket_coins_used = 6;
            log_qualifier_results(true);
        });

        Assert.Equal(
        [
            "question_results {'stage':1,'game_section':'QUALIFIER','turn_number':3,'question_id':'Q220',"
                + "'question_difficulty':'2',"
                + "'question_category':'Geography','num_times_q_seen':0,'coins_available':0,'coins_flipped':2,"
                + "'coins_bought':0,'total_flips':4,'coin_answered':false,'question_correct':true}",
            "roll_results {'stage':1,'turn_number':5,'num_reroll_coins_used':1}",
            "cpu_reroll {'stage':1,'num_reroll_coins_used':2}",
            "qualifier_results {'beat_opponent':true,'num_questions_displayed':1,'num_correct_answers':1,"
                + "'coins_flipped':2,'stage':1,"
                + "'num_x2_coins_used':0,'num_dice_coins_used':0,'num_rocket_coins_used':6,'num_reroll_coins_used':0}",
        ], logged);
    });

    [Fact]
    public void PurchasesAreReportedAsEventsAndTransactions() => Isolated.WithManagers(player =>
    {
        // The fraction of a price in gold bars is dropped: 20.9 is reported as 20 bars spent, not
        // 21.
        var cash = IAP_DATA.get_info(IAP_DATA.PRODUCT_ID.CASH_ID_1);
        (cash.name, cash.amount, cash.cost) = ("Pile", 5000, 20.9f);
        var gold = IAP_DATA.get_info(IAP_DATA.PRODUCT_ID.GOLD_ID_1);
        (gold.name, gold.amount, gold.cost) = ("Stack", 80, 0.99f);
        var offer = IAP_DATA.get_special_offer_info(IAP_DATA.PRODUCT_ID.SPECIAL_OFFER_PACK_2);
        (offer.name, offer.gold, offer.cash, offer.piggy, offer.cost) = ("Deal", 1, 2, "GOLD", 4.99f);

        var logged = LoggedBy(() =>
        {
            log_cash_purchased(IAP_DATA.PRODUCT_ID.CASH_ID_1, SHOP_TYPE_VALUE.THREE_OPTIONS, CASH_SOURCE.SHOP);
            log_gold_purchase(IAP_DATA.PRODUCT_ID.GOLD_ID_1, SHOP_TYPE_VALUE.FULL_MENU, GOLD_SOURCE.GAME);
            // These frames separate the two purchases made with real money: the one before is
            // expected in USD, the one after in GBP.
            player.Frames(3);
            log_special_offer_purchase(IAP_DATA.PRODUCT_ID.SPECIAL_OFFER_PACK_2);
        });

        static string Bars(int amount) => $"{{'kind':'VirtualCurrency','name':'Gold Bars','type':'PREMIUM','amount':{amount}}}";
        static string Cash(int amount) => $"{{'kind':'VirtualCurrency','name':'Cash','type':'GRIND','amount':{amount}}}";
        // Real money is given in minor units, so 0.99 becomes 99 and 4.99 becomes 499.
        static string Money(string code, int amount) =>
            $"{{'kind':'RealCurrency','name':'{code}','type':null,'amount':{amount}}}";
        static string Transaction(string name, string received, string spent, string id) =>
            $"transaction {{'transactionName':'{name}','transactionType':'PURCHASE','productsReceived':[{received}],"
            + $"'productsSpent':[{spent}],'productID':'{id}'}}";
        Assert.Equal(
        [
            "cash_purchased {'quantity':5000,'shop_type':'THREE_OPTIONS','transaction_location':'SHOP'}",
            "gold_bars_spent {'spent_on':'CASH'}",
            "gold_bars_spent_on_cash {'num_spent':20}",
            Transaction("Pile", Cash(5000), Bars(20), "CASH_ID_1"),
            "gold_bars_purchased {'quantity':80,'shop_type':'FULL_MENU','transaction_location':'GAME'}",
            Transaction("Stack", Bars(80), Money("USD", 99), "GOLD_ID_1"),
            "special_offer_purchased {'offer_id':'special_offer_pack_2'}",
            Transaction(
                "Deal", $"{Bars(1)},{Cash(2)},{{'kind':'Item','name':'GOLD','type':'Piggy','amount':1}}", Money("GBP", 499),
                offer.appstore_id),
        ], logged);
    });

    [Fact]
    public void RemoteValuesComeFromTheLocalFileAndUnreadableOnesAreSkipped() => Isolated.WithManagers(player =>
    {
        // Mixes forms on purpose: a text "1", a fraction and a plain true are accepted, while an
        // array and the word "never" cannot be read and count as not received.
        Files.WriteText(ServiceFiles.PathOf(ServiceFiles.RemoteParameters), """
            { "is_ddna_live": [], "iap_use_higher_lowest_gold_price": "1", "use_shorter_num_games_for_tutorial": 0.7,
              "allow_daily_rewards": "never", "use_lower_board_values": true }
            """);
        User.player_info = new PLAYER_INFO();
        // The file is already written, but its values take effect only once frames have run: TUT13
        // is allowed here and refused after the two frames below.
        Assert.True(engage_allows_tutorial(TUTORIAL_DATA.ID.TUT13));
        player.Frames(2);

        Assert.False(engage_did_receive_is_ddna_live);
        Assert.False(a_b_testing_can_show_product(IAP_DATA.PRODUCT_ID.GOLD_ID_1));
        Assert.True(a_b_testing_can_show_product(IAP_DATA.PRODUCT_ID.GOLD_ID_7));
        Assert.False(engage_allows_tutorial(TUTORIAL_DATA.ID.TUT13));
        Assert.True(User.get_tutorial_shown((int)TUTORIAL_DATA.ID.TUT14));

        User.player_info.update_ddna_settings();
        var json = User.player_info.ddna_settings.to_json();
        // A _REC flag tells whether a readable value came. The 0.7 is taken as TUT 1 with TUT_REC
        // true, while "never" leaves DR at true with DR_REC false.
        Assert.Equal("""{"IAP":false,"IAP_REC":true,"TUT":1,"TUT_REC":true,"DR":true,"DR_REC":false,"LBV":true,"LBV_REC":true}""",
            json);
        Assert.Equal(json, DDNA_SETTINGS.from_json(json).to_json());
        // An object without TUT gives 0, but an array, broken text or a TUT of the wrong type
        // gives 2.
        Assert.Equal([0, 2, 2, 2],
            ((string[])["{}", "[]", "junk", """{"TUT":"x"}"""]).Select(text => DDNA_SETTINGS.from_json(text).tut));
    });

    [Fact]
    public void TheEventFileIsBoundedAndKeepsTheNewest() => Isolated.WithManagers(player =>
    {
        var log = new EventLog("small.jsonl", maxBytes: 1000);
        for (var i = 0; i < 200; i++)
        {
            log.Append("tick", new { i });
        }

        Assert.Equal("tick {'i':199}", Logged("small.jsonl")[^1]);
        // The sum covers the current file and what was set aside under the same stem. The upper
        // bound is twice maxBytes, and the lower one fails a log that throws away too much.
        Assert.InRange(new DirectoryInfo(Files.PathOf("services")).GetFiles("small.*").Sum(file => file.Length), 900, 2000);
    });
}
