/*
 * Checks how collectable coins gain stars, cool down and are read from their table, and how power
 * coin kinds are found by rarity. The tests on owned coins start with LocalProfile.Create and work
 * on the user it returns; those on the tables call COLLECTABLE_COIN_MANAGER and
 * CONSUMABLE_COIN_DATA directly. Messages a test provokes must be announced with game.Expect
 * before the call that logs them, and game.Heard then shows which ones came.
 */
namespace Quorvel.Game.Tests;

public class CoinTests
{
    [Fact]
    public void UpgradesFillEveryCoinExactlyAndThenChangeNothing() => Isolated.WithManagers(game =>
    {
        var user = LocalProfile.Create();
        user.add_all_coins_cheat();
        foreach (var coin in user.get_collected_coins())
        {
            // Enough duplicates that stars, not spares, decide when can_upgrade turns false; with
            // too few, the comparison with the maximum below would fail.
            coin.duplicates = 100;
            while (coin.can_upgrade())
            {
                coin.upgrade_coin();
            }
            Assert.All(QUESTIONS_STYLE.CATEGORIES, category => Assert.Equal(
                COLLECTABLE_COIN_MANAGER.get().get_maximum_stars_for_category(coin.coin_id, category),
                coin.get_stars_for_category(category)));
        }

        // Upgrading a full coin is reported and leaves level and stars as they were.
        game.Expect("no empty stars");
        var full = user.get_owned_coin_info("1")!;
        var before = (full.level, full.current_stars_by_category_string);
        full.upgrade_coin();
        Assert.Equal(before, (full.level, full.current_stars_by_category_string));
    });

    [Fact]
    public void ACoinNewerThanTheSavedStartingStarsGetsItsOwn() => Isolated.WithManagers(_ =>
    {
        var user = LocalProfile.Create();
        // Cuts the saved starting stars to sixty, as in a save made when there were fewer coins.
        // Coin 65 lies beyond them and must get the starting stars of its rarity, while the first
        // sixty stay unchanged.
        var saved = user.collectable_coin_starting_stars_array = user.collectable_coin_starting_stars_array![..60];
        user.add_collectable_coin("65");
        var coin = user.get_owned_coin_info("65")!;
        Assert.Equal(coin.get_rarity_info().start_stars.Sum(), coin.get_total_current_stars());
        Assert.Equal(saved, user.collectable_coin_starting_stars_array[..60]);
    });

    [Fact]
    public void CoolDownsAndUnlocksRunOnAcrossARestart()
    {
        using var folder = new TemporaryFolder();
        var options = new PlayOptions { Data = folder.Path };
        Isolated.WithManagers(game =>
        {
            var user = LocalProfile.Create();
            user.add_piggy_bank(STAGE_DATA.STAGE_ID.UK, PIGGY_BANK.TYPE.GOLD);
            // The contents are drawn before the unlock starts, and the second run checks that the
            // same three coins come back.
            user.get_piggy_banks()[0].init_contents();
            user.get_piggy_banks()[0].start_unlock();
            user.add_collectable_coin("4");
            user.use_coin("4");
            // Saved before time passes, so the file knows nothing of the hours that follow. The
            // second run has to work them out from the stored end times.
            QUORVEL_SAVE_MANAGER.save_user_data(force_local: true);
            // Stops one second short of the cool-down. After the restart the coin is still
            // blocked, and the one further second there frees it.
            LocalProfile.PassTime(
                game, TimeSpan.FromHours(user.get_owned_coin_info("4")!.get_rarity_info().cool_down_time, 0, -1));
        }, options);
        Isolated.WithManagers(game =>
        {
            var user = QUORVEL_SAVE_MANAGER.get_user_data();
            Assert.True(
                Assert.Single(user.get_piggy_banks()) is { collectable_coins: ["4", "1", "2"] } piggy && piggy.is_unlocking());
            Assert.Equal(0, user.get_number_of_flippable_coins("Geography"));
            LocalProfile.PassTime(game, TimeSpan.FromSeconds(1));
            Assert.Equal(1, user.get_number_of_flippable_coins("Geography"));
        }, options);
    }

    /// <summary>
    /// A quoted cell may hold commas, and a doubled quote inside it stands for one. Short lines are
    /// filled up to 15 cells and long ones cut, so 1 to 17 ends in 15. Only the two lines of wrong
    /// length are reported, which makes two messages.
    /// </summary>
    [Fact]
    public void LinesAreCutIntoExactlyFifteenCells() => Isolated.WithManagers(game =>
    {
        var quoted = COLLECTABLE_COIN_MANAGER.split_coin_line("7,\"Say \"\"Hi\"\", all\",3,,,,,,,,,Blurb,UK,RARE,Model");
        Assert.Equal(("Say \"Hi\", all", "Model"), (quoted[1], quoted[14]));

        game.Expect("Coin has invalid num columns");
        Assert.Equal(15, COLLECTABLE_COIN_MANAGER.split_coin_line("5,Title").Length);
        Assert.Equal("15", COLLECTABLE_COIN_MANAGER.split_coin_line(string.Join(',', Enumerable.Range(1, 17)))[^1]);
        Assert.Equal(2, game.Heard.Count);
    });

    [Fact]
    public void APowerCoinRarityThatNamesNoKindGivesSilverDiceAfterBothAssertions() => Isolated.WithManagers(game =>
    {
        // Two rarities naming one kind: the later one is never matched, so it owns no type at all, and the kind that
        // lost its name reads as EPIC after an assertion of its own.
        var infos = CONSUMABLE_COIN_DATA.infos;
        // The copied name is in lower case, so the clash also shows that names are matched without
        // regard to case.
        infos.Uncommon!.coin_name = infos.Common!.coin_name.ToLowerInvariant();
        game.Expect("Assert triggered");
        game.Expect("Unexpected false expression?");
        game.Expect("Zero or more than two consumable coin types for rarity: UNCOMMON");

        Assert.Equal(
            CONSUMABLE_COIN_STYLE.TYPE.SILVER_DICE,
            CONSUMABLE_COIN_DATA.get_type_for_rarity(CONSUMABLE_COIN_STYLE.RARITY.UNCOMMON));
        // Pins the order: the unknown name is reported before the wrong number of types. The
        // general assertion text is filtered out, so how often it appears doesn't matter.
        Assert.Equal(
            ["Unexpected false expression?", "Zero or more than two consumable coin types for rarity: UNCOMMON"],
            game.Heard.Where(text => text != "Assert triggered"));
    });
}
