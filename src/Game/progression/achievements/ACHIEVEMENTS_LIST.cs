/*
 * Builds one scrolling column of reward rows and keeps it in step with the player's saved
 * progress. init must run first: until then the timer, the frame step and the save on closing do
 * nothing here. It clears the rows, starts a new day if the old one is over, adds challenge, open
 * and collected rows, and leaves the scrolling to the next frame. After that a one-second tick
 * refreshes the countdown or rebuilds the column, while the collecting methods replace or remove
 * single rows.
 */
using static Quorvel.Game.ACHIEVEMENTS_DATA;

namespace Quorvel.Game;

/// <summary>The day's challenges with their countdown, the open achievements, and every level collected so far.</summary>
public class ACHIEVEMENTS_LIST : MENU_SCREEN_WITH_MENU_BARS
{
    public const string RESETTING_STRING = "RESETTING";

    /// <summary>Holds the three headers, each followed by its entries.</summary>
    public required Stack content;
    public required Element achievements_header;
    public required Element completed_header;
    public required Func<RARITY_ITEM_ACHIEVEMENT> achievement_prefab;
    public required Label deadline_value_label;

    /// <summary>The menus come back here after the smash.</summary>
    public bool just_collected_piggy;

    /// <summary>The top bar's height on screen, as given at the last build, and kept for the builds that follow.</summary>
    public float top_bar_scroll_offset { get; private set; }

    private readonly List<RARITY_ITEM_ACHIEVEMENT> entries = [];
    private bool has_been_built;
    /// <summary>
    /// The deadline that the present rows were built for; update_deadline rebuilds when the user
    /// data holds a different one.
    /// </summary>
    private long deadline_seconds;
    /// <summary>
    /// Starts true so that OnFrame leaves the scroll alone until init has built some rows and
    /// cleared it.
    /// </summary>
    private bool already_set_scroll = true;
    private RARITY_ITEM_ACHIEVEMENT? first_collectable;

    /// <summary>
    /// Zero or less means that the day is over: a deadline of 1000 read at 940 leaves 60, and read
    /// at 1005 leaves -5.
    /// </summary>
    private static long seconds_left => (long)user_data.get_daily_challenge_deadline() - UTILITIES.get().get_current_epoch();

    protected override void OnActivate()
    {
        base.OnActivate();
        Listen(typeof(ONE_SECOND_TIMER), nameof(ONE_SECOND_TIMER.one_second_timer_triggered), update_deadline);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        if (has_been_built)
        {
            user_data.update_old_progress_for_achievements();
            user_data.update_old_progress_for_challenges();
            QUORVEL_SAVE_MANAGER.save();
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!already_set_scroll)
        {
            set_scroll_position();
        }
    }

    public void init(float new_scroll_offset, bool force_top)
    {
        (has_been_built, already_set_scroll, just_collected_piggy) = (true, false, false);
        (top_bar_scroll_offset, first_collectable) = (new_scroll_offset, null);
        destroy_old_entries();
        // This may reset the challenges, so it has to come before the deadline is noted and
        // open_challenges is read; otherwise the rows would belong to the day that has just ended.
        set_deadline_label(deadline_value_label);
        deadline_seconds = user_data.get_daily_challenge_deadline();
        foreach (var id in user_data.open_challenges)
        {
            // Taking the next header's own index puts the row just above that header, so
            // successive rows keep their order under the header before.
            var entry = add_entry(achievements_header.Node.SiblingIndex);
            entry.init(id);
            note_if_first_collectable(entry, force_top, "CHALLENGE");
        }

        foreach (var id in Enum.GetValues<ID>().Take(NUM_IDS))
        {
            int level = user_data.get_achievements_level(id);
            if (level < ACHIEVEMENTS_MAX_LEVEL)
            {
                var entry = add_entry(completed_header.Node.SiblingIndex);
                entry.init(id);
                note_if_first_collectable(entry, force_top, "ACHIEVEMENT");
            }

            if (level > 0)
            {
                GLOBAL.DEBUG_PRINT($"Found completed achievement for id={id}");
            }

            // A level of 2 gives collected rows 0 and 1 beside the open row above; a level of 3
            // gives three collected rows and no open one.
            for (int collected = 0; collected < Math.Min(level, ACHIEVEMENTS_MAX_LEVEL); collected++)
            {
                add_completed_entry(id, collected);
            }
        }

        GLOBAL.DEBUG_PRINT($"first_collectable_index={first_collectable.OrNull()?.Node.SiblingIndex ?? GLOBAL.INVALID_INT}");
    }

    /// <summary>A reward in flight must land first: its row says when input comes back.</summary>
    public void update_deadline()
    {
        if (!has_been_built || entries.Exists(entry => entry.is_being_collected))
        {
            return;
        }

        // The bottom bar may have started the new day already, leaving these rows behind.
        if (seconds_left > 0 && deadline_seconds == user_data.get_daily_challenge_deadline())
        {
            set_deadline_label(deadline_value_label);
        }
        else
        {
            init(top_bar_scroll_offset, force_top: true);
        }
    }

    public void add_completed_and_next_level_entries(RARITY_ITEM_ACHIEVEMENT achievement_completed_entry)
    {
        ID id = achievement_completed_entry.id;
        // The collected row goes to the end, so the old row's index still holds when the next
        // level's row takes its place. The old row is removed last because its id, level and index
        // are read until then.
        add_completed_entry(id, achievement_completed_entry.level);
        if (user_data.get_achievements_level(id) < ACHIEVEMENTS_MAX_LEVEL)
        {
            add_entry(achievement_completed_entry.Node.SiblingIndex).init(id);
        }

        remove_entry(achievement_completed_entry);
    }

    public void complete_daily_achievement(RARITY_ITEM_ACHIEVEMENT achievement_completed_entry) =>
        remove_entry(achievement_completed_entry);

    public void error_collecting_achievement(RARITY_ITEM_ACHIEVEMENT achievement_entry) =>
        achievement_entry.collect_reward_failed();

    /// <summary>When the time is up this starts the new day's challenges.</summary>
    private static void set_deadline_label(Label label)
    {
        if (seconds_left > 0)
        {
            QUORVEL_UTILITIES.get().set_time_left_label(label, seconds_left);
            return;
        }

        label.Text = RESETTING_STRING;
        // The label keeps the resetting text until a later tick finds time left and writes the
        // countdown over it.
        user_data.reset_all_daily_challenges();
        QUORVEL_SAVE_MANAGER.save();
    }

    /// <summary>Brings the first reward to the top, with the header above it if it has one.</summary>
    private void set_scroll_position()
    {
        already_set_scroll = true;
        // Heights are summed below, so the new rows must be laid out first.
        content.Arrange();
        GetBelow<ScrollView>()!.Stop();
        float offset = 0;
        if (first_collectable != null)
        {
            var above = (Box)content.Node.Children.Take(first_collectable.Node.SiblingIndex).Last(child => child.Active);
            // A neighbour above that is not a row is a header, and it is then scrolled to instead
            // of the row.
            Box top = above.Get<RARITY_ITEM_ACHIEVEMENT>() == null ? above : first_collectable.Box;
            offset = content.Node.Children.Take(top.SiblingIndex).Where(child => child.Active)
                .Sum(child => ((Box)child).Height + content.Spacing);
        }

        // The furthest the column can move: content 1000 high in a parent of 600 leaves 400, so an
        // offset of 700 stops at 400, and content that fits stays at 0.
        float room = MathF.Max(0, content.Box.Height - ((Box)content.Node.Parent!).Height);
        content.Box.AnchoredPosition = new Vector2(0, MathF.Min(offset, room));
    }

    /// <summary>A build that goes to the top scrolls to no entry.</summary>
    private void note_if_first_collectable(RARITY_ITEM_ACHIEVEMENT entry, bool force_top, string kind)
    {
        // Challenges are built first, so a collectable one is chosen ahead of any achievement.
        if (!force_top && first_collectable == null && entry.is_collectable)
        {
            first_collectable = entry;
            GLOBAL.DEBUG_PRINT($"SETTING {kind} first_collectable_index={entry.Node.SiblingIndex}");
        }
    }

    private void destroy_old_entries()
    {
        // Works through a copy, since remove_entry takes each row out of the list being walked.
        entries.ToList().ForEach(remove_entry);
        completed_header.Node.Active = false;
    }

    private void add_completed_entry(ID id, int completed_level)
    {
        GLOBAL.DEBUG_PRINT($"add_completed_entry for id={id}");
        completed_header.Node.Active = true;
        // The count is taken before the row is created, so it is the index of the new last child.
        add_entry(content.Node.Children.Count).init_completed(id, completed_level);
    }

    private RARITY_ITEM_ACHIEVEMENT add_entry(int child_index)
    {
        var entry = UTILITIES.get().create_simple_instance(achievement_prefab, content);
        entry.Node.SiblingIndex = child_index;
        entries.Add(entry);
        return entry;
    }

    private void remove_entry(RARITY_ITEM_ACHIEVEMENT entry)
    {
        entries.Remove(entry);
        entry.Node.Active = false;
        entry.Node.Destroy();
    }
}
