/*
 * Keeps what league boards share: which board is loaded, where the player stands in it, and how
 * heading, markers and deadline are shown. A subclass calls take_board first, then
 * init_leaderboard_markers, and then binds its rows, since each step relies on fields set before
 * it. While the component is active, a one-second timer calls update_deadline, which refreshes the
 * countdown or ends the week. has_leaderboard decides whether update_visibility shows or hides the
 * board.
 */
using System.Globalization;

namespace Quorvel.Game;

/// <summary>
/// The rules that all league boards follow: their heading, their markers, the deadline and the wait for a board.
/// </summary>
public abstract class LEAGUE_BOARD : Component
{
    public required LEAGUE_BOARD_PARTS parts;

    protected LEADERBOARD_DATA_LIST? server_leaderboard_data_list;
    /// <summary>
    /// Null from take_board until init_leaderboard_markers has run; create_prize gives no prize in
    /// between.
    /// </summary>
    protected LEAGUES_DATA.INFO? league_info;

    /// <summary>The row object that shows the player just now.</summary>
    public LEADERBOARD_LIST_ENTRY? user_entry { get; protected set; }

    public int user_entry_index { get; protected set; } = GLOBAL.INVALID_INDEX;

    public bool has_leaderboard { get; private set; }

    protected static QUORVEL_STATS_DATA_MANAGER stats => QUORVEL_SAVE_MANAGER.get_stats_data_manager();

    protected override void OnActivate() =>
        Listen(typeof(ONE_SECOND_TIMER), nameof(ONE_SECOND_TIMER.one_second_timer_triggered), update_deadline);

    public virtual bool should_check_deadline_already_passed() => true;

    public void update_deadline()
    {
        string? deadline_string = stats.get_league_deadline();
        // A null or empty deadline fails to parse as well, but it hides the label without a
        // warning.
        if (!uint.TryParse(deadline_string, CultureInfo.InvariantCulture, out uint deadline))
        {
            if (!string.IsNullOrEmpty(deadline_string))
            {
                GLOBAL.DEBUG_WARN("update_deadline deadline_string parsing to long failed");
            }

            parts.deadline_go.Active = false;
            return;
        }

        // With this value the label and the board stay as they are.
        if (deadline == GLOBAL.INVALID_UINT)
        {
            return;
        }

        uint now = UTILITIES.get().get_current_epoch();
        // A deadline equal to now counts as passed, so the unsigned subtraction gives at least 1
        // and cannot wrap around.
        if (now < deadline)
        {
            set_deadline_label(deadline - now);
            update_visibility(false);
        }
        else if (should_check_deadline_already_passed())
        {
            close_week();
        }
    }

    /// <summary>
    /// The leading space lets the suffix be written straight after the digits.
    /// </summary>
    private const string DAY_SUFFIX = " DAY";
    private const string DAYS_SUFFIX = " DAYS";

    public static string get_time_left_text(uint seconds)
    {
        Span<char> text = stackalloc char[QUORVEL_UTILITIES.TIME_LEFT_LONGEST];
        return new string(text[..write_time_left_text(seconds, text)]);
    }

    /// <summary>
    /// Writes the time left into a span at least <see cref="QUORVEL_UTILITIES.TIME_LEFT_LONGEST"/> long: hours, minutes
    /// and seconds on the last day, whole days before. Returns its length.
    /// </summary>
    private static int write_time_left_text(uint seconds, Span<char> text)
    {
        // Whole days only, with the rest dropped: 200000 seconds give 2 and read "2 DAYS", while
        // 86399 give 0 and take the clock form.
        uint days = seconds / GLOBAL.SECONDS_PER_DAY;
        if (days == 0)
        {
            return QUORVEL_UTILITIES.get().write_time_left_label(seconds, text);
        }

        days.TryFormat(text, out int length, provider: null);
        string suffix = days == 1 ? DAY_SUFFIX : DAYS_SUFFIX;
        // For 12 days the digits fill 2 characters and the suffix 5 more, so 7 is returned. CopyTo
        // throws if the span is too short.
        suffix.CopyTo(text[length..]);
        return length + suffix.Length;
    }

    public void set_deadline_label(string label)
    {
        parts.deadline_label.Text = label;
        parts.deadline_go.Active = true;
    }

    /// <summary>As <see cref="get_time_left_text"/> says, written each second without a new string.</summary>
    private void set_deadline_label(uint seconds_left)
    {
        Span<char> text = stackalloc char[QUORVEL_UTILITIES.TIME_LEFT_LONGEST];
        parts.deadline_label.SetText(text[..write_time_left_text(seconds_left, text)]);
        parts.deadline_go.Active = true;
    }

    public void update_visibility(bool should_show_league_processing)
    {
        parts.status.OrNull()?.show(has_leaderboard, should_show_league_processing);
        if (has_leaderboard)
        {
            show_leaderboard();
        }
        else
        {
            hide_leaderboard();
        }
    }

    public void update_league_icons(int tier_index)
    {
        foreach (var (tier, icon) in parts.league_icons.Index())
        {
            icon.Active = tier == tier_index;
        }
    }

    public void show_leaderboard() => parts.scroll_list.Enabled = parts.entries_list.Active = true;

    /// <summary>
    /// Clears has_leaderboard too, so the board counts as missing until take_board finds one again;
    /// show_leaderboard alone does not set it back.
    /// </summary>
    public void hide_leaderboard()
    {
        has_leaderboard = parts.scroll_list.Enabled = parts.entries_list.Active = false;
        hide_copies();
    }

    /// <summary>Gives each marker its text and its place, or none. They are left hidden, for the list to show.</summary>
    public void init_leaderboard_markers(int num_entries, int current_tier)
    {
        LEAGUES_DATA.INFO info = league_info = LEAGUES_DATA.get_info((LEAGUES_DATA.ID)current_tier);
        int promoted = info.get_num_players_to_promote(num_entries);
        int demoted = info.get_num_players_to_demote(num_entries, current_tier);
        // A marker's index is that of the row it stands above. With 50 players, 10 promoted and 10
        // demoted, the promotion marker gets 10 and the other two both get 40, the middle one
        // first. With nobody demoted the middle marker gets 50, just past the last row.
        parts.promotion_marker.init(string.Format(LEADERBOARD_STYLE.PROMOTION_MESSAGE, promoted, info.promotion_gold), promoted);
        parts.middle_marker.init(string.Format(LEADERBOARD_STYLE.MIDDLE_MESSAGE, info.stay_gold), num_entries - demoted);
        parts.demotion_marker.init(
            string.Format(LEADERBOARD_STYLE.DEMOTION_MESSAGE, demoted, info.demotion_gold), num_entries - demoted);
        // With nobody demoted this marker's index is also past the last row; the flag keeps the
        // recycling list from showing it there.
        parts.demotion_marker.set_can_be_end_of_list(false);
        Array.ForEach(parts.markers, marker => marker.hide(null));

        // These resets come last because init has just given each marker a place, which they take
        // away again.
        if (num_entries < LEAGUES_DATA.get_min_players_for_promotion() || current_tier == LEAGUES_DATA.LEGENDARY_TIER)
        {
            parts.promotion_marker.hide_and_reset();
        }

        if (num_entries < LEAGUES_DATA.get_min_players_for_demotion(current_tier) || current_tier == 0)
        {
            parts.demotion_marker.hide_and_reset();
        }

        if (current_tier == 0)
        {
            parts.middle_marker.hide_and_reset();
        }
    }

    /// <summary>
    /// Writes the heading and finds the player among the first rows. Gives no board unless there is one to bind.
    /// </summary>
    protected LEADERBOARD_DATA_LIST? take_board(int tier, int max_rows)
    {
        // The state is replaced before any check, so a failed call leaves no player and no league
        // data from an earlier board.
        server_leaderboard_data_list = stats.get_leaderboard_data_list(want_old: false);
        (league_info, user_entry, user_entry_index) = (null, null, GLOBAL.INVALID_INDEX);
        update_league_icons(tier);
        parts.league_label.Text = LEADERBOARD_STYLE.get_league_string(tier);
        has_leaderboard = stats.has_valid_leaderboard_data();
        if (!has_leaderboard || server_leaderboard_data_list is not { } board)
        {
            return null;
        }

        string? user_id = user_data.get_user_id();
        int index = board.get_player_index(user_id);
        // A player at or past the limit counts as not found: with max_rows at 100, index 99 passes
        // and index 100 does not.
        if (index == GLOBAL.INVALID_INDEX || index >= max_rows)
        {
            GLOBAL.DEBUG_WARN($"LEADERBOARD_CONTROLLER couldn't find user_id in server_leaderboard_data_list. user_id={user_id}");
            hide_copies();
            return null;
        }

        show_leaderboard();
        user_entry_index = index;
        // Overwrites the place held in the board's own entry, so that it agrees with the row's
        // position.
        board.get_entry(index).placing = LEADERBOARD_LIST_ENTRY.get_placing(index);
        return board;
    }

    protected PIGGY_BANK? create_prize(int rank_index) => league_info == null
        ? null
        : new(GLOBAL.INVALID_UINT, STAGE_DATA.STAGE_ID.FREE_ROLL, LEAGUES_DATA.get_prize_piggy_for_rank(rank_index, league_info));

    private void hide_copies() => parts.user_entry_top_go.Active = parts.user_entry_bottom_go.Active = false;

    /// <summary>
    /// The flag falls first, so that update_visibility hides the board and passes the processing
    /// state on. The emptied deadline makes the next tick stop at the parse, so the same week is
    /// not closed again.
    /// </summary>
    private void close_week()
    {
        has_leaderboard = false;
        update_visibility(true);
        parts.deadline_go.Active = false;
        stats.set_leaderboard_data(null);
        stats.set_league_deadline("");
    }
}
