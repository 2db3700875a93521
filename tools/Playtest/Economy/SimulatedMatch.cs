using static Quorvel.Game.ACHIEVEMENTS_DATA.ID;
using static Quorvel.Game.DAILY_CHALLENGES_DATA.ID;
using Lane = Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Playtest;

/// <summary>
/// One single-player match on the real boards, with dice in place of the machine and the questions. The player aims no
/// better than chance and gets no help from coins, so the figures err on the poor side.
/// </summary>
internal sealed class SimulatedMatch
{
    private const float RightAnswerChance = 0.65f;
    private const int FirstRoundCoins = 7;
    private const int BankRollSlots = 8;
    private const int Lanes = 10;

    private readonly GAMEPLAY_DATA match = GAMEPLAY_DATA.get();
    private readonly USER_DATA user = QUORVEL_SAVE_MANAGER.get_user_data();

    /// <summary>Plays the match at once, counting the player's progress towards achievements and challenges.</summary>
    public SimulatedMatch(STAGE_DATA.STAGE_ID stage)
    {
        match.set_mode(GAMEPLAY_DATA.MODE.SINGLE_PLAYER, stage);
        match.set_in_first_round();
        match.set_initial_contestant();
        for (var coin = 0; coin < FirstRoundCoins || match.get_first_round_winners().Length > 1; coin++)
        {
            if (!Roll(coin) || Leads())
            {
                match.set_next_contestant();
            }
        }
        if (match.cpu_is_leading())
        {
            user.update_difficulty_after_lose();
            return;
        }
        Piggy = PIGGY_BANK.TYPE.BRONZE + match.get_num_piggy_ups();
        PlayBankRoll(match.get_first_round_winners()[0].get_total_cash());
    }

    /// <summary>The piggy bank won with the first round, or null when the computer won it.</summary>
    public PIGGY_BANK.TYPE? Piggy { get; }

    public int Winnings { get; private set; }

    private bool CpuToPlay => match.get_current_contestant().is_cpu_player();

    private bool Leads() => match.get_first_round_winners() is [var leader] && leader == match.get_current_contestant();

    /// <summary>One coin and its question. Says whether the contestant may play on.</summary>
    private bool Roll(int coin)
    {
        var lanes = Array.FindAll(MACHINE_BOARD.get_values(coin), value => value != Lane.ROLL_AGAIN);
        var lane = ARRAY.get_random_item(lanes);
        var cash = MACHINE_BOARD.get_cash_for_value(lane);
        var loses = lane is Lane.BANKRUPT or Lane.HALF or Lane.MULT_MINUS_1_0;
        if (!CpuToPlay)
        {
            user.increment_achievements_new_progress(ACH2);
            user.add_daily_challenges_new_progress(DC3, loses ? 0 : 1);
        }
        if (loses)
        {
            match.add_to_current_contestant_total_cash((int)cash);
            return false;
        }
        if (!Answer())
        {
            return false;
        }

        // A piggy takes the place of one cash lane.
        var cashLanes = lanes.Count(value => value is >= Lane.MULT_0_2 and <= Lane.MULT_5_0);
        if (lane != Lane.STEAL && match.can_piggy_up() && Dice.Range(0, cashLanes) == 0)
        {
            match.acknowledge_piggy_up();
        }
        else if (lane != Lane.STEAL)
        {
            match.add_to_current_contestant_total_cash((int)cash);
        }
        else if (cash > 0)
        {
            match.steal_cash();
            user.add_achievements_new_progress(ACH15, CpuToPlay ? 0 : 1);
        }
        return true;
    }

    private bool Answer()
    {
        if (CpuToPlay)
        {
            return Dice.Value < user.get_single_player_difficulty() / 100;
        }
        var right = Dice.Value < RightAnswerChance;
        user.add_achievements_new_progress(ACH3, right ? 1 : 0);
        return right;
    }

    private void PlayBankRoll(int pot)
    {
        match.set_current_contestant_index(0);
        var winningLanes = Enumerable.Range(0, BankRollSlots).Count(_ => Answer());
        var won = Dice.Range(0, Lanes) < winningLanes;
        user.increment_achievements_new_progress(ACH2);
        user.increase_bank_rolls_played(won);
        if (won)
        {
            Winnings = pot;
            user.increment_daily_challenges_new_progress(DC3);
            user.update_difficulty_after_win();
        }
    }
}
