namespace Quorvel.Game;

/// <summary>
/// What a decided single-player match earned. It reaches the player's records and the disk the moment the winner is known,
/// so that nothing is lost to a crash or a closed window while the match fades out and the results count it up; the results
/// screen then shows it from the figures kept here, and grants nothing again.
/// </summary>
public sealed class MATCH_OUTCOME
{
    private static MATCH_OUTCOME? settled { get => State.settled; set => State.settled = value; }

    private readonly CONTESTANT winner;

    private MATCH_OUTCOME(CONTESTANT winner) => this.winner = winner;

    /// <summary>The user beat the opponent in the first round.</summary>
    public bool won { get; private init; }

    /// <summary>The pot, when the user also banked the Bank Roll; 0 otherwise.</summary>
    public long cash_won { get; private init; }

    /// <summary>The stage's entry fee, which is also the experience that the match earns.</summary>
    public int fee { get; private init; }

    public long cash_before { get; private init; }
    public int level_before { get; private init; }
    public long xp_before { get; private init; }
    public int games_played_before { get; private init; }
    public List<STAGE_DATA.STAGE_ID> unlocked_stages_before { get; private init; } = [];

    /// <summary>The won piggy bank that went into a free slot at once; none when every slot was taken.</summary>
    public uint? placed_piggy_bank_id { get; private init; }

    /// <summary>
    /// Grants the outcome of the match whose winner the match record holds and writes the per-user file, once per match:
    /// asked again for the same match, it gives what was granted. Null when no single-player match has a winner.
    /// </summary>
    public static MATCH_OUTCOME? settle()
    {
        GAMEPLAY_DATA match = GAMEPLAY_DATA.get();
        if (match.get_last_game_winner() is not { } winner || !match.is_single_player_mode())
        {
            return null;
        }

        if (settled?.winner == winner)
        {
            return settled;
        }

        USER_DATA user_data = QUORVEL_SAVE_MANAGER.get_user_data();
        bool won = winner == match.get_contestants()[0];
        PIGGY_BANK? piggy_bank = won && user_data.get_piggy_banks().Length < PiggySlots.Count
            ? match.get_piggy_banks().FirstOrDefault()
            : null;
        settled = new MATCH_OUTCOME(winner)
        {
            won = won,
            cash_won = won ? Math.Max(0, match.get_current_contestant_total_cash()) : 0,
            fee = STAGE_DATA.get_cash_needed_to_play_current_stage(),
            cash_before = user_data.get_cash(),
            level_before = user_data.get_level(),
            xp_before = user_data.get_xp(),
            games_played_before = user_data.get_total_games_played(),
            unlocked_stages_before = STAGE_DATA.get_unlocked_stages(),
            placed_piggy_bank_id = piggy_bank?.get_id(),
        };
        settled.grant(user_data, piggy_bank);
        QUORVEL_SAVE_MANAGER.save_user_data(force_local: true);
        return settled;
    }

    /// <summary>The outcome of the match that the menus are showing, if it has been settled.</summary>
    public static MATCH_OUTCOME? get() =>
        settled != null && settled.winner == GAMEPLAY_DATA.get().get_last_game_winner() ? settled : null;

    public static void forget() => settled = null;

    private void grant(USER_DATA user_data, PIGGY_BANK? piggy_bank)
    {
        if (cash_won > 0)
        {
            user_data.add_cash_won(cash_won, VIRTUAL_CURRENCY_FLOW_DATA.CASH_SOURCE.GAME);
        }

        user_data.add_xp(fee);
        if (user_data.get_level() > level_before)
        {
            user_data.owe_level_up_gold_bars(LEVEL_UP_POPUP.DEFAULT_GOLD_BARS_AWARDED);
        }
        if (user_data.is_in_very_first_game())
        {
            user_data.very_first_game_finished();
        }

        user_data.increase_total_games_played(won);
        user_data.increment_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH1);
        if (won)
        {
            user_data.increment_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH6);
            user_data.increment_daily_challenges_new_progress(DAILY_CHALLENGES_DATA.ID.DC1);
        }

        if (piggy_bank != null)
        {
            user_data.add_piggy_bank(piggy_bank);
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public MATCH_OUTCOME? settled;
    }
}
