/*
 * Makes the decisions of a thrifty player directly on the user's data, with no screens. Visit is
 * the way in: it takes the free rewards, tidies up, then plays matches while a fee can be paid,
 * tidying up after each. Winnings, piggy banks and goals feed the cash, gold and coins that
 * ChooseStage and UpgradeIfAffordable weigh against the fees. Time must be moved by the caller
 * between visits, or there is nothing new to unlock or collect.
 */
using static Quorvel.Game.ACHIEVEMENTS_DATA.ID;
using static Quorvel.Game.VIRTUAL_CURRENCY_FLOW_DATA;
using Reward = Quorvel.Game.DAILY_REWARD_DATA.TYPE;
using Stage = Quorvel.Game.STAGE_DATA.STAGE_ID;

namespace Quorvel.Playtest;

/// <summary>A player who collects whatever is free, upgrades what is affordable and never spends money.</summary>
internal sealed class MiddlingPlayer(USER_DATA user)
{
    private const int PiggySlots = 4;
    private const int LevelUpGold = 10;
    private const int FreeRollGold = 25;

    /// <summary>The entry fees kept in hand when choosing a stage; twice as many when paying for an upgrade.</summary>
    private const int FeesInHand = 4;

    public int Upgrades { get; private set; }

    /// <summary>The visits on which the lowest fee could not be paid even after the free roll.</summary>
    public int VisitsLeftBroke { get; private set; }

    public void Visit(int matches)
    {
        if (user.daily_challenge_has_expired())
        {
            user.reset_all_daily_challenges();
        }
        TakeDailyReward();
        TakeFreeRoll();
        TidyUp();
        // Judged after the free rewards are in. ChooseStage may itself trade gold for cash, so a
        // visit counts as broke only when that did not help either.
        VisitsLeftBroke += ChooseStage() is null ? 1 : 0;
        // The stage is chosen again before each match, as the last one changed the cash; a null
        // ends the visit early.
        for (; matches > 0 && ChooseStage() is { } stage; matches--)
        {
            Play(stage);
            TidyUp();
        }
    }

    private static int Fee(Stage stage) => STAGE_DATA.get_cash_and_xp_earned_for_stage(stage);

    private Stage? ChooseStage()
    {
        var pack = IAP_DATA.get_info(IAP_DATA.FIRST_CASH_PRODUCT_ID);
        if (user.get_cash() < Fee(Stage.UK) && user.get_gold_bars() >= pack.cost)
        {
            user.subtract_gold_bars_locally((int)pack.cost);
            user.purchase_cash(pack.amount, CASH_SOURCE.SHOP);
        }
        // Takes the last unlocked stage whose fee is covered four times over. At a fee of 100 that
        // needs 400 in cash. A player who can pay the lowest fee but not four of them still plays
        // the UK stage.
        return user.get_cash() < Fee(Stage.UK)
            ? null
            : STAGE_DATA.get_unlocked_stages().LastOrDefault(stage => user.get_cash() >= FeesInHand * Fee(stage), Stage.UK);
    }

    private void Play(Stage stage)
    {
        user.subtract_cash(Fee(stage));
        var match = new SimulatedMatch(stage);
        if (match.Winnings > 0)
        {
            user.add_cash_won(match.Winnings, CASH_SOURCE.GAME);
        }
        user.increase_total_games_played(match.Piggy is not null);
        user.increment_achievements_new_progress(ACH1);
        if (match.Piggy is { } piggy)
        {
            user.increment_achievements_new_progress(ACH6);
            user.increment_daily_challenges_new_progress(DAILY_CHALLENGES_DATA.ID.DC1);
            // With all four slots taken the piggy bank is lost, though its progress has been
            // counted above.
            if (user.get_piggy_banks().Length < PiggySlots)
            {
                user.add_piggy_bank(stage, piggy);
            }
        }

        // Read before the xp is added, so that the difference is the number of levels gained: two
        // levels at once pay 20 gold.
        var level = user.get_level();
        user.add_xp(Fee(stage));
        user.add_gold_bars_locally((user.get_level() - level) * LevelUpGold);
        user.set_achievements_new_progress(ACH10, STAGE_DATA.get_highest_unlocked_stage_index());
        IAP_DATA.update_cash_amounts();
    }

    private void TakeDailyReward()
    {
        DAILY_REWARD_DATA.open_ladder();
        var ladder = user.get_player_info()!.daily_reward;
        // Kept before advance_day moves the index on, because the reward belongs to the day being
        // claimed. The check for the end of the week below reads the index after the move.
        var day = ladder.current_day_index;
        if (!DAILY_REWARD_DATA.advance_day())
        {
            return;
        }
        var amount = DAILY_REWARD_DATA.get_reward_amount(
            out var type, day, DAILY_REWARD_DATA.get_current_week(), ladder.scale_stage_index);
        switch (type)
        {
            case Reward.CASH_AMOUNT:
                user.add_cash_won(amount, CASH_SOURCE.DAILY_REWARD);
                break;
            case Reward.GOLD_AMOUNT:
                user.add_gold_bars_locally(amount);
                break;
            // Relies on the piggy rewards having the highest values of the enum and standing in
            // the same order as PIGGY_BANK.TYPE, since the subtraction turns one into the other.
            // What falls through to the default is treated as a coin and mapped in the same way.
            case >= Reward.BRONZE_PIGGY:
                SmashPrize((PIGGY_BANK.TYPE)(type - DAILY_REWARD_DATA.PINK_PIGGY_INDEX));
                break;
            default:
                user.add_num_consumable_coins(
                    (CONSUMABLE_COIN_STYLE.TYPE)(type - DAILY_REWARD_DATA.FIRST_SILVER_COIN_INDEX), amount);
                break;
        }
        if (ladder.current_day_index == DAILY_REWARD_DATA.NUM_IDS)
        {
            DAILY_REWARD_DATA.advance_week();
        }
    }

    private void TakeFreeRoll()
    {
        if (!user.is_free_roll_unlocked())
        {
            return;
        }
        user.free_roll_callback(FREE_ROLL_DATA.UNLOCK_SECONDS);

        // One of the lesser lanes holds gold, and some hold piggy banks.
        var prizes = FREE_ROLL_DATA.get_values(STAGE_DATA.get_highest_unlocked_stage_index())[1..^1]
            .Select(MACHINE_BOARD.get_cash_for_value).OrderBy(_ => Dice.Value).ToList();
        var lane = Dice.Range(0, prizes.Count);
        // Counts the lesser lanes ahead of the one drawn. Shuffled prizes of 50, 200, 20 and 50
        // give ranks 0, MaxValue, 1 and 2: the first is gold, the top prize is always cash, and
        // with one piggy the third is a piggy bank and the fourth cash.
        var lesserRank = prizes[lane] == prizes.Max() ? int.MaxValue : prizes.Take(lane).Count(cash => cash < prizes.Max());
        if (lesserRank == 0)
        {
            user.add_gold_bars_locally(FreeRollGold);
        }
        else if (lesserRank <= FREE_ROLL_DATA.get_number_of_piggies())
        {
            SmashPrize(PIGGY_BANK.TYPE.PINK);
        }
        else
        {
            user.add_cash_won(prizes[lane], CASH_SOURCE.FREE_ROLL);
        }
    }

    /// <summary>The round of the menus between matches.</summary>
    private void TidyUp()
    {
        foreach (var piggy in user.get_piggy_banks().Where(piggy => piggy.get_cost_to_unlock() == 0))
        {
            Smash(piggy);
            user.piggy_bank_smashed(piggy.id);
        }
        // Only one piggy bank unlocks at a time. Asking after the finished ones are smashed lets
        // the next one start in the same round.
        if (!user.get_piggy_banks().Any(piggy => piggy.is_unlocking()))
        {
            user.get_piggy_banks().FirstOrDefault()?.start_unlock();
        }
        // Comes before the upgrades because a piggy bank won by a goal can release the cash and
        // coins that they need. Progress made by an upgrade is collected in the next round.
        CollectGoals();
        foreach (var coin in user.get_collected_coins().Where(coin => coin.can_upgrade()))
        {
            UpgradeIfAffordable(coin);
        }
    }

    private void CollectGoals()
    {
        foreach (var achievement in user.collectable_achievements.ToList())
        {
            user.add_gold_bars_locally(ACHIEVEMENTS_DATA.complete_level(achievement));
        }
        foreach (var reward in user.collectable_challenges.ToList().Select(DAILY_CHALLENGES_DATA.complete_level))
        {
            // A challenge's reward is text: a number is an amount of gold, anything else names a
            // type of piggy bank.
            if (int.TryParse(reward, out var gold))
            {
                user.add_gold_bars_locally(gold);
            }
            else
            {
                SmashPrize(ACHIEVEMENTS_DATA.get_piggy_type_from_reward_string(reward));
            }
        }
    }

    private void UpgradeIfAffordable(PLAYER_COLLECTABLE_COIN_INFO coin)
    {
        var rarity = coin.get_rarity_info();
        // The very first upgrade is free and so skips the test of cash below. Later ones must
        // leave eight fees in hand: at a fee of 100, a cost of 500 needs 1,300.
        var cost = Upgrades == 0 ? 0 : rarity.upgrade_cost[coin.level];
        if (cost > 0 && user.get_cash() - cost < 2 * FeesInHand * Fee(Stage.FREE_ROLL))
        {
            return;
        }
        user.subtract_cash(cost);
        // Must precede upgrade_coin, as the duplicates needed are looked up by the level being
        // left.
        coin.duplicates -= rarity.duplicates_needed[coin.level];
        coin.upgrade_coin();
        user.increment_achievements_new_progress(ACH12);
        TUTORIAL_DATA.have_shown_tutorial(TUTORIAL_DATA.ID.TUT25);
        Upgrades++;
    }

    private void SmashPrize(PIGGY_BANK.TYPE type) => Smash(new PIGGY_BANK(user.generate_piggy_bank_id(), Stage.FREE_ROLL, type));

    private void Smash(PIGGY_BANK piggy)
    {
        piggy.init_contents();
        user.add_cash_won(piggy.release_cash(), CASH_SOURCE.PIGGY_BANK);
        piggy.consumable_coins?.ForEach(type => user.add_num_consumable_coins(type, 1));
        piggy.collectable_coins?.ForEach(user.add_collectable_coin);
        // Progress goes to ACH7 for bronze and to the ids that follow for the types up to gold, so
        // both enums must keep their order. Pink piggy banks earn none.
        if (piggy.type is >= PIGGY_BANK.TYPE.BRONZE and <= PIGGY_BANK.TYPE.GOLD)
        {
            user.increment_achievements_new_progress(ACH7 + (piggy.type - PIGGY_BANK.TYPE.BRONZE));
        }
    }
}
