/*
 * Fills the user data with fixed test states through the class's ordinary methods, so their side
 * effects, such as the ACH11 count, happen too. Both profiles mark the first game as completed,
 * hand out coins and then leave just a few tutorials to show; the sample profile goes on to piggy
 * banks, level and goals. That profile replaces power coins and piggy banks, but collected coins
 * are added to, so a coin already owned gains a duplicate.
 */
namespace Quorvel.Game;

// Ready-made profiles and coin cheats for development builds.
public partial class USER_DATA
{
    private const int BOOSTED_COIN_DUPLICATES = 10;

    public void init_for_sample_profile()
    {
        GLOBAL.DEBUG_PRINT("Init for SAMPLE_PROFILE");
        first_game_completed = true;
        foreach (string coin_id in (string[])["2", "3", "4", "5", "7", "8", "9", "10", "61"])
        {
            add_collectable_coin(coin_id);
            // The boost looks the coin up among the owned ones, so it has to follow the add.
            cheat_boost_coin(coin_id);
        }

        set_consumable_coins([10, 5, 15, 1, 3, 4, 2, 0]);
        TUTORIAL_DATA.set_all_tutorials_shown_except([TUTORIAL_DATA.ID.TUT19, TUTORIAL_DATA.ID.TUT30, TUTORIAL_DATA.ID.TUT31]);

        piggy_banks = [];
        add_unlocking_piggy_bank(PIGGY_BANK.TYPE.SILVER, seconds_left: 0);
        add_unlocking_piggy_bank(PIGGY_BANK.TYPE.GOLD, seconds_left: 100);

        player.level = 3;
        player.xp = 1000;
        set_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH1, 10);
        set_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH14, 10);
        set_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH16, 10);
        set_ach_or_dc_level(nameof(DAILY_CHALLENGES_DATA.ID.DC1), 2);
        set_daily_challenges_new_progress(DAILY_CHALLENGES_DATA.ID.DC1, 15);
        set_daily_challenges_new_progress(DAILY_CHALLENGES_DATA.ID.DC2, 50);
        GAMEPLAY_DATA.get().set_in_game(false);
    }

    public void init_for_new_data_profile()
    {
        GLOBAL.DEBUG_PRINT("Init for NEW_DATA_PROFILE");
        first_game_completed = true;
        add_collectable_coin(TUTORIAL_DATA.FIRST_FLIP_COIN_ID);
        TUTORIAL_DATA.set_all_tutorials_shown_except(
            [TUTORIAL_DATA.ID.TUT39, TUTORIAL_DATA.ID.TUT40, TUTORIAL_DATA.ID.TUT41, TUTORIAL_DATA.ID.TUT44]);
    }

    /// <summary>Takes an owned coin half-way to its full stars.</summary>
    public void cheat_boost_coin(string coin_id)
    {
        if (get_owned_coin_info(coin_id) is not { } coin)
        {
            GLOBAL.ASSERT_MESSAGE($"ERROR cheat_boost_coin coin with coin_id={coin_id} not found in owned coins");
            return;
        }

        int stars_to_gain = QUESTIONS_STYLE.CATEGORIES.Sum(category =>
            coin_table.get_maximum_stars_for_category(coin_id, category)
            - coin_table.get_starting_stars_for_category(coin_id, category));
        // Integer division rounds down: 7 stars between start and maximum give an upgrade of 3.
        // The duplicates are set afterwards, so they end at 10 whatever the upgrade did to them.
        coin.upgrade_coin(stars_to_gain / 2);
        coin.duplicates = BOOSTED_COIN_DUPLICATES;
    }

    public void add_all_coins_cheat()
    {
        foreach (var row in coin_table.get_current_coin_array())
        {
            add_collectable_coin(row[COIN_ID_COLUMN]);
        }
    }

    private void add_unlocking_piggy_bank(PIGGY_BANK.TYPE type, uint seconds_left)
    {
        add_piggy_bank(STAGE_DATA.STAGE_ID.UK, type);
        // add_piggy_bank appends, so the last element is the one just made. With 0 seconds left,
        // its unlock time is the current synched epoch.
        piggy_banks[^1].force_set_epoch_to_unlock(synched_epoch + seconds_left);
    }
}
