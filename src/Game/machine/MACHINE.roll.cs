/*
 * Follows a coin from launch to result and supplies the sound, speech and animation around it.
 * begin_roll_watch starts the clocks, then each watch_roll call either lets the coin run on or
 * gives up on it through do_coin_timed_out, which triggers a bucket itself. Landed or guessed, the
 * result comes from a bucket, and coin_reached_bucket closes the roll by clearing the watch state.
 * The clocks hold Time.Now readings, so they mean something only between those two ends.
 */
using static Quorvel.Game.MACHINE_BOARD.VALUE;
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;
using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

// Watching a roll: the presenter's comments, the time-outs and the reaction to the landing.
public partial class MACHINE
{
    public const float COIN_TIME_OUT = 3;
    public const float SECONDS_FOR_ROLL_AGAIN_LANE = 2;
    public const float COIN_STUCK_Z_LIMIT = 8;

    /// <summary>
    /// A coin short of the lanes that gets no further than <see cref="MIN_PROGRESS"/> in this time has stalled.
    /// </summary>
    private const float COIN_STALL_TIME_OUT = 5;
    private const float MIN_PROGRESS = 0.1f;
    private const float ROLL_AGAIN_MUSIC_FADE_SECONDS = 0.66f;

    private bool check_coin_stuck;
    private float coin_time_out_start_time;
    /// <summary>
    /// Holds the time at which the coin entered an end lane, not a duration; zero means that it is
    /// not in one.
    /// </summary>
    private float seconds_in_roll_again_lane;
    private float furthest_coin_z;
    private float last_progress_time;
    private bool brannoc_start_commented;
    private bool brannoc_score_commented;
    private float brannoc_start_comment_coin_distance;

    /// <summary>How many rolls a time-out scored, in a bucket of its choosing, as the coin had not landed in one.</summary>
    public int num_time_outs { get; private set; }

    private static bool is_human_roll => match.is_in_free_roll() || !match.get_current_contestant().is_cpu_player();

    /// <summary>
    /// Floors the distance from the left edge in lane widths: x = 0.3 gives 2.8 / 0.5 = 5.6, so
    /// lane 5. The clamp matters at the rim, where x = 2.5 would give 10, one past the last bucket.
    /// </summary>
    public static int get_slot_from_x_coordinate(float coin_x) => Math.Clamp(
        (int)MathF.Floor((coin_x - MACHINE_STYLE.MACHINE_MIN_X) / MACHINE_STYLE.MACHINE_LANE_WIDTH),
        MACHINE_BOARD.FIRST_LANE, MACHINE_BOARD.LAST_LANE);

    public void coin_reached_bucket(BUCKET sender)
    {
        // The flag is set only when a line was really spoken, so a silent landing leaves it false.
        if (!is_stand_alone && !brannoc_score_commented)
        {
            comment_on_landing(sender.get_current_value());
        }

        coin_in_play = false;
        check_coin_stuck = false;
        State.machine_coin_finished?.Invoke();
        State.set_fast_forward_message?.Invoke(false);
        seconds_in_roll_again_lane = 0;
    }

    private static SPEECH_ID any_of(SPEECH_ID[] phrases) => phrases[Dice.Range(0, phrases.Length)];

    /// <summary>
    /// The arms are tried in order, so the small amounts are gone before the cash-or-gold arm,
    /// which is left with the larger ones. The ranges depend on the declaration order of VALUE. A
    /// bankrupt without cash to lose, or a steal with nothing to take, falls through to null and
    /// stays silent.
    /// </summary>
    private static SPEECH_ID? choose_landing_line(MACHINE_BOARD.VALUE value) => value switch
    {
        (>= CASH_1000 and <= CASH_7500) or (>= MULT_0_2 and <= MULT_1_5) => any_of(MACHINE_STYLE.GOOD_PHRASES),
        CASH_MINUS_2500 or CASH_MINUS_5000 or HALF or MULT_MINUS_1_0 => any_of(MACHINE_STYLE.BAD_PHRASES),
        _ when value == PIGGY || MACHINE_BOARD.is_cash_or_gold_value(value) => any_of(MACHINE_STYLE.EXCELLENT_PHRASES),
        BANKRUPT when match.get_current_contestant_total_cash() > 0 => any_of(MACHINE_STYLE.TERRIBLE_PHRASES),
        STEAL when match.get_cash_to_steal() != GLOBAL.INVALID_LONG => SPEECH_ID.UNBELIEVABLE,
        ROLL_AGAIN => SPEECH_ID.ACH,
        _ => null,
    };

    private void reset_comments()
    {
        brannoc_start_commented = false;
        brannoc_score_commented = false;
        // This one draw sets both how far the coin travels before the opening remark and which
        // remark it is.
        brannoc_start_comment_coin_distance = Dice.Range(0.75f, 2.5f);
    }

    private void update_launch_prompt()
    {
        // The timer is passed by ref and polled only once the machine can launch, so moving this
        // test changes when the delay is consumed.
        if (!is_stand_alone && can_launch && UTILITIES.get().timer_done(ref speech_roll_coin_delay) && is_human_roll
            && get_camera_state() is CAMERA_STATE.MACHINE_WITH_LAUNCHER or CAMERA_STATE.CPU_MACHINE_WITH_LAUNCHER)
        {
            sound.play_speech(SPEECH_ID.ITS_TIME_TO_ROLL_YOUR_COIN);
        }
    }

    private void begin_roll_watch()
    {
        coin_in_play = true;
        // The lowest possible start makes the first reading count as progress, whatever the coin's
        // position.
        seconds_in_roll_again_lane = 0;
        (furthest_coin_z, last_progress_time) = (GLOBAL.MIN_FLOAT, Time.Now);
    }

    private void watch_roll(COIN coin)
    {
        Vector3 position = coin.Node.WorldPosition;
        if (!brannoc_start_commented && is_human_roll)
        {
            do_brannoc_start_comment(coin);
        }

        // An inactive coin times out at once. Both checks also update their own clocks, so call
        // them once per watch and keep their order: has_stalled is skipped when an earlier test
        // has decided.
        if (!coin.Node.Active || is_stuck_at_lanes(position.Z) || has_stalled(position.Z))
        {
            do_coin_timed_out(coin);
        }
        else
        {
            update_end_lane_hint(get_slot_from_x_coordinate(position.X));
        }
    }

    private void do_brannoc_start_comment(COIN coin)
    {
        if (coin.distance_from_launcher > brannoc_start_comment_coin_distance)
        {
            brannoc_start_commented = true;
            // A drawn distance of 2.0 asks where it will land, 1.5 wishes good luck, or in the
            // final round uses the last line, as 1.0 does.
            sound.play_speech(brannoc_start_comment_coin_distance switch
            {
                > 1.7f => SPEECH_ID.WHERE_WILL_IT_LAND,
                > 1.2f when !match.is_in_final_round() => SPEECH_ID.GOOD_LUCK,
                _ => SPEECH_ID.AND_ITS_OFF,
            });
        }
    }

    /// <summary>
    /// Works in two stages: the first call with the coin beyond the limit arms the check and notes
    /// the time, and later calls compare against it. Armed at 10 s, it reports a stuck coin after
    /// 13 s. A coin that drops back below the limit disarms it, so the next call starts a new
    /// clock.
    /// </summary>
    private bool is_stuck_at_lanes(float coin_z)
    {
        if (!check_coin_stuck)
        {
            (check_coin_stuck, coin_time_out_start_time) = (coin_z > COIN_STUCK_Z_LIMIT, Time.Now);
            return false;
        }

        check_coin_stuck = coin_z >= COIN_STUCK_Z_LIMIT;
        return Time.Now - coin_time_out_start_time > COIN_TIME_OUT;
    }

    private bool has_stalled(float coin_z)
    {
        // Progress is measured from the furthest point, so rolling back or rocking on the spot
        // does not restart the clock. From 2.0 the coin must pass 2.1.
        if (coin_z > furthest_coin_z + MIN_PROGRESS)
        {
            (furthest_coin_z, last_progress_time) = (coin_z, Time.Now);
        }

        return Time.Now - last_progress_time > COIN_STALL_TIME_OUT;
    }

    /// <summary>
    /// Scores the lane under the coin. Nobody loses by a guess: a losing lane gives way to the nearer end lane.
    /// </summary>
    private void do_coin_timed_out(COIN coin)
    {
        check_coin_stuck = false;
        num_time_outs++;
        float coin_x = coin.Node.WorldPosition.X;
        int lane = get_slot_from_x_coordinate(coin_x);
        MACHINE_BOARD.VALUE value = machine_board.buckets[lane].get_current_value();
        GLOBAL.DEBUG_PRINT($"Coin timed out! Best guess is lane={lane} coin_x={coin_x} value={value}");
        if (MACHINE_BOARD.is_losing_value(value))
        {
            // Half of the last lane is 4.5, so lanes 0 to 4 go to lane 0 and lanes 5 to 9 to lane
            // 9.
            lane = lane <= MACHINE_BOARD.LAST_LANE * GLOBAL.HALF_FRACTION ? MACHINE_BOARD.FIRST_LANE : MACHINE_BOARD.LAST_LANE;
        }

        GLOBAL.DEBUG_PRINT($"Coin timed out! trigger_bucket={lane}");
        // Set before the trigger so that a bucket the coin touches later ignores it;
        // BUCKET.OnContact tests this flag.
        coin.already_scored = true;
        machine_board.buckets[lane].trigger_bucket();
    }

    private void update_end_lane_hint(int lane)
    {
        if (lane != MACHINE_BOARD.FIRST_LANE && lane != MACHINE_BOARD.LAST_LANE)
        {
            seconds_in_roll_again_lane = 0;
        }
        else if (seconds_in_roll_again_lane <= 0)
        {
            seconds_in_roll_again_lane = Time.Now;
        }
        else if (Time.Now - seconds_in_roll_again_lane >= SECONDS_FOR_ROLL_AGAIN_LANE)
        {
            // Sent again on each call while the coin stays; coin_reached_bucket withdraws it.
            State.set_fast_forward_message?.Invoke(true);
        }
    }

    private void comment_on_landing(MACHINE_BOARD.VALUE value)
    {
        celebrate_landing(value);
        SPEECH_ID? line = choose_landing_line(value);
        // The computer's remembered lane survives a roll-again and a free roll, and is forgotten
        // after other results. A contestant without a computer player is skipped by the
        // null-conditional assignment.
        if (value != ROLL_AGAIN && !match.is_in_free_roll())
        {
            match.get_current_contestant().get_cpu_player()?.cpu_last_lane_used = GLOBAL.INVALID_INT;
        }

        // Only the speech is limited to human rolls; the music and animation above play for the
        // computer too.
        if (line != null && is_human_roll)
        {
            sound.play_speech(line.Value);
            brannoc_score_commented = true;
        }
    }

    private void celebrate_landing(MACHINE_BOARD.VALUE value)
    {
        if (value == ROLL_AGAIN)
        {
            sound.fade_out_music(this, null, ROLL_AGAIN_MUSIC_FADE_SECONDS);
        }
        else if (value is >= CASH_1000 and < INVALID)
        {
            // LOSE counts as losing here, so it gets its own sting but shares the negative
            // animation.
            bool lost = MACHINE_BOARD.is_losing_value(value);
            sound.play_music(value switch
            {
                WIN => MUSIC_ID.BANKROLL_COIN_WIN_STING,
                LOSE => MUSIC_ID.BANKROLL_COIN_LOSE_STING,
                _ => lost ? MUSIC_ID.COIN_SCORED_NEGATIVE : MUSIC_ID.COIN_SCORED_POSITIVE,
            });
            play_machine_anim(lost ? MACHINE_NEGATIVE_ANIM : MACHINE_POSITIVE_ANIM);
        }

        if (value is WIN or LOSE)
        {
            log_if_gold_coin_roll(value == WIN
                ? QUORVEL_DELTADNA_MANAGER.FUNNEL_GOLD_COIN_WIN_LANE
                : QUORVEL_DELTADNA_MANAGER.FUNNEL_GOLD_COIN_LOSE_LANE);
        }
    }
}
