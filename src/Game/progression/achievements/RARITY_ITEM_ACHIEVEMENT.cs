/*
 * Fills one row of the achievements screen and plays its progress towards a reward. Either init
 * overload, or init_completed, stores the goal and level and sets the texts. That step also fixes
 * objective_amount_required, so it has to come before update_bar, which compares and divides by
 * it. The bar then counts from the old progress to the new, and the collect button replaces it
 * once the objective is met. Pressing the button gives the row its completed look and raises the
 * event; collect_reward_failed brings the button back.
 */
using static Quorvel.Game.ACHIEVEMENTS_DATA;
using CHALLENGE = Quorvel.Game.DAILY_CHALLENGES_DATA.ID;

namespace Quorvel.Game;

/// <summary>One row of the achievements screen: a challenge, an open achievement, or a level that has been collected.</summary>
public class RARITY_ITEM_ACHIEVEMENT : RARITY_ITEM
{
    public const string BAR_FORMAT_STRING = "{0}/{1}";
    public const string UNLOCK_STAGE_FORMAT_STRING = "Unlock Stage {0}: {1}";
    public const string APPEAR_ANIM = "Appear";
    public const float DELAY_BEFORE_FILL_BAR = 0.1f;
    public const float DELAY_AFTER_FILL_BAR = 0.1f;
    public const float DEFAULT_COUNTING_NUM_SECONDS = 0.5f;

    public required Label title_label;
    public required Label description_label;
    public required ProgressBar bar;
    public required Animator collect_button;
    public required Element tick;
    public required Element gold_icon;
    public required Animator piggy_icon;
    public required Label reward_value;
    public required RESULTS_REWARD ach_gold_results_reward;
    public required COUNTING_NUMBER counting_number;

    /// <summary>
    /// Set together with the description; it is both the threshold for collecting and the divisor
    /// of the bar, in the same unit as the progress.
    /// </summary>
    private int objective_amount_required;

    /// <summary>
    /// Handlers are kept in the current world's state, so a handler has to be removed while the
    /// world it was added in is current.
    /// </summary>
    public static event Action<RARITY_ITEM_ACHIEVEMENT>? collect_reward_delegate
    {
        add => State.collect_reward_delegate += value;
        remove => State.collect_reward_delegate -= value;
    }

    public bool is_daily_challenge { get; private set; }

    public ID id { get; private set; }

    public CHALLENGE dc_id { get; private set; }

    public int level { get; private set; }

    /// <summary>
    /// Decided by update_bar from the new progress alone; pressing the button does not clear it.
    /// </summary>
    public bool is_collectable { get; private set; }

    /// <summary>Its button has been pressed, and the row is about to be replaced.</summary>
    public bool is_being_collected { get; private set; }

    public string goal_name => is_daily_challenge ? dc_id.ToString() : id.ToString();

    /// <summary>The reward as its row shows it.</summary>
    public string get_value()
    {
        GLOBAL.DEBUG_PRINT($"get_value value={reward_value.Text}");
        return reward_value.Text;
    }

    public void init(ID new_id)
    {
        // Comes before the level and progress are read, so that whatever it changes is already in
        // the values shown.
        user_data.update_consecutive_days_ach4();
        (id, level) = (new_id, user_data.get_achievements_level(new_id));
        set_title_and_description(level);
        show_reward_icon(REWARD.GOLD_BARS, $"{get_info(id).gold_rewards[level]}");
        // Old and new progress pass through the same get_count conversion, which keeps them
        // comparable with each other and with the objective.
        update_bar(
            get_count(id, user_data.get_achievements_old_progress(id)),
            get_count(id, user_data.get_achievements_new_progress(id)));
    }

    public void init(CHALLENGE new_id)
    {
        (is_daily_challenge, dc_id, level) = (true, new_id, user_data.get_daily_challenges_level(new_id));
        set_dc_title_and_description(level);
        string reward = DAILY_CHALLENGES_DATA.get_reward(dc_id, level);
        // The reward text serves twice: it selects the icon and is stored in the label, where
        // get_value finds it even when the label is hidden.
        show_reward_icon(get_reward_from_reward_string(reward), reward);
        update_bar(user_data.get_daily_challenges_old_progress(dc_id), user_data.get_daily_challenges_new_progress(dc_id));
    }

    public void init_completed(ID new_id, int new_level)
    {
        (id, level) = (new_id, new_level);
        set_title_and_description(level);
        show_reward_icon(REWARD.NONE, "");
        update_bar_for_completed(user_data.get_achievements_date(id, level));
    }

    public void collect_reward_button_pressed()
    {
        GLOBAL.DEBUG_PRINT($"collect_reward_button_pressed is_daily_challenge={is_daily_challenge} value={reward_value.Text}");
        is_being_collected = true;
        // The completed look and the flag are set before the event is raised, so a handler that
        // calls collect_reward_failed at once has the last word and the button stays visible.
        update_bar_for_completed(Device.UtcNow.ToShortDateString());
        State.collect_reward_delegate?.Invoke(this);
    }

    public void collect_reward_failed()
    {
        is_being_collected = false;
        show_collect_button();
    }

    private static string with_separators(long value) => UTILITIES.get().get_string_with_thousand_separators(value);

    private void set_title_and_description(int new_level)
    {
        INFO info = get_info(id);
        title_label.Text = info.title + LEVEL_SUFFIX[new_level];
        objective_amount_required = info.objectives[new_level];
        // For ACH10 the objective is a stage number rather than an amount, so it gets its own
        // sentence.
        description_label.Text = id == ID.ACH10 ? describe_stage() : describe(info.description);
    }

    private void set_dc_title_and_description(int new_level)
    {
        var info = DAILY_CHALLENGES_DATA.get_info(dc_id);
        // DC1 keeps one title per level in a single text: level 1 takes the second piece, and a
        // level beyond the last piece gives an empty title.
        title_label.Text = dc_id == CHALLENGE.DC1
            ? info.title.Split(DAILY_CHALLENGES_DATA.LEVEL_TITLE_SPLIT_CHAR).ElementAtOrDefault(new_level) ?? ""
            : info.title;
        // Multiplied as long and then clamped: 2,000,000 × 2,000 would be 4,000,000,000, which
        // becomes 2,147,483,647 instead of wrapping to a negative objective.
        objective_amount_required =
            int.CreateSaturating((long)info.objectives[new_level] * user_data.get_objective_multiplier(dc_id));
        description_label.Text = describe(info.description);
    }

    private string describe(string pattern) => pattern
        .Replace(REPLACE_WITH_VALUE_SYMBOL, with_separators(objective_amount_required))
        .Replace(REPLACE_WITH_CURRENCY_SPRITE_SYMBOL, QUORVEL_UTILITIES.IN_GAME_CURRENCY);

    /// <summary>
    /// Stage numbers start at 1 but STAGE_ID values at 0, so objective 3 names the stage whose
    /// value is 2.
    /// </summary>
    private string describe_stage() => string.Format(UNLOCK_STAGE_FORMAT_STRING, objective_amount_required,
        UTILITIES.get().to_titlecase(STAGE_DATA.get_stage_country_name((STAGE_DATA.STAGE_ID)(objective_amount_required - 1))));

    private void show_reward_icon(REWARD reward, string reward_string)
    {
        gold_icon.Node.Active = reward_value.Node.Active = reward == REWARD.GOLD_BARS;
        tick.Node.Active = reward == REWARD.NONE;
        piggy_icon.Node.Active = reward == REWARD.PIGGY;
        reward_value.Text = reward_string;
        ach_gold_results_reward.init(reward_string);
        if (reward == REWARD.PIGGY)
        {
            piggy_icon.Play(get_piggy_anim_from_reward_string(reward_string));
            piggy_icon.Play(PIGGY_BANK_CONTROLLER.FREE_ROLL_ANIM_NAME);
        }
    }

    /// <summary>The bar starts from what the player saw last time.</summary>
    private void update_bar(int old_progress, int progress)
    {
        is_collectable = progress >= objective_amount_required;
        counting_number.set_update_label_function(update_bar_label);
        // Progress can be lower than last time; the smaller value keeps the bar from starting
        // above the present progress.
        counting_number.init_with(Math.Min(old_progress, progress));
        // With an objective of 10, going from 4 to 12 fills the bar to 10 and then shows the
        // button, while 10 to 12 shows the button at once. Unchanged or lower progress below the
        // objective leaves the bar where it starts.
        if (is_collectable && old_progress >= objective_amount_required)
        {
            show_collect_button();
        }
        else if (progress > old_progress)
        {
            Run(fill_bar(Math.Min(progress, objective_amount_required)));
        }
    }

    private Steps fill_bar(int progress)
    {
        yield return Wait.Seconds(DELAY_BEFORE_FILL_BAR);
        counting_number.start_counting_to(progress, DEFAULT_COUNTING_NUM_SECONDS);
        // Waits by time, not for a signal from the counter, so it must use the same duration as
        // start_counting_to. The button appears about 0.7 seconds after the start.
        yield return Wait.Seconds(DEFAULT_COUNTING_NUM_SECONDS + DELAY_AFTER_FILL_BAR);
        if (is_collectable)
        {
            GLOBAL.DEBUG_PRINT($"Fill bar finished so showing collect_button for {goal_name}");
            show_collect_button();
            SOUND_MANAGER.get().play_sfx(SOUND_STYLE.SFX_ID.ANSWER_CORRECT);
        }
    }

    private void update_bar_label(long new_value, bool count_finished)
    {
        // The cast prevents integer division: 3 of 12 gives 0.25, where whole numbers would give
        // 0.
        bar.Value = Math.Min(1, (float)new_value / objective_amount_required);
        bar.Label.Text = string.Format(BAR_FORMAT_STRING, with_separators(new_value), with_separators(objective_amount_required));
    }

    private void show_collect_button()
    {
        bar.Node.Active = false;
        collect_button.Node.Active = true;
        collect_button.Restart(APPEAR_ANIM);
    }

    private void update_bar_for_completed(string date)
    {
        // Detaches the counter first, so that a count still running cannot overwrite the date with
        // its numbers.
        counting_number.set_update_label_function(null);
        collect_button.Node.Active = false;
        bar.Node.Active = true;
        (bar.Value, bar.Label.Text) = (1, ACHIEVEMENTS_BAR_COMPLETED_PREFIX + date);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<RARITY_ITEM_ACHIEVEMENT>? collect_reward_delegate;
    }
}
