/*
 * Shows the new level and pays its gold along one of several routes. Without an advert to offer,
 * the gold is collected as soon as the show animation ends, and the button then only closes the
 * popup. With one, the player either takes the base amount or watches the video, after which the
 * award is multiplied, counted up and collected. If the video fails and no other can be shown, a
 * "Collect" button pays instead. All routes pay through collect_gold_bars.
 */
using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>Celebrates a new level with gold bars, which an advert multiplies. Every way through it pays exactly once.</summary>
public class LEVEL_UP_POPUP : POPUP_WITH_TOP_BAR
{
    public const int DEFAULT_GOLD_BARS_AWARDED = 10;
    public const string REWARD_VIDEO_BUTTON_FORMAT = "×{0} Gold";
    public const string BUTTONS_ON_ANIM_NAME = "On";
    public const string BUTTONS_APPEAR_ANIM_NAME = "Appear";
    public const string CONTINUE_BUTTON_LABEL = "Continue";
    public const string COLLECT_BUTTON_LABEL = "Collect";

    private const float AUTO_PLAY_DELAY_SECONDS = 3;

    public required Button[] buttons;
    public required Label level_number;
    public required Label reward_video_multiplier;
    public required Label continue_button_label;
    public required RESULTS_REWARD gold_bars_reward;

    /// <summary>Its button is out of sight until it plays "On" or "Appear".</summary>
    public required Animator continue_button_root;

    public required Animator reward_video_buttons_root;
    public required COUNTING_NUMBER counting_number;

    private Action? finished_callback;
    /// <summary>
    /// The whole amount that collect_gold_bars will pay; count_up_award replaces it with the
    /// multiplied sum.
    /// </summary>
    private int gold_bars_awarded;

    private static UNITY_ADS_MANAGER adverts => UNITY_ADS_MANAGER.get();

    public void show(Action? new_finished_callback)
    {
        show();
        finished_callback = new_finished_callback;
        counting_number.Enabled = false;
        init_top_bar();
        // Off until show_anim_finished, so no choice can be made while the popup is still
        // appearing.
        disable_buttons();
        level_number.Text = $"{user_data.get_level()}";
        gold_bars_awarded = DEFAULT_GOLD_BARS_AWARDED;
        gold_bars_reward.init($"{gold_bars_awarded}");
        // Auto play skips the advert offer, since its step can only press the continue button.
        if (CHEAT_MANAGER.cheats_enabled && QUORVEL_CHEAT_MANAGER.get().auto_play_on)
        {
            show_continue_button(CONTINUE_BUTTON_LABEL);
            Run(cheat_auto_play_press_button());
        }
        else if (adverts.should_show_rewarded_ad())
        {
            show_reward_video_buttons();
        }
        else
        {
            show_continue_button(CONTINUE_BUTTON_LABEL);
        }

        SOUND_MANAGER.get().play_music(SOUND_STYLE.MUSIC_ID.BANKROLL_COIN_WIN_STING);
    }

    public override void disappear_anim_finished()
    {
        finished_callback?.Invoke();
        base.disappear_anim_finished();
    }

    /// <summary>
    /// Only one of the two button groups is active at a time. The label is more than text:
    /// continue_button_pressed reads it to decide whether gold is still to be paid.
    /// </summary>
    public void show_continue_button(string new_label)
    {
        continue_button_root.Node.Active = true;
        reward_video_buttons_root.Node.Active = false;
        continue_button_label.Text = new_label;
    }

    public void show_reward_video_buttons()
    {
        continue_button_root.Node.Active = false;
        reward_video_buttons_root.Node.Active = true;
        reward_video_buttons_root.Restart(BUTTONS_ON_ANIM_NAME);
        reward_video_multiplier.Text =
            string.Format(REWARD_VIDEO_BUTTON_FORMAT, user_data.get_reward_video_for_level_up_multiplier());
    }

    public void show_anim_finished()
    {
        enable_buttons();
        // An active continue button means no advert was offered, so payment starts here. With the
        // video buttons showing, it waits for the player's choice.
        if (continue_button_root.Node.Active)
        {
            collect_gold_bars(continue_button_gold_bars_collected, play_gold_collect_sfx: false);
        }
    }

    public void enable_buttons() => Array.ForEach(buttons, button => button.Enabled = true);

    public void disable_buttons() => Array.ForEach(buttons, button => button.Enabled = false);

    /// <summary>
    /// Payment and saving do not wait for the reward animation, so leaving during it does not lose
    /// the gold. The callback runs from add_reward and either reveals the button or closes the
    /// popup.
    /// </summary>
    public void collect_gold_bars(Action gold_bars_reward_callback, bool play_gold_collect_sfx)
    {
        gold_bars_reward.set_award_positions();
        gold_bars_reward.add_reward(start_gold_bars_count, gold_bars_reward_callback);
        user_data.pay_level_up_gold_bars(gold_bars_awarded, gold_bars_awarded);
        QUORVEL_SAVE_MANAGER.save_user_data(force_local: true);
        log_player_new_level();
        if (play_gold_collect_sfx)
        {
            SOUND_MANAGER.get().play_sfx(SOUND_STYLE.SFX_ID.INCREASE_PRIZE_POT);
        }

        USER_DATA.log_level_up_gold_bars_received();
    }

    public void continue_button_gold_bars_collected()
    {
        GLOBAL.ASSERT(continue_button_root.Node.Active);
        continue_button_root.Restart(BUTTONS_APPEAR_ANIM_NAME);
    }

    public void continue_button_pressed()
    {
        disable_buttons();
        // "Collect" means the gold is unpaid and the popup closes after paying; "Continue" means
        // it has been paid already, so paying here would do it twice.
        if (continue_button_label.Text == COLLECT_BUTTON_LABEL)
        {
            collect_gold_bars(ok_button_pressed, play_gold_collect_sfx: true);
        }
        else
        {
            ok_button_pressed();
        }
    }

    public void reward_video_watch_button_pressed()
    {
        // The buttons stay off until rewarded_video_finished brings the result, which keeps a
        // second press from starting another video.
        disable_buttons();
        SOUND_MANAGER.get().play_button_pressed_sfx();
        adverts.show_rewarded(rewarded_video_finished);
        log_ad_event(AD_LOCATION_VALUE.LEVEL_UP);
        log_ad_with_multiplier_event(AD_LOCATION_VALUE.LEVEL_UP, watched: true);
    }

    public void reward_video_collect_button_pressed()
    {
        disable_buttons();
        log_ad_with_multiplier_event(AD_LOCATION_VALUE.LEVEL_UP, watched: false);
        // Passing up the video raises the multiplier for a later offer, while watching one resets
        // it. The raise comes before collect_gold_bars so that its save includes it.
        user_data.increase_reward_video_for_level_up_multiplier();
        collect_gold_bars(ok_button_pressed, play_gold_collect_sfx: true);
    }

    public void rewarded_video_finished(ShowResult show_result)
    {
        if (show_result == ShowResult.Finished)
        {
            count_up_award();
            return;
        }

        // If another advert can be shown, both video buttons simply work again. If not, the player
        // gets the base amount through "Collect", which needs the "On" animation to be visible.
        if (!adverts.should_show_rewarded_ad())
        {
            show_continue_button(COLLECT_BUTTON_LABEL);
            continue_button_root.Restart(BUTTONS_ON_ANIM_NAME);
        }

        enable_buttons();
    }

    /// <summary>
    /// Called by the counter for each new value; only the last call pays.
    /// </summary>
    public void update_gold_bars_awarded(long new_amount, bool finished)
    {
        gold_bars_reward.init($"{new_amount}");
        if (finished)
        {
            counting_number.Enabled = false;
            // Detaches this method so that the finished counter cannot call it and pay again.
            counting_number.set_update_label_function(null);
            collect_gold_bars(continue_button_gold_bars_collected, play_gold_collect_sfx: true);
            enable_buttons();
        }
    }

    /// <summary>
    /// The buttons stay off until the count has ended and the gold is granted: closing sooner would lose it. The advert's
    /// extra gold is owed, and saved, before the count starts, so a game that ends during the count is paid it at the next
    /// start; the collect at the end of the count pays and clears the whole award.
    /// </summary>
    private void count_up_award()
    {
        // The label has to be "Continue", because the end of the count pays and the button must
        // only close.
        show_continue_button(CONTINUE_BUTTON_LABEL);
        counting_number.Enabled = true;
        // The count starts from the base amount, so this comes before gold_bars_awarded is
        // overwritten.
        counting_number.init_with(gold_bars_awarded);
        counting_number.set_update_label_function(update_gold_bars_awarded);
        // Read before the multiplier is reset below. With a multiplier of 3, 10 bars become 30 and
        // the extra 20 are recorded as owed.
        int multiplied = gold_bars_awarded * user_data.get_reward_video_for_level_up_multiplier();
        user_data.owe_level_up_gold_bars(multiplied - gold_bars_awarded);
        gold_bars_awarded = multiplied;
        user_data.reset_reward_video_for_level_up_multiplier();
        QUORVEL_SAVE_MANAGER.save_user_data(force_local: true);
        counting_number.start_counting_to(gold_bars_awarded);
    }

    private Steps cheat_auto_play_press_button()
    {
        yield return Wait.Seconds(AUTO_PLAY_DELAY_SECONDS);
        continue_button_pressed();
    }
}
