/*
 * Pins down the player's record: the exact JSON it is written as, how a server's JSON is read, and
 * how cash, streaks and coins change it. The first two tests work on PLAYER_INFO directly, through
 * to_json and from_json. The others let Create set up a guest, change it through User, and read
 * the result back from User or Me. Progress for achievements and daily challenges is a side effect
 * of those User calls, so the tests read it after the action and don't set it themselves.
 */
using static Quorvel.Game.Tests.Guest;
using CASH_SOURCE = Quorvel.Game.VIRTUAL_CURRENCY_FLOW_DATA.CASH_SOURCE;

namespace Quorvel.Game.Tests;

public sealed class PlayerRecordTests
{
    [Fact]
    public void The_json_is_exact() => Isolated.WithManagers(_ =>
    {
        // The version is read at run time, so a new release doesn't break the expected text.
        string version = UTILITIES.get().get_application_version();
        var record = new PLAYER_INFO { name = "\"\\\b\f\n\r\t/<\u0001\u007fé😀" };
        // The text is compared whole, so a change in field order or spacing fails too. The raw
        // string is broken only for reading, and ReplaceLineEndings joins it again. Three dollar
        // signs leave the single and double braces of the JSON literal.
        Assert.Equal(
            $$$"""
            {"VERSION":"Q{{{version}}}","ID":null,"NAME":"\"\\\b\f\n\r\t/<\u0001\u007f\u00e9\ud83d\ude00","SCORE":0,"ALL_SCORE":0,
            "ALL_TIME_BET":0,"FB":"","IQ":50,"TIER":0,"LEVEL":1,"XP":0,"NUM_CORRECT":"0,0,0,0,0,0,0,0,0",
            "NUM_ASKED":"0,0,0,0,0,0,0,0,0","TS":0,"FB_EVER_CONNECTED":0,"FB_CONNECT_AWARDED":0,"CASH":10000,"SPENDER":0,
            "LAST_LEAGUE_SEEN":-1,"ACHIEVEMENTS":[],
            "DAILY_REWARD":{"UNLOCK_EPOCH":0,"SCALE_STAGE_INDEX":0,"CURRENT_DAY_INDEX":0,"WEEK_INDEX":0},"DDNA_ID":"not set",
            "DDNA_SETTINGS":{"IAP":false,"IAP_REC":false,"TUT":2,"TUT_REC":false,"DR":false,"DR_REC":false,
            "LBV":false,"LBV_REC":false}}
            """.ReplaceLineEndings(""),
            record.to_json(ignore_gold_bars: true));

        (record.user_id, record.name, record.flip_coins, record.gold_bars) = ("42", "", "4,1,0,Y,0,0,0", 7);
        // Fields that were left out above appear once they have a value: flip coins, power coins
        // and, as ignore_gold_bars is now false, gold bars. The empty name does the reverse and is
        // dropped, so SCORE follows ID directly.
        record.set_power_coins([1, 2]);
        // Setting one entry fills in the rest of the list, which is why a zero entry follows it in
        // the JSON.
        record.set_achievements_progress(0, 5);
        string update = record.to_json(ignore_gold_bars: false);
        Assert.Contains("""
            "ID":"42","SCORE":0,
            """, update);
        Assert.Contains("""
            "TS":0,"FLIP_COINS":"4,1,0,Y,0,0,0","FB_EVER_CONNECTED":0,"FB_CONNECT_AWARDED":0,"GOLD_BARS":7,
            "CASH":10000,"SPENDER":0,
            "LAST_LEAGUE_SEEN":-1,"POWER_COINS":"1,2","ACHIEVEMENTS":[{"level":0,"progress":5},{"level":0,"progress":0},
            """.ReplaceLineEndings(""), update);
    });

    [Fact]
    public void A_servers_record_is_read_field_by_field_and_needs_only_an_id() => Isolated.WithManagers(_ =>
    {
        // Each field is converted or replaced by itself, so one bad value doesn't cost the record.
        // The numeric ID becomes text and the text LEVEL a number, while the fractional IQ falls
        // back to 50 and the TIER too large for an int to 0. DAILY_REWARD is JSON inside a string
        // and is parsed a second time.
        var record = PLAYER_INFO.from_json("""
            {"ID":123,"LEVEL":"7","IQ":1.5,"TIER":99999999999,"ACHIEVEMENTS":[{"level":1,"progress":-5}],
            "DAILY_REWARD":"{\"WEEK_INDEX\":3}","DDNA_SETTINGS":{"TUT":9},
            "FLIP_COINS":"4,12,2,Y,3,60,100;broken","POWER_COINS":"9,8"}
            """)!;
        User.set_player_info(record);

        // CASH is absent from the reply and comes out as 0, not as the 10000 a new record starts
        // with.
        Assert.Equal(("123", 7, 50, 0, 0L), (record.user_id, record.level, record.cleverness, record.tier, record.cash));
        // The negative progress of -5 comes out as 0, while the level beside it is kept.
        Assert.Equal((1, 0), (record.get_achievements_level(0), record.get_achievements_progress(0)));
        Assert.Equal((3, 2), (record.daily_reward.week_index, record.ddna_settings.tut));
        // The malformed entry after the semicolon is dropped without losing the valid coin before
        // it.
        var coin = Assert.Single(User.get_collected_coins());
        Assert.Equal(
            ("4", 2, true, 3, 100u),
            (coin.coin_id, coin.level, coin.is_new, coin.duplicates, coin.cool_down_timer.epoch_to_unlock));
        // Two counts were sent; the list is filled up with zeros to eight.
        Assert.Equal([9, 8, 0, 0, 0, 0, 0, 0], User.get_consumable_coins());
        // The ID is the one field without a fallback, since a record without it belongs to nobody.
        Assert.Throws<MissingFieldException>(() => PLAYER_INFO.from_json("""{"NAME":"Ann"}"""));
    });

    /// <summary>
    /// The sums pass what an int can hold: cash is 10000 + 5000000000 + 5, and the free roll's 5
    /// stays out of the league winnings. Progress is an int and stops at int.MaxValue where a plain
    /// cast would wrap round.
    /// </summary>
    [Fact]
    public void Only_match_winnings_count_for_the_league_and_progress_never_wraps() => Isolated.WithManagers(player =>
    {
        Create(player);
        User.add_cash_won(2_000_000_000, CASH_SOURCE.GAME);
        User.add_cash_won(3_000_000_000, CASH_SOURCE.GAME);
        User.add_cash_won(5, CASH_SOURCE.FREE_ROLL);
        // Taking more than the player owns is reported and changes nothing, as the cash asserted
        // below shows. The message has to be announced before the call that causes it.
        player.Expect("Unexpected false expression?");
        User.subtract_cash(9_000_000_000);

        Assert.Equal((5_000_010_005, 5_000_000_000), (User.get_cash(), Me.league_winnings));
        Assert.Equal(int.MaxValue, User.get_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH5));
        Assert.Equal(int.MaxValue, User.get_daily_challenges_new_progress(DAILY_CHALLENGES_DATA.ID.DC4));
    });

    /// <summary>
    /// The next day adds one and the same day changes nothing. A gap (102 to 104) or a step back
    /// (105 to 99) starts again at 1. long.MinValue leaves both the streak and the remembered day
    /// alone, so 102 still follows 101 and gives 3.
    /// </summary>
    [Fact]
    public void The_streak_follows_the_servers_days() => Isolated.WithManagers(player =>
    {
        Create(player);
        (long, int)[] days = [(100, 1), (101, 2), (101, 2), (long.MinValue, 2), (102, 3), (104, 1), (105, 2), (99, 1)];
        foreach (var (day, streak) in days)
        {
            QUORVEL_SERVER_MANAGER.get().server_day = day;
            User.update_consecutive_server_day();
            // The day stands on both sides only so that a failure shows which step went wrong.
            Assert.Equal((day, streak), (day, User.get_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH4)));
        }
    });

    /// <summary>
    /// With the whole collection owned, a second coin 4 adds a duplicate and an unknown id adds
    /// nothing, so the achievement still equals the number of coins in the table.
    /// </summary>
    [Fact]
    public void A_found_coin_starts_within_its_stars_and_a_second_is_a_duplicate() => Isolated.WithManagers(player =>
    {
        Create(player);
        User.add_all_coins_cheat();
        User.add_collectable_coin("4");
        User.add_collectable_coin("no such coin");

        var table = COLLECTABLE_COIN_MANAGER.get();
        Assert.Equal(table.get_num_coins(), User.get_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH11));
        Assert.Equal(1, User.get_owned_coin_info("4")!.duplicates);
        Assert.All(User.get_collected_coins(), coin => Assert.All(QUESTIONS_STYLE.CATEGORIES, category =>
            Assert.InRange(
                coin.get_stars_for_category(category), 0, table.get_maximum_stars_for_category(coin.coin_id, category))));
    });
}
