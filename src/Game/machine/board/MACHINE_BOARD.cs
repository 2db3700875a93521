/*
 * Keeps each lane's value in two places, a spinner slot and a bucket, and decides when they
 * change. Before a roll, update_machine_board lays out the table from get_values and may swap some
 * cash lanes for prizes. A shuffle runs from shuffle_machine_board until stop_shuffle, one lane
 * per timer step driven by OnFrame. In the final round, init_for_final_round must come first, and
 * then set_final_round_value fills lanes 1 to 8 answer by answer. Searches read the slots, while
 * landings read the buckets.
 */
using static Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game;

/// <summary>The ten lanes at the foot of the machine, and what each is worth.</summary>
public partial class MACHINE_BOARD : Component
{
    public const int PERCENT_CHANCE_GOLD_100 = 2;
    public const int PERCENT_CHANCE_GOLD_50 = 10;
    public const int NUM_FINAL_ROUND_SLOTS = 8;
    public const float DELAY_SHUFFLE_NEXT_SLOT_SECONDS = 0.1f;
    public const float DELAY_SHUFFLE_AGAIN_DELAY_SECONDS = 1.0f;
    public const float DELAY_BETWEEN_SLOTS_APPEAR = 0.1f;
    public const int FIRST_LANE = 0;
    public const int FIRST_LANE_AFTER_ROLL_AGAIN = 1;
    public const int DEFAULT_NUM_PIGGIES = 1;

    /// <summary>What a search gives when no lane suits. The computer has no angle for it, so it aims straight ahead.</summary>
    public const int NO_LANE_FOUND = 13;

    public required BUCKET[] buckets;
    public required SPINNER_SLOT[] spinner_slots;
    public RELAY relay = null!;
    /// <summary>
    /// Compared by reference; null means that no table is remembered, so the next update lays one
    /// out again.
    /// </summary>
    public VALUE[]? current_board;

    /// <summary>
    /// A copy of the buckets taken at the first final-round shuffle and reused by later ones,
    /// because shuffling overwrites the buckets themselves.
    /// </summary>
    private VALUE[]? final_board;
    private int last_final_round_slot;
    private float shuffle_slot_timer;
    /// <summary>
    /// A position in random_order_slot_list, not a lane number.
    /// </summary>
    private int shuffle_slot_index;
    private bool should_shuffle;
    private List<int> random_order_slot_list = [];
    private VALUE[] shuffle_possible_values = [];

    public enum LANE_SEARCH_TYPE
    {
        BEST,
        WORST,
        WORST_GOOD,
    }

    private IEnumerable<int> lanes => Enumerable.Range(FIRST_LANE, spinner_slots.Length);

    protected override void OnCreate()
    {
        GLOBAL.ASSERT(buckets.Length == MULTIPLAYER_FINAL_ROUND_BOARD.Length);
        GLOBAL.ASSERT(spinner_slots.Length == MULTIPLAYER_FINAL_ROUND_BOARD.Length);
        relay = GetBelow<RELAY>()!;
    }

    protected override void OnFrame()
    {
        if (UTILITIES.get().timer_done(ref shuffle_slot_timer))
        {
            shuffle_next_slot();
        }
    }

    /// <summary>
    /// Arrays compare by identity, so a table with equal contents but another array counts as a
    /// change.
    /// </summary>
    public bool should_update_board(int num_questions_asked) => get_values(num_questions_asked) != current_board;

    public void invalidate_current_board() => current_board = null;

    public void set_current_board(VALUE[]? board) => current_board = board;

    public void update_machine_board(int num_questions_asked)
    {
        if (should_update_board(num_questions_asked))
        {
            SOUND_MANAGER.get().play_sfx(SOUND_STYLE.SFX_ID.BOARD_CHANGE);
            current_board = get_values(num_questions_asked);
            bool playing_alone = match.is_single_player_mode() || match.is_in_free_roll();
            // Mirroring only reads the table backwards, so lane 2 takes entry 7. The array and
            // current_board stay as they were, which keeps should_update_board working.
            bool mirrored = playing_alone && UTILITIES.get().get_random_bool(GLOBAL.HALF_FRACTION);
            foreach (int lane in lanes)
            {
                set_value(lane, current_board[mirrored ? LAST_LANE - lane : lane], lane * DELAY_BETWEEN_SLOTS_APPEAR);
            }

            spinner_slots[LAST_LANE].set_last_spinner_slot();
            // Comes after the loop because it replaces some of the values just dealt out, and
            // chooses the lanes by what the slots hold.
            if (playing_alone && match.can_piggy_up())
            {
                add_prize_lanes();
            }
        }

        reset_relay();
    }

    /// <summary>
    /// Slot and bucket must change together, or the lane shown would differ from the one scored.
    /// </summary>
    public void set_value(int item_index, VALUE value, float delay)
    {
        spinner_slots[item_index].set_value(value, delay);
        buckets[item_index].set_value(value, delay);
    }

    public void force_set_value(int item_index, VALUE value)
    {
        spinner_slots[item_index].force_set_value(value);
        buckets[item_index].force_set_value(value);
    }

    public void reset_relay() => relay.set_value(INVALID, GLOBAL.INVALID_FLOAT);

    public void enable_bucket_colliders() => Array.ForEach(buckets, bucket => bucket.enable_collisions());

    public int get_best_lane_index() => get_lane_search_index(LANE_SEARCH_TYPE.BEST);

    public int get_worst_lane_index() => get_lane_search_index(LANE_SEARCH_TYPE.WORST);

    public int get_worst_good_lane_index() => get_lane_search_index(LANE_SEARCH_TYPE.WORST_GOOD);

    /// <summary>Among equal lanes the worst is the lowest; the other searches take any.</summary>
    public int get_lane_search_index(LANE_SEARCH_TYPE search_type)
    {
        int found = GLOBAL.INVALID_INT;
        // BEST starts from zero, so a lane must pay something to be found; the other two start
        // from the maximum and work down.
        long reference = search_type == LANE_SEARCH_TYPE.BEST ? 0 : GLOBAL.MAX_LONG;
        // With the strict comparisons below, the first of equal lanes wins. A fixed order
        // therefore gives the lowest, and a random order gives any of them.
        IEnumerable<int> order = search_type == LANE_SEARCH_TYPE.WORST
            ? lanes
            : QUORVEL_UTILITIES.get().get_random_list(spinner_slots.Length, FIRST_LANE);
        foreach (int lane in order)
        {
            long cash = get_cash_in_lane(lane);
            // Lanes without a cash amount are passed over. On MULTIPLAYER_BOARD_1, BEST finds lane
            // 4 with 5000, WORST finds the bankrupt in lane 2, and WORST_GOOD finds lane 5 or 7
            // with 1000, since its limit leaves out lane 8.
            bool is_better = cash != GLOBAL.INVALID_LONG && search_type switch
            {
                LANE_SEARCH_TYPE.BEST => cash > reference,
                LANE_SEARCH_TYPE.WORST => cash < reference,
                _ => cash < reference && cash > 0 && lane < LAST_LANE_BEFORE_ROLL_AGAIN,
            };
            if (is_better)
            {
                (found, reference) = (lane, cash);
            }
        }

        if (found != GLOBAL.INVALID_INT)
        {
            return found;
        }

        GLOBAL.DEBUG_WARN($"Couldn't find lane_search_index: {search_type} so using special lane_index = {NO_LANE_FOUND}");
        // Lies outside the ten lanes, so callers must not use it as an index without a check.
        return NO_LANE_FOUND;
    }

    /// <summary>The lanes that give way to piggies and gold: any that pay cash, but none that pays the most.</summary>
    public int[] get_not_best_lane_indices()
    {
        // The extra lane in a free roll is for gold, which add_prize_lanes puts in the first lane
        // returned.
        int needed = match.is_in_free_roll() ? FREE_ROLL_DATA.get_number_of_piggies() + 1 : DEFAULT_NUM_PIGGIES;
        if (QUORVEL_SAVE_MANAGER.get_user_data().is_in_very_first_game() && current_board == TUTORIAL_BOARD_1)
        {
            needed = 0;
        }

        List<int> candidates = [.. lanes.Where(lane => is_positive_cash_value(spinner_slots[lane].get_current_value()))];
        // DefaultIfEmpty makes the maximum zero when no lane pays cash, where Max alone would
        // throw.
        long top_cash = candidates.Select(get_cash_in_lane).DefaultIfEmpty().Max();
        // Removes all lanes that tie for the top. On SINGLE_PLAYER_BOARD_4A both MULT_5_0 lanes
        // go, leaving lanes 2, 5 and 8.
        candidates.RemoveAll(lane => get_cash_in_lane(lane) == top_cash);
        GLOBAL.ASSERT(candidates.Count >= needed);
        // Padding with lane 0 keeps the result at exactly the length needed: for three lanes and
        // two candidates, the third is lane 0.
        return [.. QUORVEL_UTILITIES.get().randomise_list(candidates).Concat(Enumerable.Repeat(FIRST_LANE, needed)).Take(needed)];
    }

    public void shuffle_machine_board()
    {
        shuffle_possible_values = match.is_in_final_round() ? get_final_round_shuffle_values() : get_first_round_shuffle_values();
        SOUND_MANAGER.get().play_loopable_sfx(SOUND_STYLE.SFX_ID.BOARD_SHUFFLE_LOOP);
        should_shuffle = true;
        shuffle_slot_index = 0;
        random_order_slot_list = QUORVEL_UTILITIES.get().get_random_list(NUM_FINAL_ROUND_SLOTS, FIRST_LANE_AFTER_ROLL_AGAIN);
        // Changes the first lane at once and sets the timer that lets OnFrame carry on.
        shuffle_next_slot();
        reset_relay();
    }

    public void stop_shuffle()
    {
        // The lanes keep the values last shown. A timer still running finds this flag false and
        // changes nothing.
        should_shuffle = false;
        SOUND_MANAGER.get().stop_loopable_sfx();
    }

    public void init_for_final_round()
    {
        current_board = match.is_single_player_mode() ? SINGLE_PLAYER_FINAL_ROUND_BOARD : MULTIPLAYER_FINAL_ROUND_BOARD;
        last_final_round_slot = 0;
        foreach (int lane in lanes)
        {
            // INVALID marks a lane still to be filled, so it only has its animation reset.
            if (current_board[lane] == INVALID)
            {
                spinner_slots[lane].reset_anim();
                buckets[lane].reset_anim();
            }
            else
            {
                force_set_value(lane, current_board[lane]);
            }
        }

        reset_relay();
    }

    /// <summary>The first eight answers fill the slots in order; later ones go round those that are not yet won.</summary>
    public void set_final_round_value(VALUE value, int num_questions_answered)
    {
        // Up to the eighth answer this is simply the next lane, provided that each answer makes
        // one call. For the ninth, 9 wraps to 1, and lanes already showing WIN are stepped over.
        int slot = last_final_round_slot + 1;
        if (num_questions_answered > NUM_FINAL_ROUND_SLOTS)
        {
            slot = slot > NUM_FINAL_ROUND_SLOTS ? FIRST_LANE_AFTER_ROLL_AGAIN : slot;
            for (int passed = 0; spinner_slots[slot].get_current_value() == WIN; passed++)
            {
                // After eight steps the search is back where it began, so all lanes are won and
                // nothing changes.
                if (passed == NUM_FINAL_ROUND_SLOTS)
                {
                    return;
                }

                slot = slot % NUM_FINAL_ROUND_SLOTS + 1;
            }
        }

        // Moves on even when the lane already holds the value and set_value is skipped.
        last_final_round_slot = slot;
        if (spinner_slots[slot].get_current_value() != value)
        {
            set_value(slot, value, 0);
        }
    }

    /// <summary>
    /// The end lanes count too, so a board with ROLL_AGAIN at its ends cannot pass.
    /// </summary>
    public bool are_all_lanes_lose() => buckets.All(bucket => bucket.get_current_value() == LOSE);

    /// <summary>
    /// Draws 0 and 1 give GOLD_100, 2 to 11 give GOLD_50, and the other 88 in a hundred give
    /// GOLD_25.
    /// </summary>
    private static VALUE draw_gold_value() => Dice.Range(0, GLOBAL.ONE_HUNDRED) switch
    {
        < PERCENT_CHANCE_GOLD_100 => GOLD_100,
        < PERCENT_CHANCE_GOLD_100 + PERCENT_CHANCE_GOLD_50 => GOLD_50,
        _ => GOLD_25,
    };

    /// <summary>
    /// Builds a new array with the extra value at index 1, inside the range that shuffle_next_slot
    /// draws from; the shared table stays untouched.
    /// </summary>
    private static VALUE[] with_extra_value(VALUE[] board, VALUE extra) => [board[0], extra, .. board[1..]];

    private long get_cash_in_lane(int lane) => get_cash_for_value(spinner_slots[lane].get_current_value());

    private void add_prize_lanes()
    {
        foreach ((int index, int lane) in get_not_best_lane_indices().Index())
        {
            set_value(lane, index == 0 && match.is_in_free_roll() ? draw_gold_value() : PIGGY, lane * DELAY_BETWEEN_SLOTS_APPEAR);
        }
    }

    private VALUE[] get_first_round_shuffle_values()
    {
        // The table is forgotten once the last piggy is won; the lanes still show what it held.
        VALUE[] board = current_board ?? [.. buckets.Select(bucket => bucket.get_current_value())];
        // The tables hold no piggies, since add_prize_lanes puts them straight into the lanes, so
        // one is added here for the shuffle to show.
        return buckets.Any(bucket => bucket.get_current_value() == PIGGY) ? with_extra_value(board, PIGGY) : board;
    }

    /// <summary>A shuffle must be able to turn up both a win and a loss.</summary>
    private VALUE[] get_final_round_shuffle_values()
    {
        final_board ??= [.. buckets.Select(bucket => bucket.get_current_value())];
        // Takes entries 1 to 7, the same ones that shuffle_next_slot can draw from a ten-entry
        // array.
        VALUE[] drawn_from = final_board[FIRST_LANE_AFTER_ROLL_AGAIN..LAST_LANE_BEFORE_ROLL_AGAIN];
        if (drawn_from.All(value => value == LOSE))
        {
            return with_extra_value(final_board, WIN);
        }

        return drawn_from.Contains(LOSE) ? final_board : with_extra_value(final_board, LOSE);
    }

    private void shuffle_next_slot()
    {
        if (should_shuffle)
        {
            // The upper bound is exclusive: ten entries give indices 1 to 7, and eleven give 1 to
            // 8, which covers the extra value and the same seven.
            VALUE value = shuffle_possible_values[Dice.Range(1, shuffle_possible_values.Length - 2)];
            force_set_value(random_order_slot_list[shuffle_slot_index], value);
            shuffle_slot_index = (shuffle_slot_index + 1) % random_order_slot_list.Count;
            // One pass over eight lanes takes seven steps of 0.1 s, then a pause of 1 s before the
            // same order starts again.
            shuffle_slot_timer = shuffle_slot_index == 0 ? DELAY_SHUFFLE_AGAIN_DELAY_SECONDS : DELAY_SHUFFLE_NEXT_SLOT_SECONDS;
        }
    }
}
