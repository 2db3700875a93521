/*
 * Tracks a match: its seats, turn, round, coin, cash and unplaced piggy banks. set_mode fixes the
 * number of seats and, for a single player, calls reset_data and seats the computer;
 * set_initial_contestant then picks who starts and set_next_contestant passes the turn on.
 * Stealing and the current-contestant methods depend on the current index, which reset_data
 * invalidates. get returns one lazily created instance per world, and reset drops it. The
 * contestant and piggy bank arrays are replaced rather than changed in size, so fetch them again
 * after a change.
 */
namespace Quorvel.Game;

/// <summary>The match that is about to start, is running or has just ended. Never saved.</summary>
public partial class GAMEPLAY_DATA
{
    public enum ROUND
    {
        FIRST_ROUND,
        FINAL_ROUND,
        FREE_ROLL,
        NONE,
    }

    public enum MODE
    {
        SINGLE_PLAYER,
        MULTIPLAYER_2_PLAYERS,
        MULTIPLAYER_3_PLAYERS,
    }

    public const int MAX_PIGGY_UPS = 2;
    public const string DUMMY_CPU_FB_ID = "";

    /// <summary>How near its aim, in degrees, the launcher must be for the computer to let go.</summary>
    public const float CPU_LAUNCHER_ANGLE_WINDOW = 0.2f;

    /// <summary>
    /// Seats of a single-player match. They index contestants, so they also give the turn order.
    /// </summary>
    private const int PLAYER_INDEX = 0;
    private const int CPU_INDEX = 1;

    private static GAMEPLAY_DATA? instance { get => State.instance; set => State.instance = value; }
    /// <summary>
    /// Lives outside the instance, so that after reset a new instance can return to the same pack.
    /// </summary>
    private static QUESTIONS_STYLE.PACK_TYPE last_pack_type { get => State.last_pack_type; set => State.last_pack_type = value; }

    public ROUND current_round;
    public MODE current_mode;
    public int num_players;
    public bool have_shown_league_arrows_on_button;
    public bool went_up_league;
    public bool went_down_league;

    private QUESTIONS_STYLE.PACK_TYPE current_pack_type = QUESTIONS_STYLE.PACK_TYPE.INVALID;
    private CONTESTANT[] contestants = [];
    private CONTESTANT? last_game_winner;
    private int current_contestant_index = GLOBAL.INVALID_INDEX;
    private bool has_played_team_start_sting;
    private MACHINE.COIN_TYPE current_coin_type = MACHINE.COIN_TYPE.NORMAL;
    private bool in_game;
    private int num_piggy_ups;
    private MACHINE_BOARD.VALUE free_roll_board_value;
    private PIGGY_BANK[] piggy_banks = [];
    private PIGGY_BANK? piggy_bank_to_smash;
    private int multiplayer_leaderboard_current_entry_rank;
    private int multiplayer_total_leaderboard_current_entry_rank;
    private bool cpu_went_first;

    public static GAMEPLAY_DATA get() => instance ??= new GAMEPLAY_DATA();

    /// <summary>
    /// Code that kept the object from an earlier get goes on using the old match; the next get
    /// creates a new one.
    /// </summary>
    public static void reset() => instance = null;

    public void init_gameplay_data()
    {
        // A pack already chosen on this instance is left alone. Otherwise the last one used in
        // this world is taken, or STANDARD if there was none.
        if (current_pack_type == QUESTIONS_STYLE.PACK_TYPE.INVALID)
        {
            bool has_used_a_pack = last_pack_type != QUESTIONS_STYLE.PACK_TYPE.INVALID;
            set_current_pack_type(has_used_a_pack ? last_pack_type : QUESTIONS_STYLE.PACK_TYPE.STANDARD);
        }
    }

    public void set_current_pack_type(QUESTIONS_STYLE.PACK_TYPE pack_type) => current_pack_type = last_pack_type = pack_type;

    public QUESTIONS_STYLE.PACK_TYPE get_current_pack_type() => current_pack_type;

    /// <summary>Seats a single-player match at once; the pass-and-play set-up calls <see cref="reset_data"/> itself.</summary>
    public void set_mode(MODE new_mode, STAGE_DATA.STAGE_ID new_stage_id)
    {
        STAGE_DATA.set_current_stage_id(new_stage_id);
        current_mode = new_mode;
        current_coin_type = MACHINE.COIN_TYPE.NORMAL;
        // A single-player match has two seats as well, the second for the computer. reset_data
        // reads this number, so it has to be set first.
        num_players = new_mode == MODE.MULTIPLAYER_3_PLAYERS ? 3 : 2;
        if (is_single_player_mode())
        {
            reset_data();
            // Must follow reset_data, which creates the two contestants that are altered here.
            seat_player_and_computer();
            has_played_team_start_sting = false;
        }
    }

    /// <summary>
    /// Seats num_players fresh contestants, which also puts cash back to 0. Mode, round, coin,
    /// pack, last winner and the piggy bank to smash stay as they are. Each seat comes out human;
    /// only set_mode seats the computer.
    /// </summary>
    public void reset_data()
    {
        in_game = false;
        num_piggy_ups = 0;
        piggy_banks = [];
        current_contestant_index = GLOBAL.INVALID_INDEX;
        cpu_went_first = false;

        var names = QUORVEL_SAVE_MANAGER.get_app_data().get_player_names();
        // Needs at least num_players names; the three default names cover the largest match. The
        // index also decides the contestant's colour.
        contestants = [.. Enumerable.Range(0, num_players).Select(index => new CONTESTANT(names[index], index))];
    }

    public bool is_single_player_mode() => current_mode == MODE.SINGLE_PLAYER;

    public bool is_two_players_game() => num_players == 2;

    public void set_current_round(ROUND new_round) => current_round = new_round;

    public void set_in_first_round() => set_current_round(ROUND.FIRST_ROUND);

    public void set_in_final_round() => set_current_round(ROUND.FINAL_ROUND);

    public void set_no_round() => set_current_round(ROUND.NONE);

    public void set_in_free_roll()
    {
        set_current_round(ROUND.FREE_ROLL);
        // Drops a double or special coin left over from the round, which would otherwise still
        // count, for instance in steal_cash.
        current_coin_type = MACHINE.COIN_TYPE.NORMAL;
    }

    public bool is_in_first_round() => current_round == ROUND.FIRST_ROUND;

    public bool is_in_final_round() => current_round == ROUND.FINAL_ROUND;

    public bool is_in_free_roll() => current_round == ROUND.FREE_ROLL;

    public void set_in_game(bool flag) => in_game = flag;

    public bool is_in_game() => in_game;

    public bool get_has_played_team_start_sting() => has_played_team_start_sting;

    public void set_has_played_team_start_sting(bool new_state) => has_played_team_start_sting = new_state;

    /// <summary>The very first game follows a script, so that the tutorial can show everything.</summary>
    public bool is_rigged() =>
        (CHEAT_MANAGER.cheats_enabled && QUORVEL_CHEAT_MANAGER.get().is_rigged && is_single_player_mode())
        || user_data.is_in_very_first_game();

    /// <summary>In turn order; empty until a match has been set up.</summary>
    public CONTESTANT[] get_contestants() => contestants;

    /// <summary>
    /// Without a valid index the caller gets a throwaway blank instead of null, and anything
    /// written to it is lost.
    /// </summary>
    public CONTESTANT get_current_contestant() =>
        is_contestant(current_contestant_index) ? contestants[current_contestant_index] : new();

    public int get_current_contestant_index() => current_contestant_index;

    public void set_current_contestant_index(int contestant_index) => current_contestant_index = contestant_index;

    public string get_current_contestant_name() => get_current_contestant().name;

    public void set_initial_contestant()
    {
        // The draw is made first and may then be overridden: a rigged game starts with the player.
        // Failing that, seat 1 starts while tutorial TUT15 can be shown and a coin has been
        // collected.
        int start_index = Dice.Range(0, contestants.Length);
        if (is_rigged())
        {
            start_index = PLAYER_INDEX;
        }
        else if (TUTORIAL_DATA.can_show_tutorial(TUTORIAL_DATA.ID.TUT15) && user_data.any_coin_collected())
        {
            start_index = CPU_INDEX;
        }

        cpu_went_first = start_index == CPU_INDEX;
        current_contestant_index = start_index;
    }

    public void set_next_contestant()
    {
        if (is_contestant(current_contestant_index))
        {
            // Wraps round: with three seats, 2 is followed by 0. The check above also keeps an
            // empty match from dividing by zero.
            current_contestant_index = (current_contestant_index + 1) % contestants.Length;
        }
    }

    public bool did_cpu_go_first() => cpu_went_first;

    /// <summary>Everyone tied on the most cash, in turn order.</summary>
    public CONTESTANT[] get_first_round_winners()
    {
        // The appended 0 keeps Max from throwing when there are no contestants. Cash of 500, 500
        // and 200 returns the first two; if everyone has 0, everyone is returned.
        int best = contestants.Select(contestant => contestant.total_cash).Append(0).Max();
        return Array.FindAll(contestants, contestant => contestant.total_cash == best);
    }

    /// <summary>
    /// The list pattern needs exactly one winner, so a tie that includes the computer is not a
    /// lead.
    /// </summary>
    public bool cpu_is_leading() => get_first_round_winners() is [var leader] && leader.is_cpu_player();

    public CONTESTANT? get_last_game_winner() => last_game_winner;

    public void set_last_game_winner(CONTESTANT? new_winner) => last_game_winner = new_winner;

    public void add_to_contestant_xp(long xp_amount, int player_index)
    {
        if (is_contestant(player_index))
        {
            contestants[player_index].xp += xp_amount;
        }
    }

    public void add_to_contestant_total_cash(int cash_amount, int contestant_index)
    {
        if (is_contestant(contestant_index))
        {
            var contestant = contestants[contestant_index];
            // Added as long so that a large sum cannot wrap, then held between 0 and int.MaxValue:
            // 100 and -300 give 0, while 2,000,000,000 and 500,000,000 give 2,147,483,647.
            contestant.total_cash = (int)Math.Clamp((long)contestant.total_cash + cash_amount, 0, int.MaxValue);
        }
    }

    public void add_to_current_contestant_total_cash(int cash_amount) =>
        add_to_contestant_total_cash(cash_amount, current_contestant_index);

    public int get_current_contestant_total_cash() => get_current_contestant().total_cash;

    /// <summary>Takes the richest rival's cash. A double coin pays the thief twice what the victim loses.</summary>
    public int steal_cash()
    {
        // Null when no rival has any cash. That raises an assertion as well as returning 0, so a
        // caller should know beforehand that there is something to steal.
        var victim = get_richest_rival();
        if (!GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(victim != null))
        {
            return 0;
        }

        // The long factor widens the product before it is cut to int: 1,500,000,000 doubled is
        // 3,000,000,000, which becomes 2,147,483,647. It has to be worked out before the victim's
        // cash is set to 0.
        int amount = int.CreateSaturating(victim!.total_cash * (current_coin_type == MACHINE.COIN_TYPE.DOUBLE ? 2L : 1L));
        victim.total_cash = 0;
        add_to_current_contestant_total_cash(amount);
        // The full amount, even if the thief's total reached its ceiling and rose by less.
        return amount;
    }

    /// <summary>
    /// What the victim would lose, without the doubling of a double coin. INVALID_LONG means that
    /// no rival has cash.
    /// </summary>
    public long get_cash_to_steal() => get_richest_rival()?.total_cash ?? GLOBAL.INVALID_LONG;

    public MACHINE.COIN_TYPE get_current_coin_type() => current_coin_type;

    public void set_current_coin_type(MACHINE.COIN_TYPE new_type) => current_coin_type = new_type;

    /// <summary>
    /// Relies on the order of COIN_TYPE: whatever lies from ROCKET to REROLL is special, so the
    /// place of a new coin in that enum matters.
    /// </summary>
    public bool is_current_coin_type_special() =>
        current_coin_type is >= MACHINE.COIN_TYPE.ROCKET and <= MACHINE.COIN_TYPE.REROLL;

    /// <summary>
    /// A free roll has no limit. Elsewhere only a single-player match allows it, until
    /// acknowledge_piggy_up has been called twice since reset_data.
    /// </summary>
    public bool can_piggy_up() => is_in_free_roll() || (is_single_player_mode() && num_piggy_ups < MAX_PIGGY_UPS);

    public void acknowledge_piggy_up() => num_piggy_ups++;

    public int get_num_piggy_ups() => num_piggy_ups;

    public MACHINE_BOARD.VALUE get_free_roll_board_value() => free_roll_board_value;

    public void set_free_roll_board_value(MACHINE_BOARD.VALUE new_value) => free_roll_board_value = new_value;

    /// <summary>The piggy banks won or granted and not yet placed.</summary>
    public PIGGY_BANK[] get_piggy_banks() => piggy_banks;

    public PIGGY_BANK generate_piggy_bank(STAGE_DATA.STAGE_ID stage_id, PIGGY_BANK.TYPE type)
    {
        // The id comes from the user data, and remove_piggy_bank later finds the bank by it.
        var piggy_bank = new PIGGY_BANK(user_data.generate_piggy_bank_id(), stage_id, type);
        piggy_banks = [.. piggy_banks, piggy_bank];
        return piggy_bank;
    }

    public void remove_piggy_bank(uint piggy_id)
    {
        if (!GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(piggy_banks.Length > 0))
        {
            return;
        }

        int index = Array.FindIndex(piggy_banks, piggy => piggy.get_id() == piggy_id);
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(index >= 0, $"Piggy Bank {piggy_id} not in array?"))
        {
            ARRAY.remove_from_index(ref piggy_banks, index);
        }
        else
        {
            // Prints the banks that are held, to help trace an id that was not found.
            ARRAY.print(piggy_banks, nameof(piggy_banks));
        }
    }

    public void remove_first_piggy_bank()
    {
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(piggy_banks.Length > 0))
        {
            piggy_banks = piggy_banks[1..];
        }
    }

    public void set_piggy_bank_to_smash(PIGGY_BANK? piggy_bank)
    {
        // Null clears the choice. Choosing a bank does not take it out of piggy_banks.
        piggy_bank_to_smash = piggy_bank;
        piggy_bank?.set_ready_to_smash();
    }

    public PIGGY_BANK? get_piggy_bank_to_smash() => piggy_bank_to_smash;

    public int get_multiplayer_leaderboard_current_entry_rank() => multiplayer_leaderboard_current_entry_rank;

    public void set_multiplayer_leaderboard_current_entry_rank(int rank) => multiplayer_leaderboard_current_entry_rank = rank;

    public int get_multiplayer_total_leaderboard_current_entry_rank() => multiplayer_total_leaderboard_current_entry_rank;

    public void set_multiplayer_total_leaderboard_current_entry_rank(int rank) =>
        multiplayer_total_leaderboard_current_entry_rank = rank;

    /// <summary>
    /// Asserts as well as tests, so a bad index is reported before the caller skips its work or
    /// falls back to a blank contestant.
    /// </summary>
    private bool is_contestant(int index) => GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(index >= 0 && index < contestants.Length);

    /// <summary>
    /// Rivals without cash are filtered out, so MaxBy returns null when there is nothing to take.
    /// On a tie the earlier seat is the victim.
    /// </summary>
    private CONTESTANT? get_richest_rival() => contestants
        .Where((contestant, index) => index != current_contestant_index && contestant.total_cash > 0)
        .MaxBy(contestant => contestant.total_cash);

    private void seat_player_and_computer()
    {
        var player = contestants[PLAYER_INDEX];
        player.name = user_data.get_single_player_name();
        player.level = user_data.get_level();
        player.xp = user_data.get_xp();
        // Turns seat 0 into a computer too and replaces the name just set; level and xp remain the
        // user's.
        if (CHEAT_MANAGER.cheats_enabled && QUORVEL_CHEAT_MANAGER.get().cpu_vs_cpu)
        {
            player.name = "CPU 0";
            player.set_cpu_player(0, DUMMY_CPU_FB_ID);
        }

        contestants[CPU_INDEX].name = "CPU 1";
        contestants[CPU_INDEX].set_cpu_player(user_data.get_single_player_difficulty(), DUMMY_CPU_FB_ID);
    }

    /// <summary>
    /// Looked up on each access, so the static members follow whichever world is current.
    /// </summary>
    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public GAMEPLAY_DATA? instance;
        /// <summary>
        /// INVALID until a pack is set in this world, which is how init_gameplay_data knows to fall
        /// back to STANDARD.
        /// </summary>
        public QUESTIONS_STYLE.PACK_TYPE last_pack_type = QUESTIONS_STYLE.PACK_TYPE.INVALID;
    }
}
