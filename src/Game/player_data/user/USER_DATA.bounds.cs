namespace Quorvel.Game;

// The figures that a record may hold. A record from a file or from the server is held to what play can reach, and every sum
// that grows stops at its type's largest value instead of wrapping round.
public partial class USER_DATA
{
    /// <summary>The league tiers are numbered from 0, the lowest, to this.</summary>
    public const int HIGHEST_TIER = 13;

    /// <summary>A player record whose gold bars are negative starts again with what a new player has.</summary>
    private const int GOLD_BARS_AFTER_REPAIR = 0;

    public static long add_saturating(long amount, long change) => long.CreateSaturating((Int128)amount + change);

    public static int add_saturating(int amount, long change) => int.CreateSaturating((long)amount + change);

    /// <summary>Brings a player record that was read or adopted within reach of play.</summary>
    public static void bound(PLAYER_INFO record)
    {
        record.level = Math.Clamp(record.level, STAGE_DATA.INITIAL_LEVEL, STAGE_DATA.MAX_LEVEL);
        record.xp = Math.Clamp(record.xp, 0,
            tables_are_loaded ? STAGE_DATA.get_xp_to_level_up_when_on_level(record.level) : long.MaxValue);
        record.tier = Math.Clamp(record.tier, 0, HIGHEST_TIER);
        if (record.cash < 0)
        {
            record.set_cash(CASH_AFTER_REPAIR);
        }

        if (record.gold_bars < 0)
        {
            record.gold_bars = GOLD_BARS_AFTER_REPAIR;
        }

        record.league_winnings = Math.Max(0, record.league_winnings);
        record.all_time_league_winnings = Math.Max(0, record.all_time_league_winnings);
        record.all_time_bet = Math.Max(0, record.all_time_bet);
    }

    /// <summary>The stage table, which says how much experience a level holds, is read after the saved files.</summary>
    private static bool tables_are_loaded => JSON_TABLE.is_complete(STAGE_DATA.infos.rows);

    /// <summary>The play counts of this record, none below zero.</summary>
    private void bound_counts()
    {
        total_games_played = Math.Max(0, total_games_played);
        total_games_won = Math.Max(0, total_games_won);
        total_games_lost = Math.Max(0, total_games_lost);
        bank_rolls_won = Math.Max(0, bank_rolls_won);
        bank_rolls_lost = Math.Max(0, bank_rolls_lost);
        total_multiplayer_played = Math.Max(0, total_multiplayer_played);
        lifetime_amount_bet = Math.Max(0, lifetime_amount_bet);
        lifetime_amount_won = Math.Max(0, lifetime_amount_won);
        lifetime_cash_purchased = Math.Max(0, lifetime_cash_purchased);
    }
}
