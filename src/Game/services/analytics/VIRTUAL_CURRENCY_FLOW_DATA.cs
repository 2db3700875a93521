/*
 * Keeps running cash totals and the epoch they count from. add and get both go through tally,
 * which maps a source to its field by reference, so the mapping exists once. set_log_epoch
 * restarts the record by copying a fresh one over it through set_values_from. A new source
 * therefore needs a field, a case in tally and a line in set_values_from; without that line its
 * total would survive a restart.
 */
namespace Quorvel.Game;

/// <summary>How much cash has come to the player from each source since a moment. Saved with the user.</summary>
public class VIRTUAL_CURRENCY_FLOW_DATA
{
    public uint epoch;
    public long game_winnings;
    public long free_roll_winnings;
    public long cash_purchased;
    public long cash_from_piggy_banks;
    public long cash_from_daily_rewards;

    /// <summary>For reading a saved record.</summary>
    public VIRTUAL_CURRENCY_FLOW_DATA()
    {
    }

    public VIRTUAL_CURRENCY_FLOW_DATA(uint current_epoch) => epoch = current_epoch;

    public enum CASH_SOURCE
    {
        GAME,
        FREE_ROLL,
        SHOP,
        PIGGY_BANK,
        DAILY_REWARD,
        INVALID,
    }

    /// <summary>
    /// This class keeps no totals by gold source; log_gold_purchase sends the value with its event.
    /// </summary>
    public enum GOLD_SOURCE
    {
        GAME,
        FREE_ROLL,
        SHOP,
        PIGGY_BANK,
        LEVELLING_UP,
        LEAGUE,
        ACHIEVEMENT,
        DAILY_CHALLENGE,
        DAILY_REWARD,
        INVALID,
    }

    public void set_values_from(VIRTUAL_CURRENCY_FLOW_DATA? other)
    {
        // With nothing to copy, the current totals and epoch stay.
        if (other == null)
        {
            return;
        }

        epoch = other.epoch;
        game_winnings = other.game_winnings;
        free_roll_winnings = other.free_roll_winnings;
        cash_purchased = other.cash_purchased;
        cash_from_piggy_banks = other.cash_from_piggy_banks;
        cash_from_daily_rewards = other.cash_from_daily_rewards;
    }

    public void add(long amount, CASH_SOURCE source)
    {
        // Takes the amount when the source has no field, so that it reaches no total.
        long nowhere = 0;
        tally(source, ref nowhere) += amount;
    }

    public long get(CASH_SOURCE source)
    {
        long nothing = 0;
        return tally(source, ref nothing);
    }

    /// <summary>Starts the tallies afresh.</summary>
    public void set_log_epoch(uint new_epoch) => set_values_from(new VIRTUAL_CURRENCY_FLOW_DATA(new_epoch));

    public uint get_log_epoch() => epoch;

    /// <summary>
    /// The caller supplies the fallback because a method cannot return a reference to its own
    /// local. For INVALID the assertion is raised and get reads 0 from the fallback.
    /// </summary>
    private ref long tally(CASH_SOURCE source, ref long fallback)
    {
        switch (source)
        {
            case CASH_SOURCE.GAME:
                return ref game_winnings;
            case CASH_SOURCE.FREE_ROLL:
                return ref free_roll_winnings;
            case CASH_SOURCE.SHOP:
                return ref cash_purchased;
            case CASH_SOURCE.PIGGY_BANK:
                return ref cash_from_piggy_banks;
            case CASH_SOURCE.DAILY_REWARD:
                return ref cash_from_daily_rewards;
            default:
                GLOBAL.ASSERT_MESSAGE("Invalid source?");
                return ref fallback;
        }
    }
}
