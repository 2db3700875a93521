/*
 * Tracks progress towards goals and works out which can be collected, next to the special offer
 * and league state. New progress and levels live in the player record, while old progress is kept
 * in arrays here until an update_old_progress method copies new over old. A goal's level picks the
 * objective to reach next; at NUM_GOAL_LEVELS the goal is closed and drops out of the open and
 * collectable lists, which are worked out afresh on each enumeration. Of these methods, only
 * set_ach_or_dc_level and update_league_ids call the save manager themselves.
 */
using ACHIEVEMENT = Quorvel.Game.ACHIEVEMENTS_DATA.ID;
using CHALLENGE = Quorvel.Game.DAILY_CHALLENGES_DATA.ID;

namespace Quorvel.Game;

// Tutorials, achievements, daily challenges, the special offer and the league week.
public partial class USER_DATA
{
    /// <summary>
    /// Casts 0 to NUM_ACHIEVEMENTS - 1 to the enum, so its values have to run from 0 without gaps;
    /// the same numbers index the progress and date arrays.
    /// </summary>
    private static IEnumerable<ACHIEVEMENT> all_achievements =>
        Enumerable.Range(0, NUM_ACHIEVEMENTS).Select(id => (ACHIEVEMENT)id);

    private static IEnumerable<CHALLENGE> all_challenges => Enumerable.Range(0, NUM_DAILY_CHALLENGES).Select(id => (CHALLENGE)id);

    private IEnumerable<ACHIEVEMENT> open_achievements =>
        all_achievements.Where(id => get_achievements_level(id) < NUM_GOAL_LEVELS);

    /// <summary>
    /// The level test comes first because get_progress_needed uses the level as an index into the
    /// objectives. A target of 0 is left out, since it would count as reached with no progress at
    /// all.
    /// </summary>
    public IEnumerable<CHALLENGE> open_challenges =>
        all_challenges.Where(id => get_daily_challenges_level(id) < NUM_GOAL_LEVELS && get_progress_needed(id) > 0);

    /// <summary>
    /// Starting from the open achievements keeps the level below NUM_GOAL_LEVELS when it is used as
    /// an index here. At level 0 the count is compared with objectives[0], at level 1 with
    /// objectives[1].
    /// </summary>
    public IEnumerable<ACHIEVEMENT> collectable_achievements => open_achievements.Where(id =>
        ACHIEVEMENTS_DATA.get_count(id, get_achievements_new_progress(id))
        >= ACHIEVEMENTS_DATA.get_info(id).objectives[get_achievements_level(id)]);

    public IEnumerable<CHALLENGE> collectable_challenges =>
        open_challenges.Where(id => get_daily_challenges_new_progress(id) >= get_progress_needed(id));

    public bool is_in_very_first_game() => in_tutorial;

    public void very_first_game_finished()
    {
        in_tutorial = false;
        first_game_completed = true;
    }

    public void set_tutorial_shown(int tut_index)
    {
        // An index out of range is reported by is_tutorial_index and otherwise ignored; the getter
        // answers false for it.
        if (is_tutorial_index(tut_index))
        {
            tutorial_shown_array[tut_index] = true;
        }
    }

    public void set_tutorial_shown(TUTORIAL_DATA.ID id) => set_tutorial_shown((int)id);

    public bool get_tutorial_shown(int tut_index) => is_tutorial_index(tut_index) && tutorial_shown_array[tut_index];

    public bool get_tutorial_shown(TUTORIAL_DATA.ID id) => get_tutorial_shown((int)id);

    public int get_achievements_old_progress(ACHIEVEMENT ach_id) => achievements_old_progress[(int)ach_id];

    public void set_achievements_old_progress(ACHIEVEMENT ach_id, int new_value) =>
        achievements_old_progress[(int)ach_id] = new_value;

    public int get_achievements_new_progress(ACHIEVEMENT ach_id) => player.get_achievements_progress((int)ach_id);

    public void set_achievements_new_progress(ACHIEVEMENT ach_id, int new_value) =>
        player.set_achievements_progress((int)ach_id, new_value);

    public void add_achievements_new_progress(ACHIEVEMENT ach_id, int new_value) =>
        player.add_achievements_progress((int)ach_id, new_value);

    public void increment_achievements_new_progress(ACHIEVEMENT ach_id) => add_achievements_new_progress(ach_id, 1);

    public int get_achievements_level(ACHIEVEMENT ach_id) => player.get_achievements_level((int)ach_id);

    public void increment_achievements_level(ACHIEVEMENT ach_id) => player.increment_achievements_level((int)ach_id);

    public void set_achievements_time_seconds(ACHIEVEMENT ach_id, int level) =>
        achievements_date_seconds[(int)ach_id][level] = device_epoch;

    /// <summary>
    /// Reads the stored seconds as UTC and formats the day for the current culture, without
    /// converting to local time. An entry of 0 comes out as 1 January 1970.
    /// </summary>
    public string get_achievements_date(ACHIEVEMENT ach_id, int level) =>
        DateTime.UnixEpoch.AddSeconds(achievements_date_seconds[(int)ach_id][level]).ToShortDateString();

    public int get_num_collectable_achievements()
    {
        var collectable = collectable_achievements.ToList();
        collectable.ForEach(id => GLOBAL.DEBUG_PRINT(
            $"get_num_collectable_achievements is collectable for ID={id} level={get_achievements_level(id)} "
            + $"new_progress={get_achievements_new_progress(id)}"));
        return collectable.Count;
    }

    public bool has_collectable_achievements() => collectable_achievements.Any();

    public void update_old_progress_for_achievements()
    {
        foreach (var id in open_achievements)
        {
            set_achievements_old_progress(id, get_achievements_new_progress(id));
        }
    }

    /// <summary>Counts today, by the server's calendar, towards the streak of days played.</summary>
    public void update_consecutive_server_day()
    {
        long day = QUORVEL_SERVER_MANAGER.get().server_day;
        GLOBAL.DEBUG_PRINT($"update_consecutive_server_day server_day={day}");
        // Without a positive server day the streak stays as it was, but ACH4 is still brought into
        // line with it.
        if (day > 0)
        {
            count_day_played(day);
        }

        update_consecutive_days_ach4();
    }

    public void update_consecutive_days_ach4()
    {
        if (get_achievements_new_progress(ACHIEVEMENT.ACH4) == consecutive_days_played)
        {
            return;
        }

        set_achievements_new_progress(ACHIEVEMENT.ACH4, consecutive_days_played);
        GLOBAL.DEBUG_PRINT($"Updating ACH4 now={consecutive_days_played}");
        // A broken streak can take the new progress below the old. If the streak falls from 5 to 1
        // while the old value is 5, the old becomes 0, so that progress reads as a rise from 0 to
        // 1.
        if (consecutive_days_played < get_achievements_old_progress(ACHIEVEMENT.ACH4))
        {
            set_achievements_old_progress(ACHIEVEMENT.ACH4, 0);
        }
    }

    public int get_consecutive_days_played() => consecutive_days_played;

    /// <summary>Sets the level of the achievement or challenge with this name, such as "ACH3" or "DC2", and saves.</summary>
    public void set_ach_or_dc_level(string id, int new_level)
    {
        // Matching on the enum's own names keeps out strings such as "3", which Enum.Parse would
        // accept as a number. A name found in neither list changes nothing and saves nothing.
        if (all_achievements.Any(achievement => achievement.ToString() == id))
        {
            player.set_achievements_level((int)Enum.Parse<ACHIEVEMENT>(id), new_level);
            QUORVEL_SAVE_MANAGER.save();
        }
        else if (all_challenges.Any(challenge => challenge.ToString() == id))
        {
            player.set_daily_challenges_level((int)Enum.Parse<CHALLENGE>(id), new_level);
            QUORVEL_SAVE_MANAGER.save();
        }
    }

    public int get_daily_challenges_old_progress(CHALLENGE ach_id) => daily_challenges_old_progress[(int)ach_id];

    public void set_daily_challenges_old_progress(CHALLENGE ach_id, int new_value) =>
        daily_challenges_old_progress[(int)ach_id] = new_value;

    public int get_daily_challenges_new_progress(CHALLENGE ach_id) => player.get_daily_challenges_progress((int)ach_id);

    public void set_daily_challenges_new_progress(CHALLENGE ach_id, int new_value) =>
        player.set_daily_challenges_progress((int)ach_id, new_value);

    public void add_daily_challenges_new_progress(CHALLENGE ach_id, int new_value) =>
        player.add_daily_challenges_progress((int)ach_id, new_value);

    public void increment_daily_challenges_new_progress(CHALLENGE ach_id) => add_daily_challenges_new_progress(ach_id, 1);

    public int get_daily_challenges_level(CHALLENGE ach_id) => player.get_daily_challenges_level((int)ach_id);

    public void increment_daily_challenges_level(CHALLENGE ach_id) => player.increment_daily_challenges_level((int)ach_id);

    /// <summary>The cash challenge scales with the stakes that the player can reach; the others do not scale.</summary>
    public int get_objective_multiplier(CHALLENGE ach_id)
    {
        if (ach_id != CHALLENGE.DC4)
        {
            return 1;
        }

        // Zero means not worked out yet. Once set, the value is kept until
        // set_dc4_objective_amount_multiplier runs again, as it does in a reset, so unlocking a
        // higher stage does not by itself raise the target.
        if (dc4_objective_amount_multiplier == 0)
        {
            set_dc4_objective_amount_multiplier();
        }

        return dc4_objective_amount_multiplier;
    }

    public void set_dc4_objective_amount_multiplier() => dc4_objective_amount_multiplier =
        STAGE_DATA.get_cash_and_xp_earned_for_stage((STAGE_DATA.STAGE_ID)STAGE_DATA.get_highest_unlocked_stage_index());

    public void set_daily_challenge_deadline() =>
        daily_challenge_deadline = UTILITIES.get().get_current_epoch_at_midnight() + GLOBAL.SECONDS_PER_DAY;

    public uint get_daily_challenge_deadline() => daily_challenge_deadline;

    /// <summary>
    /// Goes by the device clock. The deadline second itself still counts as in time, and a deadline
    /// of 0 counts as expired.
    /// </summary>
    public bool daily_challenge_has_expired() => daily_challenge_deadline < device_epoch;

    public void reset_all_daily_challenges()
    {
        // Goes through all challenges and not just the open ones, so that finished ones also
        // return to level 0.
        foreach (var id in all_challenges)
        {
            set_daily_challenges_new_progress(id, 0);
            set_daily_challenges_old_progress(id, 0);
            player.set_daily_challenges_level((int)id, 0);
        }

        set_dc4_objective_amount_multiplier();
        set_daily_challenge_deadline();
    }

    public int get_num_collectable_challenges()
    {
        var collectable = collectable_challenges.ToList();
        collectable.ForEach(id => GLOBAL.DEBUG_PRINT(
            $"get_num_collectable_challenges is collectable for ID={id} level={get_daily_challenges_level(id)} "
            + $"new_progress={get_daily_challenges_new_progress(id)} needed={get_progress_needed(id)}"));
        return collectable.Count;
    }

    public bool has_collectable_challenges() => collectable_challenges.Any();

    public void update_old_progress_for_challenges()
    {
        foreach (var id in open_challenges)
        {
            set_daily_challenges_old_progress(id, get_daily_challenges_new_progress(id));
        }
    }

    public void set_current_special_offer(
        SPECIAL_OFFER_MANAGER.TYPE new_type, uint special_offer_seconds, bool is_creating_user_data = false)
    {
        special_offer_type = new_type;
        // Stored as a point in time, not a duration: 3600 seconds from epoch 1000000 gives
        // 1003600. While the user data is being created, the base is the device clock instead of
        // the synched one.
        special_offer_epoch = (is_creating_user_data ? device_epoch : synched_epoch) + special_offer_seconds;
    }

    public SPECIAL_OFFER_MANAGER.TYPE get_current_special_offer_type() => special_offer_type;

    public uint get_current_special_offer_epoch() => special_offer_epoch;

    public bool ever_purchased_starter_pack() => starter_pack_purchased;

    public void set_special_offer_purchased(IAP_DATA.PRODUCT_ID product_id)
    {
        // The |= keeps the starter pack flag once it is set, whatever is bought later. Any product
        // passed in ends the current offer.
        starter_pack_purchased |= product_id == IAP_DATA.PRODUCT_ID.SPECIAL_OFFER_PACK_1;
        special_offer_type = SPECIAL_OFFER_MANAGER.TYPE.INVALID;
    }

    public void update_last_special_offer_popup_shown() => last_special_offer_popup_shown_type = special_offer_type;

    /// <summary>
    /// Compares types, not times: an offer of the type last recorded by
    /// update_last_special_offer_popup_shown is not shown again, even when it was set anew with a
    /// later epoch.
    /// </summary>
    public bool should_show_new_special_offer() =>
        special_offer_type != SPECIAL_OFFER_MANAGER.TYPE.INVALID
        && special_offer_type != last_special_offer_popup_shown_type
        && total_games_played >= MIN_GAMES_TO_SHOW_SPECIAL_OFFER_POPUP;

    public string get_current_league_deadline() => current_league_deadline;

    public void set_current_league_deadline(string deadline) => current_league_deadline = deadline;

    public string get_last_promotion_deadline() => last_promotion_deadline;

    public void set_last_promotion_deadline(string deadline) => last_promotion_deadline = deadline;

    public void update_league_ids(string lp_string)
    {
        if (lp_string != league_ids_string)
        {
            league_ids_string = lp_string;
            QUORVEL_SAVE_MANAGER.save();
        }
    }

    public string get_league_ids() => league_ids_string;

    public void clear_league_ids() => league_ids_string = "";

    public void set_waiting_for_league_promotion_popup(bool waiting) => waiting_for_league_promotion_popup = waiting;

    public bool is_waiting_for_league_promotion_popup() => waiting_for_league_promotion_popup;

    private bool is_tutorial_index(int tut_index) =>
        GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(tut_index >= 0 && tut_index < tutorial_shown_array.Length);

    /// <summary>
    /// The cast to long comes before the multiplication, so an objective of 50000 times a
    /// multiplier of 100000 gives 5000000000 instead of overflowing an int. The level has to be
    /// below the number of objectives.
    /// </summary>
    private long get_progress_needed(CHALLENGE id) =>
        (long)DAILY_CHALLENGES_DATA.get_info(id).objectives[get_daily_challenges_level(id)] * get_objective_multiplier(id);

    private void count_day_played(long day)
    {
        // The last counted day is start + played - 1, and the gap is the distance from it. With
        // start 100 and 3 days played that is 102: day 102 gives gap 0 and stays at 3, day 103
        // gives 1 and makes 4, and day 104 gives 2 and starts again at 1. A day before the last
        // counted one gives a negative gap and also starts again.
        long gap = day - consecutive_days_start_server_day - consecutive_days_played + 1;
        if (consecutive_days_start_server_day != 0 && gap is 0 or 1)
        {
            GLOBAL.DEBUG_PRINT($"Updating consecutive days BEFORE: days_since_last_played={gap} server_day ={day}");
            // Equals the days played plus the gap; the lower limit of 1 matters when the stored
            // count was 0.
            consecutive_days_played = (int)Math.Max(day + 1 - consecutive_days_start_server_day, 1);
            GLOBAL.DEBUG_PRINT($"Updating consecutive days AFTER: consecutive_days_played={consecutive_days_played}");
        }
        else
        {
            GLOBAL.DEBUG_PRINT($"Resetting consecutive days: days_since_last_played={gap} server_day={day}");
            consecutive_days_start_server_day = day;
            consecutive_days_played = 1;
        }
    }
}
