using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;
using CASH_SOURCE = Quorvel.Game.VIRTUAL_CURRENCY_FLOW_DATA.CASH_SOURCE;

namespace Quorvel.Game;

// Cash, gold bars, league winnings and the counts of games played.
public partial class USER_DATA
{
    private const float REWARD_VIDEO_MULTIPLIER_STEP = 0.5f;

    private static readonly Dictionary<CASH_SOURCE, string> CASH_EVENTS = new()
    {
        [CASH_SOURCE.GAME] = CASH_FROM_GAME,
        [CASH_SOURCE.FREE_ROLL] = CASH_FROM_FREE_ROLL,
        [CASH_SOURCE.SHOP] = CASH_FROM_SHOP,
        [CASH_SOURCE.PIGGY_BANK] = CASH_FROM_PIGGY_BANK,
        [CASH_SOURCE.DAILY_REWARD] = CASH_FROM_DAILY_REWARD,
    };

    public long get_cash() => player_info?.cash ?? 0;

    /// <summary>A change that would leave the balance negative is refused whole.</summary>
    public void add_cash(long new_amount)
    {
        if (GLOBAL.PTR_IS_VALID_ELSE_ASSERT(player_info))
        {
            player.set_cash(add_saturating(player.cash, new_amount));
        }
    }

    public void subtract_cash(long cash_to_subtract) => add_cash(-cash_to_subtract);

    public void purchase_cash(long cash_bought, CASH_SOURCE source)
    {
        add_cash(cash_bought);
        lifetime_cash_purchased = add_saturating(lifetime_cash_purchased, cash_bought);
        if (source != CASH_SOURCE.INVALID)
        {
            virtual_currency_flow_data.add(cash_bought, source);
        }
    }

    /// <summary>Only match winnings count for the league, and only they run the callback.</summary>
    public void add_cash_won(long cash_to_add, CASH_SOURCE source, Action? callback = null)
    {
        add_cash(cash_to_add);
        increase_lifetime_cash_won(cash_to_add);
        virtual_currency_flow_data.add(cash_to_add, source);
        if (source == CASH_SOURCE.GAME)
        {
            increase_league_winnings(cash_to_add);
            increase_all_time_league_winnings(cash_to_add);
            add_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH5, int.CreateSaturating(cash_to_add));
            add_daily_challenges_new_progress(DAILY_CHALLENGES_DATA.ID.DC4, int.CreateSaturating(cash_to_add));
            callback?.Invoke();
        }

        if (CASH_EVENTS.TryGetValue(source, out string? event_name))
        {
            log_simple(CASH_RECEIVED, CASH_RECEIVED_FROM, source.ToString());
            log_simple(event_name, NUM_RECEIVED, cash_to_add);
        }
    }

    public void increase_lifetime_cash_won(long amount) => lifetime_amount_won = add_saturating(lifetime_amount_won, amount);

    public long get_total_cash_purchased() => lifetime_cash_purchased;

    public long get_total_cash_bet() => lifetime_amount_bet;

    public long get_total_cash_won() => lifetime_amount_won;

    public void increase_league_winnings(long amount) => set_league_winnings(add_saturating(player.league_winnings, amount));

    public void increase_all_time_league_winnings(long amount) =>
        player.all_time_league_winnings = add_saturating(player.all_time_league_winnings, amount);

    public void set_league_winnings(long amount) => player.set_league_winnings(amount);

    public long get_all_time_league_winnings() => player.all_time_league_winnings;

    public void increase_cash_bet_this_session(long amount)
    {
        increase_lifetime_cash_bet(amount);
        increase_all_time_bet(amount);
    }

    public void increase_lifetime_cash_bet(long amount) => lifetime_amount_bet = add_saturating(lifetime_amount_bet, amount);

    public void increase_all_time_bet(long amount) => player.all_time_bet = add_saturating(player.all_time_bet, amount);

    public long get_all_time_bet() => player.all_time_bet;

    public float get_all_timepayout_percentage() => get_percentage(get_all_time_league_winnings(), get_all_time_bet());

    public float get_lifetime_payout_percentage() => get_percentage(lifetime_amount_won, lifetime_amount_bet);

    public float get_percentage(float dividend, long divisor) =>
        divisor <= 0 ? 0 : (float)Math.Round((double)(dividend / divisor * 100), 1);

    public void set_last_game_winnings(int amount) => last_game_winnings = amount;

    public int get_and_clear_last_game_winnings()
    {
        int winnings = last_game_winnings;
        clear_last_game_winnings();
        return winnings;
    }

    public void clear_last_game_winnings() => last_game_winnings = 0;

    public void increase_total_games_played(bool did_win_round1)
    {
        total_games_played = add_saturating(total_games_played, 1);
        if (did_win_round1)
        {
            total_games_won = add_saturating(total_games_won, 1);
        }
        else
        {
            total_games_lost = add_saturating(total_games_lost, 1);
        }
    }

    public int get_total_games_played() => total_games_played;

    public int get_total_games_won() => total_games_won;

    public int get_total_games_lost() => total_games_lost;

    public void increase_bank_rolls_played(bool did_win_bank_roll)
    {
        if (did_win_bank_roll)
        {
            bank_rolls_won = add_saturating(bank_rolls_won, 1);
            increment_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH16);
        }
        else
        {
            bank_rolls_lost = add_saturating(bank_rolls_lost, 1);
        }
    }

    public int get_bank_rolls_won() => bank_rolls_won;

    public int get_bank_rolls_lost() => bank_rolls_lost;

    public void increase_total_multiplayer_played() => total_multiplayer_played = add_saturating(total_multiplayer_played, 1);

    public int get_total_multiplayer_played() => total_multiplayer_played;

    public void set_total_multiplayer_played(int count) => total_multiplayer_played = count;

    public STAGE_DATA.STAGE_ID get_last_stage_played() => last_stage_played;

    public void set_last_stage_played(STAGE_DATA.STAGE_ID stage_id) => last_stage_played = stage_id;

    public bool ddna_already_sent_first_not_enough_cash_to_play() => ddna_sent_first_not_enough_cash_to_play;

    public void ddna_set_already_sent_first_not_enough_cash_to_play(bool sent = true) =>
        ddna_sent_first_not_enough_cash_to_play = sent;

    public int get_gold_bars() => player_info?.gold_bars ?? 0;

    public void set_gold_bars(int new_amount)
    {
        if (new_amount >= 0)
        {
            player.gold_bars = new_amount;
        }
    }

    public void add_gold_bars_locally(int bars_to_add) => player.gold_bars = add_saturating(player.gold_bars, bars_to_add);

    public void subtract_gold_bars_locally(int bars_to_subtract)
    {
        GLOBAL.ASSERT(bars_to_subtract >= 0);
        add_gold_bars_locally(-bars_to_subtract);
    }

    public void add_gold_bars(int bars_to_add, Action? callback)
    {
        add_gold_bars_locally(bars_to_add);
        QUORVEL_SAVE_MANAGER.save();
        callback?.Invoke();
    }

    public void subtract_gold_bars(int bars_to_subtract, Action? callback)
    {
        GLOBAL.ASSERT(bars_to_subtract >= 0);
        add_gold_bars(-bars_to_subtract, callback);
    }

    public int get_level_up_gold_bars_owed() => level_up_gold_bars_owed;

    /// <summary>A level-up owes its gold from the moment the level is granted, until it is paid.</summary>
    public void owe_level_up_gold_bars(int bars) => level_up_gold_bars_owed = add_saturating(level_up_gold_bars_owed, bars);

    /// <summary>
    /// Pays a level-up's award, which an advert may have multiplied, and clears the amount that it owed; the caller writes
    /// both in one save.
    /// </summary>
    public void pay_level_up_gold_bars(int bars_awarded, int bars_owed)
    {
        add_gold_bars_locally(bars_awarded);
        level_up_gold_bars_owed = Math.Max(0, level_up_gold_bars_owed - bars_owed);
    }

    /// <summary>A level-up's gold has been credited: reported with the base award, also when an advert multiplied it.</summary>
    public static void log_level_up_gold_bars_received()
    {
        log_simple(GOLD_BARS_RECEIVED, RECEIVED_FROM, nameof(VIRTUAL_CURRENCY_FLOW_DATA.GOLD_SOURCE.LEVELLING_UP));
        log_simple(GOLD_BARS_FROM_LEVELLING_UP, NUM_RECEIVED, LEVEL_UP_POPUP.DEFAULT_GOLD_BARS_AWARDED);
    }

    /// <summary>
    /// What the last launch ended without paying is paid as the file is read, and the record is saved again. The file is read
    /// before the analytics service starts, so the payment is reported once it has.
    /// </summary>
    private void take_owed_level_up_gold_bars_from(USER_DATA other)
    {
        level_up_gold_bars_owed = Math.Max(0, other.level_up_gold_bars_owed);
        if (level_up_gold_bars_owed > 0 && player_info != null)
        {
            pay_level_up_gold_bars(level_up_gold_bars_owed, level_up_gold_bars_owed);
            other.updated_from_save = true;
            level_up_gold_bars_paid_unreported = true;
        }
    }

    /// <summary>
    /// Reports, once, the level-up gold that was paid as the file was read, and the level reached with it, which the popup
    /// reports as it pays and which that game ended too soon to report.
    /// </summary>
    public void report_level_up_gold_bars_paid_at_start()
    {
        if (level_up_gold_bars_paid_unreported)
        {
            level_up_gold_bars_paid_unreported = false;
            log_player_new_level();
            log_level_up_gold_bars_received();
        }
    }

    /// <summary>
    /// Pays a gift that the server offered; <paramref name="gifted"/> is the running total of gifts that the server gave
    /// with it, or -1 from a server that gives none. The caller saves.
    /// </summary>
    public void collect_gold_gift(int bars, long gifted)
    {
        add_gold_bars_locally(bars);
        gold_gift_paid = gifted >= 0
            ? new GOLD_GIFT_PAID { user_id = player.user_id ?? "", amount = bars, gifted = gifted }
            : null;
    }

    /// <summary>The gift paid to this player that the server has not been heard to take back; null when there is none.</summary>
    public GOLD_GIFT_PAID? get_gold_gift_paid() =>
        gold_gift_paid is { } paid && paid.user_id == player_info?.user_id ? paid : null;

    /// <summary>The server has taken back the gifts up to this running total.</summary>
    public void gold_gift_acknowledged(long gifted)
    {
        if (gold_gift_paid is { } paid && paid.gifted <= gifted)
        {
            gold_gift_paid = null;
        }
    }

    public void forget_gold_gift_paid() => gold_gift_paid = null;

    public int get_reward_video_for_level_up_multiplier() => (int)reward_video_for_level_up_multiplier;

    public void set_reward_video_for_level_up_multiplier(float new_amount) => reward_video_for_level_up_multiplier =
        Math.Clamp(new_amount, MIN_REWARD_VIDEO_FOR_LEVEL_UP_MULTIPLIER, MAX_REWARD_VIDEO_FOR_LEVEL_UP_MULTIPLIER);

    public void reset_reward_video_for_level_up_multiplier() =>
        reward_video_for_level_up_multiplier = MIN_REWARD_VIDEO_FOR_LEVEL_UP_MULTIPLIER;

    /// <summary>The offer grows each time the player turns it down, and starts again once it has peaked.</summary>
    public void increase_reward_video_for_level_up_multiplier()
    {
        reward_video_for_level_up_multiplier += REWARD_VIDEO_MULTIPLIER_STEP;
        if (reward_video_for_level_up_multiplier > MAX_REWARD_VIDEO_FOR_LEVEL_UP_MULTIPLIER)
        {
            reset_reward_video_for_level_up_multiplier();
        }
    }

    /// <summary>A gift of gold bars paid, and the server's running total of gifts that it brought the player to.</summary>
    public sealed class GOLD_GIFT_PAID
    {
        public string user_id = "";
        public int amount;
        public long gifted;
    }
}
